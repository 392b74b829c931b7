/*
 * Drives the room countdown and the two trigger volumes that cancel or undo a switch-off, on a
 * scene built through DoorScene and stepped by hand. A test builds a room, enables its check,
 * starts the countdown and runs a known number of frames, moving a character in or out on the way.
 * The room's Contents being active is the main result; the check's own Enabled flag and the debug
 * log tell which path ran. The exact log counts need a log that starts empty for the test.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class RoomTimerTests
{
    // 1/16 s is exact in binary, so 160 frames bring a 10 s countdown to exactly 0 (not yet below it).
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Returns the room with its check enabled but no countdown running, so each caller decides
    /// when the ten seconds begin. The check is fetched from the room's CheckVolume, the object
    /// characters must enter.
    /// </summary>
    private static (DoorScene World, RoomGroup Room, DoubleCheck Check) Room()
    {
        // Assigned inside the Build callback, which alone receives the scene root; the null start
        // satisfies the compiler, which can't see that the lambda runs.
        RoomGroup room = null;
        var world = DoorScene.Build(root =>
            room = RoomGroup.Build(root, "Office", new Vector3(0, 0, 5), new Vector3(3, 2.3f, 1), new[] { "Player" }));
        var check = room.CheckVolume.GetComponent<DoubleCheck>();
        check.Enabled = true;
        return (world, room, check);
    }

    [Fact]
    public void Countdown_nobody_enters_switches_the_room_off_on_the_first_frame_past_ten_seconds()
    {
        var (world, room, check) = Room();
        check.StartCountDown();

        // 160 frames of 1/16 s use up exactly 10 s and the room must still be on; frame 161 brings
        // the time to -0.0625 and switches it off.
        world.Engine.Run(160, Frame);
        Assert.True(room.Contents.ActiveSelf);
        world.Engine.Run(1, Frame);
        Assert.False(room.Contents.ActiveSelf);
        Assert.False(check.Enabled);
        // More frames after the run-out would repeat the log line if the check, now disabled,
        // still worked on each update; the count of 1 rules that out.
        world.Engine.Run(100, Frame);
        Assert.Equal(1, DebugLog.Count("Update Items Off."));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Guest", false)]
    public void Countdown_listed_character_entering_at_four_seconds_keeps_the_room_on(string tag, bool staysOn)
    {
        var (world, room, check) = Room();
        var visitor = world.Character("Visitor", tag);
        check.StartCountDown();

        // 64 frames are 4 s, so about 6 s remain when the visitor enters.
        world.Engine.Run(64, Frame);
        world.Enter(visitor, room.CheckVolume, Frame);
        world.Leave(visitor, Frame);
        // A listed tag makes the check disable itself, which also freezes its time just under 6;
        // for a Guest it stays enabled and keeps counting.
        Assert.Equal(staysOn, !check.Enabled);
        if (staysOn) Assert.InRange(check.time, 5.8f, 6f);

        // 200 frames are 12.5 s, well beyond the 6 s left, so a countdown that was not cancelled
        // has run out by now.
        world.Engine.Run(200, Frame);
        Assert.Equal(staysOn, room.Contents.ActiveSelf);
    }

    [Fact]
    public void A_countdown_started_again_runs_from_its_full_time_and_asks_for_a_new_arrival()
    {
        var (world, room, check) = Room();
        var visitor = world.Character("Visitor", "Player");
        check.StartCountDown();
        world.Engine.Run(64, Frame);
        world.Enter(visitor, room.CheckVolume, Frame);
        world.Leave(visitor, Frame);

        // The visitor's entry disabled the check, so it has to be enabled again before the
        // restart. His earlier visit must not count for the new countdown, which therefore ends
        // with the room off.
        check.Enabled = true;
        check.StartCountDown();
        Assert.Equal(10f, check.time);
        world.Engine.Run(160, Frame);
        Assert.True(room.Contents.ActiveSelf);
        world.Engine.Run(1, Frame);
        Assert.False(room.Contents.ActiveSelf);
    }

    [Fact]
    public void A_countdown_started_again_after_it_ran_out_waits_its_full_time()
    {
        var (world, room, check) = Room();
        check.StartCountDown();
        world.Engine.Run(170, Frame);
        Assert.False(room.Contents.ActiveSelf);

        // Running out left both the contents and the check off, so both are restored before the
        // second countdown. Time left below zero by the first one must not shorten it.
        room.Contents.SetActive(true);
        check.Enabled = true;
        check.StartCountDown();
        world.Engine.Run(160, Frame);
        Assert.True(room.Contents.ActiveSelf);
        world.Engine.Run(1, Frame);
        Assert.False(room.Contents.ActiveSelf);
        Assert.Equal(2, DebugLog.Count("Update Items Off."));
    }

    [Fact]
    public void Listed_character_entering_after_the_countdown_ran_out_keeps_the_room_on()
    {
        var (world, room, check) = Room();
        check.StartCountDown();
        world.Engine.Run(170, Frame);
        // The check volume lies inside the contents: they must be on for it to hear the late entry.
        room.Contents.SetActive(true);
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, room.CheckVolume);
        world.Engine.Run(100, Frame);
        Assert.True(room.Contents.ActiveSelf);
        // The run-out itself logs "Update Items Off.", a different line; zero is expected here
        // because Count does not match part of a longer line.
        Assert.Equal(0, DebugLog.Count("Items Off."));
    }

    [Fact]
    public void Walking_into_a_dark_room_switches_it_on_and_its_countdown_never_switches_it_off_around_him()
    {
        RoomGroup room = null;
        var world = DoorScene.Build(root =>
            room = RoomGroup.Build(root, "Office", new Vector3(0, 0, 5), new Vector3(3, 2.3f, 1), new[] { "Player" }, active: false)
                .WithPresence(new Vector3(0, 1, 6), new Vector3(6, 2, 4)));
        var manager = world.Character("Manager", "Player");

        // Entering the presence volume is enough to light a room that was built inactive; the
        // check volume inside it is not used for this.
        world.Enter(manager, room.Presence.GameObject);
        Assert.True(room.Contents.ActiveSelf);
        var check = room.CheckVolume.GetComponent<DoubleCheck>();
        check.Enabled = true;
        check.StartCountDown();
        world.Engine.Run(200, Frame);
        Assert.True(room.Contents.ActiveSelf);

        // He is moved straight out of the presence volume, with no Leave call. The same countdown
        // that spared the room while he stood inside must now switch it off.
        manager.Transform.Position = new Vector3(0, 0, -5);
        check.Enabled = true;
        check.StartCountDown();
        world.Engine.Run(200, Frame);
        Assert.False(room.Contents.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Guest", false)]
    public void Outer_check_entry_cancels_every_pending_switch_off(string tag, bool roomOnAfterSix)
    {
        RoomGroup room = null;
        var world = DoorScene.Build(root =>
            room = RoomGroup.Build(root, "Hall", new Vector3(0, 0, -5), new Vector3(3, 2.3f, 1), new[] { "Player" })
                .WithOuterCheck(new Vector3(0, 0, -8), new Vector3(3, 2.3f, 1)));
        room.OuterCheckVolume.SetActive(true);
        var outer = room.OuterCheckVolume.GetComponent<OutterDoubleCheck>();
        var visitor = world.Character("Visitor", tag);
        // Times are taken relative to the clock's present value, so the test does not depend on it
        // starting at zero.
        float start = DoorScene.Now;
        // Two switch-offs are left pending, one second apart. The entry at 3 s must cancel both:
        // if just the later one were dropped, the earlier would still darken the room before the
        // look at 8 s.
        outer.SwitchOffRoom();
        world.RunUntil(start + 1f);
        outer.SwitchOffRoom();

        world.RunUntil(start + 3f);
        world.Enter(visitor, room.OuterCheckVolume);
        world.Leave(visitor);
        world.RunUntil(start + 8f);
        Assert.Equal(roomOnAfterSix, room.Contents.ActiveSelf);
    }

    [Fact]
    public void Outer_check_entry_turns_a_switched_off_room_back_on()
    {
        RoomGroup room = null;
        var world = DoorScene.Build(root =>
            room = RoomGroup.Build(root, "Hall", new Vector3(0, 0, -5), new Vector3(3, 2.3f, 1), new[] { "Player" }, active: false)
                .WithOuterCheck(new Vector3(0, 0, -8), new Vector3(3, 2.3f, 1)));
        room.OuterCheckVolume.SetActive(true);
        var manager = world.Character("Manager", "Player");

        // No switch-off is pending here, so the entry itself must turn the contents on, not merely
        // cancel something.
        world.Enter(manager, room.OuterCheckVolume);
        Assert.True(room.Contents.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Guest", true)]
    public void Self_deactivating_volume_goes_off_only_for_its_tag(string tag, bool staysActive)
    {
        SceneObject marker = null;
        var world = DoorScene.Build(root =>
        {
            marker = new SceneObject("Marker", root);
            Props.TriggerBox(marker, new Vector3(2, 2, 2), Layers.Doors);
            marker.AddComponent<SelfDeactived>().m_Tag = "Player";
        });
        world.Enter(world.Character("Visitor", tag), marker);
        Assert.Equal(staysActive, marker.ActiveSelf);
        // The component switches itself off along with its object, so reactivating the object
        // alone would leave it disabled.
        Assert.Equal(staysActive, marker.GetComponent<SelfDeactived>().Enabled);
    }
}
