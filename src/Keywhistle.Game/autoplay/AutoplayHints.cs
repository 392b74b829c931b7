using System.Numerics;

/// <summary>
/// Places to walk to where the arrow cannot say where to go, per mission. Each hint is listed in docs/missions.md.
/// </summary>
public sealed class AutoplayHints
{
    private readonly Dictionary<int, Func<Vector3?>> _goals = new();

    public void Set(int mission, Func<Vector3?> goal) => _goals[mission] = goal;

    public Vector3? GoalFor(int mission) => _goals.TryGetValue(mission, out var goal) ? goal() : null;
}
