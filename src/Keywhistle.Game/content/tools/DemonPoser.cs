/*
 * Turns the state of the demon's legacy animation into joint rotations. Each late frame PoseOf
 * computes a pose for the current clip, Lerp mixes it with the previous clip's pose during a
 * cross-fade, and the result is written to the joints that DemonFigure wired in.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Poses the demon's limbs after its legacy animation: a breathing idle, a waddling walk and a tucked jump, blended
/// over the animation's cross-fades.
/// </summary>
public class DemonPoser : Behaviour
{
    // Wired by DemonFigure.Build.
    public Transform hips = null!, head = null!, leftArm = null!, rightArm = null!, leftLeg = null!, rightLeg = null!, tail = null!;

    private LegacyAnimation? clips;
    private Vector3 hipsRest;

    /// <summary>Joint angles in degrees (a positive swing turns a limb backward) and the hips' lift in metres.</summary>
    private readonly record struct Pose(float LeftLeg, float RightLeg, float LeftArm, float RightArm, float Lean, float Tail, float Lift)
    {
        public static Pose Lerp(Pose a, Pose b, float t) => new(
            a.LeftLeg + (b.LeftLeg - a.LeftLeg) * t, a.RightLeg + (b.RightLeg - a.RightLeg) * t,
            a.LeftArm + (b.LeftArm - a.LeftArm) * t, a.RightArm + (b.RightArm - a.RightArm) * t,
            a.Lean + (b.Lean - a.Lean) * t, a.Tail + (b.Tail - a.Tail) * t, a.Lift + (b.Lift - a.Lift) * t);
    }

    protected override void OnFirstFrame()
    {
        clips = GetComponent<LegacyAnimation>();
        // Lift is added to this stored height each frame, so it can't pile up.
        hipsRest = hips.LocalPosition;
    }

    protected override void OnLateFrame()
    {
        if (clips == null) return;
        var pose = PoseOf(clips.Current, clips.NormalizedTime);
        // Weight 0 gives the previous pose, 1 the current: halfway from jump (-40) to a walk leg
        // at 30 is -5.
        if (clips.Previous != null) pose = Pose.Lerp(PoseOf(clips.Previous, clips.PreviousNormalizedTime), pose, clips.CurrentWeight);
        Swing(leftLeg, pose.LeftLeg);
        Swing(rightLeg, pose.RightLeg);
        Swing(leftArm, pose.LeftArm);
        Swing(rightArm, pose.RightArm);
        // The head hangs from the hips and adds half their tilt: a lean of 8 gives -8 and -4, -12
        // in all.
        Swing(head, -pose.Lean * 0.5f);
        hips.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pose.Lean * MathX.Deg2Rad);
        hips.LocalPosition = hipsRest + new Vector3(0, pose.Lift, 0);
        tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Tail * MathX.Deg2Rad);
    }

    /// <summary>
    /// Walk at time 0.25 has s = 1: left leg 30, right -30, lift 0. Lift peaks at 0.04 as the legs
    /// pass, twice a cycle. Jump ignores time; null or another name gives idle.
    /// </summary>
    private static Pose PoseOf(string? clip, float normalizedTime)
    {
        float phase = normalizedTime * MathF.Tau;
        float s = MathF.Sin(phase);
        return clip switch
        {
            "walk" => new Pose(30 * s, -30 * s, -25 * s, 25 * s, 8, 25 * MathF.Sin(phase * 2), 0.04f * MathF.Abs(MathF.Cos(phase))),
            "jump" => new Pose(-40, -40, -150, -150, -6, 35, 0.05f),
            _ => new Pose(0, 0, 6 * s, -6 * s, 2 * s, 18 * s, 0.015f * s),
        };
    }

    private static void Swing(Transform joint, float degrees) =>
        joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathX.Deg2Rad);
}
