namespace Keywhistle.Platform;

public enum BodyConstraints { None, FreezePosition, FreezeRotation, FreezeAll }

/// <summary>Makes a collider move under physics, or (kinematic) only where code puts it.</summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic;
    public bool UseGravity = true;
    public BodyConstraints Constraints = BodyConstraints.None;
    public float Mass = 1f;
    public System.Numerics.Vector3 Velocity;
}
