#nullable enable
using Keywhistle.Platform;
using Utiltiy;

public enum PlayOutcome { Success, Failed, Done }

/// <summary>What, besides the player quitting, ends a run of the game.</summary>
public enum RunScope
{
    /// <summary>A player's game: no outcome ends it; every popup and the campaign's end wait for the player.</summary>
    Open,
    /// <summary>One mission: its success or failure ends the run.</summary>
    Mission,
    /// <summary>The whole campaign: a failure, or the campaign-complete screen, ends the run.</summary>
    Campaign,
}

/// <summary>
/// Watches a run of the game, reports its events and, for the scopes that have one, its outcome; when asked, lets the
/// bot play it. Used by the desktop host (every run) and by the walkthrough tests.
/// </summary>
public sealed class PlaySession
{
    private readonly Engine _engine;
    private readonly RunScope _scope;
    private AutoplayBot? _bot;
    private Scene? _lastScene;
    private long _checkedFrame = -1;
    private readonly StoryEvents _story;
    // The game manager whose popups were last reported, and which of them: each scene load reports its own.
    private GameManagerMaster? _reportedManager;
    private bool _reportedWin, _reportedFail, _reportedCampaignEnd;
    private bool _countdownRunning;
    private string? _talkShown;

    public PlayOutcome? Outcome { get; private set; }
    public AutoplayBot? Bot => _bot;
    /// <summary>Game events worth a line in a headless run.</summary>
    public event Action<string>? Event;

    public PlaySession(Engine engine, RunScope scope)
    {
        _engine = engine;
        _scope = scope;
        _story = new StoryEvents(engine, line => Event?.Invoke(line));
    }

    public string? Mission => LevelState.CurrentLevel is >= 1 and <= 10 ? LevelState.CurrentLevel.ToString() : null;

    /// <param name="mischiefSeed">When given, the bot plays mischievously, with this seed.</param>
    public void StartBot(bool idleOnly, int? mischiefSeed = null)
    {
        _bot = new AutoplayBot(_engine)
        {
            IdleAfterStart = idleOnly,
            PressesNext = _scope != RunScope.Mission,
            // With no outcome to end the run (the demo in a window), a failed mission is tried again.
            RetriesFailures = _scope == RunScope.Open,
            Mischief = mischiefSeed is { } seed ? new Mischief(_engine, seed) : null,
        };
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
            if (scene.BuildIndex == GameScenes.LevelSelect && CampaignComplete.IsFinished(StoredSettings.GetInt(GameManagerMaster.levelKey)))
            {
                // A finished profile has no next level to choose: the campaign was played to its end before.
                Event?.Invoke("campaign already complete");
                End(PlayOutcome.Done);
            }
        }
        _story.AfterFrame();
        var manager = GameManagerMaster.instance;
        if (manager == null) return;
        ReportStory();
        if (manager != _reportedManager)
        {
            _reportedManager = manager;
            _reportedWin = _reportedFail = _reportedCampaignEnd = false;
        }
        if (!_reportedWin && manager.success.ActiveInHierarchy)
        {
            _reportedWin = true;
            string result = manager.lastResult is { } r ? $", {r.TimeText} left, {r.Stars} stars" : "";
            Event?.Invoke($"mission {LevelState.CurrentLevel} won at {GameTime.Time:0.0} s{result}");
            if (_scope == RunScope.Mission) End(PlayOutcome.Success);
        }
        if (!_reportedFail && (manager.failed.ActiveInHierarchy || manager.failSkip.ActiveInHierarchy))
        {
            _reportedFail = true;
            Event?.Invoke($"mission {LevelState.CurrentLevel} failed at {GameTime.Time:0.0} s");
            End(PlayOutcome.Failed);
        }
        if (!_reportedCampaignEnd && manager.campaignComplete.GameObject.ActiveInHierarchy)
        {
            _reportedCampaignEnd = true;
            Event?.Invoke("campaign complete");
            End(PlayOutcome.Done);
        }
    }

    // The first outcome stands; a player's game has none.
    private void End(PlayOutcome outcome)
    {
        if (_scope != RunScope.Open) Outcome ??= outcome;
    }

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
