/*
 * Checks how the player controller's flags behave over time and against each other, by running
 * real jobs in a JobScene. Each test sets up one mission, lays a spot ahead of the manager, walks
 * in and presses the button, then steps time and reads animator parameters, object states and the
 * story calls heard. Timed effects are checked just before and just after they are due.
 */
using System.Numerics;
using Keywhistle.Platform;
using Job = pickItem.JOBTYPE;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>The controller's flags: their priority, the ones never cleared, carry codes, the dig window.</summary>
public class PlayerFlagTests
{
    /// <summary>
    /// Arms the spray first, then gives a second job. The spray takes the second press from a
    /// pick-up or an animation job, while a place job wins over it.
    /// </summary>
    [Theory]
    [InlineData(Job.PICKUP_ITEM)]
    [InlineData(Job.PLAY_ANIMATION)]
    [InlineData(Job.PLACE_ITEM)]
    public void After_one_spray_every_press_sprays_again_unless_a_place_is_armed(Job later)
    {
        var s = new JobScene(mission: 1);
        // Put in the hand directly, since no pick-up job runs here.
        s.InHand[3].SetActive(true);
        s.Spot(Job.THROW_PARTICLES, null, z: 2.5f, animation: 1);
        s.WalkAndPress();
        Assert.True(s.Spray.ActiveSelf);
        // Mission 1 leaves the spray running, so it is switched off by hand; only a new press can
        // turn it on again.
        s.Spray.SetActive(false);

        // A place needs the item in the hand and gone from the world; the other two jobs start the
        // other way round.
        s.InHand[0].SetActive(later == Job.PLACE_ITEM);
        s.World[0].SetActive(later != Job.PLACE_ITEM);
        var spot = s.Spot(later, s.World[0], z: 5.5f);
        var place = spot.Transform.GetChild(0).Position;
        s.Scene.Heard.Clear();
        s.WalkAndPress();
        s.Scene.Run(1);

        bool placed = later == Job.PLACE_ITEM;
        Assert.Equal(!placed, s.Spray.ActiveSelf);
        Assert.True(s.World[0].ActiveSelf);
        // When the spray wins, the item stays at its starting point (4, 0.8, 1), away from the
        // marker at (0.5, 0.8, 6).
        Assert.Equal(placed, s.World[0].Transform.Position == place);
        Assert.False(s.InHand[0].ActiveSelf);
        // Also shows that the animation job was passed over, as it would have recorded
        // PerformAnimationAction.
        Assert.Empty(s.Scene.Heard);
    }

