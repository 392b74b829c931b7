/*
 * Builds a static viewing scene of floor, stage, camera and label canvas, then turns each entry of
 * a pose table into one figure. An entry carries the animator action that starts the pose, an
 * optional state and time to freeze at, optional props and a yaw. The build only stores the action
 * and freeze values on the figure's showcase component, which applies them once frames run. All
 * figures are built with the same animator controller. Labels are projected through the camera
 * during the build, so the camera must be placed before the loop.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Every pose of the humanoid rig side by side, each figure labelled: two rows of six, seen from the front.
/// Register it in the build list under any free name to look at the rig or take a screenshot.
/// </summary>
public static class RigShowcaseScene
{
    /// <summary>
    /// The height serves both as the top of the stage and as the foot level of the second row, so
    /// the two move together.
    /// </summary>
    private const float Spacing = 1.7f, UpperRowHeight = 2.6f;

    /// <summary>
    /// Figures take these in turn by index modulo the array length. With three looks and six
    /// columns, both figures in a column dress alike.
    /// </summary>
    private static readonly RigLook[] Looks =
    {
        new(Colour.Hex(0xE0AC84), Colour.Hex(0x2E3F66), Colour.Hex(0x26282B), Colour.Hex(0x3B2A1E), Colour.Hex(0x3B2A1E), Colour.Hex(0xD9453B)),
        new(Colour.Hex(0xC58C66), Colour.Hex(0x3E9A4B), Colour.Hex(0x4A4F57), Colour.Hex(0x26282B), Colour.Hex(0x1E1E1E), Colour.Hex(0xF7F7F5)),
        new(Colour.Hex(0xF1C7A5), Colour.Hex(0xD96C8B), Colour.Hex(0x3F6FB5), Colour.Hex(0xF7F7F5), Colour.Hex(0x8E5B32), Colour.Hex(0xE8B83A), 1.65f),
    };

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera");
        var view = camera.AddComponent<Camera>();
        view.Background = Colour.Hex(0xBFE3F5);
        camera.Transform.Position = new Vector3(0, 2.5f, 7.2f);
        camera.Transform.LookAt(new Vector3(0, 2.1f, 0));
        Props.StaticBox(null, "Floor", new Vector3(0, -0.05f, 0), new Vector3(30, 0.1f, 12), Palette.LobbyFloor, Layers.Floor);
        // Centred at half its height, the box spans y 0 to 2.6, and its depth is centred on the
        // upper row's z of -1.2.
        Props.StaticBox(null, "Stage", new Vector3(0, UpperRowHeight / 2, -1.2f), new Vector3(11, UpperRowHeight, 2.2f), Palette.LightWood, Layers.Furniture);

        var canvas = UiBuilders.Canvas(null, "Labels", 0);
        UiBuilders.Label(canvas, "Title", "Humanoid rig poses", UiBuilders.Top, new Vector2(0, 16), new Vector2(800, 50), 34, UiKit.Ink);
        var controller = HumanoidController.Build();
        var poses = Poses();
        for (int i = 0; i < poses.Length; i++)
        {
            // Index 7 gives row 1, column 1: x = 1.5 * 1.7 = 2.55, standing on the stage at y 2.6.
            int row = i / 6, column = i % 6;
            // Seen from the front (+Z) the first column is on the left.
            var at = new Vector3((2.5f - column) * Spacing, row == 0 ? 0 : UpperRowHeight, row == 0 ? 0 : -1.2f);
            // A Figure body has no mover or agent to measure speed from, so walk and run cycle on
            // the spot from the animator parameters alone.
            var figure = HumanoidRig.Build(poses[i].Label, Looks[i % Looks.Length], RigBody.Figure, controller);
            figure.Transform.Position = at;
            figure.Transform.EulerAngles = new Vector3(0, poses[i].Yaw, 0);
            var pose = figure.AddComponent<RigShowcasePose>();
            pose.start = poses[i].Start;
            pose.freezeState = poses[i].FreezeState;
            pose.freezeAt = poses[i].FreezeAt;
            poses[i].Dress?.Invoke(figure);
            Label(canvas, view, poses[i].Label, at);
        }
    }

    /// <summary>A pose to show; gestures and cycles read best from the side (yaw −90: facing the viewer's right, right hand in view).</summary>
    private readonly record struct Showcase(string Label, Action<Animator> Start, string? FreezeState = null, float FreezeAt = 0,
        Action<SceneObject>? Dress = null, float Yaw = 0);

    /// <summary>
    /// Freeze times pick a telling moment of each gesture: pick at 0.4 is the deepest bend, since
    /// sin(π * 0.4 / 0.8) = 1. Entries without a freeze state keep running. More than twelve
    /// entries would start a third row at the second row's position, because placement only tells
    /// row 0 from the rest.
    /// </summary>
    private static Showcase[] Poses() => new Showcase[]
    {
        new("idle", _ => { }),
        new("walk", a => a.SetFloat("Vertical", 1), Yaw: -90),
        new("run", a => { a.SetBool("Run", true); a.SetFloat("Vertical", 1); }, Yaw: -90),
        new("sit", a => { a.Play(HumanoidController.Enter); a.SetBool("sitting", true); }, Dress: Chair, Yaw: -60),
        new("pick", a => a.SetTrigger("pick"), HumanoidController.Pick, 0.4f, Yaw: -90),
        new("knock", a => a.SetTrigger("knock"), HumanoidController.Knock, 0.42f, Door, Yaw: -90),
        // The load sits on the forearms (the hand's local −Y is forward, +Z up while carrying), centred between the hands.
        new("carry", a => Carry(a, 0), Dress: f => Held(f, new Vector3(0.42f, 0.3f, 0.3f), new Vector3(-0.12f, -0.1f, 0.14f)), Yaw: -30),
        new("carry high", a => Carry(a, 1), Dress: f => Held(f, new Vector3(0.5f, 0.18f, 0.4f), new Vector3(-0.12f, -0.12f, 0)), Yaw: -30),
        new("talk", a => a.Play(HumanoidController.Talk), HumanoidController.Talk, 0.3f),
        new("craft", a => a.SetBool("craft", true), Yaw: -60),
        new("dig", a => a.Play(HumanoidController.Dig), HumanoidController.Dig, 0.45f, Yaw: -90),
        new("making", a => a.Play(HumanoidController.Making), HumanoidController.Making, 0.5f, Yaw: -30),
    };

    /// <summary>
    /// The poser scales the carrying arms by the weight of layer 1 and the backward lean by layer
    /// 2, so both need weight for the full pose to show.
    /// </summary>
    private static void Carry(Animator animator, int carryAnims)
    {
        animator.SetBool("carry", true);
        animator.SetInteger("carryAnims", carryAnims);
        animator.SetLayerWeight(1, 1);
        animator.SetLayerWeight(2, 1);
    }

    /// <summary>
    /// Parented to the figure, the chair turns with its yaw. The seat's top lies at 0.43 + 0.03 =
    /// 0.46, and the legs are one block from the floor to the seat's underside at 0.4.
    /// </summary>
    private static void Chair(SceneObject figure)
    {
        var chair = new SceneObject("Chair", figure);
        chair.Transform.LocalPosition = Vector3.Zero;
        Props.Shape(chair, "Seat", ShapeKind.Box, new Vector3(0, 0.43f, 0.05f), new Vector3(0.5f, 0.06f, 0.5f), Palette.Wood);
        Props.Shape(chair, "Back", ShapeKind.Box, new Vector3(0, 0.75f, -0.22f), new Vector3(0.5f, 0.6f, 0.06f), Palette.Wood);
        Props.Shape(chair, "Legs", ShapeKind.Box, new Vector3(0, 0.2f, 0.05f), new Vector3(0.42f, 0.4f, 0.42f), Palette.DarkWood);
    }

    /// <summary>
    /// Stands 0.62 in front of the figure in its local space, with its lower edge at foot level
    /// (1.05 - 2.1 / 2 = 0).
    /// </summary>
    private static void Door(SceneObject figure) =>
        Props.Shape(figure, "Door", ShapeKind.Box, new Vector3(0.1f, 1.05f, 0.62f), new Vector3(0.9f, 2.1f, 0.06f), Palette.DarkWood);

    /// <summary>
    /// The load hangs from the hand, so it follows the arm pose, and the offset is read in the
    /// hand's axes, not the figure's.
    /// </summary>
    private static void Held(SceneObject figure, Vector3 size, Vector3 offset)
    {
        Props.Shape(HumanoidRig.HandOf(figure), "Load", ShapeKind.Box, offset, size, Palette.Gold);
    }

    private static void Label(SceneObject canvas, Camera camera, string text, Vector3 feet)
    {
        // Projects a point 0.25 below the feet, then divides by the screen size to get a 0..1
        // anchor, which lets the label sit there with a zero offset.
        var (screen, _) = camera.WorldToScreen(feet + new Vector3(0, -0.25f, 0));
        var anchor = new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height);
        var label = UiBuilders.Label(canvas, "Label " + text, text, anchor, Vector2.Zero, new Vector2(200, 34), 24, UiKit.Ink);
        // Label gives it a RectTransform.
        label.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
    }
}
