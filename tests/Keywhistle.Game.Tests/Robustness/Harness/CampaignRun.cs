using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>What one campaign left behind.</summary>
public sealed record CampaignResult(PlayOutcome? Outcome, long Frames, double GameSeconds, int FinalLevel, int Behaviours, int Objects, int Exceptions);

/// <summary>
/// The whole game in one engine from a fresh profile, as a player goes through it: the boot sequence, the menu and
/// level select, then the bot wins each mission and presses Next, which records it and reloads the hotel with the
/// next one, until stored "Level" is 10. <see cref="PlayAgain"/> plays it once more in the same engine, as a player's
/// process does: nothing of the game's static state is reset in between.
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
        return PlayOn(engine);
    }

    /// <summary>
    /// After a campaign in this engine: the progress is deleted (as the main menu's reset does) and the front end is
    /// loaded again (as the hotel's home button does), then the bot plays the whole campaign once more.
    /// </summary>
    public static CampaignResult PlayAgain(Engine engine)
    {
        StoredSettings.DeleteAll();
        engine.LoadNow(GameScenes.FrontEnd);
        return PlayOn(engine);
    }

    private static CampaignResult PlayOn(Engine engine)
    {
        var session = new PlaySession(engine, RunScope.Campaign);
        session.StartBot(idleOnly: false);
        double startTime = engine.Clock.Time;
        int startExceptions = engine.ExceptionCount;
        long frames = 0, maxFrames = (long)(MaxSeconds / Step);
        for (; frames < maxFrames && session.Outcome == null; frames++)
        {
            engine.Frame(Step, session.Input(InputSnapshot.Empty, Step));
            session.AfterFrame();
        }
        return new CampaignResult(session.Outcome, frames, engine.Clock.Time - startTime, StoredSettings.GetInt("Level"),
            engine.Lifecycle.BehaviourCount, SceneState.ObjectCount(engine), engine.ExceptionCount - startExceptions);
    }
}
