/*
 * Checks MoveAxes.From, which makes one move vector from four direction keys and a stick. Keys win
 * over the stick and give a length of 1, also on a diagonal (0.7071 each way); the stick counts
 * when the keys give no direction.
 */
using System.Numerics;
using Keywhistle.Desktop.Input;

namespace Keywhistle.Desktop.Tests.Input;

public class MoveAxesTests
{
    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, false, true, 1f, 0f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(true, false, false, true, 0.7071f, 0.7071f)]
    public void Keys_give_full_deflection_like_a_drag_to_the_rim(bool up, bool down, bool left, bool right, float x, float y)
    {
        // The stick is pushed far the other way to show that it is ignored.
        var axes = MoveAxes.From(up, down, left, right, new Vector2(0.9f, -0.9f));
        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    /// <summary>
    /// The cases fit a dead zone of 0.2 with the rest stretched to 1: (0.6 - 0.2) / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void The_stick_has_a_dead_zone_and_reaches_one_at_the_rim(float sx, float sy, float x, float y)
    {
        var axes = MoveAxes.From(false, false, false, false, new Vector2(sx, sy));
        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    [Fact]
    public void Opposite_keys_cancel_and_leave_the_stick_in_charge()
    {
        var axes = MoveAxes.From(true, true, false, false, new Vector2(0, 1));
        Assert.Equal(new Vector2(0, 1), axes);
    }
}
