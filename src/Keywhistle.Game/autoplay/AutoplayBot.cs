#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Plays like a person: presses the buttons that appear (after a short look), otherwise walks toward the point
/// the controlled character's arrow shows, steering with the joystick axes along a navigation path.
/// Every action goes through the input snapshot the engine reads, never through game methods.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>
    /// Buttons the bot presses when they are shown, most urgent first: an ad's close button, the front end's way into
    /// play (the privacy policy, the consent question, the main menu), then the hotel's popups and the buttons that
    /// appear in play. In level select it presses the button of the level stored to be played next.
    /// </summary>
    public static readonly string[] ButtonsToPress =
    {
        "Ad close", "Accept", "Consent Yes", "Play", LevelButton,
        "Start OK", "Next", "Skip no", "Retry", "Report close", "Later", "Resume", "Instructions close", "Talk button", "Pick up button",
    };

    private const string LevelButton = "Level {next}";

    private const float ReactionSeconds = 0.35f;
    private const float ArriveDistance = 0.35f;
    private const float ReplanSeconds = 0.5f;

    private readonly Engine _engine;
    private readonly InputSnapshot _input = new();
    private readonly List<Vector3> _path = new();
    private Button? _seen;
    private float _seenFor;
    private Vector2 _clickAt;
    /// <summary>Pointer edges still to send at <see cref="_clickAt"/>, one a frame: press, release, press, …</summary>
    private int _edgesLeft;
    private float _sinceReplan = ReplanSeconds;
    private Vector3 _pathGoal = new(float.NaN);

    public bool PressesNext { get; set; } = true;
    /// <summary>When set, plays the mission mischievously at the moments it chooses.</summary>
    public Mischief? Mischief { get; set; }
    /// <summary>Answers a fail popup by trying the mission again (declining the skip first).</summary>
    public bool RetriesFailures { get; set; }
    /// <summary>
    /// Only confirms the start popup, then does nothing: a player who never plays. It gets past only what stands
    /// between it and idling again: an ad's close, the rating prompt, and (when it retries failures) a failed mission.
    /// </summary>
    public bool IdleAfterStart { get; set; }
    private bool _started;
    public Vector3? CurrentGoal { get; private set; }
    public string LastAction { get; private set; } = "";

    public AutoplayBot(Engine engine) => _engine = engine;

    /// <summary>The input for the coming frame of the given length.</summary>
    public InputSnapshot NextInput(float dt)
    {
        _input.EndFrame();
        _input.WindowSize = new Vector2(Screen.Width, Screen.Height);
        _input.MoveAxes = Vector2.Zero;

        if (_edgesLeft > 0)
        {
            bool press = _edgesLeft % 2 == 0;
            _input.PointerPosition = _clickAt;
            _input.PointerHeld = press;
            _input.PointerPressed = press;
            _input.PointerReleased = !press;
            _edgesLeft--;
            return _input;
        }
        if (Mischief != null && Mischief.Act(this, dt)) return _input;

        var button = VisibleButton();
        if (IdleAfterStart && _started && !PassedWhileIdle(button)) button = null;
        if (button != null)
        {
            if (button != _seen) { _seen = button; _seenFor = 0; }
            _seenFor += dt;
            if (_seenFor >= ReactionSeconds) Press(button);
            return _input;
        }
        _seen = null;

        if (!(IdleAfterStart && _started)) Steer(dt);
        return _input;
    }

    private static bool PassedWhileIdle(Button? button) => button?.GameObject.Name is "Ad close" or "Later" or "Skip no" or "Retry";

    private Button? VisibleButton()
    {
        foreach (var listed in ButtonsToPress)
        {
            if (listed == "Next" && !PressesNext) continue;
            if (listed is "Skip no" or "Retry" && !RetriesFailures) continue;
            var name = listed == LevelButton ? "Level " + (StoredSettings.GetInt("Level") + 1) : listed;
            var shown = Shown(name);
            if (shown != null) return shown;
        }
        return null;
    }

    private void Press(Button button)
    {
        int clicks = Mischief?.ClicksFor(button.GameObject.Name) ?? 1;
        Click(CentreOf(button), clicks);
        _seen = null;
        if (button.GameObject.Name == "Start OK") _started = true;
        // The retried mission opens on its start popup, which the idle player confirms again.
        if (button.GameObject.Name == "Retry") _started = false;
        LastAction = "pressed " + button.GameObject.Name;
    }

    /// <summary>The button's centre in window pixels.</summary>
    internal Vector2 CentreOf(Button button) => _engine.Ui.UiToScreen(_engine.Ui.RectOf(button.GameObject).Center);

    /// <summary>Presses and releases the pointer at the point, clicks times, starting this frame.</summary>
    internal void Click(Vector2 at, int clicks)
    {
        _clickAt = at;
        _input.PointerPosition = at;
        _input.PointerHeld = true;
        _input.PointerPressed = true;
        _edgesLeft = 2 * clicks - 1;
    }

    /// <summary>The shown, clickable button of that name, or null.</summary>
    internal Button? Shown(string name)
    {
        foreach (var b in _engine.Ui.Buttons)
            if (b.GameObject.Name == name && b.CanClick && _engine.Ui.HitTest(_engine.Ui.RectOf(b.GameObject).Center).Button == b)
                return b;
        return null;
    }

    private void Steer(float dt)
    {
        var player = LevelManager.instance?.m_Player;
        Walk(player == null ? null : Goal(player), dt);
    }

    /// <summary>Steers the controlled character toward the goal along a navigation path.</summary>
    internal void Walk(Vector3? goal, float dt)
    {
        var level = LevelManager.instance;
        CurrentGoal = null;
        if (level?.m_Player is not { } player || level.m_Joystick == null || !level.m_Joystick.ActiveInHierarchy) { LastAction = "waiting"; return; }
        if (goal == null) { LastAction = "no target"; return; }
        CurrentGoal = goal;

        var from = player.Transform.Position;
        var flat = new Vector3(goal.Value.X - from.X, 0, goal.Value.Z - from.Z);
        if (flat.Length() < ArriveDistance) { LastAction = "at target"; return; }

        _sinceReplan += dt;
        if (_sinceReplan >= ReplanSeconds || Vector3.Distance(_pathGoal, goal.Value) > 0.3f)
        {
            _path.Clear();
            _engine.Navigation.FindPath(from, goal.Value, _path);
            _pathGoal = goal.Value;
            _sinceReplan = 0;
        }
        var waypoint = NextWaypoint(from, goal.Value);
        var direction = new Vector3(waypoint.X - from.X, 0, waypoint.Z - from.Z);
        var forward = player.Transform.Forward;
        float angle = MathX.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg, MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg);
        float x = Math.Clamp(angle / 35f, -1f, 1f);
        float y = MathF.Abs(angle) < 50 ? 1f : 0.15f;
        if (flat.Length() < 1.2f) y = Math.Min(y, 0.6f);
        _input.MoveAxes = new Vector2(x, y);
        LastAction = "walking";
    }

    private Vector3 NextWaypoint(Vector3 from, Vector3 goal)
    {
        while (_path.Count > 1 && Vector3.Distance(new Vector3(_path[0].X, from.Y, _path[0].Z), from) < 0.5f) _path.RemoveAt(0);
        return _path.Count > 0 ? _path[0] : goal;
    }

    /// <summary>Where to go: the arrow's target while the arrow is shown; no mission needs more than that.</summary>
    private static Vector3? Goal(SceneObject player) => ArrowTarget.Of(player);

    /// <summary>What the bot knows, for a failure message.</summary>
    public string Describe()
    {
        var level = LevelManager.instance;
        var player = level?.m_Player;
        string instruction = GameManagerMaster.instance?.m_InstructionText?.Text ?? "(none)";
        string target = CurrentGoal is { } g ? $"({g.X:0.0}, {g.Z:0.0})" : "(none)";
        string at = player != null ? $"({player.Transform.Position.X:0.0}, {player.Transform.Position.Z:0.0})" : "(no player)";
        string mischief = Mischief != null ? $", last mischief {Mischief.LastMischief}" : "";
        return $"instruction \"{instruction}\", arrow target {target}, bot at {at}, last action {LastAction}{mischief}";
    }
}
