#nullable enable
using System.Numerics;

/// <summary>
/// The procedural poses of the humanoid rig. Each writes joint angles into a pose; t is the state's progress
/// (0..1), phase the locomotion cycle (0..1), amount how much of the motion shows (0..1).
/// </summary>
public static class RigPoses
{
    private const float Tau = MathF.PI * 2;

    public static void Idle(RigPose pose, float time)
    {
        float breath = MathF.Sin(Tau * time / 3.2f);
        pose[RigJoint.Spine] = new Vector3(1.5f * breath, 0, 0);
        pose[RigJoint.Head] = new Vector3(-1f * breath, 2f * MathF.Sin(Tau * time / 7f), 0);
        pose[RigJoint.UpperArmL] = new Vector3(2 * breath, 0, -4);
        pose[RigJoint.UpperArmR] = new Vector3(2 * breath, 0, 4);
        pose[RigJoint.LowerArmL] = new Vector3(-8, 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(-8, 0, 0);
    }

    /// <summary>A walk (or, with <paramref name="running"/>, a run) cycle; a negative phase direction walks backward.</summary>
    public static void Stride(RigPose pose, float phase, float amount, bool running, float strideScale = 1)
    {
        float s = MathF.Sin(Tau * phase), c = MathF.Cos(Tau * phase);
        float a = amount * strideScale;
        float thigh = running ? 48 : 30, knee = running ? 85 : 45, arm = running ? 42 : 24;
        pose[RigJoint.UpperLegL] = new Vector3(-thigh * a * s, 0, 0);
        pose[RigJoint.UpperLegR] = new Vector3(thigh * a * s, 0, 0);
        pose[RigJoint.LowerLegL] = new Vector3(a * (6 + knee * MathF.Max(0, c)), 0, 0);
        pose[RigJoint.LowerLegR] = new Vector3(a * (6 + knee * MathF.Max(0, -c)), 0, 0);
        pose[RigJoint.UpperArmL] = new Vector3(arm * a * s, 0, -4);
        pose[RigJoint.UpperArmR] = new Vector3(-arm * a * s, 0, 4);
        float elbow = running ? -85 : -12 - 10 * a;
        pose[RigJoint.LowerArmL] = new Vector3(elbow * (running ? amount : 1), 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(elbow * (running ? amount : 1), 0, 0);
        pose[RigJoint.Spine] = new Vector3((running ? 12 : 3) * amount, 6 * a * s, 0);
        pose[RigJoint.Head] = new Vector3(-(running ? 8 : 2) * amount, -6 * a * s, 0);
        pose.HipsOffset = new Vector3(0, -(running ? 0.06f : 0.035f) * a * MathF.Abs(s), 0);
    }

    /// <summary>Bend and reach: lowest at 0.4, where the item reaches the hand, upright again by 0.8.</summary>
    public static void Pick(RigPose pose, float t)
    {
        float b = t < 0.8f ? MathF.Sin(MathF.PI * t / 0.8f) : 0;
        pose[RigJoint.Spine] = new Vector3(50 * b, 0, 0);
        pose[RigJoint.Head] = new Vector3(-20 * b, 0, 0);
        pose[RigJoint.UpperLegL] = new Vector3(-40 * b, 0, -4 * b);
        pose[RigJoint.UpperLegR] = new Vector3(-40 * b, 0, 4 * b);
        pose[RigJoint.LowerLegL] = new Vector3(70 * b, 0, 0);
        pose[RigJoint.LowerLegR] = new Vector3(70 * b, 0, 0);
        pose[RigJoint.UpperArmR] = new Vector3(-75 * b, 0, 4);
        pose[RigJoint.LowerArmR] = new Vector3(-10 * b, 0, 0);
        pose[RigJoint.UpperArmL] = new Vector3(-35 * b, 0, -8);
        pose[RigJoint.LowerArmL] = new Vector3(-25 * b, 0, 0);
        pose.HipsOffset = new Vector3(0, -0.2f * b, -0.08f * b);
    }

    /// <summary>The right arm raised to a door or counter, knocking three times.</summary>
    public static void Knock(RigPose pose, float t)
    {
        float raise = Smooth(0, 0.15f, t) * (1 - Smooth(0.85f, 1, t));
        float beat = t > 0.15f && t < 0.85f ? MathF.Max(0, MathF.Sin(Tau * 3 * (t - 0.15f) / 0.7f)) : 0;
        pose[RigJoint.UpperArmR] = new Vector3(-95 * raise, -10 * raise, 12 * raise);
        pose[RigJoint.LowerArmR] = new Vector3(-(45 + 30 * beat) * raise, 0, 0);
        pose[RigJoint.UpperArmL] = new Vector3(0, 0, -4);
        pose[RigJoint.LowerArmL] = new Vector3(-10, 0, 0);
        pose[RigJoint.Spine] = new Vector3(4 * raise, -8 * raise, 0);
        pose[RigJoint.Head] = new Vector3(-4 * raise, 8 * raise, 0);
    }

    /// <summary>Both hands busy in front at waist height (cooking, spraying, switching things), circling.</summary>
    public static void Craft(RigPose pose, float t)
    {
        float s = MathF.Sin(Tau * 2 * t), c = MathF.Cos(Tau * 2 * t);
        pose[RigJoint.UpperArmL] = new Vector3(-30 + 4 * c, 0, 10);
        pose[RigJoint.LowerArmL] = new Vector3(-62, 0, 0);
        pose[RigJoint.UpperArmR] = new Vector3(-34 + 8 * s, 0, -10 + 6 * c);
        pose[RigJoint.LowerArmR] = new Vector3(-56 + 6 * c, 0, 0);
        pose[RigJoint.Spine] = new Vector3(10, 0, 0);
        pose[RigJoint.Head] = new Vector3(18, 0, 0);
    }

    /// <summary>Seated on a chair at the figure's feet: thighs forward, shins down, hands on the lap.</summary>
    public static void Seated(RigPose pose, float amount, float hipsDrop)
    {
        pose[RigJoint.UpperLegL] = new Vector3(-88 * amount, 0, -3 * amount);
        pose[RigJoint.UpperLegR] = new Vector3(-88 * amount, 0, 3 * amount);
        pose[RigJoint.LowerLegL] = new Vector3(88 * amount, 0, 0);
        pose[RigJoint.LowerLegR] = new Vector3(88 * amount, 0, 0);
        pose[RigJoint.Spine] = new Vector3(-6 * amount, 0, 0);
        pose.HipsOffset = new Vector3(0, -hipsDrop * amount, 0);
    }

    public static void SeatedHands(RigPose pose, float amount)
    {
        pose[RigJoint.UpperArmL] = new Vector3(-25 * amount, 0, -6);
        pose[RigJoint.UpperArmR] = new Vector3(-25 * amount, 0, 6);
        pose[RigJoint.LowerArmL] = new Vector3(-45 * amount, 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(-45 * amount, 0, 0);
    }

    /// <summary>Talking gestures. Style 0: both hands open in turns ("talk"); 1: the right hand ("talkA");
    /// 2: the left hand and a tilted head ("talkB"); 3: slow alternating hands of a long chat ("longtalk").</summary>
    public static void Talk(RigPose pose, float t, int style)
    {
        float e = style == 3 ? 1 : Smooth(0, 0.12f, t) * (1 - Smooth(0.85f, 1, t));
        float beat = MathF.Sin(Tau * (style == 3 ? 1.5f : 2.5f) * t);
        float nod = MathF.Sin(Tau * (style == 3 ? 3 : 4) * t);
        bool right = style is 0 or 1 or 3, left = style is 0 or 2 or 3;
        float rightShare = style is 0 or 3 ? MathF.Max(0, beat) : 1;
        float leftShare = style is 0 or 3 ? MathF.Max(0, -beat) : 1;
        if (right)
        {
            float g = e * (style == 1 ? 1 : 0.4f + 0.6f * rightShare);
            pose[RigJoint.UpperArmR] = new Vector3(-35 * g, -10 * g, (22 + 10 * beat) * g);
            pose[RigJoint.LowerArmR] = new Vector3((-70 + 12 * beat) * g, 0, 0);
        }
        if (left)
        {
            float g = e * (style == 2 ? 1 : 0.4f + 0.6f * leftShare);
            pose[RigJoint.UpperArmL] = new Vector3(-35 * g, 10 * g, -(22 - 10 * beat) * g);
            pose[RigJoint.LowerArmL] = new Vector3((-70 - 12 * beat) * g, 0, 0);
        }
        pose[RigJoint.Head] = new Vector3(5 * nod * e, (style == 2 ? -10 : 6) * e, (style == 2 ? 10 : 0) * e);
        pose[RigJoint.Spine] = new Vector3(2 * e, 4 * beat * e, 0);
    }

    /// <summary>Writing on a clipboard held in the left hand, head down.</summary>
    public static void Making(RigPose pose, float t)
    {
        float e = Smooth(0, 0.1f, t) * (1 - Smooth(0.9f, 1, t));
        float scribble = MathF.Sin(Tau * 6 * t);
        pose[RigJoint.UpperArmL] = new Vector3(-30 * e, 15 * e, -8 * e);
        pose[RigJoint.LowerArmL] = new Vector3(-85 * e, 0, 0);
        pose[RigJoint.UpperArmR] = new Vector3(-35 * e, -5 * e, 14 * e);
        pose[RigJoint.LowerArmR] = new Vector3((-78 + 6 * scribble) * e, 4 * scribble * e, 0);
        pose[RigJoint.Spine] = new Vector3(8 * e, 0, 0);
        pose[RigJoint.Head] = new Vector3(28 * e, 0, 0);
    }

    /// <summary>A shovel stroke: arms up by 0.2, blade pushed down and in through 0.2–0.6, lifted back by 1.</summary>
    public static void Dig(RigPose pose, float t)
    {
        float raise = Smooth(0, 0.2f, t) * (1 - Smooth(0.8f, 1, t));
        float push = t < 0.2f ? 0 : t < 0.6f ? MathF.Sin(MathF.PI * (t - 0.2f) / 0.4f * 0.5f) : 1 - Smooth(0.6f, 1, t);
        pose[RigJoint.UpperArmL] = new Vector3(-70 * raise + 40 * push, 0, 12);
        pose[RigJoint.UpperArmR] = new Vector3(-80 * raise + 45 * push, 0, -12);
        pose[RigJoint.LowerArmL] = new Vector3(-40 * raise, 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(-20 * raise, 0, 0);
        pose[RigJoint.Spine] = new Vector3(10 * raise + 35 * push, 0, 0);
        pose[RigJoint.Head] = new Vector3(-10 * push, 0, 0);
        pose[RigJoint.UpperLegL] = new Vector3(-35 * push, 0, 0);
        pose[RigJoint.LowerLegL] = new Vector3(40 * push, 0, 0);
        pose[RigJoint.UpperLegR] = new Vector3(15 * push, 0, 0);
        pose[RigJoint.LowerLegR] = new Vector3(25 * push, 0, 0);
        pose.HipsOffset = new Vector3(0, -0.1f * push, 0);
    }

    /// <summary>Both arms forward and slightly in, elbows bent, forearms level: a box carried against the chest.</summary>
    public static void CarryBoxArms(RigPose pose)
    {
        pose[RigJoint.UpperArmL] = new Vector3(-38, 0, 8);
        pose[RigJoint.UpperArmR] = new Vector3(-38, 0, -8);
        pose[RigJoint.LowerArmL] = new Vector3(-52, 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(-52, 0, 0);
    }

    /// <summary>Both arms up: a load held over the head.</summary>
    public static void CarryHighArms(RigPose pose)
    {
        pose[RigJoint.UpperArmL] = new Vector3(-165, 0, 8);
        pose[RigJoint.UpperArmR] = new Vector3(-165, 0, -8);
        pose[RigJoint.LowerArmL] = new Vector3(-20, 0, 0);
        pose[RigJoint.LowerArmR] = new Vector3(-20, 0, 0);
    }

    /// <summary>Leaning back a little under a load.</summary>
    public static void CarryLean(RigPose pose, float w)
    {
        pose[RigJoint.Spine] += new Vector3(-7 * w, 0, 0);
        pose[RigJoint.Head] += new Vector3(5 * w, 0, 0);
    }

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
