using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// What both hosts share: the settings store, the engine, the game's scenes, the start scene, the bot, the stop
/// conditions and the final line. Times are seconds of the engine's unscaled clock, so a paused game still ends.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly LaunchOptions _options;
    private readonly IGameSession _session;

    public Engine Engine { get; }
    public RunReport Report { get; }

    private GameRun(LaunchOptions options, IGameSession session, RunReport report, Engine engine)
    {
        _options = options;
        _session = session;
        Report = report;
        Engine = engine;
    }

    public static GameRun Start(LaunchOptions options, IGameSession session, RunReport report)
    {
        DebugLog.LineWritten += report.Log;
        StoredSettings.Log = report.Log;
        StoredSettings.UseStore(new SettingsFile(options.ProfileDirectory ?? SettingsLocation.DefaultDirectory()));
        // A fault in game code is logged and counted, not fatal, in the shipped game.
        var engine = new Engine { ThrowOnBehaviourException = false };
        var run = new GameRun(options, session, report, engine);
        session.Register(engine, report);
        if (options.LevelIndex is int level)
        {
            StoredSettings.SetInt("Level", level);
            StoredSettings.Save();
        }
        int start = StartScene.Choose(engine.Scenes.Entries, options.LevelIndex)
            ?? throw new InvalidOperationException("the game registered no scenes");
        engine.LoadNow(start);
        if ((options.Autoplay || options.Idle) && !session.StartBot(idleOnly: options.Idle))
            report.Log(options.Autoplay ? "autoplay is not available yet" : "idle play is not available yet");
        return run;
    }

    public double GameSeconds => Engine.Clock.UnscaledTime;

    /// <summary>Lets the session's bot act on the snapshot before the frame.</summary>
    public void FeedInput(InputSnapshot input) => _session.FeedInput(input);

    /// <summary>Why the run should stop now, or null to go on.</summary>
    public RunResult? EndReason()
    {
        switch (_session.Outcome)
        {
            case SessionOutcome.Success: return RunResult.Success;
            case SessionOutcome.Failed: return RunResult.Failed;
            case SessionOutcome.Done: return RunResult.Done;
        }
        if (App.QuitRequested) return RunResult.Done;
        if (_options.MaxSeconds is double max && GameSeconds >= max - 1e-6) return RunResult.Timeout;
        return null;
    }

    /// <summary>Saves the settings, prints the result line and returns the exit code.</summary>
    public int Finish(RunResult result)
    {
        StoredSettings.Save();
        Report.Result(result, Details());
        return RunReport.ExitCode(result);
    }

    public RunDetails Details() => new(
        _session.Mission, _options.LevelIndex, GameSeconds,
        Stored("Level"), Stored("SavedQuest"), Stored("TotalScore"), Engine.ExceptionCount);

    private static int? Stored(string key) => StoredSettings.HasKey(key) ? StoredSettings.GetInt(key) : null;

    public void Dispose()
    {
        StoredSettings.Save();
        DebugLog.LineWritten -= Report.Log;
    }
}
