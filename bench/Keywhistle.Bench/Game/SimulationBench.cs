using System.Diagnostics;
using Keywhistle.Bench.Render;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Game;

/// <summary>
/// One headless frame of the hotel in mission 1 with the whole cast switched on and the manager walking: the median
/// and 95th percentile of the engine's frame, and the managed bytes allocated over 1,000 frames of steady play.
/// Frames in which a routine starts (a door opening starts its shut routine: a new iterator and its routine) are
/// counted apart; every other frame must allocate nothing.
/// Call from the bench's Program: <c>return SimulationBench.Run(Console.Out);</c>
/// </summary>
public static class SimulationBench
{
    public const int WarmUpFrames = 600, MeasuredFrames = 3000, AllocationFrames = 1000;
    // Headless frames are so short that 600 of them end before the JIT has re-compiled the hot code, while a game
    // at 60 frames a second is 10 s in by then. A first, discarded run of the same play warms the JIT up for this long.
    private const double JitWarmUpSeconds = 2;
    public const double TargetMedianMs = 0.3;

    public static int Run(TextWriter output)
    {
        var input = HotelPlay.Walking;
        var jitWarmUp = Stopwatch.StartNew();
        while (jitWarmUp.Elapsed.TotalSeconds < JitWarmUpSeconds) HotelPlay.Start().Run(WarmUpFrames + MeasuredFrames, HotelPlay.Step, input);

        var engine = HotelPlay.Start();
        engine.Run(WarmUpFrames, HotelPlay.Step, input);

        var times = new List<double>(MeasuredFrames);
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            engine.Frame(HotelPlay.Step, input);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        var stats = FrameStats.Of(times);

        var allocation = MeasureAllocation(engine, input);

        output.WriteLine($"simulation: hotel, mission 1, whole cast on, {engine.Lifecycle.BehaviourCount} behaviours, " +
                         $"{Keywhistle.Game.Tests.Robustness.SceneState.ObjectCount(engine)} scene objects, time scale {GameTime.Scale}, {engine.ExceptionCount} faults");
        output.WriteLine($"simulation: frame {stats} over {MeasuredFrames} frames (target median < {TargetMedianMs} ms)");
        output.WriteLine($"simulation: {allocation.Total} bytes allocated over {AllocationFrames} frames ({allocation.Total / (double)AllocationFrames:0.0} B a frame)");
        output.WriteLine($"simulation: frames starting no routine: {allocation.Steady} bytes over {AllocationFrames - allocation.StartFrames} frames (target 0); " +
                         $"{allocation.StartFrames} frames started {allocation.Starts} routines, {allocation.Total - allocation.Steady} bytes");
        bool met = stats.Median < TargetMedianMs && allocation.Steady == 0;
        output.WriteLine($"simulation: {(met ? "targets met" : "targets missed")}");
        return met ? 0 : 1;
    }

    private readonly record struct Allocation(long Total, long Steady, int StartFrames, long Starts);

    private static Allocation MeasureAllocation(Engine engine, InputSnapshot input)
    {
        long total = 0, steady = 0, starts = 0;
        int startFrames = 0;
        for (int i = 0; i < AllocationFrames; i++)
        {
            long started = engine.Routines.StartedCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(HotelPlay.Step, input);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long startedNow = engine.Routines.StartedCount - started;
            total += bytes;
            if (startedNow == 0) steady += bytes;
            else { startFrames++; starts += startedNow; }
        }
        return new Allocation(total, steady, startFrames, starts);
    }
}
