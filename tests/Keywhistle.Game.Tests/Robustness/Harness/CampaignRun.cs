using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>What one campaign left behind.</summary>
public sealed record CampaignResult(PlayOutcome? Outcome, long Frames, double GameSeconds, int FinalLevel, int Behaviours, int Objects, int Exceptions);

/// <summary>
/// The whole game in one engine from a fresh profile, as a player goes through it: the boot sequence, the menu and
/// level select, then the bot wins each mission and presses Next, which records it and reloads the hotel with the
/// next one, until stored "Level" is 10.
/// </summary>
public static class CampaignRun
{
    public const float Step = 1f / 60f;
    private const float MaxSeconds = 20 * 60;

    public static CampaignResult Play(bool throwOnFault = true)
    {
        var engine = GameStart.NewEngine();
        engine.ThrowOnBehaviourException = throwOnFault;
        GameStart.FrontEnd.Load(engine);
        var session = new PlaySession(engine, RunScope.Campaign);
        session.StartBot(idleOnly: false);
        long frames = 0, maxFrames = (long)(MaxSeconds / Step);
        for (; frames < maxFrames && session.Outcome == null; frames++)
        {
            engine.Frame(Step, session.Input(InputSnapshot.Empty, Step));
            session.AfterFrame();
        }
        return new CampaignResult(session.Outcome, frames, engine.Clock.Time, StoredSettings.GetInt("Level"),
            engine.Lifecycle.BehaviourCount, SceneState.ObjectCount(engine), engine.ExceptionCount);
    }
}
