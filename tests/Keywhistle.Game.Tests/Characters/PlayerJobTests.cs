/*
 * Runs each job type from start to finish: the manager walks into a spot, the pick-up button is
 * pressed, and time is stepped to the points where the job should take effect. The tables give,
 * for each mission and item entry, the story call expected at the end; null means no call, and the
 * Success marker means the level ends instead. AssertStory turns that one value into checks on the
 * calls heard, the level's end and the animator log, so the tests share its meaning.
 */
using System.Numerics;
using Keywhistle.Platform;
using Job = pickItem.JOBTYPE;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>Every job type through the real path: joystick into the spot, a press of the pick-up button, the mission's tail.</summary>
public class PlayerJobTests
{
    /// <summary>
    /// Not a handler name but a marker in the tables: it expects an ended level and no story call.
    /// </summary>
    private const string Success = "success";

    private static void AssertStory(JobScene s, string expected)
    {
        // Compares the whole list, so an extra or repeated call fails as well as a missing one.
        Assert.Equal(expected is null or Success ? Array.Empty<string>() : new[] { expected }, s.Scene.Heard);
        Assert.Equal(expected == Success, s.Scene.Level.islevelEnded);
        // Every parameter and state the job touched exists in the humanoid controller.
        Assert.DoesNotContain(DebugLog.Lines, line => line.StartsWith("Animator on"));
    }

    /// <summary>
    /// The same mission can answer differently by entry: in mission 1, entry 0 gives
    /// GenericTrigger, entry 1 PlayerTwoTrigger and entry 2 nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "GenericTrigger")]
    [InlineData(1, 1, "PlayerTwoTrigger")]
    [InlineData(1, 2, null)]
    [InlineData(2, 0, null)]
    [InlineData(3, 2, "PlayerTwoTrigger2")]
    [InlineData(4, 1, "PlayerOneTrigger2")]
    [InlineData(4, 0, null)]
    [InlineData(5, 0, "Triggered")]
    [InlineData(6, 1, null)]
    [InlineData(7, 2, "PlayerThreeTrigger")]
    [InlineData(8, 0, "PlayerTwoTrigger")]
    [InlineData(9, 0, null)]
    [InlineData(10, 1, null)]
    public void Pick_up_puts_the_item_in_the_hand_at_0_4_and_runs_the_mission_tail(int mission, int entry, string expected)
    {
        var s = new JobScene(mission);
        var spot = s.Spot(Job.PICKUP_ITEM, s.World[entry], z: 2.5f);
        var stick = s.Scene.Joystick.GameObject;

        // Walk and press are separate here, unlike in WalkAndPress, so that the spot can be
        // checked between them.
        s.Scene.WalkUntilButton();
        Assert.False(spot.GameObject.ActiveSelf, "a spot serves one entry only");
        s.Scene.Press(s.Scene.PickUpButton);
        // Taken after the release frame; the joystick's return is timed from here.
        float pressed = GameTime.Time;

        Assert.False(s.Scene.PickUpButton.GameObject.ActiveSelf);
        Assert.False(stick.ActiveSelf, "the joystick stays up during the work animation");
        Assert.True(spot.nextState.ActiveSelf);
        Assert.Same(spot.nextState.Transform, s.Manager.Arrow.point);
        Assert.True(s.Manager.Arrow.GameObject.ActiveSelf);
        // Pressing only starts the job; the story call waits until the item is in the hand.
        Assert.Empty(s.Scene.Heard);

        var (before, at) = s.RunUntilInHand(s.InHand[entry]);
        Assert.Equal(HumanoidController.Pick, s.State.Name);
        // At the first physics step that sees 0.4 (a frame of 1/60 s may run none).
        Assert.True(at >= 0.4f && before < 0.42f, $"the item reached the hand between {before} and {at}");
        Assert.False(s.World[entry].ActiveSelf);
        // The pick also turns the collider off, and the place test relies on this to see where it
        // comes back on.
        Assert.False(s.World[entry].GetComponent<Collider>().Enabled);
        Assert.Equal(new[] { s.World[entry] }, PlayerCollection.ItemCollected);
        AssertStory(s, expected);

        // The joystick comes back after the length of the state the gesture replaced.
        s.Scene.Run(pressed + HumanoidController.GestureSeconds - 0.1f - GameTime.Time);
        Assert.False(stick.ActiveSelf);
        // Goes from 0.1 s before the joystick is due to 0.1 s after it.
        s.Scene.Run(0.2f);
        Assert.True(stick.ActiveSelf);
    }

