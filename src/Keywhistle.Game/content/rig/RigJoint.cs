#nullable enable
/// <summary>The posed joints of a humanoid rig; the poser sets their local rotations.</summary>
public enum RigJoint
{
    Hips,
    Spine,
    Head,
    UpperArmL,
    LowerArmL,
    UpperArmR,
    LowerArmR,
    UpperLegL,
    LowerLegL,
    UpperLegR,
    LowerLegR,
}

/// <summary>Joint bookkeeping shared by the rig builder and the poser.</summary>
public static class RigJoints
{
    public const int Count = (int)RigJoint.LowerLegR + 1;

    /// <summary>Scene object names of the joints, in <see cref="RigJoint"/> order.</summary>
    public static readonly string[] Names =
    {
        "Hips", "Spine", "Head", "UpperArm.L", "LowerArm.L", "UpperArm.R", "LowerArm.R",
        "UpperLeg.L", "LowerLeg.L", "UpperLeg.R", "LowerLeg.R",
    };
}
