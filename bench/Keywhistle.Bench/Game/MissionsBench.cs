using System.Diagnostics;
using Keywhistle.Game.Tests.Robustness;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Game;

/// <summary>
/// Wall time of the ten missions won by the bot headless (frames of 1/60 s, each mission in a fresh engine, as the
/// walkthrough tests play them), and of the whole campaign from the front end in one engine.
/// Call from the bench's Program: <c>return MissionsBench.Run(Console.Out);</c>
/// </summary>
public static class MissionsBench
{
    public const float Step = 1f / 60f;
    public const double TargetSeconds = 30;

    public static int Run(TextWriter output)
    {
        var total = Stopwatch.StartNew();
        int won = 0;
        for (int level = 0; level < 10; level++)
        {
            var clock = Stopwatch.StartNew();
            var (outcome, frames) = PlayMission(level);
            if (outcome == PlayOutcome.Success) won++;
            output.WriteLine($"missions: level {level}: {outcome?.ToString() ?? "no result"} after {frames} frames ({GameTime.Time:0} s of game time) in {clock.Elapsed.TotalSeconds:0.00} s");
        }
        double missions = total.Elapsed.TotalSeconds;
        var campaignClock = Stopwatch.StartNew();
        var campaign = CampaignRun.Play(throwOnFault: false);
        output.WriteLine($"missions: whole campaign from the front end: {campaign.Outcome}, {campaign.Frames} frames in {campaignClock.Elapsed.TotalSeconds:0.00} s");
        output.WriteLine($"missions: {won}/10 won, ten missions in {missions:0.00} s (target < {TargetSeconds} s)");
        return won == 10 && missions < TargetSeconds ? 0 : 1;
    }

    private static (PlayOutcome? Outcome, long Frames) PlayMission(int level)
    {
        var engine = GameStart.NewEngine();
        engine.ThrowOnBehaviourException = false;
        GameStart.Mission(level).Load(engine);
        var session = new PlaySession(engine, RunScope.Mission);
        session.StartBot(idleOnly: false);
        long frames = 0;
        for (; frames < 60 * 60 * 5 && session.Outcome == null; frames++)
        {
            engine.Frame(Step, session.Input(InputSnapshot.Empty, Step));
            session.AfterFrame();
        }
        return (session.Outcome, frames);
    }
}
