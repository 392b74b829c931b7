/*
 * Checks an animator's state machine: when requests take effect, how state time counts, which
 * transition wins, and how parameters, layers and blend weights read back. Each test builds a
 * controller, passes it to Start for a fresh engine with one animated object, sets parameters or
 * calls Play, then runs frames of a known length and reads the result. States change only while a
 * frame runs, so a test has to run the engine between a request and its check. A layer begins in
 * the first state added to it, which makes the order of the AddState calls part of each setup.
 */
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Animation;

public class AnimatorStateTests
{
    /// <summary>
    /// The engine and its empty scene come first because the SceneObject constructor is handed
    /// neither of them. The name "character" also matters: the test for unknown names expects it
    /// inside the debug lines.
    /// </summary>
    private static (Engine Engine, Animator Animator) Start(AnimatorController controller)
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var animator = new SceneObject("character").AddComponent<Animator>();
        animator.Controller = controller;
        return (engine, animator);
    }

    /// <summary>
    /// An index without a layer gives a null name instead of an exception, so a wrong layer number
    /// shows up here as a failed comparison.
    /// </summary>
    private static string StateName(Animator animator, int layer = 0) => animator.GetCurrentAnimatorStateInfo(layer).Name;

    /// <summary>Records, in each physics step, what a controller reads from the animator.</summary>
    private sealed class PhysicsStepReader : Behaviour
    {
        public readonly List<AnimatorStateInfo> Seen = new();
        /// <summary>
        /// Physics steps run before the animator's update within a frame, so each entry holds the
        /// state that the previous frame left behind.
        /// </summary>
        protected internal override void OnFixedStep() => Seen.Add(GetComponent<Animator>().GetCurrentAnimatorStateInfo(0));
    }

    /// <summary>
    /// SetTrigger and Play must share the same timing: nothing moves at the call, the next animator
    /// update enters the state at time 0, and only the update after that advances it.
    /// </summary>
    [Theory]
    [InlineData("trigger")]
    [InlineData("play")]
    public void Request_takes_effect_at_the_animator_update_and_the_new_state_starts_at_zero(string request)
    {
        var controller = new AnimatorController("Humanoid").AddTrigger("pick");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 2f, loop: true);
        layer.AddState("Pick", length: 1.5f);
        layer.AddTransition("Idle", "Pick").WhenTrigger("pick");
        var (engine, animator) = Start(controller);
        var reader = animator.GameObject.AddComponent<PhysicsStepReader>();
        // Frames of 0.02 s match the physics step, so the reader records once per frame.
        engine.Run(3, 0.02f);

        if (request == "trigger") animator.SetTrigger("pick");
        else animator.Play("Pick", 0);
        // Read before any further frame, so the pending request must not show yet; the 2 s length
        // proves that the whole record still belongs to Idle.
        var measured = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Idle", measured.Name);
        Assert.Equal(2f, measured.Length);

        engine.Run(1, 0.02f);
        var entered = animator.GetCurrentAnimatorStateInfo(0);
        // The frame that enters Pick adds none of its own 0.02 s to the new state, hence exactly
        // 0.
        Assert.Equal(("Pick", 1.5f, 0f), (entered.Name, entered.Length, entered.NormalizedTime));

        engine.Run(1, 0.02f);
        // The last physics step ran before this frame's animator update, so it still saw Pick at
        // 0, while the read after the frame sees 0.02 / 1.5, about 0.0133. Gameplay code in
        // physics steps can therefore rely on seeing the start of a state.
        Assert.Equal(("Pick", 0f), (reader.Seen[^1].Name, reader.Seen[^1].NormalizedTime));
        Assert.Equal(0.02f / 1.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
    }

    /// <summary>
    /// Thirty frames of 0.05 s make 1.5 s. Normalised time is seconds times both speeds over the
    /// clip length and is not wrapped or capped, even for a state that does not loop. State speed
    /// also changes the reported length (1 / 2 = 0.5), but the animator's speed leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, 1.5f, 1f)]
    [InlineData(false, 1f, 1f, 1.5f, 1f)]
    [InlineData(true, 2f, 1f, 3f, 0.5f)] // a state at double speed lasts half its length
    [InlineData(true, 1f, 0.5f, 0.75f, 1f)] // the animator's speed slows every state
    public void Normalised_time_keeps_counting_past_one(bool loop, float stateSpeed, float animatorSpeed, float expectedTime, float expectedLength)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Wave", length: 1f, loop: loop, speed: stateSpeed);
        var (engine, animator) = Start(controller);
        animator.Speed = animatorSpeed;

        engine.Run(30, 0.05f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(expectedTime, info.NormalizedTime, 4);
        Assert.Equal(expectedLength, info.Length, 4);
        Assert.Equal(loop, info.Loop);
    }

    /// <summary>
    /// The exit time is measured in normalised time, and the bool must hold as well. With a quarter
    /// of the clip per frame, exit time 0.75 is reached in frame 3 and 1.5 in frame 6. A looping
    /// state with an exit time below 1 gets a new chance in each cycle, at 0.5, 1.5 and so on, so
    /// missing one means waiting for the next.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, true, 3)]
    [InlineData(false, 0.75f, false, 4)] // a non-looping state past its exit time leaves as soon as the bool holds
    [InlineData(true, 0.5f, true, 2)]
    [InlineData(true, 0.5f, false, 6)] // bool set at 0.75 of the first cycle: waits for 0.5 of the next one
    [InlineData(true, 1.5f, true, 6)] // an exit time past 1 is reached once
    public void Exit_time_transition_fires_when_the_source_state_reaches_it(bool loop, float exitTime, bool boolFromStart, int expectedFrame)
    {
        var controller = new AnimatorController().AddBool("go");
        var layer = controller.AddLayer("Base");
        layer.AddState("Work", length: 0.4f, loop: loop); // a quarter per frame of 0.1 s
        layer.AddState("Done", length: 1f);
        layer.AddTransition("Work", "Done").AfterExitTime(exitTime).WhenBool("go", true);
        var (engine, animator) = Start(controller);
        if (boolFromStart) animator.SetBool("go", true);

        // Stays at -1 if Done is not entered within ten frames, which no row expects.
        int enteredAt = -1;
        for (int frame = 1; frame <= 10 && enteredAt < 0; frame++)
        {
            // Set before the frame runs, so frame 4's update is the first to see it, as the state
            // goes from 0.75 to 1.0. For rows that set the bool at the start this changes nothing.
            if (frame == 4) animator.SetBool("go", true);
            engine.Run(1, 0.1f);
            if (StateName(animator) == "Done") enteredAt = frame;
        }

        Assert.Equal(expectedFrame, enteredAt);
        // The loop ends in the frame that entered Done, so the new state has had no time to
        // advance.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// An exit time of 0 is already met on entry, so Knock could be left in the same update that
    /// entered it. The expected list shows that it is not: each update makes at most one change,
    /// and Knock is visible for one frame.
    /// </summary>
    [Fact]
    public void Exit_time_alone_moves_on_and_one_update_changes_state_once()
    {
        var controller = new AnimatorController().AddTrigger("knock");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Knock", length: 0.2f);
        layer.AddState("Recover", length: 0.2f);
        layer.AddTransition("Idle", "Knock").WhenTrigger("knock");
        layer.AddTransition("Knock", "Recover").AfterExitTime(0f);
        layer.AddTransition("Recover", "Idle").AfterExitTime(1f);
        var (engine, animator) = Start(controller);

        animator.SetTrigger("knock");
        var seen = new List<string>();
        for (int i = 0; i < 4; i++) { engine.Run(1, 0.1f); seen.Add(StateName(animator)); }

        // Recover is entered at 0 in frame 2, stands at 0.1 / 0.2 = 0.5 in frame 3, and reaches
        // its exit time of 1 in frame 4, which gives Idle.
        Assert.Equal(new[] { "Knock", "Recover", "Recover", "Idle" }, seen);
    }

    /// <summary>
    /// Both rules protect poses held by a bool: an any-state transition beats those of the current
    /// state, and it is skipped while its target is already playing, although its condition still
    /// holds.
    /// </summary>
    [Fact]
    public void Any_state_bool_transition_goes_first_and_does_not_re_enter_its_state()
    {
        var controller = new AnimatorController().AddBool("sit").AddTrigger("stop");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Walk", length: 1f, loop: true);
        layer.AddState("Sit", length: 1f, loop: true);
        layer.AddTransition("Walk", "Idle").WhenTrigger("stop");
        layer.AddTransition("Sit", "Idle").WhenBool("sit", false);
        layer.AddAnyStateTransition("Sit").WhenBool("sit", true);
        var (engine, animator) = Start(controller);
        animator.Play("Walk");
        engine.Run(1, 0.1f);

        // Both conditions hold in the same update. Had Walk's own transition been tried first, the
        // result would be Idle.
        animator.SetBool("sit", true);
        animator.SetTrigger("stop");
        engine.Run(1, 0.1f);
        Assert.Equal("Sit", StateName(animator));

        engine.Run(5, 0.1f);
        Assert.Equal("Sit", StateName(animator));
        // Five frames of 0.1 s after entry give 0.5. Entering Sit again in each update would have
        // kept this near 0.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.SetBool("sit", false);
        engine.Run(1, 0.1f);
        Assert.Equal("Idle", StateName(animator));
    }

    /// <summary>
    /// A trigger waits while no transition out of the current state asks for it, and is cleared by
    /// the one that does. Here talkA is set in Idle, which has no use for it, and survives five
    /// updates and the move to Listen.
    /// </summary>
    [Fact]
    public void Trigger_stays_set_until_a_transition_uses_it()
    {
        var controller = new AnimatorController().AddBool("ready").AddTrigger("talkA");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Listen", length: 1f, loop: true);
        layer.AddState("Talk", length: 1f, loop: true);
        layer.AddTransition("Idle", "Listen").WhenBool("ready", true);
        layer.AddTransition("Listen", "Talk").WhenTrigger("talkA");
        var (engine, animator) = Start(controller);

        animator.SetTrigger("talkA");
        engine.Run(5, 0.1f);
        Assert.Equal("Idle", StateName(animator));

        animator.SetBool("ready", true);
        engine.Run(1, 0.1f);
        Assert.Equal("Listen", StateName(animator));
        engine.Run(1, 0.1f);
        Assert.Equal("Talk", StateName(animator));

        // Back in Listen, the same transition is available again. Staying there for three frames
        // proves that the move to Talk used the trigger up.
        animator.Play("Listen");
        engine.Run(3, 0.1f);
        Assert.Equal("Listen", StateName(animator));
    }

    /// <summary>
    /// Setting a trigger only marks it, so a reset before the next update leaves no trace. Two
    /// frames are run to rule out a late reaction.
    /// </summary>
    [Fact]
    public void Reset_trigger_withdraws_a_request_made_this_frame()
    {
        var controller = new AnimatorController().AddTrigger("pick");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Pick", length: 1f);
        layer.AddTransition("Idle", "Pick").WhenTrigger("pick");
        var (engine, animator) = Start(controller);

        animator.SetTrigger("pick");
        animator.ResetTrigger("pick");
        engine.Run(2, 0.1f);

        Assert.Equal("Idle", StateName(animator));
    }

    /// <summary>
    /// The parameter's value stands on the left of the comparison and the threshold on the right.
    /// Greater is strict, as the row with 1 against 1 shows by not firing.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.IntEquals, 1, 1, true)]
    [InlineData(AnimatorConditionMode.IntEquals, 2, 1, false)]
    [InlineData(AnimatorConditionMode.IntNotEqual, 2, 1, true)]
    [InlineData(AnimatorConditionMode.IntGreater, 1, 1, false)]
    [InlineData(AnimatorConditionMode.IntGreater, 2, 1, true)]
    [InlineData(AnimatorConditionMode.IntLess, 0, 1, true)]
    public void Integer_conditions(AnimatorConditionMode mode, int value, int threshold, bool fires)
    {
        var controller = new AnimatorController().AddInt("carryAnims");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Carry", length: 1f, loop: true);
        layer.AddTransition("Idle", "Carry").When(new AnimatorCondition("carryAnims", mode, threshold));
        var (engine, animator) = Start(controller);

        animator.SetInteger("carryAnims", value);
        engine.Run(1, 0.1f);

        Assert.Equal(fires ? "Carry" : "Idle", StateName(animator));
    }

    /// <summary>
    /// The two thresholds leave a dead zone from -0.5 to 0.5: 0.4 satisfies neither transition, so
    /// Idle stays.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "Walk")]
    [InlineData(0.4f, "Idle")]
    [InlineData(-0.6f, "Back")]
    public void Float_conditions(float vertical, string expected)
    {
        var controller = new AnimatorController().AddFloat("Vertical");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Walk", length: 1f, loop: true);
        layer.AddState("Back", length: 1f, loop: true);
        layer.AddTransition("Idle", "Walk").WhenFloatGreater("Vertical", 0.5f);
        layer.AddTransition("Idle", "Back").WhenFloatLess("Vertical", -0.5f);
        var (engine, animator) = Start(controller);

        animator.SetFloat("Vertical", vertical);
        engine.Run(1, 0.1f);

        Assert.Equal(expected, StateName(animator));
    }

    /// <summary>
    /// Layers share the controller's parameters, but each one runs its own state machine and has
    /// its own weight.
    /// </summary>
    [Fact]
    public void Layers_have_their_own_weights_and_states()
    {
        var controller = new AnimatorController().AddBool("carry");
        controller.AddLayer("Base").AddState("Idle", length: 1f, loop: true);
        var arms = controller.AddLayer("Arms", defaultWeight: 0f);
        arms.AddState("Empty", length: 1f, loop: true);
        arms.AddState("Hold", length: 1f, loop: true);
        arms.AddTransition("Empty", "Hold").WhenBool("carry", true);
        var (engine, animator) = Start(controller);

        Assert.Equal((2, 1, 1f, 0f), (animator.LayerCount, animator.GetLayerIndex("Arms"), animator.GetLayerWeight(0), animator.GetLayerWeight(1)));
        // Weights are capped at 1, so 1.5 is stored as 1.
        animator.SetLayerWeight(1, 1.5f);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, 0.25f);
        Assert.Equal(0.25f, animator.GetLayerWeight(1));

        animator.SetBool("carry", true);
        engine.Run(1, 0.1f);
        Assert.Equal(("Idle", "Hold"), (StateName(animator, 0), StateName(animator, 1)));
        // A layer index out of range is answered with weight 0 and an empty state record; neither
        // call throws.
        Assert.Equal(0f, animator.GetLayerWeight(7));
        Assert.Null(animator.GetCurrentAnimatorStateInfo(7).Name);
    }

    /// <summary>
    /// A wrong name, a wrong parameter type and a missing state must all leave the animator as it
    /// was, and repeated mistakes must not flood the log.
    /// </summary>
    [Fact]
    public void Unknown_names_are_ignored_with_one_debug_line_each()
    {
        // The log is shared by the whole process, so lines from earlier tests have to go before
        // counting.
        DebugLog.Clear();
        var controller = new AnimatorController().AddBool("Run");
        controller.AddLayer("Base").AddState("Idle", length: 1f, loop: true);
        var (engine, animator) = Start(controller);

        // Names are case-sensitive, so "run" is unknown beside "Run". SetFloat then uses the right
        // name with the wrong type, which must not touch the bool.
        animator.SetBool("run", true);
        animator.SetBool("run", true);
        animator.SetFloat("Run", 1f);
        animator.Play("Fly");
        engine.Run(1, 0.1f);

        Assert.False(animator.GetBool("run"));
        Assert.False(animator.GetBool("Run"));
        Assert.Equal(0f, animator.GetFloat("Run"));
        Assert.Equal("Idle", StateName(animator));
        Assert.Equal(1, DebugLog.Count("Animator on \"character\": no bool parameter \"run\""));
        // Three distinct mistakes, three lines: bool "run", float "Run" and state "Fly". The
        // repeated SetBool and the reads just above add none.
        Assert.Equal(3, DebugLog.Lines.Count(l => l.StartsWith("Animator on \"character\"")));
    }

    /// <summary>
    /// No frame is run here: defaults are readable as soon as the controller is assigned, and
    /// writes are readable at once, unlike state changes.
    /// </summary>
    [Fact]
    public void Parameters_start_at_their_defaults_and_read_back()
    {
        var controller = new AnimatorController().AddFloat("Vertical", 0.5f).AddInt("carryAnims", 2).AddBool("inside", true);
        controller.AddLayer("Base").AddState("Idle", length: 1f);
        var (_, animator) = Start(controller);
        Assert.Equal((0.5f, 2, true), (animator.GetFloat("Vertical"), animator.GetInteger("carryAnims"), animator.GetBool("inside")));

        animator.SetFloat("Vertical", -1f);
        animator.SetInteger("carryAnims", 0);
        animator.SetBool("inside", false);
        Assert.Equal((-1f, 0, false), (animator.GetFloat("Vertical"), animator.GetInteger("carryAnims"), animator.GetBool("inside")));
    }

    /// <summary>
    /// A disabled component and an inactive object must behave alike: time stands still, but
    /// requests are still accepted and kept for the first update after the return.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    public void Stopped_animator_holds_its_state_and_requests(string how)
    {
        var controller = new AnimatorController().AddTrigger("pick");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", length: 1f, loop: true);
        layer.AddState("Pick", length: 1f);
        layer.AddTransition("Idle", "Pick").WhenTrigger("pick");
        var (engine, animator) = Start(controller);
        engine.Run(2, 0.1f);

        if (how == "disabled") animator.Enabled = false;
        else animator.GameObject.SetActive(false);
        animator.SetTrigger("pick");
        engine.Run(5, 0.1f);
        Assert.Equal("Idle", StateName(animator));
        // Only the two frames before the stop count, 2 × 0.1 s; the five stopped frames add
        // nothing.
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        if (how == "disabled") animator.Enabled = true;
        else animator.GameObject.SetActive(true);
        engine.Run(1, 0.1f);
        Assert.Equal("Pick", StateName(animator));
    }

    /// <summary>
    /// The weight is shared linearly between the two motions around the value: 0.25 lies halfway
    /// between Idle at 0 and Walk at 0.5, so each gets half. Values beyond the ends, such as 1.2 or
    /// -1, give the nearest end motion the full weight.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f)]
    [InlineData(1.2f, 0f, 0f, 1f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void Blend_state_weights_follow_its_float(float vertical, float idle, float walk, float run)
    {
        var controller = new AnimatorController().AddFloat("Vertical");
        // Added out of order on purpose: the weights come back sorted by threshold, and blending
        // between neighbours depends on that order.
        controller.AddLayer("Base").AddBlendState("Locomotion", "Vertical", length: 1f)
            .AddMotion(1f, "Run").AddMotion(0f, "Idle").AddMotion(0.5f, "Walk");
        var (_, animator) = Start(controller);

        animator.SetFloat("Vertical", vertical);
        var weights = animator.GetBlendWeights(0);

        Assert.Equal(new[] { "Idle", "Walk", "Run" }, weights.Select(w => w.Motion));
        Assert.Equal(new[] { idle, walk, run }, weights.Select(w => w.Weight));
    }
}
