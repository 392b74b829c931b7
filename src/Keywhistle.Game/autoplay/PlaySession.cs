using Keywhistle.Platform;
using Utiltiy;

public enum PlayOutcome { Success, Failed, Done }

/// <summary>
/// Watches a run of the game for its outcome and, when asked, lets the bot play it. Used by the desktop host
/// (headless runs, the demo mode) and by the walkthrough tests.
/// </summary>
public sealed class PlaySession
{
    private readonly Engine _engine;
    private readonly bool _singleMission;
    private AutoplayBot _bot;
    private Scene _lastScene;
    private long _checkedFrame = -1;

    public PlayOutcome? Outcome { get; private set; }
    public AutoplayBot Bot => _bot;
    /// <summary>Game events worth a line in a headless run.</summary>
    public event Action<string> Event;

    /// <param name="singleMission">True when one mission is played: its success or failure ends the run.</param>
    public PlaySession(Engine engine, bool singleMission)
    {
        _engine = engine;
        _singleMission = singleMission;
    }

    public string Mission => LevelState.CurrentLevel is >= 1 and <= 10 ? LevelState.CurrentLevel.ToString() : null;

    public void StartBot(bool idleOnly)
    {
        _bot = new AutoplayBot(_engine) { IdleAfterStart = idleOnly, PressesNext = !_singleMission };
    }

    /// <summary>The input for the next frame: the bot's, or the devices' when no bot plays.</summary>
    public InputSnapshot Input(InputSnapshot devices, float dt) => _bot?.NextInput(dt) ?? devices;

    /// <summary>Call after each frame; calling it again in the same frame does nothing.</summary>
    public void AfterFrame()
    {
        if (_checkedFrame == _engine.Clock.FrameCount) return;
        _checkedFrame = _engine.Clock.FrameCount;
        var scene = _engine.ActiveScene;
        if (scene != _lastScene)
        {
            _lastScene = scene;
            Event?.Invoke($"scene {scene.Name}");
            if (scene.Name == GameScenes.HotelName && StoredSettings.GetInt("Level") >= 10 && !_singleMission) Outcome = PlayOutcome.Done;
        }
        var manager = GameManagerMaster.instance;
        if (manager == null || Outcome != null) return;
        ReportStory();
        if (manager.success != null && manager.success.ActiveInHierarchy && _singleMission)
        {
            Event?.Invoke($"mission {LevelState.CurrentLevel} won at {GameTime.Time:0.0} s");
            Outcome = PlayOutcome.Success;
        }
        else if ((manager.failed?.ActiveInHierarchy ?? false) || (manager.failSkip?.ActiveInHierarchy ?? false))
        {
            Event?.Invoke($"mission {LevelState.CurrentLevel} failed at {GameTime.Time:0.0} s");
            Outcome = PlayOutcome.Failed;
        }
    }

    private bool _countdownRunning;
    private string _talkShown;

    /// <summary>The story's beats as event lines: the countdown starting, and each talk line as it shows.</summary>
    private void ReportStory()
    {
        var level = LevelManager.instance;
        if (level == null) return;
        if (level.readytoGo != _countdownRunning)
        {
            _countdownRunning = level.readytoGo;
            if (_countdownRunning) Event?.Invoke($"countdown started at {GameTime.Time:0.0} s");
        }
        var panel = level.lbehaviours?.m_TalkPanel;
        var line = panel != null && panel.ActiveInHierarchy ? panel.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()?.Text : null;
        if (line == _talkShown) return;
        _talkShown = line;
        if (!string.IsNullOrWhiteSpace(line)) Event?.Invoke($"talk at {GameTime.Time:0.0} s: {line}");
    }
}
