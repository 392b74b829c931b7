/*
 * Assembles the demon as a tree of joints and coloured primitives and returns its root. Build
 * gives the root its mover and clips, hangs the hips from it and the head, limbs and tail from the
 * hips, then hands those joints to a DemonPoser. The clips hold just a name, a length and a wrap
 * mode; the movement comes from the poser, which turns the joints in its late frame. Shapes hang
 * under joints, so they follow each turn.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The little demon of the bonus scene, built from primitives and facing +z: red body, horns, yellow eyes, bat wings,
/// an arrow-tipped tail and hooves. Its legacy animation has the clips "idle", "walk" and "jump"; a poser moves
/// the limbs after them.
/// </summary>
public static class DemonFigure
{
    /// <summary>
    /// The poser works in normalised time, so a new length changes the tempo and not the reach:
    /// walk fits one full stride of both legs into 0.7 s.
    /// </summary>
    public const float IdleSeconds = 1.6f, WalkSeconds = 0.7f, JumpSeconds = 0.5f;

    private static readonly Colour Skin = Colour.Hex(0xC8312B);
    private static readonly Colour Belly = Colour.Hex(0xE8734A);
    private static readonly Colour Horn = Colour.Hex(0xF2E6C8);
    /// <summary>
    /// Also colours the pupils and the mouth, as Horn does the fangs.
    /// </summary>
    private static readonly Colour Hoof = Colour.Hex(0x2A1A1A);
    private static readonly Colour Wing = Colour.Hex(0x6E1E2A);
    private static readonly Colour Eye = Colour.Hex(0xFFE14D);

    /// <summary>
    /// The point given is underfoot: hips at 0.55, hoof centre 0.5 below and half a hoof of 0.045
    /// put the soles 0.005 above it. Change leg length, hoof and hip height together.
    /// </summary>
    public static SceneObject Build(SceneObject? parent, Vector3 at)
    {
        var demon = new SceneObject(DemonController.DemonName, parent);
        demon.Transform.Position = at;
        // Turns the figure, modelled facing +z, side-on along the x axis.
        demon.Transform.EulerAngles = new Vector3(0, 90, 0);
        var mover = demon.AddComponent<CharacterMover>();
        mover.Radius = 0.32f;
        mover.Height = 1.25f;
        // Half the height, so the mover's volume starts at the root's origin, level with the feet.
        mover.Center = new Vector3(0, 0.625f, 0);
        // The poser matches "walk" and "jump" by these exact strings; a clip renamed here alone
        // would get the idle pose.
        demon.AddComponent<LegacyAnimation>()
            .AddClip("idle", IdleSeconds)
            .AddClip("walk", WalkSeconds)
            .AddClip("jump", JumpSeconds, WrapMode.Once);

        var hips = Joint(demon, "Hips", new Vector3(0, 0.55f, 0));
        Part(hips, "Torso", ShapeKind.Sphere, new Vector3(0, 0.24f, 0), new Vector3(0.56f, 0.6f, 0.44f), Skin);
        // Reaches z 0.24 where the torso ends at 0.22, so it shows through the front.
        Part(hips, "Belly", ShapeKind.Sphere, new Vector3(0, 0.2f, 0.1f), new Vector3(0.38f, 0.42f, 0.28f), Belly);

        var head = Joint(hips, "Head", new Vector3(0, 0.62f, 0));
        Part(head, "Skull", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.46f, 0.44f, 0.44f), Skin);
        foreach (var side in new[] { -1, 1 })
        {
            Part(head, "Horn", ShapeKind.Cone, new Vector3(side * 0.14f, 0.24f, 0), new Vector3(0.1f, 0.26f, 0.1f), Horn, new Vector3(0, 0, -side * 22));
            Part(head, "Eye", ShapeKind.Sphere, new Vector3(side * 0.1f, 0.05f, 0.19f), new Vector3(0.11f, 0.09f, 0.06f), Eye).GetComponent<MeshShape>()!.Lit = false;
            // Centred on the eye's front surface (0.19 + 0.03), so half of it stands out.
            Part(head, "Pupil", ShapeKind.Sphere, new Vector3(side * 0.1f, 0.05f, 0.22f), new Vector3(0.04f, 0.06f, 0.02f), Hoof);
            Part(head, "Fang", ShapeKind.Cone, new Vector3(side * 0.06f, -0.11f, 0.2f), new Vector3(0.035f, 0.07f, 0.035f), Horn, new Vector3(180, 0, 0));
            // Hung from the hips and not wired to the poser: wings move only with the body's lean
            // and lift.
            Part(hips, "Wing", ShapeKind.Box, new Vector3(side * 0.3f, 0.42f, -0.24f), new Vector3(0.42f, 0.3f, 0.03f), Wing, new Vector3(0, side * 35, side * 20));
        }
        Part(head, "Mouth", ShapeKind.Box, new Vector3(0, -0.08f, 0.2f), new Vector3(0.16f, 0.025f, 0.02f), Hoof);

        var leftArm = Limb(hips, "Left arm", new Vector3(-0.3f, 0.4f, 0), 0.36f, 0.11f);
        var rightArm = Limb(hips, "Right arm", new Vector3(0.3f, 0.4f, 0), 0.36f, 0.11f);
        var leftLeg = Limb(hips, "Left leg", new Vector3(-0.13f, 0, 0), 0.46f, 0.15f);
        var rightLeg = Limb(hips, "Right leg", new Vector3(0.13f, 0, 0), 0.46f, 0.15f);
        foreach (var leg in new[] { leftLeg, rightLeg })
            Part(leg, "Hoof", ShapeKind.Box, new Vector3(0, -0.5f, 0.03f), new Vector3(0.17f, 0.09f, 0.22f), Hoof);

        var tail = Joint(hips, "Tail", new Vector3(0, 0.06f, -0.2f));
        Part(tail, "Tail", ShapeKind.Cylinder, new Vector3(0, 0, -0.22f), new Vector3(0.05f, 0.46f, 0.05f), Skin, new Vector3(70, 0, 0));
        Part(tail, "Tail tip", ShapeKind.Cone, new Vector3(0, 0.1f, -0.45f), new Vector3(0.14f, 0.16f, 0.06f), Skin, new Vector3(-20, 0, 0));

        // The poser reads the hips' rest position on its first frame, so the joints must be wired
        // before then.
        var poser = demon.AddComponent<DemonPoser>();
        poser.hips = hips.Transform;
        poser.head = head.Transform;
        poser.leftArm = leftArm.Transform;
        poser.rightArm = rightArm.Transform;
        poser.leftLeg = leftLeg.Transform;
        poser.rightLeg = rightLeg.Transform;
        poser.tail = tail.Transform;
        return demon;
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 local)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = local;
        return joint;
    }

    /// <summary>A limb hanging down from its joint.</summary>
    private static SceneObject Limb(SceneObject parent, string name, Vector3 local, float length, float thickness)
    {
        // The capsule's centre sits half a length below the joint, which puts its top at the
        // pivot: turning the joint swings the limb from shoulder or hip.
        var joint = Joint(parent, name, local);
        Part(joint, name, ShapeKind.Capsule, new Vector3(0, -length / 2, 0), new Vector3(thickness, length, thickness), Skin);
        return joint;
    }

    private static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Vector3 at, Vector3 size, Colour colour, Vector3? euler = null) =>
        Props.Shape(parent, name, kind, at, size, colour, euler);
}
