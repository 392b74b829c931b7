/*
 * Checks that a Trigger component switches its Point on for the player's tag only, by walking one
 * character in and out of a hand-built box.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.LevelFlow.Volumes;

public class TriggerTests
{
    private static readonly Vector3 Place = new(20, 0, 20);

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Father", false)]
    public void Only_the_player_arriving_switches_the_point_on_and_leaving_changes_nothing(string tag, bool switchesOn)
    {
        var s = VolumeScene.Start(1);
        var volume = new SceneObject("Trigger");
        // Raised by half the box's height, so the box spans 0 to 2 m above the floor.
        volume.Transform.Position = Place + new Vector3(0, 1, 0);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        // Starts inactive, otherwise switching it on would not show.
        var point = new SceneObject("Point", active: false);
        volume.AddComponent<Trigger>().Point = point;
        var arriving = tag == "Player" ? s.Manager : s.Guest(tag);

        s.MoveTo(arriving, Place);
        Assert.Equal(switchesOn, point.ActiveSelf);
        s.MoveOut(arriving);
        Assert.Equal(switchesOn, point.ActiveSelf);
        Assert.Equal(0, s.Clicks());
    }
}
