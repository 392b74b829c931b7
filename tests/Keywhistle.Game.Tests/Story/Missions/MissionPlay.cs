using System.Numerics;
using Keywhistle.Game.Tests.Walkthroughs;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>A line of the talk panel as the player saw it: its text and how long it stayed on screen.</summary>
public sealed record ShownLine(string Text, float Seconds, float From);

/// <summary>
/// One mission played by the bot to its success popup, watched frame by frame: how often the success sequence
/// started, when the controls came back, which talk lines showed for how long.
/// </summary>
internal sealed class MissionPlay
{
    public int LevelIndex { get; }
    public MissionRunner Runner { get; }
    public PlayOutcome? Outcome { get; private set; }
    public int SuccessSequences { get; private set; }
    /// <summary>Game seconds at which the joystick was shown while a cut scene played or after the success sequence began.</summary>
    public List<float> ControlsBackTooEarly { get; } = new();
    public List<ShownLine> Lines { get; } = new();
    /// <summary>Game seconds at which the controlled character's arrow showed after the success sequence began.</summary>
    public List<float> ArrowAfterSuccess { get; } = new();
    public BodyOverlaps Bodies { get; } = new();

    private readonly string[] _line = new string[3];
    private readonly float[] _lineFrom = new float[3];

    private MissionPlay(int levelIndex, Action<MissionPlay> everyFrame)
    {
        LevelIndex = levelIndex;
        Runner = new MissionRunner(levelIndex);
        var level = LevelManager.instance;
        var burst = level.SuccessParticles;
        level.SuccessParticles = () =>
        {
            SuccessSequences++;
            return burst != null ? burst() : new SceneObject("Success particles");
        };
        Bodies.Bind(level.GameObject.Scene);
        Outcome = Runner.Play(250, () =>
        {
            Watch();
            Bodies.Check();
            everyFrame?.Invoke(this);
        });
    }

    public static MissionPlay Run(int levelIndex, Action<MissionPlay> everyFrame = null) => new(levelIndex, everyFrame);

    private static readonly Dictionary<int, MissionPlay> Plain = new();

    /// <summary>The bot's plain run of the mission, played once per test process; read only what it recorded.</summary>
    public static MissionPlay Of(int levelIndex)
    {
        if (!Plain.TryGetValue(levelIndex, out var play)) Plain[levelIndex] = play = Run(levelIndex);
        return play;
    }

    public static TheoryData<int> LevelIndices => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    public LevelManager Level => LevelManager.instance;

    public string Describe() => $"level index {LevelIndex} ended {Outcome?.ToString() ?? "without result"}: {Runner.Describe()}";

    private void Watch()
    {
        var level = Level;
        bool cutScene = level.GetComponent<CutSceneManager>().sequencePlayers.Exists(p => p.IsPlaying && p.Enabled);
        if (level.m_Joystick.ActiveInHierarchy && (cutScene || level.islevelEnded)) ControlsBackTooEarly.Add(GameTime.Time);
        if (level.islevelEnded && (level.m_Player?.Transform.Find("Arrow")?.GameObject.ActiveInHierarchy ?? false))
            ArrowAfterSuccess.Add(GameTime.Time);

        // Lines still on screen when the run ends are not counted: the run, not the game, cut them short.
        var panel = level.lbehaviours.m_TalkPanel;
        for (int i = 0; i < 3; i++)
        {
            var line = panel.Transform.GetChild(i).GameObject;
            string shown = panel.ActiveInHierarchy && line.ActiveInHierarchy ? line.GetComponent<TextLabel>().Text : null;
            if (shown == _line[i]) continue;
            if (_line[i] != null) Lines.Add(new ShownLine(_line[i], GameTime.Time - _lineFrom[i], _lineFrom[i]));
            _line[i] = shown;
            _lineFrom[i] = GameTime.Time;
        }
    }

    /// <summary>The level's world object of the named item under the mission's specifics.</summary>
    public static SceneObject Item(SceneObject specifics, string name) =>
        Enumerable.Range(0, specifics.Transform.ChildCount).Select(i => specifics.Transform.GetChild(i).GameObject).First(o => o.Name == name);

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
