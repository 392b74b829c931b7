using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A solid shape or, with <see cref="IsTrigger"/>, a trigger volume.</summary>
public abstract class Collider : Component
{
    public bool Enabled = true;
    public bool IsTrigger;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center;
}

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units.</summary>
    public Vector3 Size = Vector3.One;
}

/// <summary>Upright capsule (along local Y).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.3f;
    public float Height = 1.8f;
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
}
