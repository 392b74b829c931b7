#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A player who does not take the clean path: at moments chosen by a seeded random, the bot mashes the pick-up
/// and talk buttons, walks off to side items and other rooms, idles for 20–40 s, pauses and resumes, turns back in
/// doorways and double-clicks popup buttons, then goes back to the mission. The same seed gives the same run.
/// Once the success sequence has started, it plays straight.
/// </summary>
public sealed class Mischief
{
    private enum Kind { None, Mash, Detour, Idle, Pause, TurnBack }

    private const int MaxIdles = 2;
    private const int MaxTurnBacks = 4;
    private const float DetourSeconds = 20;
    private const float WaitForButtonSeconds = 15;
    /// <summary>Countdown seconds kept for the mission itself: below this, no new mischief starts.</summary>
    private const float ReservedSeconds = 110;
    private const float DoorwayRadius = 1.2f;

    private static readonly string[] PopupButtons = { "Start OK", "Report close", "Later", "Resume", "Instructions close", "Next" };
    private static readonly string[] MashButtons = { "Pick up button", "Talk button" };

    /// <summary>Places in every area of the hotel a detour may lead to.</summary>
    private static readonly Vector3[] Rooms =
    {
        HotelLayout.OfficeDesk + new Vector3(3, 0, -3), HotelLayout.RoomTable + new Vector3(-2, 0, 2),
        HotelLayout.KitchenCounter + new Vector3(0, 0, -2), HotelLayout.StorageShelf + new Vector3(-2.5f, 0, 2),
        HotelLayout.RestaurantCentre, HotelLayout.EntranceInside + new Vector3(-5, 0, 2), new(0, 0, 8),
    };

    private readonly Random _random;
    private readonly Engine _engine;
    private readonly List<pickItem> _spots = new();
    private readonly List<Vector3> _doorways = new();
    private Scene? _scene;

    private Kind _kind;
    private float _untilNext;
    private float _left;
    private float _clickGap;
    private float _mashWait;
    private int _clicksLeft;
    private Vector2 _mashAt;
    private Vector3 _goal;
    private int _idles, _turnBacks;
    private bool _dug;
    private bool _inDoorway;
    private Vector3 _lastPosition, _secondAgo;
    private float _sinceSample;

    public Mischief(Engine engine, int seed)
    {
        _engine = engine;
        _random = new Random(seed);
        _untilNext = Between(3, 10);
    }

    /// <summary>What mischief was last done, for a failure message.</summary>
    public string LastMischief { get; private set; } = "none";

    /// <summary>How many clicks the bot gives a button it presses: popups are sometimes double-clicked.</summary>
    public int ClicksFor(string buttonName) =>
        Active && Array.IndexOf(PopupButtons, buttonName) >= 0 && _random.Next(2) == 0 ? 2 : 1;

    /// <summary>Plays this frame when mischief is under way; false leaves the frame to the bot.</summary>
    public bool Act(AutoplayBot bot, float dt)
    {
        var level = LevelManager.instance;
        if (level == null || level.m_Player == null) return false;
        if (!Active) { _kind = Kind.None; return false; }
        Track(level.m_Player.Transform.Position, dt);

        if (_kind == Kind.None)
        {
            if (WalksIntoDoorway(level) && _turnBacks < MaxTurnBacks && _secondAgo != Vector3.Zero && _random.Next(2) == 0) Start(Kind.TurnBack);
            else if (_mashWait > 0 && (_mashWait -= dt) > 0 && MashButton(bot) is { } at) StartMash(at);
            else if (_mashWait <= 0 && GameTime.Scale > 0 && (_untilNext -= dt) <= 0) Start(Pick());
            if (_kind == Kind.None) return false;
        }
        // A popup is answered at once (perhaps with a double click) whatever else is going on, except on purpose.
        if (_kind is not (Kind.Idle or Kind.Pause) && PopupShown(bot)) return false;
        _left -= dt;
        bool acting = _kind switch
        {
            Kind.Mash => Mash(bot, dt),
            Kind.Detour => UseShovel(bot) || Walk(bot, dt, arriveWithin: 0.6f),
            Kind.TurnBack => Walk(bot, dt, arriveWithin: 0.4f),
            Kind.Idle => _left > 0,
            Kind.Pause => PauseAndWait(bot),
            _ => false,
        };
        if (!acting) Finish();
        return acting;
    }

    /// <summary>Mischief stops once the success sequence has started, or when the countdown needs the rest for the mission.</summary>
    private static bool Active
    {
        get
        {
            var level = LevelManager.instance;
            return level != null && level.SuccessSequencesStarted == 0 && !level.islevelEnded
                && (!level.readytoGo || level.time > ReservedSeconds);
        }
    }

    private Kind Pick()
    {
        while (true)
        {
            var kind = (Kind)_random.Next((int)Kind.Mash, (int)Kind.Pause + 1);
            if (kind != Kind.Idle || _idles < MaxIdles) return kind;
        }
    }

