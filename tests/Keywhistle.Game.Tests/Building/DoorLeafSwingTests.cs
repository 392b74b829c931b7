/*
 * Follows the z position of the visible leaf through one opening and one shutting, from either
 * face. The manager enters and leaves at once, and the leaf is then sampled in mid-swing, when
 * fully open, and after the shut has swung it back.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class DoorLeafSwingTests
{
    // The leaf swings away from the character coming through, and back into the doorway once shut.
    [Theory]
    [InlineData("Outside", +1)]
    [InlineData("Inside", -1)]
    public void Leaf_swings_away_from_the_face_entered_and_back_when_shut(string face, int side)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms);
        var leaf = d.Door.Transform.Find("Hinge/Leaf");
        var manager = world.Character("Manager", "Player");
        Assert.Equal(0f, leaf.Position.Z, 3);

        world.Enter(manager, face == "Outside" ? d.Outside : d.Inside);
        float opened = DoorScene.Now;
        world.Leave(manager);
        world.RunUntil(opened + DoorLeafAnimator.SwingSeconds / 2);
        // Multiplying by side makes both directions positive, so one set of ranges serves the two
        // faces.
        float halfway = leaf.Position.Z * side;
        world.RunUntil(opened + DoorLeafAnimator.SwingSeconds + 0.1f);
        float open = leaf.Position.Z * side;
        // The middle sample must be at least 0.2 from either end, which a leaf that jumped open
        // would fail.
        Assert.InRange(halfway, 0.2f, open - 0.2f);
        Assert.InRange(open, 0.8f, 0.95f);

        // Allows for the five-second wait, the swing back and a small margin.
        world.RunUntil(opened + 5f + DoorLeafAnimator.SwingSeconds + 0.2f);
        Assert.Equal(0f, leaf.Position.Z, 3);
    }
}
