using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Turns the leaf's hinge to the pose of the door animator's current state, so the leaf visibly swings
/// away from the character coming through: toward the inside when opened from outside, and back.
/// </summary>
public class DoorLeafSwing : Behaviour
{
    public Animator Animator;
    public Transform Hinge;
    /// <summary>Degrees the leaf turns when fully open.</summary>
    public float OpenAngle = 95f;

    // After the animator's update, so the pose shows this frame's state.
    protected override void OnLateFrame()
    {
        if (Animator == null || Hinge == null) return;
        float yaw = HingeYaw(Animator.GetCurrentAnimatorStateInfo(0), OpenAngle);
        Hinge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
    }

    /// <summary>
    /// The hinge's turn about y in degrees. The leaf runs along +x from the hinge; a negative turn swings it
    /// toward +z, the inside.
    /// </summary>
    public static float HingeYaw(AnimatorStateInfo state, float openAngle)
    {
        // Eased at both ends, as a leaf or lid on a closer moves.
        float t = MathX.SmoothStep(state.NormalizedTime);
        return state.Name switch
        {
            DoorLeafAnimator.OpenFromOutside => -openAngle * t,
            DoorLeafAnimator.ShuttingFromOutside => -openAngle * (1f - t),
            DoorLeafAnimator.OpenFromInside => openAngle * t,
            DoorLeafAnimator.ShuttingFromInside => openAngle * (1f - t),
            _ => 0f,
        };
    }
}
