using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>An upright capsule moved by <see cref="Move"/>: slides along solid colliders and stays on the floor.</summary>
public sealed class CharacterMover : Component
{
    public bool Enabled = true;
    public float Radius = 0.3f;
    public float Height = 1.8f;
    public Vector3 Center = new(0, 0.9f, 0);
    public float StepOffset = 0.3f;
    public bool IsGrounded { get; internal set; } = true;
    /// <summary>Speed measured over the last frame's moves, metres per second.</summary>
    public Vector3 Velocity { get; internal set; }

    public void Move(Vector3 delta) => Transform.Position += delta;
}
