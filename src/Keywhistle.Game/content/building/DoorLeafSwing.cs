#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Swings the door's leaf away from the character coming through: toward the inside when opened from outside,
/// and back. The leaf runs along +x from the hinge; a negative turn swings it toward +z, the inside.
/// </summary>
public class DoorLeafSwing : HingeSwing
{
    /// <summary>Degrees the leaf turns when fully open.</summary>
    public float OpenAngle = 95f;

    protected override Vector3 Axis => Vector3.UnitY;

    protected override float Degrees(AnimatorStateInfo state) => state.Name switch
    {
        DoorLeafAnimator.OpenFromOutside => -OpenAngle * Eased(state),
        DoorLeafAnimator.ShuttingFromOutside => -OpenAngle * (1f - Eased(state)),
        DoorLeafAnimator.OpenFromInside => OpenAngle * Eased(state),
        DoorLeafAnimator.ShuttingFromInside => OpenAngle * (1f - Eased(state)),
        _ => 0f,
    };
}
