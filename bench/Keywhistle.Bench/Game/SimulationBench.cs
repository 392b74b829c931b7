using System.Diagnostics;
using Keywhistle.Bench.Render;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Game;

/// <summary>
/// One headless frame of the hotel in mission 1 with the whole cast switched on and the manager walking: the median
/// and 95th percentile of the engine's frame, and the managed bytes allocated over 1,000 frames of steady play.
/// Call from the bench's Program: <c>return SimulationBench.Run(Console.Out);</c>
/// </summary>
public static class SimulationBench
{
    public const int WarmUpFrames = 600, MeasuredFrames = 3000, AllocationFrames = 1000;
    public const double TargetMedianMs = 0.3;

    public static int Run(TextWriter output)
    {
        var engine = HotelPlay.Start();
        var input = HotelPlay.Walking;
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(AllocationFrames, HotelPlay.Step, input);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"simulation: hotel, mission 1, whole cast on, {engine.Lifecycle.BehaviourCount} behaviours, " +
                         $"{Keywhistle.Game.Tests.Robustness.SceneState.ObjectCount(engine)} scene objects, time scale {GameTime.Scale}, {engine.ExceptionCount} faults");
        output.WriteLine($"simulation: frame {stats} over {MeasuredFrames} frames (target median < {TargetMedianMs} ms)");
        output.WriteLine($"simulation: {allocated} bytes allocated over {AllocationFrames} frames ({allocated / (double)AllocationFrames:0.0} B a frame; target 0)");
        bool met = stats.Median < TargetMedianMs && allocated == 0;
        output.WriteLine($"simulation: {(met ? "targets met" : "targets missed")}");
        return met ? 0 : 1;
    }
}
