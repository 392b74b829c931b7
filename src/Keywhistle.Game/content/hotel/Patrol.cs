#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Walks a character the story never directs (the security guard) around a loop of points, pausing at each.
/// </summary>
public class Patrol : Behaviour
{
    public Vector3[] points = Array.Empty<Vector3>();
    public float pauseSeconds = 3f;

    private NavAgent? _agent;
    private int _next;
    private float _waited;

    protected override void OnFirstFrame()
    {
        _agent = GetComponent<NavAgent>();
        if (points.Length > 0) _agent?.SetDestination(points[0]);
    }

    protected override void OnFrame()
    {
        if (_agent == null || points.Length == 0 || !_agent.Enabled) return;
        if (_agent.RemainingDistance > _agent.StoppingDistance + 0.05f) return;
        _waited += GameTime.DeltaTime;
        if (_waited < pauseSeconds) return;
        _waited = 0;
        _next = (_next + 1) % points.Length;
        _agent.SetDestination(points[_next]);
    }
}
