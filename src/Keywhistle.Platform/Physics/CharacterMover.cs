using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>. A move is resolved at once: the capsule slides along solid
/// colliders (long moves are cut into steps shorter than its radius, so it never passes through a thin wall) and
/// follows the floor down by up to <see cref="StepOffset"/>. With no floor under it, the physics step lets it fall
/// until it lands. A disabled mover neither moves nor falls. Movers block each other; they do not push.
/// For trigger events the mover's capsule is the object's collider (see <see cref="Collider"/>).
/// </summary>
public sealed class CharacterMover : Component
{
    public bool Enabled = true;
    public float Radius = 0.3f;
    public float Height = 1.8f;
    public Vector3 Center = new(0, 0.9f, 0);
    /// <summary>
    /// How far down a walking mover follows the floor (a step down, a slope); a deeper drop makes it fall.
    /// Low ledges are climbed only as far as the capsule's rounded bottom rides over them.
    /// </summary>
    public float StepOffset = 0.3f;
    public bool IsGrounded { get; internal set; } = true;

    // Made when the mover goes live, before the physics world sees it.
    internal MoverCapsule Capsule = null!;
    /// <summary>Downward speed while falling, metres per second (negative).</summary>
    internal float FallSpeed;
    /// <summary>The fixed step count when a move last looked for the floor.</summary>
    internal long FloorCheckedAt = -1;
    private PhysicsWorld? _world;
    private Vector3 _frameMoves;
    private long _movesFrame = -1;
    private float _movesFrameDelta;

    /// <summary>
    /// Metres per second over the moves of the current frame, or of the previous frame when none was made yet
    /// in this one; zero once a whole frame passed without moves. Only <see cref="Move"/> counts, not falling.
    /// </summary>
    public Vector3 Velocity
    {
        get
        {
            if (_world == null || _movesFrameDelta <= 0) return Vector3.Zero;
            long frame = _world.Clock.FrameCount;
            return _movesFrame == frame || _movesFrame == frame - 1 ? _frameMoves / _movesFrameDelta : Vector3.Zero;
        }
    }

    /// <summary>Moves by delta (world units) as far as solid colliders allow. Does nothing while disabled or inactive.</summary>
    public void Move(Vector3 delta)
    {
        if (!Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || !float.IsFinite(delta.Z)) return;
        if (_world == null)
        {
            // Not in a live scene yet: there is nothing to collide with.
            Transform.Position += delta;
            return;
        }
        Record(_world, _world.MoveMover(this, delta));
    }

    private void Record(PhysicsWorld world, Vector3 moved)
    {
        var clock = world.Clock;
        if (_movesFrame != clock.FrameCount)
        {
            _movesFrame = clock.FrameCount;
            _movesFrameDelta = clock.DeltaTime;
            _frameMoves = Vector3.Zero;
        }
        _frameMoves += moved;
    }

    internal override void OnLive()
    {
        _world = GameObject.Scene.Engine.Physics;
        Capsule = new MoverCapsule(this);
        _world.Add(this);
    }

    internal override void OnRemoved()
    {
        _world?.Remove(this);
        _world = null;
    }
}
