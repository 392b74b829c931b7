/*
 * Fixes what each door face switches and when. A test builds a door with HotelDoor.Build, puts a
 * character into a face with Enter, takes DoorScene.Now as the moment of opening, and runs the
 * clock to just before and just after the expected change. The animator's "openDoor" flag stands
 * for an opening from the outside face and "inside" for one from the inside face. Room contents
 * are switched back by hand in places, so that a second switch-off would show.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class DoorFaceTests
{
    [Fact]
    public void Inner_door_entered_from_outside_switches_rooms_shuts_after_five_seconds_and_ignores_reentry()
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms);
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, d.Outside);
        float opened = DoorScene.Now;
        Assert.True(d.Animator.GetBool("openDoor"));
        // The opposite face is off while the door is open, so the character coming through does
        // not set it off from the other side.
        Assert.False(d.Inside.ActiveSelf);
        Assert.True(d.Office.Contents.ActiveSelf);
        Assert.True(d.Office.CheckVolume.GetComponent<DoubleCheck>().Enabled);
        // This face's own trigger is off until the shut, which is why the second entry at two
        // seconds starts nothing.
        Assert.False(d.Outside.GetComponent<BoxCollider>().Enabled);
        Assert.False(d.Leaf.Enabled);
        world.Leave(manager);

        // A second shut routine from this entry would switch the hall off again at opened + 7.
        world.RunUntil(opened + 2f);
        world.Enter(manager, d.Outside);
        world.Leave(manager);

        // At 60 frames a second, 4.95 and 5.05 lie three frames either side of the five-second
        // shut.
        world.RunUntil(opened + 4.95f);
        Assert.True(d.Animator.GetBool("openDoor"));
        Assert.True(d.Hall.Contents.ActiveSelf);
        world.RunUntil(opened + 5.05f);
        Assert.False(d.Animator.GetBool("openDoor"));
        Assert.False(d.Hall.Contents.ActiveSelf);
        Assert.True(d.Inside.ActiveSelf);
        Assert.True(d.Outside.GetComponent<BoxCollider>().Enabled);
        Assert.True(d.Leaf.Enabled);

        // Switched on by hand so that a second shut, due at 2 + 5 = 7 seconds, would be seen
        // switching it off.
        d.Hall.Contents.SetActive(true);
        world.RunUntil(opened + 7.5f);
        Assert.True(d.Hall.Contents.ActiveSelf);

        // Nobody reached the office's check volume, so its countdown switches it off.
        Assert.True(d.Office.Contents.ActiveSelf);
        // The office is still on at 7.5 seconds and off by 10.1. The single log line shows that
        // its check ran out once.
        world.RunUntil(opened + 10.1f);
        Assert.False(d.Office.Contents.ActiveSelf);
        Assert.Equal(1, DebugLog.Count("Update Items Off."));
    }

    [Fact]
    public void Two_entries_into_an_inside_face_three_seconds_apart_close_the_door_twice()
    {
        // The office starts switched on because the manager begins inside it.
        var (world, d) = HotelDoor.Build(DoorKind.IntoRoom, officeOn: true);
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, d.Inside);
        float first = DoorScene.Now;
        Assert.True(d.Animator.GetBool("inside"));
        Assert.False(d.Outside.ActiveSelf);
        world.Leave(manager);
        world.RunUntil(first + 3f);
        // Unlike the outside face, the inside face keeps its trigger on, so this entry starts a
        // second shut routine beside the first. They end at 5 and 8 seconds after the first entry.
        world.Enter(manager, d.Inside);
        float second = DoorScene.Now;
        world.Leave(manager);

        world.RunUntil(first + 4.95f);
        Assert.True(d.Office.Contents.ActiveSelf);
        world.RunUntil(first + 5.05f);
        Assert.False(d.Animator.GetBool("inside"));
        Assert.True(d.Outside.ActiveSelf);
        Assert.False(d.Office.Contents.ActiveSelf);

        // The first shut switched the office off, so it must be on again for the second one to
        // leave a visible trace.
        d.Office.Contents.SetActive(true);
        world.RunUntil(second + 4.95f);
        Assert.True(d.Office.Contents.ActiveSelf);
        world.RunUntil(second + 5.05f);
        Assert.False(d.Office.Contents.ActiveSelf);
    }

    /// <summary>
    /// In the first row the manager enters the inside face one second after the chef opened the
    /// door. That switches the outside face off and ends its waiting shut, so "openDoor" is still
    /// set at seven seconds. In the second row nobody interrupts, and the flag clears at five.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Inside_entry_ends_the_outside_faces_simple_shut(bool playerEntersInside, bool openDoorAfterward)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms, simpleTags: new[] { "Staff" });
        var chef = world.Character("Chef", "Staff");
        var manager = world.Character("Manager", "Player");

        world.Enter(chef, d.Outside);
        float opened = DoorScene.Now;
        world.Leave(chef);
        Assert.True(d.Animator.GetBool("openDoor"));
        // An entry by a tag on the simple list leaves the opposite face on, which is what lets the
        // manager enter it below.
        Assert.True(d.Inside.ActiveSelf);
        world.RunUntil(opened + 1f);
        if (playerEntersInside)
        {
            world.Enter(manager, d.Inside);
            Assert.False(d.Outside.ActiveSelf);
            world.Leave(manager);
        }

        // Seven seconds lie past both possible shuts: the chef's at 5 and the manager's at 1 + 5 =
        // 6.
        world.RunUntil(opened + 7f);
        Assert.Equal(openDoorAfterward, d.Animator.GetBool("openDoor"));
        Assert.False(d.Animator.GetBool("inside"));
        Assert.True(d.Outside.ActiveSelf);
    }

    // Each listed occurrence of the tag starts its own shut routine, and each nudges the character once,
    // by twice the frame time, toward the inside face.
    [Theory]
    [InlineData(DoorKind.BetweenRooms, new[] { "Player" }, new string[0], 1)]
    [InlineData(DoorKind.BetweenRooms, new[] { "Player", "Player" }, new string[0], 2)]
    [InlineData(DoorKind.BetweenRooms, new[] { "Guest" }, new string[0], 0)]
    [InlineData(DoorKind.BetweenRooms, new string[0], new[] { "Player" }, 0)]
    [InlineData(DoorKind.IntoRoom, new[] { "Player" }, new string[0], 1)]
    public void Outside_face_nudges_the_character_once_per_listed_tag(DoorKind kind, string[] tags, string[] simpleTags, int nudges)
    {
        var (world, d) = HotelDoor.Build(kind, tags, simpleTags);
        var manager = world.Character("Manager", "Player");
        world.Enter(manager, d.Outside);
        // Read after the entry step, so the nudge measured below happens while the manager already
        // stands in the face.
        var start = manager.Transform.Position;

        world.RunUntil(DoorScene.Now + 2.5f);
        var moved = manager.Transform.Position - start;
        // One listed tag gives 2/60, about 0.033, along +z, and two give about 0.067. A match on
        // the simple list alone gives 0.
        Assert.Equal(nudges * 2f / 60f, moved.Z, 4);
        Assert.Equal(0f, moved.X, 4);
    }

    [Fact]
    public void Door_that_opens_once_stays_open_and_ignores_later_entries()
    {
        // Player is listed twice, to show that the door still opens just once.
        var (world, d) = HotelDoor.Build(DoorKind.OpensOnce, tags: new[] { "Player", "Player" });
        var guest = world.Character("Guest", "Guest");
        var manager = world.Character("Manager", "Player");

        world.Enter(guest, d.Outside);
        world.Leave(guest);
        Assert.False(d.Animator.GetBool("openDoor"));
        Assert.Equal(1, DebugLog.Count("Parent = Faces"));

        world.Enter(manager, d.Outside);
        world.Leave(manager);
        Assert.True(d.Animator.GetBool("openDoor"));
        Assert.True(d.Office.Contents.ActiveSelf);
        Assert.False(d.Leaf.Enabled);

        // Switched off by hand, since a second opening would switch the office on again. The 20
        // seconds run below would also bring out any late shut.
        d.Office.Contents.SetActive(false);
        world.Enter(manager, d.Outside);
        world.Leave(manager);
        world.RunUntil(DoorScene.Now + 20f);
        Assert.False(d.Office.Contents.ActiveSelf);
        Assert.True(d.Animator.GetBool("openDoor"));
        // One line for the guest and one for each of the manager's two entries, so entries are
        // logged even when they open nothing, and not once per listed tag.
        Assert.Equal(3, DebugLog.Count("Parent = Faces"));
    }

    [Theory]
    [InlineData("outside", false)]
    [InlineData("inside", true)]
    public void Room_check_starts_from_outside_only_with_a_next_room_and_from_inside_regardless(string face, bool counts)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms);
        d.Outside.GetComponent<InnerDoorOpenOutside>().nextRoomItems = null;
        d.Inside.GetComponent<InnerDoorOpenInside>().nextRoomItems = null;
        // The check belongs to the room being walked into: the office from the outside face, the
        // hall from the inside face.
        var check = face == "outside" ? d.Office.CheckVolume : d.Hall.CheckVolume;
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, face == "outside" ? d.Outside : d.Inside);
        Assert.Equal(counts, check.GetComponent<DoubleCheck>().Enabled);
    }
}
