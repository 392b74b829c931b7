using Keywhistle.Desktop.Hosting;
using Raylib_cs;

namespace Keywhistle.Bench.Render;

/// <summary>The hidden window the drawing benches measure in (1280 × 720 unless told), with no frame cap.</summary>
internal static class BenchWindow
{
    public static bool HasDisplay => DisplayCheck.CanOpenWindow(Environment.GetEnvironmentVariable);

    /// <summary>Runs <paramref name="measure"/> in the window and returns its exit code; 2 without a display.</summary>
    public static int Run(TextWriter output, string bench, Func<int> measure) => Run(output, bench, 1280, 720, measure);

    /// <summary>The same at a given size.</summary>
    public static int Run(TextWriter output, string bench, int width, int height, Func<int> measure)
    {
        if (!HasDisplay)
        {
            output.WriteLine($"{bench}: no DISPLAY; run it under xvfb-run -a");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, $"Keywhistle {bench} bench");
        Raylib.SetTargetFPS(0);
        try { return measure(); }
        finally { Raylib.CloseWindow(); }
    }
}
