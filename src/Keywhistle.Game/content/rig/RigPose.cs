#nullable enable
using System.Numerics;

/// <summary>
/// Local joint rotations as Euler degrees, plus how far the hips drop or shift from their rest place.
/// Signs: +X pitches an upward part (spine, head) forward and swings a hanging limb back; −X on an upper arm
/// or thigh raises it forward, +X on a lower leg bends the knee, −X on a lower arm bends the elbow.
/// </summary>
public sealed class RigPose
{
    public readonly Vector3[] Angles = new Vector3[RigJoints.Count];
    public Vector3 HipsOffset;

    public ref Vector3 this[RigJoint joint] => ref Angles[(int)joint];

    public void Clear()
    {
        Array.Clear(Angles);
        HipsOffset = Vector3.Zero;
    }

    public void CopyFrom(RigPose other)
    {
        Array.Copy(other.Angles, Angles, Angles.Length);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>Moves this pose the fraction t of the way toward the target.</summary>
    public void MoveToward(RigPose target, float t)
    {
        for (int i = 0; i < Angles.Length; i++) Angles[i] = Vector3.Lerp(Angles[i], target.Angles[i], t);
        HipsOffset = Vector3.Lerp(HipsOffset, target.HipsOffset, t);
    }

    /// <summary>Blends the arms toward another pose's arms by the weight w.</summary>
    public void BlendArms(RigPose arms, float w)
    {
        for (var j = RigJoint.UpperArmL; j <= RigJoint.LowerArmR; j++) this[j] = Vector3.Lerp(this[j], arms[j], w);
    }
}
