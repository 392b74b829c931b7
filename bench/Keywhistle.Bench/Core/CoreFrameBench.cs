using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Core;

/// <summary>
/// Times one engine frame of a synthetic scene: 5,000 objects six levels deep, 1,000 behaviours that move their
/// transform every frame (which invalidates the world poses below them) and read their world position back, and
/// 200 routines (150 on long scaled waits, 50 yielding null every frame). One more run also reads every object's
/// world matrix after each frame, as the renderer does, so the invalidated poses are recomputed; one more adds 50
/// routines that yield <c>Wait.Seconds</c> every frame.
/// </summary>
public static class CoreFrameBench
{
    private const int Objects = 5000;
    private const int Depth = 6;
    private const int Branching = 4;
    private const int Roots = 10;
    private const int Movers = 1000;
    private const int LongWaits = 150;
    private const int FrameYielders = 50;
    private const int WarmUpFrames = 3000; // long enough for the JIT to settle on its optimised code
    private const int MeasuredFrames = 1000;
    private const double TargetMilliseconds = 0.5;
    private const float Delta = 1f / 60f;

    private enum Extra { None, ReadAllPoses, TimedWaits }

    private readonly record struct Result(string Name, double Median, double P95, double Mean, double BytesPerFrame, int Gen0);

    /// <summary>Runs the cases and prints median, p95 and allocation per frame. Returns 0 when the plain case
    /// meets the targets (median under 0.5 ms, no managed allocation per frame), else 1.</summary>
    public static int Run(TextWriter output = null)
    {
        output ??= Console.Out;
        output.WriteLine($"core frame: {Objects} objects ({Depth} levels), {Movers} moving behaviours, {LongWaits + FrameYielders} routines; {MeasuredFrames} frames of {Delta * 1000:F2} ms after {WarmUpFrames} warm-up");
        output.WriteLine($"  {"case",-34} {"median",9} {"p95",9} {"mean",9} {"alloc/frame",12} {"gen0",5}");
        var plain = Measure("plain scene", Extra.None);
        var results = new[]
        {
            plain,
            Measure("plain + host reads 5,000 poses", Extra.ReadAllPoses),
            Measure("+50 routines, Wait.Seconds a frame", Extra.TimedWaits),
        };
        foreach (var r in results)
            output.WriteLine($"  {r.Name,-34} {r.Median,6:F3} ms {r.P95,6:F3} ms {r.Mean,6:F3} ms {r.BytesPerFrame,10:F1} B {r.Gen0,5}");
        bool fast = plain.Median < TargetMilliseconds;
        bool quiet = plain.BytesPerFrame == 0;
        output.WriteLine($"  target: median < {TargetMilliseconds} ms {(fast ? "met" : "MISSED")}; no allocation per frame {(quiet ? "met" : "MISSED")}");
        return fast && quiet ? 0 : 1;
    }

    private static Result Measure(string name, Extra extra)
    {
        var engine = BuildScene(extra, out var all);
        var readAll = extra == Extra.ReadAllPoses ? all : null;
        for (int i = 0; i < WarmUpFrames; i++) Step(engine, readAll);

        var ticks = new long[MeasuredFrames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen0 = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Step(engine, readAll);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen0 = GC.CollectionCount(0) - gen0;

        Array.Sort(ticks);
        double toMs = 1000.0 / Stopwatch.Frequency;
        return new Result(name, ticks[MeasuredFrames / 2] * toMs, ticks[(int)(MeasuredFrames * 0.95)] * toMs,
            ticks.Average() * toMs, bytes / (double)MeasuredFrames, gen0);
    }

    private static float _poseChecksum;

    private static void Step(Engine engine, List<SceneObject> readAll)
    {
        engine.Frame(Delta);
        if (readAll == null) return;
        for (int i = 0; i < readAll.Count; i++) _poseChecksum += readAll[i].Transform.LocalToWorld.M41;
    }

    private static Engine BuildScene(Extra extra, out List<SceneObject> all)
    {
        var engine = new Engine();
        engine.NewEmptyScene("bench");
        StoredSettings.UseMemory();

        // Breadth first, so every level is full before the next starts and the last level takes what is left.
        all = new List<SceneObject>(Objects);
        var level = new List<SceneObject>();
        for (int i = 0; i < Roots; i++) level.Add(new SceneObject("root " + i));
        all.AddRange(level);
        for (int d = 1; d < Depth && all.Count < Objects; d++)
        {
            var next = new List<SceneObject>();
            foreach (var parent in level)
                for (int c = 0; c < Branching && all.Count < Objects; c++)
                {
                    var child = new SceneObject("node", parent);
                    child.Transform.LocalPosition = new Vector3(c, 0.5f, 0);
                    next.Add(child);
                    all.Add(child);
                }
            level = next;
        }
        if (all.Count < Objects) throw new InvalidOperationException("hierarchy too small");

        // Movers spread evenly over the objects, so some sit high up with big subtrees below them.
        int stride = Objects / Movers;
        for (int i = 0; i < Movers; i++) all[i * stride].AddComponent<Mover>().Phase = i * 0.01f;

        var owner = all[0].AddComponent<RoutineHost>();
        for (int i = 0; i < LongWaits; i++) owner.StartRoutine(RoutineHost.LongWait());
        for (int i = 0; i < FrameYielders; i++) owner.StartRoutine(RoutineHost.EveryFrame());
        for (int i = 0; extra == Extra.TimedWaits && i < FrameYielders; i++) owner.StartRoutine(RoutineHost.TimedWaits());
        return engine;
    }

    private sealed class Mover : Behaviour
    {
        public float Phase;
        public float Checksum;

        protected internal override void OnFrame()
        {
            Phase += GameTime.DeltaTime;
            Transform.LocalPosition += new Vector3(MathF.Sin(Phase) * 0.001f, 0, 0);
            Checksum += Transform.Position.X;
        }
    }

    private sealed class RoutineHost : Behaviour
    {
        public static int Ticks;

        public static IEnumerator LongWait()
        {
            while (true) yield return Wait.Seconds(1e6f);
        }

        public static IEnumerator EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public static IEnumerator TimedWaits()
        {
            while (true) yield return Wait.Seconds(0.001f);
        }
    }
}
