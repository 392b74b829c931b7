#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Lifts the boot lid with the tail animator's state; the lid runs toward -z from the hinge, so a positive turn lifts it.</summary>
public class TailLidSwing : HingeSwing
{
    /// <summary>Degrees the lid lifts when fully open.</summary>
    public float OpenAngle = 75f;

    protected override Vector3 Axis => Vector3.UnitX;

    protected override float Degrees(AnimatorStateInfo state) => state.Name switch
    {
        TailLidAnimator.Opening => OpenAngle * Eased(state),
        TailLidAnimator.Open => OpenAngle,
        TailLidAnimator.Closing => OpenAngle * (1f - Eased(state)),
        _ => 0f,
    };
}
