#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Turns a hinge to the pose of its animator's current state: a door's leaf, a car's boot lid. Each kind gives
/// its axis and its turn per state.
/// </summary>
public abstract class HingeSwing : Behaviour
{
    // Wired by the scene builder.
    public Animator Animator = null!;
    public Transform Hinge = null!;

    protected abstract Vector3 Axis { get; }

    /// <summary>The hinge's turn about <see cref="Axis"/> in degrees for the state.</summary>
    protected abstract float Degrees(AnimatorStateInfo state);

    // After the animator's update, so the pose shows this frame's state.
    protected override void OnLateFrame()
    {
        if (Animator == null || Hinge == null) return;
        float degrees = Degrees(Animator.GetCurrentAnimatorStateInfo(0));
        Hinge.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, degrees * MathX.Deg2Rad);
    }

    /// <summary>How far through the state the hinge is, eased at both ends as a leaf or lid on a closer moves.</summary>
    protected static float Eased(AnimatorStateInfo state) => MathX.SmoothStep(state.NormalizedTime);
}