    /// <summary>
    /// Codes 1 and 2 turn the pose on with carryAnims one lower than the code; code 3 leaves flag,
    /// number and layer weights at zero.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, 1f)]
    [InlineData(2, true, 1, 1f)]
    [InlineData(3, false, 0, 0f)]
    public void Carry_codes_set_the_carry_pose_a_second_after_the_pick(int code, bool carry, int carryAnims, float weight)
    {
        var s = new JobScene(mission: 3);
        var spot = s.Spot(Job.PICKUP_ITEM, s.World[0], z: 2.5f);
        spot.m_CarryAnimation = true;
        spot.m_CarryAnimations = code;
        s.WalkAndPress();
        s.RunUntilInHand(s.InHand[0]);

        // The delay counts from the moment the item is in the hand: 0.95 s is just short of a
        // second, and the next 0.1 s passes it.
        s.Scene.Run(0.95f);
        Assert.False(s.Animator.GetBool("carry"));
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));
        s.Scene.Run(0.1f);
        Assert.Equal(carry, s.Animator.GetBool("carry"));
        Assert.Equal(carryAnims, s.Animator.GetInteger("carryAnims"));
        Assert.Equal((weight, weight), (s.Animator.GetLayerWeight(1), s.Animator.GetLayerWeight(2)));
        if (!carry) return;
        // Gives the animator time to move layer 1 into the pose state.
        s.Scene.Run(0.1f);
        var pose = carryAnims == 0 ? HumanoidController.CarryBox : HumanoidController.CarryHigh;
        Assert.Equal(pose, s.Animator.GetCurrentAnimatorStateInfo(1).Name);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_carried_pick_in_a_mission_without_a_carry_row_takes_no_carry_pose(int mission)
    {
        var s = new JobScene(mission);
        var spot = s.Spot(Job.PICKUP_ITEM, s.World[0], z: 2.5f);
        spot.m_CarryAnimation = true;
        s.WalkAndPress();
        // Covers the pick itself and the further second after which a pose would have appeared.
        s.Scene.Run(2.5f);
        Assert.True(s.InHand[0].ActiveSelf);
        Assert.False(s.Animator.GetBool("carry"));
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));
    }

    /// <summary>
    /// The pick still waits for 0.4 of a state, but here that is the locomotion state, which has
    /// been playing since before the press, so the item arrives within 0.1 s.
    /// </summary>
    [Fact]
    public void Without_the_work_animation_the_pick_waits_on_the_current_state_and_keeps_the_joystick()
    {
        var s = new JobScene(mission: 1);
        var spot = s.Spot(Job.PICKUP_ITEM, s.World[1], z: 2.5f);
        spot.m_PlayOtherAnim = false;
        s.WalkAndPress();
        Assert.True(s.Scene.Joystick.GameObject.ActiveSelf);
        s.Scene.Run(0.1f);
        Assert.Equal(HumanoidController.Locomotion, s.State.Name);
        Assert.True(s.InHand[1].ActiveSelf, "the locomotion state had long passed 0.4");
        Assert.Equal(new[] { "PlayerTwoTrigger" }, s.Scene.Heard);
    }

    /// <summary>
    /// Both signs of running must be gone after the press: the animator flag and the raised
    /// joystick speed.
    /// </summary>
    [Fact]
    public void Pressing_the_button_while_running_stops_the_run_first()
    {
        var s = new JobScene(mission: 1);
        s.Scene.Switching.Run();
        s.Spot(Job.PICKUP_ITEM, s.World[0], z: 4f);
        s.WalkAndPress();
        Assert.False(s.Animator.GetBool("Run"));
        Assert.Equal(3f, s.Scene.Joystick.YAxisSpeed);
    }

    [Fact]
    public void Taking_the_shovel_in_mission_6_keeps_the_arrow_and_shows_the_use_shovel_button()
    {
        var s = new JobScene(mission: 6);
        s.Manager.Arrow.GameObject.SetActive(true);
        s.Spot(Job.PICKUP_ITEM, s.World[0], z: 2.5f);
        s.WalkAndPress();
        s.RunUntilInHand(s.InHand[0]);
        Assert.True(s.Manager.Arrow.GameObject.ActiveSelf);
        // The scene creates this child active, so finding it off shows that the pick switched it
        // off.
        Assert.False(s.Scene.Level.m_l6Specifics.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(s.Scene.UseShovelButton.ActiveSelf);
    }

    [Fact]
    public void The_dig_works_from_0_2_to_0_6_of_the_stroke_then_gives_the_button_back()
    {
        var s = new JobScene(mission: 6);
        var button = s.Scene.UseShovelButton.GetComponent<Button>();
        // Shown by hand, which lets the dig be tested without taking the shovel first.
        button.GameObject.SetActive(true);
        s.Scene.Press(button);
        Assert.False(button.GameObject.ActiveSelf);

        var seen = new List<(float T, bool Working)>();
        float previous = s.State.NormalizedTime;
        // Frames of one physics step each, so every frame's step sees the state the frame before left.
        while (s.Manager.Controller.b_useShovel && seen.Count < 200)
        {
            s.Scene.Engine.Frame(GameTime.FixedDelta);
            // Pairs the flag with the time from the frame before, because the physics step that
            // sets it runs before the animator moves on.
            if (s.State.Name == HumanoidController.Dig) seen.Add((previous, s.Manager.Controller.workWithShovel));
            previous = s.State.NormalizedTime;
        }
        // Needed because the check over all entries would pass on an empty list.
        Assert.NotEmpty(seen);
        Assert.All(seen, x => Assert.Equal(x.T >= 0.2f && x.T < 0.6f, x.Working));
        Assert.Contains(seen, x => x.Working);
        // Read after the ending frame, so it may lie somewhat past 0.6.
        Assert.True(previous >= 0.6f && previous < 0.7f, $"the dig ended at {previous}");
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(s.Manager.Controller.workWithShovel);
    }

    [Fact]
    public void A_cooking_gesture_event_starts_cooking_and_opens_the_second_round_of_mission_5()
    {
        // The added event fires early in the craft state, at 0.05, and calls Cooking.
        var s = new JobScene(mission: 5, new RigStateEvent(HumanoidController.Craft, 0.05f, "Cooking"));
        var pan = new SceneObject("Pan", active: false);
        new SceneObject("Raw", pan);
        var cooked = new SceneObject("Cooked", pan, active: false);
        s.Spot(Job.SWITCH_ITEM_STATE, pan, z: 2.5f, animation: 1);
        s.WalkAndPress();
        // Switched off by hand, so that its return can be put down to the cooking.
        s.Scene.Level.m_Joystick.SetActive(false);
        s.Scene.Run(2.2f);
        Assert.True(cooked.ActiveSelf);
        Assert.True(s.Scene.Level.m_Joystick.ActiveSelf);
        Assert.Equal(new[] { "GenericTrigger", "PlayerTwoTrigger" }, s.Scene.Heard);

        s.Scene.Heard.Clear();
        s.Spot(Job.PICKUP_ITEM, s.World[2], z: 5.5f);
        s.WalkAndPress();
        s.RunUntilInHand(s.InHand[2]);
        // The same mission now answers a pick-up with the second-round call, since cooking has
        // happened.
        Assert.Equal(new[] { "PlayerTwoTrigger2" }, s.Scene.Heard);
        Assert.True(s.InHand[2].Transform.GetChild(0).GameObject.ActiveSelf && s.InHand[2].Transform.GetChild(1).GameObject.ActiveSelf);
    }
}
