using System.Diagnostics;
using Keywhistle.Game.Tests.Robustness;

namespace Keywhistle.Bench.Game;

/// <summary>
/// The random player of the robustness tests at scale: every start (front-end scenes, the loading screen, each
/// mission) for many seeds of five minutes each, every invariant checked after every frame. Prints, per start,
/// the seeds that held, the frames played and the share of them in the start's own scene, and every failing seed
/// with its frame. Call from the bench's Program: <c>return MonkeyBench.Run(Console.Out);</c>
/// </summary>
public static class MonkeyBench
{
    public const int DefaultSeeds = 200;
    public const float SecondsPerSeed = 300;
    public const float FrameSeconds = 1f / 20f;

    public static int Run(TextWriter output, int seeds = DefaultSeeds)
    {
        int failedSeeds = 0, totalSeeds = 0;
        long totalFrames = 0;
        var clock = Stopwatch.StartNew();
        foreach (var start in GameStart.All())
        {
            if (!start.IsRegistered(GameStart.NewEngine()))
            {
                output.WriteLine($"monkey: {start}: skipped, not in the build list yet");
                continue;
            }
            var startClock = Stopwatch.StartNew();
            int failed = 0, returns = 0;
            long frames = 0, inStart = 0, pauseOverPopup = 0;
            var scenes = new SortedSet<string>();
            for (int seed = 1; seed <= seeds; seed++)
            {
                try
                {
                    var result = MonkeyRun.Play(start, seed, SecondsPerSeed, FrameSeconds);
                    frames += result.Frames;
                    inStart += result.FramesInStartScene;
                    returns += result.Returns;
                    pauseOverPopup += result.PauseOverPopupFrames;
                    scenes.UnionWith(result.ScenesSeen);
                }
                catch (MonkeyFailure failure)
                {
                    failed++;
                    output.WriteLine($"monkey: FAILED {failure.Message}");
                }
            }
            totalSeeds += seeds;
            failedSeeds += failed;
            totalFrames += frames;
            output.WriteLine($"monkey: {start}: {seeds - failed}/{seeds} seeds held, {frames} frames ({100.0 * inStart / Math.Max(1, frames):0}% in its scene, " +
                             $"{returns} returns to it, {pauseOverPopup} with the pause popup over another), {startClock.Elapsed.TotalSeconds:0.0} s; " +
                             $"scenes reached: {string.Join(", ", scenes)}");
        }
        output.WriteLine($"monkey: {totalSeeds - failedSeeds}/{totalSeeds} seeds held ({SecondsPerSeed:0} s of game clock each at {FrameSeconds:0.###} s a frame), " +
                         $"{totalFrames} frames in {clock.Elapsed.TotalSeconds:0} s");
        return failedSeeds == 0 ? 0 : 1;
    }
}
