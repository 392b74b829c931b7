using Keywhistle.Bench.Core;
using Keywhistle.Bench.Physics;
using Keywhistle.Bench.Render;

namespace Keywhistle.Bench;

/// <summary>
/// Benchmarks, one per argument: core, physics, navigation, render and startup (these two need a display: run
/// under xvfb-run), or all (the headless ones).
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
        if (which == "render") failures += RenderBench.Run(Console.Out);
        if (which == "startup") failures += StartupBench.Run(Console.Out);
        if (which is not ("core" or "physics" or "navigation" or "render" or "startup" or "all"))
        {
            Console.Error.WriteLine("usage: Keywhistle.Bench [core|physics|navigation|render|startup|all]");
            return 2;
        }
        return failures == 0 ? 0 : 1;
    }
}
