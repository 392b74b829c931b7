using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// A solid shape or, with <see cref="IsTrigger"/>, a trigger volume, posed by its object's world transform (scale
/// included). It takes part while enabled on an active object. A collider moves when a character mover, rigid body
/// or navigation agent sits on its object or an ancestor; only moving colliders start trigger events.
/// A solid capsule collider on an object with a character mover is represented by the mover's capsule (upright,
/// the mover's size): it is reported once, as that capsule collider, and the object stops colliding only when
/// both the mover and the capsule are disabled.
/// </summary>
public abstract class Collider : Component
{
    public bool Enabled = true;
    public bool IsTrigger;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center;

    // Kept by the physics world.
    internal PhysicsWorld? World;
    /// <summary>Registration order; orders trigger events.</summary>
    internal int Serial;
    internal int Slot;
    internal ShapePose Pose;
    internal PoseKey PosedFrom;
    internal bool HasPose;
    internal bool Classified;
    internal int ClassifiedVersion;
    /// <summary>The nearest object at or above this one with a mover, rigid body or agent; null for a fixed collider.</summary>
    internal SceneObject? Body;
    internal bool IsMoving;
    /// <summary>A capsule on an object with a character mover: the mover's capsule takes part in its place.</summary>
    internal bool StoodInForByMover;
    internal bool InGrid;
    internal bool InLargeList;
    internal GridRect GridCells;
    internal int QueryStamp;

    /// <summary>What the shape is made from; a change means the pose must be built again.</summary>
    internal abstract PoseKey CurrentKey();
    internal abstract ShapePose BuildPose();

    /// <summary>Whether the collider's own switches let it take part (its object's activity aside).</summary>
    internal virtual bool SwitchedOn => Enabled && !(StoodInForByMover && !IsTrigger);

    /// <summary>Registered, alive, switched on and on an active object.</summary>
    internal bool Participates => World != null && !IsDestroyed && GameObject.ActiveInHierarchy && SwitchedOn;

    /// <summary>The collider that game code hears about and ray casts return.</summary>
    internal virtual Collider Reported => this;

    internal int Layer => Physics.LayerOf(GameObject);

    /// <summary>Whether one of the two belongs to the moving body that carries the other (a character and its held items).</summary>
    internal bool SharesBodyWith(Collider other) =>
        (Body != null && other.Transform.IsChildOf(Body.Transform)) || (other.Body != null && Transform.IsChildOf(other.Body.Transform));

    internal override void OnLive()
    {
        World = GameObject.Scene.Engine.Physics;
        World.Add(this);
    }

    internal override void OnRemoved() => World?.Remove(this);
}

/// <summary>What a collider's pose was built from.</summary>
internal readonly record struct PoseKey(int Version, Vector3 Center, Vector3 Dimensions);

/// <summary>An oriented box; its rotation is the object's world rotation.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units.</summary>
    public Vector3 Size = Vector3.One;

    internal override PoseKey CurrentKey() => new(Transform.Version, Center, Size);
    internal override ShapePose BuildPose() => ShapePose.FromBox(Transform.LocalToWorld, Center, Size);
}

/// <summary>A capsule along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.3f;
    public float Height = 1.8f;

    internal override PoseKey CurrentKey() => new(Transform.Version, Center, new Vector3(Radius, Height, 0));
    internal override ShapePose BuildPose() => ShapePose.FromCapsule(Transform.LocalToWorld, Center, Radius, Height, upright: false);
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override PoseKey CurrentKey() => new(Transform.Version, Center, new Vector3(Radius, 0, 0));
    internal override ShapePose BuildPose() => ShapePose.FromSphere(Transform.LocalToWorld, Center, Radius);
}
