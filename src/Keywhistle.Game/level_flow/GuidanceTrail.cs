#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Lays faint floor marks along the walkable path from the controlled character to its arrow's target, so the way
/// through doors shows where the arrow points through a wall. Off when stored "GuidanceTrail" is 0, while the
/// controls are hidden, and while the arrow is.
/// </summary>
public class GuidanceTrail : Behaviour
{
    public const float Spacing = 0.7f;
    /// <summary>Free space left round the character and the target, where the arrow and the spot already show.</summary>
    public const float ClearRound = 0.9f;
    public const int MaxMarks = 60;
    private const float ReplanSeconds = 0.25f;

    // Wired by the scene builder.
    public FloorMarks marks = null!;

    private readonly List<Vector3> path = new();
    private readonly List<Vector3> points = new();
    private float sincePlan = ReplanSeconds;

    public static bool IsOn => PlayerSettings.IsOn(PlayerSettings.GuidanceTrail);

    protected override void OnFrame()
    {
        sincePlan += GameTime.UnscaledDeltaTime;
        if (sincePlan < ReplanSeconds) return;
        sincePlan = 0;
        Plan();
    }

    private void Plan()
    {
        var level = LevelManager.instance;
        var character = level?.m_Player;
        var target = IsOn && level?.m_Joystick is { ActiveInHierarchy: true } ? ArrowTarget.Of(character) : null;
        if (character == null || target == null)
        {
            marks.Clear();
            return;
        }
        path.Clear();
        var from = character.Transform.Position;
        GameObject.Scene.Engine.Navigation.FindPath(from, target.Value, path);
        if (path.Count == 0 || Vector3.Distance(path[0], from) > 0.05f) path.Insert(0, from);
        marks.SetPoints(Sample(path, points));
    }

    /// <summary>Points every <see cref="Spacing"/> metres along the path, leaving <see cref="ClearRound"/> free at both ends.</summary>
    public static List<Vector3> Sample(IReadOnlyList<Vector3> path, List<Vector3> into)
    {
        into.Clear();
        float length = 0;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        float at = ClearRound, walked = 0;
        for (int i = 1; i < path.Count && into.Count < MaxMarks; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            float segment = Vector3.Distance(a, b);
            while (at <= walked + segment && at <= length - ClearRound && into.Count < MaxMarks)
            {
                into.Add(Vector3.Lerp(a, b, segment <= 0 ? 0 : (at - walked) / segment));
                at += Spacing;
            }
            walked += segment;
        }
        return into;
    }
}
