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
    private readonly Action<string>? _settingsLog;

    public Engine Engine { get; }
    public RunReport Report { get; }

    private GameRun(LaunchOptions options, IGameSession session, RunReport report, Engine engine)
    {
        _options = options;
        _session = session;
        Report = report;
        Engine = engine;
        _settingsLog = StoredSettings.Log;
        DebugLog.LineWritten += report.Log;
        StoredSettings.Log = report.Log;
    }

    /// <summary>Sets everything up and loads the start scene; throws (after cleaning up) when that fails.</summary>
    public static GameRun Start(LaunchOptions options, IGameSession session, RunReport report)
    {
        // A fault in game code (a behaviour, a routine, a click handler) leaves the frame and ends the run through
        // the host's crash report: playing on past it could lose the player's progress in a broken state.
        var run = new GameRun(options, session, report, new Engine { ThrowOnBehaviourException = true });
        try
        {
            run.Begin();
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the stored settings from the profile folder. The window host reads some before its window opens,
    /// silently; <see cref="Start"/> loads them again and reports what it had to recover.
    /// </summary>
    public static void OpenSettings(LaunchOptions options) =>
        StoredSettings.UseStore(new SettingsFile(options.SettingsFolder));

    private void Begin()
    {
        OpenSettings(_options);
        _session.Register(Engine, Report);
        if (_options.LevelIndex is int level)
        {
            StoredSettings.SetInt("Level", level);
            StoredSettings.Save();
        }
        int start = StartScene.Choose(Engine.Scenes.Entries, _options.LevelIndex)
            ?? throw new InvalidOperationException("the game registered no scenes");
        Engine.LoadNow(start);
        if ((_options.Autoplay || _options.Idle) && !_session.StartBot(idleOnly: _options.Idle, _options.MischiefSeed))
            Report.Log(_options.Autoplay ? "this session has no autoplay bot" : "this session has no idle player");
    }

    public double GameSeconds => Engine.Clock.UnscaledTime;

    /// <summary>Seconds into the run at which --crash-test throws.</summary>
    public const double CrashTestSeconds = 1;

    /// <summary>Lets the session's bot act on the snapshot before the frame.</summary>
    public void FeedInput(InputSnapshot input)
    {
        if (_options.CrashTest && GameSeconds >= CrashTestSeconds) throw new InvalidOperationException("crash test: thrown on purpose by --crash-test");
        _session.FeedInput(input);
    }

    /// <summary>Why the run should stop now, or null to go on. A screenshot run goes on to its picture (the popup that ends a mission is often what it shows).</summary>
    public RunResult? EndReason()
    {
        switch (_options.ScreenshotFile == null ? _session.Outcome : null)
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
        StoredSettings.Log = _settingsLog;
    }
}
