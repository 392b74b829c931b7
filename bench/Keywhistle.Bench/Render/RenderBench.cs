using System.Diagnostics;
using System.Numerics;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Bench.Render;

/// <summary>
/// Frame time of the desktop host on <see cref="BenchScene"/> at 1280 × 720 (a hidden window, no frame cap),
/// against the same draw list through a bare Raylib loop with no engine, in the same run; plus the managed
/// allocations of the host's drawing in steady state. Needs a display: run under
/// <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>, in Release.
/// Call from the bench's Program: <c>return RenderBench.Run(Console.Out);</c>
/// </summary>
public static class RenderBench
{
    public const int WarmUpFrames = 60, MeasuredFrames = 600;
    public const double TargetMedianMs = 8, TargetP95Ms = 12, TargetRatio = 1.3;

    public static int Run(TextWriter output) => BenchWindow.Run(output, "render", () =>
    {
        using var fonts = new FontSet(FontSet.DefaultPath, output.WriteLine);
        var host = MeasureHost(fonts);
        var bare = BareLoop.Measure(fonts, WarmUpFrames, MeasuredFrames);
        double ratio = host.Frames.Median / bare.Median;
        output.WriteLine($"render: {BenchScene.Boxes} static boxes, {BenchScene.Figures} × {BenchScene.PartsPerFigure} moving parts, " +
                         $"{BenchScene.Panels * 2} UI elements ({BenchScene.Panels} text labels), {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}, {MeasuredFrames} frames");
        output.WriteLine($"render: host {host.Frames} (target median < {TargetMedianMs} ms, p95 < {TargetP95Ms} ms)");
        output.WriteLine($"render: host drawing only {host.DrawOnly}");
        output.WriteLine($"render: bare Raylib loop {bare}");
        output.WriteLine($"render: host / bare median {ratio:0.00} (target ≤ {TargetRatio})");
        output.WriteLine($"render: managed allocation per frame: host drawing {host.DrawBytesPerFrame:0.0} B, whole frame with engine {host.FrameBytesPerFrame:0.0} B");
        output.WriteLine($"render: {host.StaticMeshes} merged static meshes, {host.Instances} instances, {host.UiNodes} UI nodes drawn");
        bool met = host.Frames.Median < TargetMedianMs && host.Frames.P95 < TargetP95Ms && ratio <= TargetRatio && host.DrawBytesPerFrame == 0;
        output.WriteLine($"render: {(met ? "targets met" : "targets missed")}");
        return met ? 0 : 1;
    });

    internal sealed record HostResult(FrameStats Frames, FrameStats DrawOnly, double DrawBytesPerFrame, double FrameBytesPerFrame, int StaticMeshes, int Instances, int UiNodes);

    /// <summary>The host on the bench scene in the current window; with high, as High quality draws it.</summary>
    internal static HostResult MeasureHost(FontSet fonts, bool high = false)
    {
        StoredSettings.UseMemory();
        var engine = new Engine();
        BenchScene.BuildForHost(engine);
        var input = new InputSnapshot { WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) };
        using var renderer = new SceneRenderer { Shadows = high, SmoothEdges = high };
        using var ui = new UiPainter(fonts);

        var frames = new List<double>(MeasuredFrames);
        var drawing = new List<double>(MeasuredFrames);
        long drawBytes = 0, frameBytes = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(1f / 60f, input);
            double drawStart = clock.Elapsed.TotalMilliseconds;
            long beforeDraw = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(engine, engine.Clock.DeltaTime);
            ui.Draw(engine);
            long afterDraw = GC.GetAllocatedBytesForCurrentThread();
            Raylib.EndDrawing();
            double now = clock.Elapsed.TotalMilliseconds;
            if (i >= WarmUpFrames)
            {
                frames.Add(now - last);
                drawing.Add(now - drawStart);
                drawBytes += afterDraw - beforeDraw;
                frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            last = now;
        }
        return new HostResult(FrameStats.Of(frames), FrameStats.Of(drawing), drawBytes / (double)MeasuredFrames, frameBytes / (double)MeasuredFrames,
            renderer.StaticMeshCount, renderer.InstanceCount, ui.NodesDrawn);
    }
}
