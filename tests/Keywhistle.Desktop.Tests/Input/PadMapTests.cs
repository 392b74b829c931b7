/*
 * Checks PadMap.Apply, which writes pad buttons and stick pushes into a snapshot as keys and
 * returns whether the pad was used. The map remembers the stick between calls, so one instance has
 * to serve successive frames.
 */
using System.Numerics;
using Keywhistle.Desktop.Input;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Input;

public class PadMapTests
{
    [Theory]
    [InlineData(GamepadButton.MiddleRight, Key.Escape)]
    [InlineData(GamepadButton.RightFaceDown, Key.PadSouth)]
    [InlineData(GamepadButton.RightFaceRight, Key.PadEast)]
    [InlineData(GamepadButton.RightFaceLeft, Key.Run)]
    [InlineData(GamepadButton.RightFaceUp, Key.C)]
    [InlineData(GamepadButton.LeftFaceDown, Key.Down)]
    public void Pad_buttons_land_on_their_keys(GamepadButton button, Key key)
    {
        var s = new InputSnapshot();
        Assert.True(new PadMap().Apply(s, b => b == button, b => b == button, Vector2.Zero));
        Assert.True(s.Held[(int)key] && s.Pressed[(int)key]);
    }

    [Fact]
    public void The_stick_presses_an_arrow_once_per_push_and_steers_without_holding_it()
    {
        var pad = new PadMap();
        // 0.3 is too weak, 0.9 presses Up, 1 is still the same push, zero ends it, and the last
        // presses Right because X is the larger part.
        var pushes = new[] { new Vector2(0, 0.3f), new Vector2(0, 0.9f), new Vector2(0, 1f), Vector2.Zero, new Vector2(0.8f, 0.1f) };
        var pressed = new List<Key>();
        foreach (var stick in pushes)
        {
            var s = new InputSnapshot();
            pad.Apply(s, _ => false, _ => false, stick);
            foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
                if (s.Pressed[(int)key]) pressed.Add(key);
            // A held arrow would steer as well, on top of the stick.
            Assert.False(s.Held[(int)Key.Up] || s.Held[(int)Key.Right]);
        }
        Assert.Equal(new[] { Key.Up, Key.Right }, pressed);
    }
}
