namespace Keywhistle.Platform;

public enum BodyConstraints { None, FreezePosition, FreezeRotation, FreezeAll }

/// <summary>
/// Makes the colliders on its object and below it move as one body. A dynamic body falls under gravity and comes
/// to rest on solid colliders; a kinematic one moves only where code puts it. Frozen position stops it where it is.
/// Bodies do not turn. A body on an object with a character mover is carried by the mover instead.
/// </summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic;
    public bool UseGravity = true;
    public BodyConstraints Constraints = BodyConstraints.None;
    public float Mass = 1f;
    /// <summary>Metres per second.</summary>
    public System.Numerics.Vector3 Velocity;

    private PhysicsWorld? _world;

    internal bool PositionFrozen => Constraints is BodyConstraints.FreezePosition or BodyConstraints.FreezeAll;

    internal override void OnLive()
    {
        _world = GameObject.Scene.Engine.Physics;
        _world.Add(this);
    }

    internal override void OnRemoved()
    {
        _world?.Remove(this);
        _world = null;
    }
}
