/*
 * Defines the benchmark scene as plain data computed from indexes, and builds the same scene out
 * of engine objects. BoxField, FigureParts, FigureHome and Panel are read both by BuildForHost and
 * by the bare loop, so a change to them reaches both sides. BuildForHost starts an empty scene,
 * fills it and returns the camera. BenchMotion then moves the figures each frame from the seed and
 * joints it was given.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Bench.Render;

/// <summary>
/// The measured draw list: 2,000 static boxes, 15 jointed figures of 15 moving parts, and a UI of 40 elements
/// (20 panels, 20 text labels). The same list is built for the host (as scene objects) and for the bare loop (as plain data).
/// </summary>
internal static class BenchScene
{
    /// <summary>
    /// PartsPerFigure must equal the length of FigureParts: the bare loop sizes its batches by this
    /// constant but loops over the array.
    /// </summary>
    public const int Boxes = 2000, Figures = 15, PartsPerFigure = 15, Panels = 20;

    /// <summary>A box of the static field: centre, size, colour.</summary>
    public static IEnumerable<(Vector3 Centre, Vector3 Size, Colour Colour)> BoxField()
    {
        for (int i = 0; i < Boxes; i++)
        {
            int x = i % 50, z = i / 50;
            // The remainders give a varied but repeatable pattern, with heights from 0.3 to 1.5 m.
            // Box 51 is in column 1, row 1: 1887 % 11 is 6, so it is 1.02 m high, and its centre
            // at half that height rests it on the ground.
            float height = 0.3f + (i * 37 % 11) * 0.12f;
            var colour = new Colour(0.45f + (i * 13 % 7) * 0.07f, 0.5f + (i * 7 % 5) * 0.08f, 0.55f + (i * 3 % 4) * 0.1f);
            yield return (new Vector3((x - 25) * 1.1f, height / 2, z * 1.1f + 4), new Vector3(0.9f, height, 0.9f), colour);
        }
    }

    /// <summary>One figure part: kind, size, offset from its joint, the joint's rest position, and its swing phase.</summary>
    public static readonly (ShapeKind Kind, Vector3 Size, Vector3 Joint, float Phase)[] FigureParts =
    [
        (ShapeKind.Box, new(0.38f, 0.18f, 0.22f), new(0, 0.95f, 0), 0),
        (ShapeKind.Capsule, new(0.42f, 0.72f, 0.3f), new(0, 1.33f, 0), 0),
        (ShapeKind.Sphere, new(0.3f, 0.32f, 0.3f), new(0, 1.87f, 0), 0),
        (ShapeKind.Cylinder, new(0.11f, 0.3f, 0.11f), new(-0.27f, 1.59f, 0), 1),
        (ShapeKind.Cylinder, new(0.09f, 0.27f, 0.09f), new(-0.27f, 1.29f, 0), 1),
        (ShapeKind.Sphere, new(0.11f, 0.11f, 0.11f), new(-0.27f, 1.0f, 0), 1),
        (ShapeKind.Cylinder, new(0.11f, 0.3f, 0.11f), new(0.27f, 1.59f, 0), -1),
        (ShapeKind.Cylinder, new(0.09f, 0.27f, 0.09f), new(0.27f, 1.29f, 0), -1),
        (ShapeKind.Sphere, new(0.11f, 0.11f, 0.11f), new(0.27f, 1.0f, 0), -1),
        (ShapeKind.Cylinder, new(0.15f, 0.44f, 0.15f), new(-0.11f, 0.67f, 0), -1),
        (ShapeKind.Cylinder, new(0.12f, 0.4f, 0.12f), new(-0.11f, 0.25f, 0), -1),
        (ShapeKind.Box, new(0.13f, 0.07f, 0.26f), new(-0.11f, 0.04f, 0.05f), -1),
        (ShapeKind.Cylinder, new(0.15f, 0.44f, 0.15f), new(0.11f, 0.67f, 0), 1),
        (ShapeKind.Cylinder, new(0.12f, 0.4f, 0.12f), new(0.11f, 0.25f, 0), 1),
        (ShapeKind.Box, new(0.13f, 0.07f, 0.26f), new(0.11f, 0.04f, 0.05f), 1),
    ];

    /// <summary>
    /// Figure 7 stands in the middle and the row spans x from -15.4 to 15.4. Depth cycles through
    /// three ranks: figure 8 is at x 2.2, z 3.5.
    /// </summary>
    public static Vector3 FigureHome(int figure) => new((figure - 7) * 2.2f, 0, 1.5f + figure % 3);

    /// <summary>Panel rectangle (UI units) and its label.</summary>
    public static (Vector2 Position, Vector2 Size, string Text) Panel(int i) =>
        (new Vector2(20 + i % 5 * 250, 20 + i / 5 * 90), new Vector2(230, 76),
         i % 3 == 0 ? $"Room {i + 1}: guests waiting for their keys at the desk" : $"Task {i + 1} — done");

    public static Camera BuildForHost(Engine engine)
    {
        engine.NewEmptyScene("RenderBench");
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 14, -16);
        cameraObject.Transform.LookAt(new Vector3(0, 0, 14));
        var camera = cameraObject.AddComponent<Camera>();

        var field = new SceneObject("Field");
        foreach (var (centre, size, colour) in BoxField())
        {
            var box = new SceneObject("Box", field);
            box.Transform.Position = centre;
            var shape = box.AddComponent<MeshShape>();
            shape.Size = size;
            shape.Colour = colour;
            shape.Static = true;
        }

        for (int f = 0; f < Figures; f++)
        {
            var root = new SceneObject("Figure");
            root.Transform.Position = FigureHome(f);
            root.AddComponent<BlobShadow>();
            var motion = root.AddComponent<BenchMotion>();
            motion.Seed = f;
            foreach (var (kind, size, jointPosition, phase) in FigureParts)
            {
                // The joint carries position and swing, and the part below it carries the mesh, so
                // BenchMotion can turn the joint without touching the shape.
                var joint = new SceneObject("Joint", root);
                joint.Transform.LocalPosition = jointPosition;
                var part = new SceneObject("Part", joint);
                var shape = part.AddComponent<MeshShape>();
                shape.Shape = kind;
                shape.Size = size;
                // The red share rises with the figure's index, from 0.2 to 0.9 for the last one.
                // The bare loop repeats this formula.
                shape.Colour = new Colour(0.2f + 0.05f * f, 0.45f, 0.8f);
                motion.Joints.Add((joint.Transform, phase));
            }
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Panels; i++)
        {
            // Panels fill rows of five. Panel 7 is in column 2, row 1, so it sits at (520, 110)
            // and reads "Task 8 — done".
            var (position, size, text) = Panel(i);
            var panel = new SceneObject("Panel", canvas);
            panel.AddComponent<RectTransform>().Set(Vector2.Zero, position, size);
            var image = panel.AddComponent<Image>();
            image.Colour = new Colour(0.1f, 0.12f, 0.2f, 0.8f);
            // Corners, font size and outline vary with different periods, so the labels and panels
            // mix several styles: panel 0 is rounded with outlined 16-point text, panel 1 is
            // square with plain 24-point text.
            image.CornerRadius = i % 2 == 0 ? 12 : 0;
            var labelObject = new SceneObject("Label", panel);
            labelObject.AddComponent<RectTransform>().Stretch(8);
            var label = labelObject.AddComponent<TextLabel>();
            label.Text = text;
            label.FontSize = i % 4 == 0 ? 16 : 24;
            label.Outline = i % 5 == 0;
        }
        return camera;
    }
}

/// <summary>Swings a figure's joints and walks it to and fro, so all its parts move every frame.</summary>
internal sealed class BenchMotion : Behaviour
{
    public readonly List<(Transform Joint, float Phase)> Joints = new();
    /// <summary>
    /// The figure's index, set right after the component is added. It selects the home position and
    /// shifts the time by 0.37 s per figure, so neighbours move out of step.
    /// </summary>
    public int Seed;

    protected internal override void OnFrame()
    {
        float t = GameTime.Time + Seed * 0.37f;
        var home = BenchScene.FigureHome(Seed);
        // Position and rotation are computed afresh from the time instead of being added up, so no
        // error builds up and a skipped frame does no harm. The walk reaches 2 m either side of
        // home, and joints swing up to 0.5 radian, with opposite signs of phase swinging opposite
        // ways.
        Transform.Position = home + new Vector3(0, 0, MathF.Sin(t * 0.8f) * 2f);
        foreach (var (joint, phase) in Joints)
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(t * 4f) * 0.5f * phase);
    }
}
