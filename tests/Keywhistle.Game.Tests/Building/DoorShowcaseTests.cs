/*
 * Plays the door showcase scene for twelve seconds without touching the walker, which the scene
 * moves by itself, and checks that the door opened, shut again and let the walker reach its goal.
 * It creates its own engine instead of using DoorScene, so it resets the statics and the stored
 * settings first.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class DoorShowcaseTests
{
    [Fact]
    public void Character_walks_through_the_showcase_door_which_shuts_behind_it()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        var engine = new Engine();
        engine.Scenes.Register(0, "Door showcase", DoorShowcaseScene.Build);
        engine.LoadNow("Door showcase");
        var walker = SceneObject.Find("Manager");
        var animator = SceneObject.Find("Room door").GetComponent<Animator>();

        bool opened = false;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            engine.Run(1);
            // Collected over every frame, because the door has shut again by the time the loop
            // ends.
            opened |= animator.GetBool("openDoor");
        }

        Assert.True(opened);
        Assert.False(animator.GetBool("openDoor"));
        Assert.InRange(walker.Transform.Position.Z, 5.9f, 6.1f);
        // The walker reached the room's check in time; the hall went off when the door shut.
        Assert.NotNull(SceneObject.Find("Room Items"));
        Assert.Null(SceneObject.Find("Hall Items"));
    }
}
