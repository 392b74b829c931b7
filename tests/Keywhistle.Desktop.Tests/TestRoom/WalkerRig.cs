/*
 * Builds the figure as a tree of scene objects and hands WalkingFigure the joints it turns. The
 * body parts and limbs hang under the hips, and each limb is an upper joint with a lower joint
 * beneath it, so turning the shoulder or hip carries the forearm or shin along. Build sets the
 * four limbs before it returns because WalkingFigure poses them on each frame; the caller may set
 * Stick afterwards, since the figure walks its circle without one.
 */
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Desktop.Tests.TestRoom.Parts;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>A jointed figure of fifteen primitives: hips, torso, head, two arms of three parts, two legs of three.</summary>
internal static class WalkerRig
{
    private static readonly Colour Skin = Colour.Hex(0xf0c8a0), Shirt = Colour.Hex(0x2f7fd6), Trousers = Colour.Hex(0x3b3f58), Shoes = Colour.Hex(0x2a2522);

    public static SceneObject Build(Vector3 position)
    {
        var root = new SceneObject("Walker");
        root.Transform.Position = position;
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.5f;
        shadow.Opacity = 0.45f;
        var figure = root.AddComponent<WalkingFigure>();

        // The last argument is false throughout the figure: its parts move, unlike the static
        // pieces of the room.
        var hips = Shape("Hips", root, ShapeKind.Box, new Vector3(0.38f, 0.18f, 0.22f), new Vector3(0, 0.95f, 0), Trousers, false);
        Shape("Torso", hips, ShapeKind.Capsule, new Vector3(0.42f, 0.72f, 0.3f), new Vector3(0, 0.38f, 0), Shirt, false);
        Shape("Head", hips, ShapeKind.Sphere, new Vector3(0.3f, 0.32f, 0.3f), new Vector3(0, 0.92f, 0), Skin, false);
        // Laid along Z by the quarter turn and set at +Z, the side the feet also point to.
        Shape("Nose", hips, ShapeKind.Cone, new Vector3(0.06f, 0.08f, 0.06f), new Vector3(0, 0.9f, 0.16f), Skin, false)
            .Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        figure.LeftArm = Arm(hips, -1);
        figure.RightArm = Arm(hips, 1);
        figure.LeftLeg = Leg(hips, -1);
        figure.RightLeg = Leg(hips, 1);
        return root;
    }

    private static Limb Arm(SceneObject hips, float side)
    {
        // side is -1 for left and 1 for right and mirrors only X. The upper arm, 0.3 long and
        // centred at -0.15, hangs from the joint and ends where the elbow sits.
        var shoulder = Pivot("Shoulder", hips, new Vector3(0.27f * side, 0.64f, 0));
        Shape("Upper arm", shoulder, ShapeKind.Cylinder, new Vector3(0.11f, 0.3f, 0.11f), new Vector3(0, -0.15f, 0), Shirt, false);
        var elbow = Pivot("Elbow", shoulder, new Vector3(0, -0.3f, 0));
        Shape("Forearm", elbow, ShapeKind.Cylinder, new Vector3(0.09f, 0.27f, 0.09f), new Vector3(0, -0.135f, 0), Skin, false);
        Shape("Hand", elbow, ShapeKind.Sphere, new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0, -0.3f, 0), Skin, false);
        return new Limb(shoulder.Transform, elbow.Transform);
    }

    private static Limb Leg(SceneObject hips, float side)
    {
        // Lengths add up to the ground: the hip is at 0.95 - 0.06 = 0.89, the knee at 0.45, and
        // the foot's centre at 0.03 with a half height of 0.035. Changing a length means moving
        // the hips too.
        var hip = Pivot("Hip", hips, new Vector3(0.11f * side, -0.06f, 0));
        Shape("Thigh", hip, ShapeKind.Cylinder, new Vector3(0.15f, 0.44f, 0.15f), new Vector3(0, -0.22f, 0), Trousers, false);
        var knee = Pivot("Knee", hip, new Vector3(0, -0.44f, 0));
        Shape("Shin", knee, ShapeKind.Cylinder, new Vector3(0.12f, 0.4f, 0.12f), new Vector3(0, -0.2f, 0), Trousers, false);
        Shape("Foot", knee, ShapeKind.Box, new Vector3(0.13f, 0.07f, 0.26f), new Vector3(0, -0.42f, 0.05f), Shoes, false);
        return new Limb(hip.Transform, knee.Transform);
    }
}

/// <summary>The two joints of an arm or a leg.</summary>
internal sealed record Limb(Transform Upper, Transform Lower);
