/*
 * Exercises the tail's buttons, lid animation and luggage colliders by walking a character in and
 * out of a trigger volume and calling the tail's methods directly. TailScene wires the parts
 * together, and most tests then walk up, call OpenTail and run a tenth of a second before checking
 * the result. The luggage hangs on the LevelManager that ToolWorld builds with its colliders
 * disabled, so an enabled one shows that the open lid made it reachable. Some tests hide luggage
 * or clear the animator's bool by hand to reach states that the tail's own methods would not give.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The car tail: its buttons as the player walks up and away, the lid, and the mission's luggage it serves.</summary>
public class TailTests
{
    /// <summary>A tail volume at the origin with the lid animator and hinge, the three buttons, a level manager, and the manager.</summary>
    private sealed class TailScene
    {
        /// <summary>
        /// Initialisers run in the order they are declared, so the engine is in place before the
        /// button objects below are created.
        /// </summary>
        public readonly Engine Engine = ToolWorld.NewEngine();
        public readonly LevelManager Level;
        public readonly TailOptions Tail;
        public readonly SceneObject Open = new("Open tail button", active: false);
        public readonly SceneObject Close = new("Close tail button", active: false);
        public readonly SceneObject PickUp = new("Pick up button", active: false);
        public readonly SceneObject Manager;
        public readonly Transform Hinge;

        /// <summary>
        /// Outside the trigger box round the origin, so each walk between the two places crosses
        /// its edge and gives an enter or a leave.
        /// </summary>
        public static readonly Vector3 Away = new(0, 0, -5);

        public TailScene(int mission, bool levelSpecific = false)
        {
            // Sets the current level and LevelManager.instance before the tail is built and before
            // any frame runs.
            Level = ToolWorld.Level(mission);
            var tail = new SceneObject("Tail") { Layer = Layers.StoryVolumes };
            Props.TriggerBox(tail, new Vector3(2, 2, 2), Layers.StoryVolumes);
            Hinge = new SceneObject("Hinge", tail).Transform;
            var animator = tail.AddComponent<Animator>();
            animator.Controller = TailLidAnimator.Create();
            var swing = tail.AddComponent<TailLidSwing>();
            swing.Animator = animator;
            swing.Hinge = Hinge;
            // The variant is held as a TailOptions, so the wiring below serves both kinds; the
            // test that needs PullExit casts it back.
            Tail = levelSpecific ? tail.AddComponent<TailOptionsLevelSpecific>() : tail.AddComponent<TailOptions>();
            Tail.m_Animator = animator;
            Tail.Tags = new[] { "Player" };
            Tail.OpenTailButton = Open;
            Tail.CloseTailButton = Close;
            Tail.PickUpButton = PickUp;
            Manager = ToolWorld.Walker("Player", Away);
            Engine.Frame(1f / 60);
        }

        /// <summary>
        /// Runs frames until the walker arrives: 5 m at 2 m/s is about 2.5 s of game time, so
        /// anything timed moves on during the walk.
        /// </summary>
        public void WalkUp() => Engine.WalkTo(Manager, Vector3.Zero);
        public void WalkAway() => Engine.WalkTo(Manager, Away);

        public (bool Open, bool Close) Buttons => (Open.ActiveSelf, Close.ActiveSelf);

        /// <summary>Which of the four luggage colliders are on: mission 1's children 4 and 7, mission 4's 3 and 6.</summary>
        public (bool, bool, bool, bool) Reachable => (Level.Luggage(1, 4).Enabled, Level.Luggage(1, 7).Enabled,
            Level.Luggage(4, 3).Enabled, Level.Luggage(4, 6).Enabled);
    }

    [Fact]
    public void Closing_the_lid_hides_its_button_and_the_open_button_returns_only_when_the_player_walks_up_again()
    {
        var s = new TailScene(mission: 1);
        s.WalkUp();
        Assert.Equal((true, false), s.Buttons);

        s.Tail.OpenTail();
        Assert.Equal((false, true), s.Buttons);
        s.Engine.RunSeconds(0.1f);
        // Shown by hand, so that the check after closing can tell a button that was hidden from
        // one that never appeared.
        s.PickUp.SetActive(true);

        s.Tail.CloseTail();
        // The player stands in the volume for this whole second, so the open button staying hidden
        // shows that being there is not enough; it takes a new entry.
        s.Engine.RunSeconds(1f);
        Assert.Equal((false, false), s.Buttons);
        Assert.False(s.PickUp.ActiveSelf);
        Assert.False(s.Tail.isChecking);

        s.WalkAway();
        Assert.False(s.Level.Luggage(1, 4).Enabled);
        s.WalkUp();
        Assert.Equal((true, false), s.Buttons);
    }

    [Fact]
    public void Leaving_with_the_lid_open_hides_both_buttons_but_the_luggage_is_reachable_again_the_next_frame()
    {
        var s = new TailScene(mission: 1);
        s.WalkUp();
        s.Tail.OpenTail();
        s.Engine.RunSeconds(0.1f);
        Assert.True(s.Level.Luggage(1, 4).Enabled);

        var mover = s.Manager.GetComponent<CharacterMover>();
        // One 3 m move leaves the box at once. WalkAway would spend many frames and could not show
        // the state in the very first frame after the leave.
        mover.Move(new Vector3(0, 0, -3));
        // One fixed step: the leave arrives after the physics step, before this frame's luggage step.
        s.Engine.Frame(0.02f);
        Assert.Equal((false, false), s.Buttons);
        // The lid's bool and the checking both outlive the leave, so the luggage step later in the
        // same frame finds the lid open and enables the collider.
        Assert.True(s.Tail.m_Animator.GetBool("open"));
        Assert.True(s.Tail.isChecking);
        Assert.True(s.Level.Luggage(1, 4).Enabled);

        s.WalkUp();
        Assert.Equal((false, true), s.Buttons);
    }

    /// <summary>
    /// The four flags follow Reachable's order. In missions 1 and 4 only the first child of the
    /// pair comes on, because it is still shown; the other missions turn on nothing, though both
    /// sets of luggage exist in the scene.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false, false)]
    [InlineData(2, false, false, false, false)]
    [InlineData(3, false, false, false, false)]
    [InlineData(4, false, false, true, false)]
    [InlineData(6, false, false, false, false)]
    [InlineData(10, false, false, false, false)]
    public void An_open_lid_makes_only_missions_1_and_4_luggage_reachable(int mission, bool l1First, bool l1Second, bool l4First, bool l4Second)
    {
        var s = new TailScene(mission);
        s.WalkUp();
        s.Tail.OpenTail();
        s.Engine.RunSeconds(0.1f);
        Assert.Equal((l1First, l1Second, l4First, l4Second), s.Reachable);

        s.Tail.CloseTail();
        s.WalkAway();
        Assert.Equal((false, false, false, false), s.Reachable);
    }

    /// <summary>
    /// The first two flags set which of children 3 and 6 are shown, the last two say which collider
    /// must come on. With both shown only child 3 is reachable, with child 3 hidden it is child 6,
    /// and with both hidden there is none.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void The_luggage_is_the_first_child_of_the_pair_still_shown_else_the_second(bool firstShown, bool secondShown, bool first, bool second)
    {
        var s = new TailScene(mission: 4);
        // The children are switched before the lid opens, so the choice is made with their state
        // already settled.
        s.Level.m_l4Specifics.Transform.GetChild(3).GameObject.SetActive(firstShown);
        s.Level.m_l4Specifics.Transform.GetChild(6).GameObject.SetActive(secondShown);
        s.WalkUp();
        s.Tail.OpenTail();
        s.Engine.RunSeconds(0.1f);
        Assert.Equal((first, second), (s.Level.Luggage(4, 3).Enabled, s.Level.Luggage(4, 6).Enabled));
    }

    /// <summary>The lid's bool cleared from outside while checking: the plain tail also hides the pick-up button, the variant does not.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void A_lid_closed_behind_the_tails_back_makes_the_luggage_unreachable(bool levelSpecific, bool luggageShown, bool pickUpStays)
    {
        var s = new TailScene(mission: 1, levelSpecific);
        // Hiding the first child changes nothing expected here: in all four rows the pick-up
        // button's fate follows levelSpecific alone.
        s.Level.m_l1Specifics.Transform.GetChild(4).GameObject.SetActive(luggageShown);
        s.WalkUp();
        s.Tail.OpenTail();
        s.Engine.RunSeconds(0.1f);
        s.PickUp.SetActive(true);

        // Writes the bool without CloseTail, so the tail has to notice the change by itself in the
        // single frame that follows.
        s.Tail.m_Animator.SetBool("open", false);
        s.Engine.Frame(1f / 60);
        Assert.False(s.Level.Luggage(1, 4).Enabled);
        Assert.Equal(pickUpStays, s.PickUp.ActiveSelf);
    }

    [Fact]
    public void Pulling_the_exit_makes_the_luggage_unreachable_and_says_so()
    {
        var s = new TailScene(mission: 1, levelSpecific: true);
        s.WalkUp();
        s.Tail.OpenTail();
        s.Engine.RunSeconds(0.1f);

        ((TailOptionsLevelSpecific)s.Tail).PullExit();

        // Read with no frame in between, so PullExit has to disable the collider itself rather
        // than leave it to a later update.
        Assert.False(s.Level.Luggage(1, 4).Enabled);
        Assert.Contains("Pulled Trigger", DebugLog.Lines);
    }

    [Fact]
    public void The_lid_swings_up_while_open_and_back_down_when_closed()
    {
        var s = new TailScene(mission: 2);
        // For a turn about x alone the quaternion's X is sin(angle / 2), so twice the arcsine
        // gives the angle: X of about 0.609 means 75 degrees. The clamp stops a rounding error
        // just past 1 from turning Asin into NaN.
        float Lift() => 2 * MathF.Asin(Math.Clamp(s.Hinge.LocalRotation.X, -1, 1)) * MathX.Rad2Deg;

        // The manager is still away here: the lid opens without anyone in the volume.
        s.Tail.OpenTail();
        s.Engine.RunSeconds(TailLidAnimator.SwingSeconds / 2);
        float halfway = Lift();
        s.Engine.RunSeconds(TailLidAnimator.SwingSeconds);
        // The wide range only proves that the lid is on its way between 0 and 75 degrees at half
        // time; it does not pin the shape of the curve.
        Assert.InRange(halfway, 10, 65);
        Assert.Equal(75f, Lift(), 1f);

        s.Tail.CloseTail();
        // Twice the swing time leaves slack, so the lid is at rest when its angle is read.
        s.Engine.RunSeconds(2 * TailLidAnimator.SwingSeconds);
        Assert.Equal(0f, Lift(), 1f);
    }
}