    /// <summary>
    /// An item that is not carried lands with the press; a carried one lands a second later. The
    /// same mission and entry can end differently for the two, as mission 1 entry 0 does: nothing
    /// when not carried, GenericTrigger when carried.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, null)]
    [InlineData(2, 0, false, null)]
    [InlineData(3, 0, false, Success)]
    [InlineData(4, 0, false, null)]
    [InlineData(5, 1, false, "Generic2Trigger")]
    [InlineData(6, 3, false, "GenericTrigger")]
    [InlineData(6, 2, false, null)]
    [InlineData(7, 0, false, Success)]
    [InlineData(8, 1, false, Success)]
    [InlineData(9, 0, false, Success)]
    [InlineData(10, 0, false, null)]
    [InlineData(1, 0, true, "GenericTrigger")]
    [InlineData(1, 1, true, "Generic2Trigger")]
    [InlineData(3, 0, true, Success)]
    [InlineData(4, 0, true, "GenericTrigger")]
    [InlineData(4, 1, true, "Generic2Trigger")]
    [InlineData(5, 0, true, null)]
    [InlineData(6, 3, true, "GenericTrigger")]
    [InlineData(7, 0, true, null)]
    [InlineData(8, 0, true, Success)]
    [InlineData(9, 2, true, Success)]
    [InlineData(10, 0, true, null)]
    public void Place_puts_the_item_at_the_spot_and_runs_the_mission_tail(int mission, int entry, bool carried, string expected)
    {
        var s = new JobScene(mission);
        var item = s.World[entry];
        var pick = s.Spot(Job.PICKUP_ITEM, item, z: 2.5f);
        pick.m_CarryAnimation = carried;
        var place = s.Spot(Job.PLACE_ITEM, item, z: 5.5f);
        place.m_CarryAnimation = carried;
        // Replaces the marker from Spot with the real place spot, which starts inactive and is
        // switched on by the pick, as in a level's chain.
        pick.nextState = place.GameObject;
        place.GameObject.SetActive(false);
        var spot = place.Transform.GetChild(0);

        s.WalkAndPress();
        // Long enough for the item to reach the hand before the second walk.
        s.Scene.Run(1.5f);
        Assert.True(s.InHand[entry].ActiveSelf);
        // Drops the pick's own story call, leaving only what the place causes.
        s.Scene.Heard.Clear();
        s.WalkAndPress();

        Assert.Same(place.nextState.Transform, s.Manager.Arrow.point);
        // Picking and placing each add the item, and the second entry is there at the press, even
        // when the landing is still to come.
        Assert.Equal(new[] { item, item }, PlayerCollection.ItemCollected);
        if (carried)
        {
            // Carried: the carry pose drops at once, the item lands a second later.
            Assert.False(s.Animator.GetBool("carry"));
            Assert.Equal(0f, s.Animator.GetLayerWeight(1));
            // Stops at 0.9 s, short of the one-second delay; the 0.2 s further down passes it.
            s.Scene.Run(0.9f);
            Assert.False(item.ActiveSelf);
            Assert.True(s.InHand[entry].ActiveSelf);
            Assert.Empty(s.Scene.Heard);
            s.Scene.Run(0.2f);
        }
        Assert.True(item.ActiveSelf);
        Assert.False(s.InHand[entry].ActiveSelf);
        // Position and rotation both come from the marker, with a small allowance for rounding.
        Assert.True(Vector3.Distance(spot.Position, item.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(spot.Rotation, item.Transform.Rotation) < 0.01f);
        // The pick left the collider off, and only a carried place in mission 4 turns it on again.
        Assert.Equal(mission == 4 && carried, item.GetComponent<Collider>().Enabled);
        AssertStory(s, expected);
    }

    /// <summary>
    /// Here the expected call also says whether the fire goes out: missions 5 and 10 stop the spray
    /// and report it, while 1 and 7 keep spraying in silence.
    /// </summary>
    [Theory]
    [InlineData(5, "Generic2Trigger")]
    [InlineData(10, "Generic2Trigger")]
    [InlineData(1, null)]
    [InlineData(7, null)]
    public void Spray_points_the_held_emitter_at_the_spot_and_puts_the_fire_out_after_three_seconds(int mission, string expected)
    {
        var s = new JobScene(mission);
        s.InHand[3].SetActive(true);
        var spot = s.Spot(Job.THROW_PARTICLES, null, z: 2.5f, animation: 1);
        // The aim is set once; keep the hand still so only the controller turns the spray.
        s.Manager.Root.GetComponent<RigPoser>().Enabled = false;
        var target = spot.Transform.GetChild(0).Position;

        s.WalkAndPress();
        Assert.True(s.Spray.ActiveSelf);
        var aim = Vector3.Normalize(target - s.Spray.Transform.Position);
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(s.Spray.Transform.Forward, aim) > 0.999f, $"the spray faces {s.Spray.Transform.Forward}, not {aim}");
        Assert.True(s.Animator.GetBool("craft"));
        Assert.True(spot.nextState.ActiveSelf);
        Assert.Same(spot.nextState.Transform, s.Manager.Arrow.point);

        s.Scene.Run(2.9f);
        Assert.True(s.Spray.ActiveSelf);
        Assert.Empty(s.Scene.Heard);
        // Brings the total to 3.1 s, just past the three-second limit that 2.9 s had not reached.
        s.Scene.Run(0.2f);
        bool putOut = expected != null;
        Assert.Equal(!putOut, s.Spray.ActiveSelf);
        Assert.Equal(!putOut, s.Animator.GetBool("craft"));
        AssertStory(s, expected);
    }

