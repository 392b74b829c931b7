using System.Diagnostics;
using Keywhistle.Game.Tests.Robustness;

namespace Keywhistle.Bench.Game;

/// <summary>
/// The whole campaign (ten missions won by the bot, each ended with Next) many times in one engine, as a player's
/// process plays it: between runs the progress is reset and the front end loaded again, and nothing of the game's
/// static state is reset. After each run: managed memory after a full collection, the engine's behaviours and the
/// live scene objects. They should stay flat from the second run on (the first pays for code, caches and the intro).
/// Call from the bench's Program: <c>return SoakBench.Run(Console.Out);</c>
/// </summary>
public static class SoakBench
{
    public const int Runs = 20;
    /// <summary>Managed memory may drift this much between the second run and the last before it counts as growth.</summary>
    public const double AllowedGrowthMb = 2;

    public static int Run(TextWriter output, int runs = Runs)
    {
        var memory = new List<double>();
        var shapes = new HashSet<(int, int)>();
        bool allDone = true;
        for (int i = 1; i <= runs; i++)
        {
            var clock = Stopwatch.StartNew();
            var result = i == 1 ? CampaignRun.Play(throwOnFault: false) : CampaignRun.PlayAgain(Keywhistle.Platform.Engine.Current);
            double seconds = clock.Elapsed.TotalSeconds;
            double mb = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
            memory.Add(mb);
            shapes.Add((result.Behaviours, result.Objects));
            allDone &= result.Outcome == PlayOutcome.Done && result.Exceptions == 0;
            output.WriteLine($"soak: run {i,2}: {result.Outcome}, Level {result.FinalLevel}, {result.Frames} frames, {result.GameSeconds:0} s of game time " +
                             $"in {seconds:0.0} s; managed {mb:0.00} MB, {result.Behaviours} behaviours, {result.Objects} scene objects, {result.Exceptions} faults");
        }
        double growth = memory.Count > 1 ? memory[^1] - memory[1] : 0;
        bool flat = shapes.Count == 1 && growth <= AllowedGrowthMb;
        output.WriteLine($"soak: managed memory run 2 {memory[Math.Min(1, memory.Count - 1)]:0.00} MB → run {runs} {memory[^1]:0.00} MB " +
                         $"(min {memory.Skip(1).DefaultIfEmpty(memory[0]).Min():0.00}, max {memory.Skip(1).DefaultIfEmpty(memory[0]).Max():0.00}); " +
                         $"{shapes.Count} distinct behaviour/object counts; {(flat && allDone ? "flat" : "NOT flat or not all done")}");
        return flat && allDone ? 0 : 1;
    }
}
