/*
 * Works by polling: each AfterFrame reads the live scene, compares it with the values remembered
 * here, hands one line per difference to the callback and stores the new value. Bind runs first
 * whenever the LevelManager instance has changed; it gathers the arrows, controls and room groups
 * to watch and resets what is remembered. The step methods rely on those lists, so they run only
 * after it. Item moves are the exception to comparing: they are read from ItemJournal through a
 * cursor.
 */
#nullable enable
using System.Globalization;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// Tells the story of a hotel run as the player sees it, one line per change: the instruction line, the
/// characters' arrows, talk lines leaving the screen, items taken and put down, the on-screen controls, the rooms
/// switched on and off, cut scenes and the start of the success sequence. Compares the scene with what it saw
/// after the previous frame, so a frame in which nothing changed allocates nothing.
/// </summary>
public sealed class StoryEvents
{
    /// <summary>The on-screen controls by object name; the joystick is reported as "joystick".</summary>
    private static readonly string[] ControlButtons = { "Pick up button", "Talk button", "Use shovel button", "Run button" };
    private const string JoystickName = "joystick";

    private readonly Engine _engine;
    private readonly Action<string> _tell;
    private LevelManager? _level;

    private string _instruction = "";
    private readonly List<Pointer> _arrows = new();
    /// <summary>
    /// Runs parallel to _arrows: entry i is the target last told for arrow i, null while it is
    /// hidden or points nowhere.
    /// </summary>
    private readonly List<Transform?> _arrowTargets = new();
    private readonly TalkLine[] _talkLines = { new(), new(), new() };
    private readonly List<Control> _controls = new();
    private readonly List<SceneObject> _rooms = new();
    private readonly List<bool> _roomsOn = new();
    private bool _cutScenePlaying;
    private int _successSequences;
    /// <summary>
    /// Index of the next ItemJournal entry to tell, counted on the journal's own running numbers.
    /// </summary>
    private int _movesRead;

    public StoryEvents(Engine engine, Action<string> tell)
    {
        _engine = engine;
        _tell = tell;
    }

    /// <summary>Call once after each frame.</summary>
    public void AfterFrame()
    {
        var level = LevelManager.instance;
        // Forgetting the level here makes the next usable one bind afresh, even if it is the same
        // instance.
        if (level == null || level.IsDestroyed || GameManagerMaster.instance == null) { _level = null; return; }
        if (level != _level) Bind(level);

        // The order of these calls is the order of the lines within a frame: a talk line that ends
        // is told before the instruction that appears with it.
        TalkLines(level);
        Instruction();
        ItemMoves();
        CutScene(level);
        Arrows();
        Controls();
        Rooms();
        SuccessSequence(level);
    }

