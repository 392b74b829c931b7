/*
 * Assembles a character as a tree of scene objects and fits it with the components that animate,
 * pose and move it. Build derives the segment lengths from the height through Proportions, then
 * works outwards from the hips, since each joint is placed relative to a parent that must already
 * exist. Joint records its transform in one shared array, which the RigPoser receives once the
 * limbs are complete. Part draws on an existing object, while Detail makes a child object to draw
 * on. HandOf later finds the mount for carried items by its name.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Builds a jointed figure of primitives: hips, spine, head, upper and lower arms and legs, hands and feet,
/// with an animator running <see cref="HumanoidController"/> and a <see cref="RigPoser"/> that poses it.
/// The root stands at the feet and faces +Z. In-hand items go under the object named "Hand" (right hand).
/// </summary>
public static class HumanoidRig
{
    /// <summary>
    /// HandOf searches for this exact name, so nothing above or before the mount in the figure's
    /// tree may bear it; the hands themselves are "Hand.L" and "Hand.R".
    /// </summary>
    public const string HandMount = "Hand";

    /// <summary>Builds the figure; pass one controller to many figures, or none for a controller of its own.</summary>
    public static SceneObject Build(string name, RigLook look, RigBody body, AnimatorController? controller = null,
        SceneObject? parent = null)
    {
        // Lengths taken from p grow with the height, while plain numbers below, such as the eye
        // size of 0.035, stay the same for a figure of any height.
        var p = new Proportions(look.Height);
        var root = new SceneObject(name, parent);
        // Indexed by the RigJoint value. Joint fills the slots for hips, spine, head, upper and
        // lower arms and upper and lower legs; hands and feet get none and simply follow their
        // parent joint.
        var joints = new Transform[RigJoints.Count];

        var hips = Joint(root, RigJoint.Hips, new Vector3(0, p.HipY, 0), joints);
        // The box spans -0.04 to 0.12 around the hip joint and the spine starts at 0.08, so hips
        // and shirt overlap by 0.04 and leave no gap at the waist.
        Part(hips, ShapeKind.Box, new Vector3(0, 0.04f, 0), new Vector3(p.HipWidth + 0.08f, 0.16f, p.Depth * 0.9f), look.Trousers);

        var spine = Joint(hips, RigJoint.Spine, new Vector3(0, 0.08f, 0), joints);
        Part(spine, ShapeKind.Box, new Vector3(0, p.Torso / 2, 0), new Vector3(p.ShoulderWidth - 0.04f, p.Torso, p.Depth), look.Shirt);
        // Centred 0.005 in front of the shirt and 0.02 thick, the strip stands out by 0.015; flush
        // with the shirt, the two faces would coincide.
        Detail(spine, "Accent", ShapeKind.Box, new Vector3(0, p.Torso * 0.62f, p.Depth / 2 + 0.005f),
            new Vector3(0.06f, p.Torso * 0.6f, 0.02f), look.Accent);

        var head = Joint(spine, RigJoint.Head, new Vector3(0, p.Torso + p.Neck, 0), joints);
        Part(head, ShapeKind.Sphere, new Vector3(0, p.Head / 2, 0), new Vector3(p.Head * 0.9f, p.Head, p.Head * 0.95f), look.Skin);
        // The hair is wider than the head but set back: its front reaches 0.43 of the head size
        // (0.49 - 0.06) against 0.475 for the face, so it wraps the top and back without covering
        // the face.
        Detail(head, "Hair", ShapeKind.Sphere, new Vector3(0, p.Head * 0.68f, -p.Head * 0.06f),
            new Vector3(p.Head * 0.94f, p.Head * 0.62f, p.Head * 0.98f), look.Hair);
        var eyeColour = Colour.Hex(0x26282B);
        Detail(head, "Eye.L", ShapeKind.Sphere, new Vector3(-p.Head * 0.18f, p.Head * 0.52f, p.Head * 0.44f), Vector3.One * 0.035f, eyeColour);
        Detail(head, "Eye.R", ShapeKind.Sphere, new Vector3(p.Head * 0.18f, p.Head * 0.52f, p.Head * 0.44f), Vector3.One * 0.035f, eyeColour);
        Detail(head, "Nose", ShapeKind.Sphere, new Vector3(0, p.Head * 0.38f, p.Head * 0.47f), Vector3.One * 0.04f, look.Skin.Scaled(0.92f));

        var shoulderY = p.Torso - 0.04f;
        var leftHand = Arm(spine, -1, shoulderY, p, look, joints);
        var rightHand = Arm(spine, 1, shoulderY, p, look, joints);
        // A separate object, so that carried items have a parent of their own, a little below and
        // in front of the wrist; at height 1.75 the offset is -0.036 down and 0.027 forward.
        var mount = new SceneObject(HandMount, rightHand);
        mount.Transform.LocalPosition = new Vector3(0, -p.HandSize * 0.4f, p.HandSize * 0.3f);

        Leg(hips, -1, p, look, joints);
        Leg(hips, 1, p, look, joints);

        // Hangs from the left hand, as the right one carries the items. It starts hidden, its
        // sheet hides with it as a child, and the poser is given the reference.
        var clipboard = Detail(leftHand, "Clipboard", ShapeKind.Box, new Vector3(0.02f, -0.03f, 0.12f),
            new Vector3(0.24f, 0.015f, 0.3f), Colour.Hex(0xCDA570));
        Detail(clipboard, "Sheet", ShapeKind.Box, new Vector3(0, 0.01f, 0), new Vector3(0.2f, 0.01f, 0.26f), Colour.Hex(0xFBF8EE));
        clipboard.SetActive(false);

        AddBody(root, body, look.Height);
        root.AddComponent<BlobShadow>().Radius = 0.42f * look.Height / 1.75f;
        // Without a controller from the caller, each figure builds its own; a shared one saves
        // that work when there are many figures.
        root.AddComponent<Animator>().Controller = controller ?? HumanoidController.Build();
        var poser = root.AddComponent<RigPoser>();
        poser.joints = joints;
        poser.clipboard = clipboard;
        // The standing hip height less 0.52 scaled to the figure: 0.90 - 0.52 = 0.38 at height
        // 1.75.
        poser.seatDrop = p.HipY - 0.52f * look.Height / 1.75f;
        return root;
    }

    /// <summary>The object under which a figure's in-hand items go.</summary>
    public static SceneObject HandOf(SceneObject figure) => FindDeep(figure.Transform, HandMount)?.GameObject
        ?? throw new ArgumentException($"\"{figure.Name}\" is not a humanoid figure: it has no \"{HandMount}\"", nameof(figure));

    /// <summary>
    /// Depth first, testing an object before its children, so the mount is found before any item
    /// placed under it.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Side is -1 for left and 1 for right, and multiplies the X offset, so left lies towards -X.
    /// Returns the hand, to which Build attaches the mount or the clipboard.
    /// </summary>
    private static SceneObject Arm(SceneObject spine, int side, float shoulderY, Proportions p, RigLook look, Transform[] joints)
    {
        var suffix = side < 0 ? "L" : "R";
        var upper = Joint(spine, side < 0 ? RigJoint.UpperArmL : RigJoint.UpperArmR,
            new Vector3(side * p.ShoulderWidth / 2, shoulderY, 0), joints);
        // The capsule is longer than its segment by one arm width, 0.29 + 0.09 = 0.38 at height
        // 1.75, so it passes each joint by 0.045 and the elbow stays closed when bent.
        Part(upper, ShapeKind.Capsule, new Vector3(0, -p.UpperArm / 2, 0), new Vector3(p.Arm, p.UpperArm + p.Arm, p.Arm), look.Shirt);
        var lower = Joint(upper, side < 0 ? RigJoint.LowerArmL : RigJoint.LowerArmR, new Vector3(0, -p.UpperArm, 0), joints);
        Part(lower, ShapeKind.Capsule, new Vector3(0, -p.LowerArm / 2, 0), new Vector3(p.Arm * 0.9f, p.LowerArm + p.Arm, p.Arm * 0.9f), look.Skin);
        var hand = new SceneObject("Hand." + suffix, lower);
        hand.Transform.LocalPosition = new Vector3(0, -p.LowerArm, 0);
        Part(hand, ShapeKind.Sphere, new Vector3(0, -p.HandSize / 3, 0), Vector3.One * p.HandSize, look.Skin);
        return hand;
    }

    private static void Leg(SceneObject hips, int side, Proportions p, RigLook look, Transform[] joints)
    {
        var upper = Joint(hips, side < 0 ? RigJoint.UpperLegL : RigJoint.UpperLegR, new Vector3(side * p.HipWidth / 2, 0, 0), joints);
        Part(upper, ShapeKind.Capsule, new Vector3(0, -p.UpperLeg / 2, 0), new Vector3(p.Leg, p.UpperLeg + p.Leg, p.Leg), look.Trousers);
        var lower = Joint(upper, side < 0 ? RigJoint.LowerLegL : RigJoint.LowerLegR, new Vector3(0, -p.UpperLeg, 0), joints);
        // Only half a leg width is added here: the capsule passes the ankle joint by 0.0325 at
        // height 1.75, which stays above the floor because the ankle is 0.06 high.
        Part(lower, ShapeKind.Capsule, new Vector3(0, -p.LowerLeg / 2, 0), new Vector3(p.Leg * 0.85f, p.LowerLeg + p.Leg * 0.5f, p.Leg * 0.85f), look.Trousers);
        var foot = new SceneObject("Foot." + (side < 0 ? "L" : "R"), lower);
        foot.Transform.LocalPosition = new Vector3(0, -p.LowerLeg, 0);
        // The box hangs from the ankle joint by its full height, which puts the sole at the root's
        // level, and it is shifted forward so the toes point along +Z.
        Part(foot, ShapeKind.Box, new Vector3(0, -p.Ankle / 2, 0.05f), new Vector3(p.Leg, p.Ankle, 0.26f * p.Scale), look.Shoes);
    }

    /// <summary>
    /// The capsule goes on every figure; a Player also gets a CharacterMover and a Walker a
    /// NavAgent, and another body value gets the collider alone. Centres lie at half the height
    /// because the root is at the feet, 0.875 for a height of 1.75.
    /// </summary>
    private static void AddBody(SceneObject root, RigBody body, float height)
    {
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2, 0);
        if (body == RigBody.Player)
        {
            var mover = root.AddComponent<CharacterMover>();
            mover.Height = height;
            mover.Center = new Vector3(0, height / 2, 0);
        }
        else if (body == RigBody.Walker) root.AddComponent<NavAgent>();
    }

    private static SceneObject Joint(SceneObject parent, RigJoint joint, Vector3 localPosition, Transform[] joints)
    {
        var obj = new SceneObject(RigJoints.Names[(int)joint], parent);
        obj.Transform.LocalPosition = localPosition;
        joints[(int)joint] = obj.Transform;
        return obj;
    }

    /// <summary>The visible shape of a joint, drawn on the joint itself so it swings with it.</summary>
    private static void Part(SceneObject joint, ShapeKind kind, Vector3 offset, Vector3 size, Colour colour)
    {
        var shape = joint.AddComponent<MeshShape>();
        shape.Shape = kind;
        shape.Offset = offset;
        shape.Size = size;
        shape.Colour = colour;
    }

    /// <summary>
    /// For shapes beyond the one Part draws on a joint. The position sits on the new object, so the
    /// shape needs no offset, and the caller can nest more under the result or switch it off.
    /// </summary>
    private static SceneObject Detail(SceneObject parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Colour colour)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        Part(obj, kind, Vector3.Zero, size, colour);
        return obj;
    }

    /// <summary>Segment lengths and widths for a figure of the given height (metres).</summary>
    private readonly struct Proportions
    {
        public readonly float Scale, Ankle, LowerLeg, UpperLeg, HipY, Torso, Neck, Head, UpperArm, LowerArm, HandSize;
        public readonly float ShoulderWidth, HipWidth, Depth, Arm, Leg;

        /// <summary>
        /// The lengths are set for a height of 1.75, where Scale is 1. HipY adds up the leg, 0.06 +
        /// 0.41 + 0.43 = 0.90, so the feet meet the floor; change a leg length only through the
        /// fields it sums.
        /// </summary>
        public Proportions(float height)
        {
            Scale = height / 1.75f;
            Ankle = 0.06f * Scale;
            LowerLeg = 0.41f * Scale;
            UpperLeg = 0.43f * Scale;
            HipY = Ankle + LowerLeg + UpperLeg;
            Torso = 0.5f * Scale;
            Neck = 0.05f * Scale;
            Head = 0.25f * Scale;
            UpperArm = 0.29f * Scale;
            LowerArm = 0.25f * Scale;
            HandSize = 0.09f * Scale;
            ShoulderWidth = 0.42f * Scale;
            HipWidth = 0.2f * Scale;
            Depth = 0.22f * Scale;
            Arm = 0.09f * Scale;
            Leg = 0.13f * Scale;
        }
    }
}
