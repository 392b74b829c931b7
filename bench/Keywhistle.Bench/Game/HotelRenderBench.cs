using System.Diagnostics;
using Keywhistle.Bench.Render;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Bench.Game;

/// <summary>
/// Frame time of the desktop host's renderer and UI painter on the real hotel: mission 1 in the lobby, the whole
/// cast switched on, the manager walking, the HUD up; a hidden 1280 × 720 window with no frame cap; with "high", as High
/// quality draws it (sun shadow map, smoothed edges), with "shadows" or "smoothing" one of the two. Needs a display:
/// run under <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>, in Release.
/// Call from the bench's Program: <c>return HotelRenderBench.Run(Console.Out);</c>
/// </summary>
public static class HotelRenderBench
{
    public const int WarmUpFrames = 60, MeasuredFrames = 600;
    public const double TargetMedianMs = 10, TargetP95Ms = 16;

    public static int Run(TextWriter output, bool high = false) => Run(output, shadows: high, smoothing: high);

    /// <summary>The same with the shadow map and the edge smoothing chosen apart, to see what each costs.</summary>
    public static int Run(TextWriter output, bool shadows, bool smoothing) => BenchWindow.Run(output, "hotel render", 1280, 720, () =>
    {
        using var fonts = new FontSet(FontSet.DefaultPath, output.WriteLine);
        using var renderer = new SceneRenderer { Shadows = shadows, SmoothEdges = smoothing };
        using var ui = new UiPainter(fonts);
        var engine = HotelPlay.Start();
        var input = HotelPlay.Walking;
        input.WindowSize = new System.Numerics.Vector2(1280, 720);

        var frames = new List<double>(MeasuredFrames);
        var drawing = new List<double>(MeasuredFrames);
        var simulating = new List<double>(MeasuredFrames);
        long drawBytes = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            double start = clock.Elapsed.TotalMilliseconds;
            engine.Frame(HotelPlay.Step, input);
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
                simulating.Add(drawStart - start);
                drawBytes += afterDraw - beforeDraw;
            }
            last = now;
        }
        var stats = FrameStats.Of(frames);
        var sceneOnly = Measure(engine, input, () => renderer.Draw(engine, engine.Clock.DeltaTime));
        var uiOnly = Measure(engine, input, () => { Raylib.ClearBackground(Color.Black); ui.Draw(engine); });
        var clearOnly = Measure(engine, input, () => Raylib.ClearBackground(Color.Black));
        output.WriteLine($"hotel render: mission 1, {(shadows ? "shadow map" : "blob shadows")}, {(smoothing ? "smoothed edges" : "edges as drawn")}, whole cast on, {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}, {MeasuredFrames} frames; " +
                         $"{renderer.StaticMeshCount} merged static meshes ({renderer.StaticMeshesDrawn} in view), {renderer.InstanceCount} instances, {ui.NodesDrawn} UI nodes, {engine.ExceptionCount} faults");
        output.WriteLine($"hotel render: frame {stats} (target median < {TargetMedianMs} ms, p95 < {TargetP95Ms} ms)");
        output.WriteLine($"hotel render: of which simulation {FrameStats.Of(simulating)}, drawing and present {FrameStats.Of(drawing)}");
        output.WriteLine($"hotel render: the 3D picture alone {sceneOnly}, the UI alone {uiOnly}, clear and present alone {clearOnly}");
        output.WriteLine($"hotel render: managed allocation while drawing {drawBytes / (double)MeasuredFrames:0.0} B a frame");
        bool met = stats.Median < TargetMedianMs && stats.P95 < TargetP95Ms;
        output.WriteLine($"hotel render: {(met ? "targets met" : "targets missed")}");
        return met ? 0 : 1;
    });

    /// <summary>Frame time with only part of the picture drawn, to see where a frame's time goes.</summary>
    private static FrameStats Measure(Engine engine, InputSnapshot input, Action draw)
    {
        var frames = new List<double>(MeasuredFrames);
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; i < WarmUpFrames + MeasuredFrames / 2; i++)
        {
            engine.Frame(HotelPlay.Step, input);
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            double now = clock.Elapsed.TotalMilliseconds;
            if (i >= WarmUpFrames) frames.Add(now - last);
            last = now;
        }
        return FrameStats.Of(frames);
    }
}