    /// <summary>
    /// All missions start the craft pose, but only mission 5 ends it after a second, shows the new
    /// object and calls the story.
    /// </summary>
    [Theory]
    [InlineData(5, "GenericTrigger")]
    [InlineData(1, null)]
    [InlineData(6, null)]
    public void State_change_crafts_and_after_a_second_hands_over_in_mission_5(int mission, string expected)
    {
        var s = new JobScene(mission);
        var pot = new SceneObject("Pot", active: false);
        var spot = s.Spot(Job.SWITCH_ITEM_STATE, pot, z: 2.5f, animation: 1);

        s.WalkAndPress();
        Assert.True(s.Animator.GetBool("craft"));
        Assert.True(spot.nextState.ActiveSelf);
        s.Scene.Run(0.5f);
        Assert.Equal(HumanoidController.Craft, s.State.Name);
        // Brings the time since the press to 1.1 s, just past the one-second hand-over.
        s.Scene.Run(0.6f);
        Assert.Equal(mission == 5, pot.ActiveSelf);
        Assert.Equal(mission != 5, s.Animator.GetBool("craft"));
        AssertStory(s, expected);
    }

    /// <summary>
    /// Unlike a pick-up, this job calls the story at the press itself, with no wait for an
    /// animation.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Animation_job_advances_the_chain_and_asks_the_story_on_every_press(int mission)
    {
        var s = new JobScene(mission);
        var spot = s.Spot(Job.PLAY_ANIMATION, null, z: 2.5f);

        s.WalkAndPress();
        Assert.True(spot.nextState.ActiveSelf);
        Assert.Same(spot.nextState.Transform, s.Manager.Arrow.point);
        Assert.Equal(new[] { "PerformAnimationAction" }, s.Scene.Heard);

        // The job stays armed: the next press asks again.
        s.Scene.PickUpButton.GameObject.SetActive(true);
        // No new walk is needed: the press alone repeats the call, although the spot has already
        // been used.
        s.Scene.Press(s.Scene.PickUpButton);
        Assert.Equal(new[] { "PerformAnimationAction", "PerformAnimationAction" }, s.Scene.Heard);
    }
}
