using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Walks its object along paths of the navigation mesh.</summary>
public sealed class NavAgent : Component
{
    public bool Enabled = true;
    public float Speed = 2f;
    public float Acceleration = 8f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed = 360f;
    public float StoppingDistance;
    public float Radius = 0.3f;
    public bool IsStopped;

    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }
    /// <summary>Distance left along the path; 0 with no path.</summary>
    public float RemainingDistance { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    public bool SetDestination(Vector3 target) { Destination = target; HasPath = true; return true; }
    public void ResetPath() { HasPath = false; RemainingDistance = 0; }
    public void Warp(Vector3 position) { Transform.Position = position; ResetPath(); }
}