    /// <summary>
    /// Starts from a blank picture (no text, no targets, everything off), so whatever is already
    /// showing is told as a change in this same frame. Item moves differ: the cursor starts at the
    /// journal's end, so moves made before binding go untold. A talk line still on screen from the
    /// previous level is dropped without a line.
    /// </summary>
    private void Bind(LevelManager level)
    {
        _level = level;
        _instruction = "";
        _arrows.Clear();
        _arrowTargets.Clear();
        var pointers = new List<Pointer>();
        level.GameObject.Scene.Collect(pointers, includeInactive: true);
        // The parent's name stands for the character in the arrow's line, so a pointer without a
        // parent is left out.
        foreach (var pointer in pointers)
            if (pointer.GameObject.Name == "Arrow" && pointer.Transform.Parent != null)
            {
                _arrows.Add(pointer);
                _arrowTargets.Add(null);
            }
        foreach (var line in _talkLines) line.Clear();
        _controls.Clear();
        foreach (var name in ControlButtons)
            foreach (var button in _engine.Ui.Buttons)
                if (button.GameObject.Name == name && button.GameObject.Scene == level.GameObject.Scene)
                    _controls.Add(new Control(button.GameObject, button.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)));
        if (level.m_Joystick != null) _controls.Add(new Control(level.m_Joystick, null));
        _rooms.Clear();
        _roomsOn.Clear();
        var checks = new List<DoubleCheck>();
        level.GameObject.Scene.Collect(checks, includeInactive: true);
        // Several checks may share one room group; keeping it once means a switch gives one line,
        // not one per check.
        foreach (var check in checks)
            if (check.RoomItems != null && !_rooms.Contains(check.RoomItems))
            {
                _rooms.Add(check.RoomItems);
                _roomsOn.Add(false);
            }
        _cutScenePlaying = false;
        _successSequences = 0;
        _movesRead = ItemJournal.Written;
    }

    private void Instruction()
    {
        string text = GameManagerMaster.instance.m_InstructionText?.Text ?? "";
        if (ReferenceEquals(text, _instruction) || text == _instruction) return;
        _instruction = text;
        _tell($"instruction \"{text}\"");
    }

    private void Arrows()
    {
        for (int i = 0; i < _arrows.Count; i++)
        {
            var pointer = _arrows[i];
            // A hidden arrow counts as having no target, so hiding it tells "none" and showing it
            // again repeats its target.
            var target = pointer.GameObject.ActiveInHierarchy ? pointer.point : null;
            if (target == _arrowTargets[i]) continue;
            _arrowTargets[i] = target;
            _tell($"arrow {pointer.Transform.Parent?.GameObject.Name} -> {(target == null ? "none" : PlainName(target.GameObject.Name))}");
        }
    }

    /// <summary>
    /// A line is told when it leaves, because only then is its time on screen known. With frames of
    /// 0.5 s, a line first seen in frame 1 and gone in frame 4 has gathered 3 × 0.5 and reads
    /// "shown 1.5". The same text shown twice with no gap between counts as one line.
    /// </summary>
    private void TalkLines(LevelManager level)
    {
        var story = level.lbehaviours;
        var panel = story.m_TalkPanel;
        if (panel == null) return;
        float delta = GameTime.DeltaTime;
        for (int i = 0; i < _talkLines.Length && i < panel.Transform.ChildCount; i++)
        {
            var line = _talkLines[i];
            if (panel.Transform.GetChild(i).GameObject.GetComponent<TextLabel>() is not { } label) continue;
            bool visible = panel.ActiveInHierarchy && label.GameObject.ActiveInHierarchy && !string.IsNullOrEmpty(label.Text);
            if (line.Text != null)
            {
                line.Seconds += delta;
                if (visible && (ReferenceEquals(label.Text, line.Text) || label.Text == line.Text)) continue;
                _tell(string.Create(CultureInfo.InvariantCulture, $"say {line.Speaker} \"{line.Shown}\" shown {line.Seconds:0.0}"));
                line.Clear();
            }
            // When one text replaces another, the old one has just been told and cleared, and the
            // new one starts here in the same frame at 0 seconds.
            if (!visible) continue;
            line.Text = label.Text;
            var (named, shown) = NamedSpeaker(label.Text);
            // Only the panel's first label is looked up in the story; the name before the colon
            // comes next, then "unknown". The prefix is cut from the shown text even when the
            // story supplied the speaker.
            line.Speaker = (i == 0 ? story.SpeakerOf(label.Text)?.Name : null) ?? named ?? "unknown";
            line.Shown = named != null ? shown : label.Text;
        }
    }

    /// <summary>A line that starts with its speaker's name and a colon ("Guest: We …") names who says it.</summary>
    private static (string? Speaker, string Line) NamedSpeaker(string text)
    {
        int colon = text.IndexOf(": ", StringComparison.Ordinal);
        // The name must be 1 to 24 characters without sentence punctuation. "Guest: We wait" has
        // its colon at 5 and gives "Guest" and "We wait"; "Wait, listen: go" has a comma before
        // the colon and stays whole.
        if (colon <= 0 || colon > 24 || text.AsSpan(0, colon).IndexOfAny("!?.,") >= 0) return (null, text);
        return (text[..colon], text[(colon + 2)..]);
    }

    private void ItemMoves()
    {
        // Keeps the cursor within what the journal holds. If the journal's count has fallen below
        // the cursor, reading resumes at its end. If old entries are gone, they are skipped: with
        // the cursor at 10, OldestKept 14 and Written 20, moves 14 to 19 are told.
        if (_movesRead > ItemJournal.Written) _movesRead = ItemJournal.Written;
        if (_movesRead < ItemJournal.OldestKept) _movesRead = ItemJournal.OldestKept;
        for (; _movesRead < ItemJournal.Written; _movesRead++)
        {
            var move = ItemJournal.At(_movesRead);
            string who = move.Character?.Name ?? "nobody";
            _tell(move.Picked
                ? $"picked {move.Item.Name} by {who}"
                : $"placed {move.Item.Name} by {who} in {HotelAreas.At(move.Item.Transform.Position)}");
        }
    }

    private void CutScene(LevelManager level)
    {
        var cutScenes = level.lbehaviours.cutSceneManager;
        // Only a change in IsPlaying is seen, so a scene that follows another with no idle frame
        // between gets no lines of its own.
        if (cutScenes == null || cutScenes.IsPlaying == _cutScenePlaying) return;
        _cutScenePlaying = cutScenes.IsPlaying;
        _tell($"cutscene {cutScenes.PlayingTimeline} {(_cutScenePlaying ? "start" : "end")}");
    }

    private void Controls()
    {
        foreach (var control in _controls)
        {
            bool shown = control.Object.ActiveInHierarchy;
            if (shown == control.Shown) continue;
            control.Shown = shown;
            // A button goes by the label it showed, though the label may have changed since.
            if (shown) control.ShownAs = control.Label?.Text ?? JoystickName;
            _tell($"button {control.ShownAs} {(shown ? "shown" : "hidden")}");
        }
    }

    private void Rooms()
    {
        for (int i = 0; i < _rooms.Count; i++)
        {
            bool on = _rooms[i].ActiveInHierarchy;
            if (on == _roomsOn[i]) continue;
            _roomsOn[i] = on;
            _tell($"room {RoomName(_rooms[i])} {(on ? "on" : "off")}");
        }
    }

    private void SuccessSequence(LevelManager level)
    {
        // Catches up one line per sequence: a count going from 0 to 2 in a frame gives two lines.
        for (; _successSequences < level.SuccessSequencesStarted; _successSequences++) _tell("success sequence");
    }

    /// <summary>"child 3: bag at reception" reads "bag at reception".</summary>
    private static string PlainName(string name)
    {
        int colon = name.IndexOf(": ", StringComparison.Ordinal);
        return name.StartsWith("child ", StringComparison.Ordinal) && colon > 0 ? name[(colon + 2)..] : name;
    }

    /// <summary>A room group's contents ("Room 101 Items") by the room's name ("room 101").</summary>
    public static string RoomName(SceneObject contents)
    {
        string name = contents.Name.EndsWith(" Items", StringComparison.Ordinal) ? contents.Name[..^" Items".Length] : contents.Name;
        return name.ToLowerInvariant();
    }

    private sealed class TalkLine
    {
        /// <summary>
        /// Text is the label's full text, kept for comparing, and null means no line is on show;
        /// Shown is what gets told, without the speaker's prefix.
        /// </summary>
        public string? Text, Shown, Speaker;
        public float Seconds;

        public void Clear()
        {
            Text = Shown = Speaker = null;
            Seconds = 0;
        }
    }

    private sealed class Control
    {
        public readonly SceneObject Object;
        /// <summary>
        /// Null for the joystick, which Controls then reports as JoystickName.
        /// </summary>
        public readonly TextLabel? Label;
        public bool Shown;
        public string? ShownAs;

        public Control(SceneObject obj, TextLabel? label)
        {
            Object = obj;
            Label = label;
        }
    }
}
