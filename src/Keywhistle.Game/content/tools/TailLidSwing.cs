using System.Numerics;
using Keywhistle.Platform;

/// <summary>Turns the boot lid's hinge to the pose of the tail animator's current state.</summary>
public class TailLidSwing : Behaviour
{
    public Animator Animator;
    public Transform Hinge;
    /// <summary>Degrees the lid lifts when fully open.</summary>
    public float OpenAngle = 75f;

    // After the animator's update, so the pose shows this frame's state.
    protected override void OnLateFrame()
    {
        if (Animator == null || Hinge == null) return;
        float lift = LidAngle(Animator.GetCurrentAnimatorStateInfo(0), OpenAngle);
        Hinge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, lift * MathX.Deg2Rad);
    }

    /// <summary>The hinge's turn about x in degrees; the lid runs toward -z from the hinge, so a positive turn lifts it.</summary>
    public static float LidAngle(AnimatorStateInfo state, float openAngle)
    {
        // Eased at both ends, as a leaf or lid on a closer moves.
        float t = MathX.SmoothStep(state.NormalizedTime);
        return state.Name switch
        {
            TailLidAnimator.Opening => openAngle * t,
            TailLidAnimator.Open => openAngle,
            TailLidAnimator.Closing => openAngle * (1f - t),
            _ => 0f,
        };
    }
}
