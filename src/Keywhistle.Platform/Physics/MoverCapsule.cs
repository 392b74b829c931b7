using System.Diagnostics.CodeAnalysis;

namespace Keywhistle.Platform;

/// <summary>
/// The capsule of a character mover as the physics world sees it: upright, of the mover's radius, height and
/// centre, on the mover's object and layer. A solid capsule collider on the same object is represented by it
/// (that collider takes no part of its own) and is what game code hears about; the object stops colliding only
/// when both the mover and that capsule are disabled.
/// </summary>
internal sealed class MoverCapsule : Collider
{
    public readonly CharacterMover Mover;
    /// <summary>A capsule collider on the mover's object, found when the world classifies its colliders.</summary>
    public CapsuleCollider? StandIn;

    public MoverCapsule(CharacterMover mover)
    {
        Mover = mover;
        GameObject = mover.GameObject;
    }

    [MemberNotNullWhen(true, nameof(StandIn))]
    private bool HasSolidStandIn => StandIn != null && !StandIn.IsDestroyed && !StandIn.IsTrigger;

    internal override bool SwitchedOn => Mover.Enabled || (HasSolidStandIn && StandIn.Enabled);

    internal override Collider Reported => HasSolidStandIn ? StandIn : this;

    internal override PoseKey CurrentKey() => new(Transform.Version, Mover.Center, new System.Numerics.Vector3(Mover.Radius, Mover.Height, 0));

    internal override ShapePose BuildPose() => ShapePose.FromCapsule(Transform.LocalToWorld, Mover.Center, Mover.Radius, Mover.Height, upright: true);
}
