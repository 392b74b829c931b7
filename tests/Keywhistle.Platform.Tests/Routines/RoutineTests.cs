/*
 * Checks the routine scheduler: when waits resume, how routines nest, and how they are stopped or
 * fail. Tests start iterator methods on a behaviour, run the engine for a set number of frames and
 * compare the frame numbers or counters that the iterators left behind. StartRoutine runs the body
 * up to its first unmet wait at once, in frame 0, so anything the body depends on must be set up
 * before that call. Later frames resume the routines in the order they were started.
 */
using System.Collections;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// A yielded null means waiting for the next frame.
    /// </summary>
    private static object MakeWait(string kind, float seconds) => kind switch
    {
        "frame" => null,
        "scaled" => Wait.Seconds(seconds),
        "real" => Wait.RealSeconds(seconds),
        "fixed" => Wait.FixedStep,
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The expected frame is the wait divided by the clock's advance per frame, rounded up: 0.05 s
    /// at 0.02 s a frame gives 3, and 1 s at half speed gives 120. Real waits ignore the scale, so
    /// they finish even at scale 0. A scaled wait of 0 s still takes one frame.
    /// </summary>
    [Theory]
    [InlineData("frame", 0f, 1f / 60, 1f, 1)]
    [InlineData("scaled", 0f, 1f / 60, 1f, 1)]
    [InlineData("scaled", 1f, 1f / 60, 1f, 60)]
    [InlineData("scaled", 0.5f, 0.1f, 1f, 5)]
    [InlineData("scaled", 0.05f, 0.02f, 1f, 3)]
    [InlineData("scaled", 2f, 0.25f, 1f, 20)] // frames are clamped to 0.1 s
    [InlineData("scaled", 1f, 1f / 60, 0.5f, 120)]
    [InlineData("real", 1f, 1f / 60, 0.5f, 60)]
    [InlineData("real", 0.3f, 0.1f, 0f, 3)]
    [InlineData("fixed", 0f, 1f / 60, 1f, 2)] // the first fixed step falls in frame 2
    public void A_wait_resumes_on_the_first_frame_whose_clock_reaches_it(string kind, float seconds, float delta, float scale, int expectedFrame)
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        // Stays -1 if the routine does not resume at all, which no case expects.
        long resumedAt = -1;
        IEnumerator Body() { yield return MakeWait(kind, seconds); resumedAt = GameTime.FrameCount; }
        GameTime.Scale = scale;
        owner.StartRoutine(Body());
        // Ten extra frames let a late resume show up as a wrong number.
        engine.Run(expectedFrame + 10, delta);
        Assert.Equal(expectedFrame, resumedAt);
    }

    // Each wait counts from the previous deadline, so 0.25 s waits on 0.1 s frames resume at frames ceil(2.5 k), not every 3rd frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chain_of_waits_keeps_to_its_deadlines_instead_of_drifting_late(bool realTime)
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        var resumes = new List<long>();
        IEnumerator Loop()
        {
            while (true)
            {
                yield return realTime ? Wait.RealSeconds(0.25f) : Wait.Seconds(0.25f);
                resumes.Add(GameTime.FrameCount);
            }
        }
        owner.StartRoutine(Loop());
        engine.Run(100, 0.1f);

        // Gives 3, 5, 8, 10 and so on up to frame 100. Counting each wait from the frame it
        // resumed on would take 3 frames a lap and yield 33 resumes instead of 40.
        var expected = Enumerable.Range(1, 40).Select(k => (long)Math.Ceiling(2.5 * k - 1e-9)).ToArray();
        Assert.Equal(expected, resumes);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_even_one_shorter_than_the_last_overshoot()
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        bool realDone = false, secondDone = false;
        IEnumerator Scaled()
        {
            yield return Wait.Seconds(0.25f); // resumes at 0.3 s, 0.05 s past its deadline
            GameTime.Scale = 0;
            // Counted from the previous deadline, this wait would be due at 0.26 s, which the
            // clock at 0.3 s has already passed. It must hold nevertheless, because scaled time is
            // standing still.
            yield return Wait.Seconds(0.01f);
            secondDone = true;
        }
        // Shows that frames keep running and real time keeps counting while the scale is 0.
        IEnumerator Real() { yield return Wait.Seconds(0.25f); yield return Wait.RealSeconds(0.5f); realDone = true; }
        owner.StartRoutine(Scaled());
        owner.StartRoutine(Real());

        engine.Run(30, 0.1f);
        Assert.False(secondDone);
        Assert.True(realDone);
        Assert.Equal(0.3, engine.Clock.Time, 5);

        GameTime.Scale = 1;
        // One frame of moving time is enough, as the wait was already overdue.
        engine.Run(1, 0.1f);
        Assert.True(secondDone);
    }

    [Theory]
    [InlineData(true, true, 0)]    // Until, already true: goes straight on, within the start
    [InlineData(true, false, 4)]   // Until, turns true before frame 4
    [InlineData(false, false, 0)]  // While, already false
    [InlineData(false, true, 4)]   // While, turns false before frame 4
    public void Condition_waits_resume_at_once_when_met_and_otherwise_on_the_frame_they_become_met(bool until, bool initial, long expectedFrame)
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        bool flag = initial;
        long resumedAt = -1;
        IEnumerator Body()
        {
            // The condition is tested as soon as it is yielded, so one that is already met costs
            // no frame and the body goes on in frame 0.
            yield return until ? Wait.Until(() => flag) : Wait.While(() => flag);
            resumedAt = GameTime.FrameCount;
        }
        owner.StartRoutine(Body());
        engine.Run(3);
        // Flipped between frames 3 and 4, so an unmet condition is first found met in frame 4. In
        // the cases that were met from the start the routine has already ended.
        flag = !initial;
        engine.Run(3);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_routine_is_awaited_to_its_end()
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{GameTime.FrameCount}");
        IEnumerator Deepest() { Mark("deepest"); yield break; }
        IEnumerator Deeper() { yield return Deepest(); yield return Wait.Seconds(0.25f); Mark("deeper-end"); }
        IEnumerator Inner() { Mark("inner-start"); yield return Deeper(); yield return Wait.Seconds(0.25f); Mark("inner-end"); }
        IEnumerator Side() { yield return Wait.Seconds(1f); Mark("side-end"); }
        IEnumerator Outer()
        {
            Mark("outer-start");
            yield return Inner();
            Mark("after-inner");
            // Yielding an enumerator runs it as part of this routine, while yielding the handle
            // from StartRoutine waits for a separate one.
            yield return owner.StartRoutine(Side());
            Mark("after-side");
        }
        // The waiter resumes before the routine it waits for in each frame, so it sees that routine's end one frame later.
        var outer = owner.StartRoutine(Outer());
        engine.Run(150);

        // At 60 frames a second each 0.25 s wait takes 15 frames, hence 15 and 30. Returning from
        // a nested routine costs no frame, so after-inner is also at 30, and the 1 s side routine
        // started there ends at 90.
        Assert.Equal(new[] { "outer-start@0", "inner-start@0", "deepest@0", "deeper-end@15", "inner-end@30", "after-inner@30", "side-end@90", "after-side@91" }, log);
        Assert.True(outer.IsFinished);
    }

    [Fact]
    public void A_routine_that_keeps_waiting_allocates_nothing_once_running()
    {
        var engine = TestEngine.Start();
        // A silent owner: a probe would log every hook.
        var owner = new SceneObject("o").AddComponent<Silent>();
        int laps = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.RealSeconds(0.05f);
                yield return null;
                laps++;
            }
        }
        owner.StartRoutine(Loop());
        // A warm-up, so that one-time allocations are over before the byte count is read.
        engine.Run(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a loop that allocates nothing because it has stalled. A lap takes about
        // 10 frames, so some 60 are expected.
        Assert.True(laps > 30);
    }

    private sealed class Silent : Behaviour { }

    /// <summary>
    /// A routine left alone ticks 10 times: once when started and once in each of 9 frames.
    /// </summary>
    [Theory]
    [InlineData("stop-other", new[] { 10, 1, 10 })]
    [InlineData("stop-self", new[] { 2, 10, 10 })]
    [InlineData("stop-all-inside", new[] { 2, 1, 1 })]
    [InlineData("hide-own-object", new[] { 2, 1, 1 })]
    public void Routines_can_be_stopped_from_outside_from_inside_themselves_and_all_at_once(string mode, int[] expectedTicks)
    {
        var engine = TestEngine.Start();
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        var ticks = new int[3];
        var routines = new Routine[3];
        IEnumerator Tick(int index)
        {
            while (true)
            {
                ticks[index]++;
                // Tick 2 comes in frame 1, after all three StartRoutine calls have returned, so
                // the handles in the array are filled in by then.
                if (index == 0 && ticks[0] == 2)
                {
                    // A routine that stops itself still runs on to its next yield and is then not
                    // resumed, so its count stays at 2.
                    if (mode == "stop-other") owner.StopRoutine(routines[1]);
                    else if (mode == "stop-self") owner.StopRoutine(routines[0]);
                    else if (mode == "hide-own-object") owner.GameObject.SetActive(false);
                    else owner.StopAllRoutines();
                }
                yield return null;
            }
        }
        // Routine 0 resumes first each frame, so it acts in frame 1 before routines 1 and 2 tick a second time.
        routines[0] = owner.StartRoutine(Tick(0));
        routines[1] = owner.StartRoutine(Tick(1));
        routines[2] = owner.StartRoutine(Tick(2));
        engine.Run(9);

        Assert.Equal(expectedTicks, ticks);
        // Stopped routines must also be gone from the engine's list, leaving those that reached
        // 10.
        Assert.Equal(expectedTicks.Count(t => t == 10), engine.Routines.Count);
    }

    [Fact]
    public void A_failing_condition_ends_its_routine_and_is_logged_when_the_engine_keeps_going()
    {
        var engine = TestEngine.Start();
        // With this off, the exception is logged and the frame goes on; otherwise it would leave
        // Run and end the test.
        engine.ThrowOnBehaviourException = false;
        var owner = Probe.AddTo(new SceneObject("o"), "p");
        int survivor = 0;
        bool failing = false;
        // The condition is also evaluated at the start, when failing is still false, so the
        // exception comes from a later frame.
        IEnumerator Fails() { yield return Wait.Until(() => failing ? throw new InvalidOperationException("boom") : false); }
        IEnumerator Survives() { while (true) { survivor++; yield return null; } }
        owner.StartRoutine(Fails());
        owner.StartRoutine(Survives());

        engine.Run(2);
        failing = true;
        engine.Run(3);

        // One tick at the start plus 5 frames. The survivor resumes after the failing routine, so
        // it must still get its turn in the very frame of the failure.
        Assert.Equal(6, survivor);
        Assert.Equal(1, engine.Routines.Count);
        Assert.Contains(DebugLog.Lines, l => l.Contains("boom"));
    }
}
