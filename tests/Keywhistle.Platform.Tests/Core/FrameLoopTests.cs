/*
 * Checks the engine's frame: how real time becomes scaled time and fixed steps, in which order
 * hooks, input, routines, destroys and scene switches run, and what a failing hook does. Tests get
 * an engine from TestEngine.Start, set the static GameTime where needed, and drive frames by hand
 * with chosen deltas, so no result depends on real time. Probe objects write each hook to a log,
 * and the expected order is compared with it. Scale and speed are static, and a new engine resets
 * them, so they are set after Start.
 */
using System.Collections;
using System.Numerics;

namespace Keywhistle.Platform.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// Time left over carries into the next frame. At 1/60 s the first frame falls short of 0.02 s
    /// and gives no step, and from then on each has enough. At 0.05 s the first gives 2 and leaves
    /// 0.01, so the second gives 3. In the last row 0.1 × 2 = 0.2 s would be 10 steps, but the cap
    /// allows 8.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1f, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(0.02f, 1f, new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData(0.05f, 1f, new[] { 2, 3, 2, 3, 2, 3 })]
    [InlineData(0.05f, 0.5f, new[] { 1, 1, 1, 2, 1, 1 })]
    [InlineData(0.05f, 0f, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(0.25f, 1f, new[] { 5, 5, 5, 5, 5, 5 })]    // the delta is clamped to 0.1 s
    [InlineData(0.1f, 2f, new[] { 8, 8, 8, 8, 8, 8 })]     // at most 8 steps a frame
    public void Fixed_steps_per_frame_follow_the_scaled_clock_in_steps_of_twenty_milliseconds(float delta, float scale, int[] expected)
    {
        var engine = TestEngine.Start();
        GameTime.Scale = scale;
        var steps = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            // The counter runs over the engine's whole life, so each frame's share is the
            // difference.
            long before = engine.Clock.FixedStepCount;
            engine.Frame(delta);
            steps.Add((int)(engine.Clock.FixedStepCount - before));
        }
        Assert.Equal(expected, steps);
    }

    /// <summary>
    /// Guards against rounding drift: 60 frames of 1/60 s are one second, which must give exactly
    /// 50 steps, and half scale must give 25.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 60, 1f, 50)]
    [InlineData(1f / 60, 600, 1f, 500)]
    [InlineData(1f / 60, 60, 0.5f, 25)]
    [InlineData(1f / 144, 144, 1f, 50)]
    [InlineData(0.05f, 100, 1f, 250)]
    public void Fixed_steps_accumulate_without_losing_or_gaining_steps_over_many_frames(float delta, int frames, float scale, int expected)
    {
        var engine = TestEngine.Start();
        GameTime.Scale = scale;
        engine.Run(frames, delta);
        Assert.Equal(expected, engine.Clock.FixedStepCount);
    }

    /// <summary>
    /// The clamp to 0.1 s comes before scaling, so 0.5 s at half scale gives 0.05 and not 0.1.
    /// Negative and NaN deltas count as 0, but the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60, 1f / 60)]
    [InlineData(0.5f, 1f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.1f, 0.05f)]
    [InlineData(0.05f, 0f, 0.05f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void The_frame_delta_is_clamped_and_scaled_into_both_clocks(float delta, float scale, float unscaled, float scaled)
    {
        var engine = TestEngine.Start();
        GameTime.Scale = scale;
        engine.Run(3, delta);

        Assert.Equal(3, GameTime.FrameCount);
        Assert.Equal(unscaled, GameTime.UnscaledDeltaTime, 6);
        Assert.Equal(scaled, GameTime.DeltaTime, 6);
        Assert.Equal(3 * unscaled, engine.Clock.UnscaledTime, 5);
        Assert.Equal(3 * scaled, engine.Clock.Time, 5);
    }

    /// <summary>
    /// Scaled time is delta × scale × speed, here 0.05 × 1 × 4 = 0.2; it may exceed 0.1 because
    /// only the real delta is clamped. A negative speed stops time and does not reverse it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.025f)]
    [InlineData(0f, 0.5f, 0f)]     // a popup's 0 stops the game whatever the pace
    [InlineData(1f, 4f, 0.2f)]
    [InlineData(1f, -2f, 0f)]
    public void The_pace_multiplies_the_scale_and_a_popup_still_stops_everything(float scale, float speed, float scaled)
    {
        var engine = TestEngine.Start();
        GameTime.Scale = scale;
        GameTime.Speed = speed;
        engine.Run(2, 0.05f);

        Assert.Equal(scaled, GameTime.DeltaTime, 6);
        Assert.Equal(scale, GameTime.Scale);
        Assert.Equal(2 * scaled, engine.Clock.Time, 5);
        // The constructor alone puts the static speed back to 1, so a pace from one engine does
        // not reach the next.
        new Engine();
        Assert.Equal(1f, GameTime.Speed);
    }

    [Theory]
    [InlineData(1f, 1f / 60, 1f, 60)]
    [InlineData(1f, 0.25f, 1f, 10)] // clamped frames count as 0.1 s
    [InlineData(1f, 1f / 60, 0f, 60)] // real time, so it ends while the game is paused
    public void RunSeconds_runs_frames_for_that_much_real_time(float seconds, float delta, float scale, int expectedFrames)
    {
        var engine = TestEngine.Start();
        GameTime.Scale = scale;
        engine.RunSeconds(seconds, delta);
        Assert.Equal(expectedFrames, GameTime.FrameCount);
    }

    [Fact]
    public void One_frame_runs_fixed_steps_input_frame_hooks_routines_late_hooks_destroys_and_then_the_scene_switch()
    {
        var engine = TestEngine.Start();
        var log = new List<string>();
        engine.Scenes.Register(5, "next", scene => Probe.AddTo(new SceneObject("n"), "n", log));
        engine.Scenes.SceneLoaded += scene => log.Add("loaded:" + scene.Name);

        var p = Probe.AddTo(new SceneObject("p"), "p", log);
        var other = new SceneObject("o");
        Probe.AddTo(other, "o", log);
        IEnumerator Every() { while (true) { yield return null; log.Add("routine"); } }
        p.StartRoutine(Every());
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = new SceneObject("button", canvas);
        buttonObject.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        buttonObject.AddComponent<Button>().AddListener(() => log.Add("click"));

        // Gets creation, first hooks and the routine's start out of the way. At 0.001 s the frame
        // is too short for a fixed step.
        engine.Frame(0.001f);
        log.Clear();
        // Both requests are made in the middle of the late hooks. Since "o:late" still follows,
        // the destroy waits until these hooks are done, and the scene switch waits for the
        // destroy.
        p.WhenLateFrame = _ =>
        {
            SceneObject.Destroy(other);
            engine.Scenes.Load("next");
        };
        // The button is anchored at the centre of the screen, where the pointer is; press and
        // release in one frame make a full click.
        var click = new InputSnapshot { PointerPosition = new Vector2(640, 360), PointerPressed = true, PointerReleased = true };
        engine.Frame(0.02f, click);

        Assert.Equal(new[]
        {
            "p:fixed", "o:fixed", "click", "p:frame", "o:frame", "routine", "p:late", "o:late",
            "o:disable", "o:destroyed", "p:disable", "p:destroyed", "n:create", "n:enable", "loaded:next",
        }, log);

        log.Clear();
        engine.Frame(0.02f);
        // The new scene's object gets its first hook before its first fixed step. The old routine
        // is gone from the log, so it ended with its object.
        Assert.Equal(new[] { "n:first", "n:fixed", "n:frame", "n:late" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_hook_or_click_handler_is_logged_and_the_frame_goes_on_unless_failures_are_set_to_escape(bool escape)
    {
        var engine = TestEngine.Start();
        engine.ThrowOnBehaviourException = escape;
        // Added before the healthy probe, so its exception comes first and would keep the other
        // from running if it were not caught.
        var failing = Probe.AddTo(new SceneObject("failing"), "f");
        failing.WhenFrame = _ => throw new InvalidOperationException("hook failed");
        var healthy = Probe.AddTo(new SceneObject("healthy"), "h");
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("button", canvas).AddComponent<Button>();
        button.AddListener(() => throw new InvalidOperationException("click failed"));
        var click = new InputSnapshot { PointerPosition = new Vector2(10, 10), PointerPressed = true, PointerReleased = true };

        if (escape)
        {
            // Clicks are handled before frame hooks, so the exception that escapes here is the
            // click handler's.
            Assert.Throws<InvalidOperationException>(() => engine.Frame(0.001f, click));
            return;
        }
        engine.Frame(0.001f, click);
        Assert.Contains("h:frame", healthy.Log);
        Assert.Contains("h:late", healthy.Log);
        // One from the hook and one from the click.
        Assert.Equal(2, engine.ExceptionCount);
        Assert.Contains(DebugLog.Lines, l => l.Contains("hook failed"));
        Assert.Contains(DebugLog.Lines, l => l.Contains("click failed"));
    }

    // Two runs of the same frames and inputs in fresh engines give the same trace: nothing reads the wall clock,
    // and a new engine starts from clean process state.
    [Fact]
    public void The_same_deltas_give_the_same_run()
    {
        static List<string> Script()
        {
            var engine = TestEngine.Start();
            var trace = new List<string>();
            var p = Probe.AddTo(new SceneObject("p"), "p");
            p.WhenFixedStep = _ => trace.Add($"fixed {GameTime.FrameCount}");
            IEnumerator Pulse()
            {
                while (true)
                {
                    yield return Wait.Seconds(0.3f);
                    trace.Add($"pulse {GameTime.FrameCount} {GameTime.Time:F4}");
                    // Changing the scale from inside the run feeds back into later steps and
                    // pulses, so a small difference between runs would spread through the trace.
                    GameTime.Scale = GameTime.Scale == 1 ? 0.5f : 1;
                }
            }
            p.StartRoutine(Pulse());
            var deltas = new[] { 1f / 60, 0.05f, 0.3f, 0.001f, 1f / 30 };
            for (int i = 0; i < 200; i++) engine.Frame(deltas[i % deltas.Length]);
            return trace;
        }

        var first = Script();
        // Two traces without pulses could also be equal, so this makes sure the routine ran.
        Assert.Contains(first, line => line.StartsWith("pulse"));
        // The second run starts with whatever scale the first left, and matches only if a new
        // engine resets it.
        Assert.Equal(first, Script());
    }
}
