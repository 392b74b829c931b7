using System.Numerics;
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Hosting;
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Desktop.Tests.Hosting;

/// <summary>
/// The real game as the desktop host runs it for the given command line (its session, its run and the stop check
/// after every frame), stepped in frames of a sixtieth with no window. Clicks go through the input snapshot.
/// </summary>
internal sealed class HostedGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _profile = Path.Combine(Path.GetTempPath(), "keywhistle-hosted-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();

    public GameRun Run { get; }
    public Engine Engine => Run.Engine;
    /// <summary>The first reason the run gave to stop, or null while it goes on.</summary>
    public RunResult? Ended { get; private set; }
    public string[] Lines => _output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public HostedGame(LaunchOptions options)
    {
        GameStatics.Reset();
        options = options with { ProfileDirectory = _profile };
        Run = GameRun.Start(options, GameSessions.Create(options), new RunReport(_output));
    }

    /// <summary>Stores the level index (and what a player who got there has) and starts the hotel scene.</summary>
    public void StartMission(int levelIndex, int totalScore = 0)
    {
        StoredSettings.SetInt("Level", levelIndex);
        StoredSettings.SetInt("SavedQuest", levelIndex);
        StoredSettings.SetInt("TotalScore", totalScore);
        Engine.LoadNow(GameScenes.Hotel);
    }

    public void Step(InputSnapshot input = null)
    {
        input ??= new InputSnapshot();
        input.WindowSize = new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
        Run.FeedInput(input);
        Engine.Frame(Frame, input);
        Ended ??= Run.EndReason();
    }

    /// <summary>Runs frames until the condition holds; fails after the seconds of the unscaled clock.</summary>
    public void Until(Func<bool> condition, double seconds, string what)
    {
        for (double end = Run.GameSeconds + seconds; !condition(); Step())
            if (Run.GameSeconds > end) throw new TimeoutException($"{what} did not happen within {seconds} s; last lines: {string.Join(" | ", Lines.TakeLast(6))}");
    }

    public void RunFor(double seconds)
    {
        for (double end = Run.GameSeconds + seconds; Run.GameSeconds < end;) Step();
    }

    /// <summary>Presses and releases the pointer on the centre of the clickable, uncovered button with the name.</summary>
    public void Click(string buttonName)
    {
        var at = ButtonPoint.Of(Engine, buttonName);
        Step(new InputSnapshot { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Step(new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }

    public bool Shows(string buttonName) => Engine.Ui.Buttons.Any(b => b.GameObject.Name == buttonName && b.CanClick);

    /// <summary>Confirms the start popup and lets the countdown run out a second later.</summary>
    public void LetTheCountdownRunOut()
    {
        Until(() => Shows("Start OK"), 5, "the start popup");
        Click("Start OK");
        LevelManager.instance.time = 1;
        Until(() => GameManagerMaster.instance.failed.ActiveInHierarchy, 10, "the fail popup");
    }

    public void Dispose()
    {
        Run.Dispose();
        StoredSettings.UseMemory();
        if (Directory.Exists(_profile)) Directory.Delete(_profile, recursive: true);
    }
}
