/*
 * Checks that a door of the story-telling kind calls the level's story when it opens, and that a
 * plain door into a room does not. The scene holds just enough of a mission for the call to show:
 * a LevelManager with four children under its mission 5 object, of which child 2 is expected to go
 * off and child 3 to come on.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Building;

public class DoorStoryTests
{
    // Mission 5's GenericTrigger hides child 2 of its specifics and shows child 3, which makes each call visible.
    [Theory]
    [InlineData(DoorKind.IntoRoomTellingStory, true)]
    [InlineData(DoorKind.IntoRoom, false)]
    public void Door_extension_tells_the_story_once_per_opening(DoorKind kind, bool told)
    {
        SceneObject specifics = null, door = null;
        var world = DoorScene.Build(root =>
        {
            specifics = new SceneObject("Mission 5 specifics", root);
            // Creation order gives the child indexes, so the loop must stay ahead of anything else
            // added to specifics.
            for (int i = 0; i < 4; i++) new SceneObject("child " + i, specifics, active: i != 3);
            new SceneObject("fire place", specifics.Transform.GetChild(1).GameObject);
            new SceneObject("fire", specifics.Transform.GetChild(1).GameObject);
            var level = new SceneObject("Level manager", root).AddComponent<LevelManager>();
            level.m_GameManager = new SceneObject("Game manager", root);
            level.m_l5Specifics = specifics;
            var kitchen = RoomGroup.Build(root, "Kitchen", new Vector3(0, 0, 5), new Vector3(3, 2.3f, 1), new[] { "Player" });
            // Player is listed twice, so a story told once per listed tag would be told twice.
            door = DoorBuilder.Build(root, new DoorSettings { Kind = kind, Tags = new[] { "Player", "Player" }, InsideRoom = kitchen });
        });
        // Must be set before the manager enters, or the mission 5 effect would not show.
        LevelState.CurrentLevel = 5;
        var ready = specifics.Transform.GetChild(2).GameObject;
        var next = specifics.Transform.GetChild(3).GameObject;
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, door.Transform.Find("Faces/Inside").GameObject);
        world.Leave(manager);
        Assert.Equal(told, !ready.ActiveSelf);
        Assert.Equal(told, next.ActiveSelf);

        // Puts both children back by hand, so that a second telling within the next second would
        // flip them again.
        ready.SetActive(true);
        next.SetActive(false);
        world.RunUntil(DoorScene.Now + 1f);
        Assert.True(ready.ActiveSelf);
        Assert.False(next.ActiveSelf);
    }
}
