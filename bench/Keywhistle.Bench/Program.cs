using Keywhistle.Bench.Audio;
using Keywhistle.Bench.Core;
using Keywhistle.Bench.Game;
using Keywhistle.Bench.Physics;
using Keywhistle.Bench.Render;
using Keywhistle.Bench.Views;

namespace Keywhistle.Bench;

/// <summary>
/// Benchmarks, one per argument. Headless: core, physics, navigation, simulation, missions, soak, monkey (about 7 min);
/// "all" runs the quick headless ones. Under a display (xvfb-run -a -s "-screen 0 1280x720x24"): render, startup,
/// hotel-render, hotel-startup; views (every mission in a window, under xvfb-run -a -s "-screen 0 1920x1080x24"). With an
/// audio device (a PulseAudio null sink will do): audio-first-play, loop-seams (for tools/record-loop-seams.sh).
/// Run in Release: dotnet run -c Release --project bench/Keywhistle.Bench -- core
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        int failures = 0;
        if (which is "core" or "all") failures += CoreFrameBench.Run(Console.Out);
        if (which is "physics" or "all") PhysicsBench.Run();
        if (which is "navigation" or "all") NavigationBench.Run(Console.Out);
        if (which is "simulation" or "all") failures += SimulationBench.Run(Console.Out);
        if (which is "missions" or "all") failures += MissionsBench.Run(Console.Out);
        if (which == "soak") failures += SoakBench.Run(Console.Out);
        if (which == "monkey") failures += MonkeyBench.Run(Console.Out);
        if (which == "render") failures += RenderBench.Run(Console.Out);
        if (which == "startup") failures += StartupBench.Run(Console.Out, args.Length > 1 ? args[1] : null);
        if (which == "hotel-render")
            failures += HotelRenderBench.Run(Console.Out, shadows: args.Contains("high") || args.Contains("shadows"), smoothing: args.Contains("high") || args.Contains("smoothing"));
        if (which == "hotel-startup") failures += HotelStartupBench.Run(Console.Out);
        if (which == "views") failures += ViewsBench.Run(Console.Out, args.Skip(1).ToList());
        if (which == "audio-first-play") failures += FirstPlayBench.Run(Console.Out);
        if (which == "loop-seams") failures += LoopSeamPlayer.Run(Console.Out);
        if (which is not ("core" or "physics" or "navigation" or "simulation" or "missions" or "soak" or "monkey"
            or "render" or "startup" or "hotel-render" or "hotel-startup" or "views" or "audio-first-play" or "loop-seams" or "all"))
        {
            Console.Error.WriteLine("usage: Keywhistle.Bench [core|physics|navigation|simulation|missions|soak|monkey|render|startup [published folder]|hotel-render [high|shadows|smoothing]|hotel-startup|views [720|1080] [low|high] [missions=K]|audio-first-play|loop-seams|all]");
            return 2;
        }
        return failures == 0 ? 0 : 1;
    }
}
