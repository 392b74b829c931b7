#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The animator controller every character uses. Layer 0 holds locomotion, the work gestures, seating and
/// talking; layers 1 ("CarryArms") and 2 ("CarryBody") hold the two carry poses and start at weight 0.
/// <para>
/// The job code reads the length of the state current when it triggers a gesture (the animator switches later
/// in the frame), so the resting states last as long as a gesture: hiding the joystick for that length hides
/// it while the gesture plays. Story steps that wait twice that length match the talk and writing states.
/// </para>
/// </summary>
public static class HumanoidController
{
    /// <summary>Seconds of a work gesture, and of every state the player may be in when one starts.</summary>
    public const float GestureSeconds = 1.2f;

    public const string Locomotion = "Locomotion";
    public const string Run = "Run";
    public const string Walking = "Walking";
    public const string Pick = "pick";
    public const string Knock = "knock";
    public const string Craft = "craft";
    public const string Enter = "Enter";
    public const string Sitting = "Sitting";
    public const string StandUp = "StandUp";
    public const string Talk = "talk";
    public const string TalkA = "talkA";
    public const string TalkB = "talkB";
    public const string LongTalk = "longtalk";
    public const string Making = "making";
    public const string Dig = "Dig";

    public const string NoCarry = "NoCarry";
    public const string CarryBox = "CarryBox";
    public const string CarryHigh = "CarryHigh";
    public const string Upright = "Upright";
    public const string CarryLean = "CarryLean";

    /// <summary>Blend motions of the locomotion states.</summary>
    public const string IdleMotion = "Idle", WalkMotion = "Walk", RunMotion = "Run";

    public static AnimatorController Build(params RigStateEvent[] events)
    {
        var controller = new AnimatorController("Humanoid");
        controller.AddFloat("Vertical").AddFloat("Horizontal")
            .AddBool("Run").AddBool("run").AddBool("walk")
            .AddTrigger("pick").AddTrigger("knock").AddBool("craft")
            .AddBool("carry").AddInt("carryAnims")
            .AddBool("sitting").AddBool("sit")
            .AddTrigger("talkA").AddTrigger("talkB").AddBool("longtalk");

        AddBaseLayer(controller.AddLayer("Base"));
        AddCarryArms(controller.AddLayer("CarryArms", defaultWeight: 0));
        AddCarryBody(controller.AddLayer("CarryBody", defaultWeight: 0));

        foreach (var e in events)
        {
            var state = FindState(controller, e.State)
                ?? throw new ArgumentException($"The humanoid controller has no state \"{e.State}\"");
            state.AddEvent(e.NormalizedTime, e.MethodName);
        }
        return controller;
    }

    private static void AddBaseLayer(AnimatorLayer layer)
    {
        layer.AddBlendState(Locomotion, "Vertical", GestureSeconds).AddMotion(0, IdleMotion).AddMotion(1, WalkMotion);
        layer.AddBlendState(Run, "Vertical", GestureSeconds).AddMotion(0, IdleMotion).AddMotion(1, RunMotion);
        layer.AddState(Walking, GestureSeconds, loop: true);
        layer.AddState(Pick, GestureSeconds);
        layer.AddState(Knock, GestureSeconds);
        layer.AddState(Craft, 1.0f, loop: true);
        layer.AddState(Enter, 1.0f);
        layer.AddState(Sitting, GestureSeconds, loop: true);
        layer.AddState(StandUp, 0.8f);
        layer.AddState(Talk, 2 * GestureSeconds);
        layer.AddState(TalkA, 1.6f);
        layer.AddState(TalkB, 1.6f);
        layer.AddState(LongTalk, 3.0f, loop: true);
        layer.AddState(Making, 2 * GestureSeconds);
        layer.AddState(Dig, 1.5f);

        // Gestures start from wherever the character is, and a new one restarts a running one.
        layer.AddAnyStateTransition(Pick).WhenTrigger("pick").AllowTransitionToSelf();
        layer.AddAnyStateTransition(Knock).WhenTrigger("knock").AllowTransitionToSelf();
        layer.AddAnyStateTransition(TalkA).WhenTrigger("talkA").AllowTransitionToSelf();
        layer.AddAnyStateTransition(TalkB).WhenTrigger("talkB").AllowTransitionToSelf();
        // Seated without the sit-down motion (the bool "sit").
        layer.AddAnyStateTransition(Sitting).WhenBool("sit", true);

        foreach (var gesture in new[] { Pick, Knock, TalkA, TalkB, Talk, Making, Dig, StandUp })
            layer.AddTransition(gesture, Locomotion).AfterExitTime(1);

        foreach (var moving in new[] { Locomotion, Run, Walking })
        {
            layer.AddTransition(moving, Craft).WhenBool("craft", true);
            layer.AddTransition(moving, LongTalk).WhenBool("longtalk", true);
        }
        layer.AddTransition(Locomotion, Run).WhenBool("Run", true);
        layer.AddTransition(Locomotion, Run).WhenBool("run", true);
        layer.AddTransition(Locomotion, Walking).WhenBool("walk", true);
        layer.AddTransition(Run, Locomotion).WhenBool("Run", false).WhenBool("run", false);
        layer.AddTransition(Walking, Locomotion).WhenBool("walk", false);
        layer.AddTransition(Craft, Locomotion).WhenBool("craft", false);
        layer.AddTransition(LongTalk, Locomotion).WhenBool("longtalk", false);

        layer.AddTransition(Enter, Sitting).AfterExitTime(1).WhenBool("sitting", true);
        layer.AddTransition(Enter, StandUp).AfterExitTime(1).WhenBool("sitting", false);
        layer.AddTransition(Sitting, StandUp).WhenBool("sitting", false).WhenBool("sit", false);
        // A gesture made while seated returns to the seat.
        layer.AddTransition(Locomotion, Sitting).WhenBool("sitting", true);
    }

    // Carry code 1 ("carryAnims" 0): both arms forward under the load; code 2 ("carryAnims" 1): load held overhead.
    private static void AddCarryArms(AnimatorLayer layer)
    {
        layer.AddState(NoCarry, 1, loop: true);
        layer.AddState(CarryBox, 1, loop: true);
        layer.AddState(CarryHigh, 1, loop: true);
        layer.AddTransition(NoCarry, CarryBox).WhenBool("carry", true).WhenIntEquals("carryAnims", 0);
        layer.AddTransition(NoCarry, CarryHigh).WhenBool("carry", true).WhenIntEquals("carryAnims", 1);
        layer.AddTransition(CarryBox, CarryHigh).WhenIntEquals("carryAnims", 1);
        layer.AddTransition(CarryHigh, CarryBox).WhenIntEquals("carryAnims", 0).WhenBool("carry", true);
        layer.AddTransition(CarryBox, NoCarry).WhenBool("carry", false);
        layer.AddTransition(CarryHigh, NoCarry).WhenBool("carry", false);
    }

    // The body under a load: leaning back a little, shorter steps.
    private static void AddCarryBody(AnimatorLayer layer)
    {
        layer.AddState(Upright, 1, loop: true);
        layer.AddState(CarryLean, 1, loop: true);
        layer.AddTransition(Upright, CarryLean).WhenBool("carry", true);
        layer.AddTransition(CarryLean, Upright).WhenBool("carry", false);
    }

    private static AnimatorState? FindState(AnimatorController controller, string name)
    {
        foreach (var layer in controller.Layers)
            if (layer.GetState(name) is { } state) return state;
        return null;
    }
}
