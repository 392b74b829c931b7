using System.Globalization;
using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>A story event with the game time of the frame that told it.</summary>
public readonly record struct TimedEvent(float Time, string Line);

/// <summary>
/// One mission played headless by the bot (plain or mischievous), with the story events it told and what the
/// player saw frame by frame: whether the controlled character's arrow was hidden while there was something to
/// do, and whether the room he stood in was switched off.
/// </summary>
internal sealed class StoryRun
{
    /// <summary>A hidden arrow or a dark room shorter than this is a blink, not a fault.</summary>
    private const float Grace = 0.25f;
    /// <summary>How far inside a room the controlled character must stand before its contents must be on.</summary>
    private const float InsideMargin = 0.6f;

    public int LevelIndex { get; }
    public int? MischiefSeed { get; }
    public PlayOutcome? Outcome { get; }
    public float EndTime { get; }
    public float TimeLeft { get; }
    public List<TimedEvent> Events { get; } = new();
    /// <summary>Faults seen frame by frame, each once per stretch.</summary>
    public List<string> FrameFaults { get; } = new();

    private readonly Dictionary<string, string> _arrows = new();
    private readonly HashSet<string> _roomsOn = new();
    private bool _joystick, _cutScene;
    private int _successSequences;
    private float _arrowNoneFor, _roomOffFor;

    public StoryRun(int levelIndex, int? mischiefSeed = null)
    {
        LevelIndex = levelIndex;
        MischiefSeed = mischiefSeed;
        var runner = new MissionRunner(levelIndex, mischiefSeed: mischiefSeed);
        runner.Session.Event += line =>
        {
            Events.Add(new TimedEvent(GameTime.Time, line));
            Fold(line);
        };
        Outcome = runner.Play(400, WatchFrame);
        EndTime = GameTime.Time;
        TimeLeft = LevelManager.instance?.time ?? 0;
    }

    private StoryRun(PlayOutcome outcome, IEnumerable<string> lines)
    {
        Outcome = outcome;
        Events.AddRange(lines.Select((line, i) => new TimedEvent(i, line)));
        EndTime = Events.Count;
        TimeLeft = 100;
    }

    /// <summary>A run that told these lines, one a second, for checking the checks themselves.</summary>
    public static StoryRun Told(PlayOutcome outcome, IEnumerable<string> lines) => new(outcome, lines);

    public IEnumerable<string> Lines(string kind) =>
        Events.Select(e => e.Line).Where(l => l.StartsWith(kind + " ", StringComparison.Ordinal)).Select(l => l[(kind.Length + 1)..]);

    public string Trace() => string.Join("\n",
        Events.Select(e => string.Create(CultureInfo.InvariantCulture, $"  {e.Time,6:0.00}  {e.Line}")));

    private void Fold(string line)
    {
        if (line == "button joystick shown") _joystick = true;
        else if (line == "button joystick hidden") _joystick = false;
        else if (line.StartsWith("cutscene ", StringComparison.Ordinal)) _cutScene = line.EndsWith(" start", StringComparison.Ordinal);
        else if (line == "success sequence") _successSequences++;
        else if (line.StartsWith("arrow ", StringComparison.Ordinal))
        {
            int to = line.IndexOf(" -> ", StringComparison.Ordinal);
            _arrows[line[6..to]] = line[(to + 4)..];
        }
        else if (line.StartsWith("room ", StringComparison.Ordinal))
        {
            string room = line[5..line.LastIndexOf(' ')];
            if (line.EndsWith(" on", StringComparison.Ordinal)) _roomsOn.Add(room);
            else _roomsOn.Remove(room);
        }
    }

    private void WatchFrame()
    {
        var player = LevelManager.instance?.m_Player;
        if (player == null) return;
        float dt = GameTime.DeltaTime;

        // The player has something to do while he can walk, nothing else holds the screen and the mission is not won.
        bool conversation = LevelManager.instance.lbehaviours.m_TalkButton.ActiveInHierarchy;
        bool busy = _joystick && !_cutScene && !conversation && GameTime.Scale > 0 && _successSequences == 0;
        bool arrowNone = !_arrows.TryGetValue(player.Name, out var target) || target == "none";
        _arrowNoneFor = busy && arrowNone ? _arrowNoneFor + dt : 0;
        if (_arrowNoneFor > Grace && _arrowNoneFor - dt <= Grace)
            FrameFaults.Add($"at {GameTime.Time:0.0} s the arrow of {player.Name} is none while the player can walk");

        string room = RoomWellInside(player.Transform.Position);
        _roomOffFor = room != null && !_roomsOn.Contains(room) ? _roomOffFor + dt : 0;
        if (_roomOffFor > Grace && _roomOffFor - dt <= Grace)
            FrameFaults.Add($"at {GameTime.Time:0.0} s {player.Name} stands in {room}, which is off");
    }

    private static readonly string[] SwitchedRooms = { HotelAreas.Office, HotelAreas.GuestRoom, HotelAreas.Kitchen, HotelAreas.Storage };

    private static string RoomWellInside(Vector3 at)
    {
        string area = HotelAreas.At(at);
        if (Array.IndexOf(SwitchedRooms, area) < 0) return null;
        foreach (var offset in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            if (HotelAreas.At(at + offset * InsideMargin) != area) return null;
        return area;
    }
}