    private void Start(Kind kind)
    {
        LastMischief = kind.ToString();
        switch (kind)
        {
            case Kind.Mash:
                // Waits for the pick-up or talk button to show; the bot plays on meanwhile.
                _mashWait = WaitForButtonSeconds;
                _untilNext = Between(4, 12);
                return;
            case Kind.Detour:
                _left = DetourSeconds;
                _goal = DetourGoal();
                break;
            case Kind.TurnBack:
                _left = 2.5f;
                _goal = _secondAgo;
                _turnBacks++;
                break;
            case Kind.Idle:
                _left = Between(20, 40);
                _idles++;
                break;
            case Kind.Pause:
                _left = Between(1, 3);
                _clicksLeft = 1;
                break;
        }
        _kind = kind;
    }

    private void StartMash(Vector2 at)
    {
        _kind = Kind.Mash;
        _mashWait = 0;
        _mashAt = at;
        _clicksLeft = _random.Next(3, 7);
        _clickGap = 0;
        _left = WaitForButtonSeconds;
    }

    private void Finish()
    {
        _kind = Kind.None;
        _untilNext = Between(4, 12);
    }

    /// <summary>Presses the pick-up or talk button several times in quick succession, where it first showed.</summary>
    private bool Mash(AutoplayBot bot, float dt)
    {
        if ((_clickGap -= dt) > 0) return true;
        if (_clicksLeft-- <= 0) return false;
        bot.Click(_mashAt, 1);
        _clickGap = Between(0.08f, 0.25f);
        return true;
    }

    private static Vector2? MashButton(AutoplayBot bot)
    {
        foreach (var name in MashButtons)
            if (bot.Shown(name) is { } button) return bot.CentreOf(button);
        return null;
    }

    private static bool PopupShown(AutoplayBot bot)
    {
        foreach (var name in PopupButtons)
            if (bot.Shown(name) != null) return true;
        return false;
    }

    private bool Walk(AutoplayBot bot, float dt, float arriveWithin)
    {
        var level = LevelManager.instance;
        var at = level.m_Player.Transform.Position;
        if (_left <= 0 || !level.m_Joystick.ActiveInHierarchy || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(_goal.X, _goal.Z)) < arriveWithin) return false;
        bot.Walk(_goal, dt);
        return true;
    }

    /// <summary>A side item may be the shovel: once it is in hand, dig with it.</summary>
    private bool UseShovel(AutoplayBot bot)
    {
        if (_dug || bot.Shown("Use shovel button") is not { } dig) return false;
        bot.Click(bot.CentreOf(dig), 1);
        _dug = true;
        return true;
    }

    private bool PauseAndWait(AutoplayBot bot)
    {
        if (_clicksLeft > 0)
        {
            var pause = bot.Shown("Pause button");
            if (pause == null) return false;
            bot.Click(bot.CentreOf(pause), 1);
            _clicksLeft = 0;
            return true;
        }
        // Paused: the game clock stands, so count real frames through the episode's own seconds.
        return _left > 0;
    }

    private Vector3 DetourGoal()
    {
        CollectScene();
        var target = ArrowTarget.Of(LevelManager.instance.m_Player);
        var sideSpots = _spots.Where(s => s.GameObject.ActiveInHierarchy && !s.AI
            && (target == null || Vector3.Distance(s.Transform.Position, target.Value) > 1)).ToList();
        if (sideSpots.Count > 0 && _random.Next(3) > 0) return sideSpots[_random.Next(sideSpots.Count)].Transform.Position;
        return Rooms[_random.Next(Rooms.Length)];
    }

    private bool WalksIntoDoorway(LevelManager level)
    {
        CollectScene();
        if (!level.m_Joystick.ActiveInHierarchy) return false;
        var at = level.m_Player.Transform.Position;
        bool inside = _doorways.Any(d => Vector2.Distance(new Vector2(d.X, d.Z), new Vector2(at.X, at.Z)) < DoorwayRadius);
        bool entered = inside && !_inDoorway;
        _inDoorway = inside;
        return entered;
    }

    /// <summary>Where the controlled character stood about a second ago, the way back from a doorway.</summary>
    private void Track(Vector3 at, float dt)
    {
        if ((_sinceSample += dt) < 1) return;
        _sinceSample = 0;
        _secondAgo = _lastPosition;
        _lastPosition = at;
    }

    private void CollectScene()
    {
        var scene = _engine.ActiveScene;
        if (scene == _scene) return;
        // Each load of the hotel is a new mission with its own allowance of mischief.
        _scene = scene;
        _idles = _turnBacks = 0;
        _dug = false;
        _spots.Clear();
        scene.Collect(_spots, includeInactive: true);
        _doorways.Clear();
        var doors = scene.FindObject("Doors");
        if (doors == null) return;
        for (int i = 0; i < doors.Transform.ChildCount; i++) _doorways.Add(doors.Transform.GetChild(i).Position);
    }

    private float Between(float from, float to) => from + (float)_random.NextDouble() * (to - from);
}
