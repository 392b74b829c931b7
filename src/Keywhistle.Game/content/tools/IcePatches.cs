#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Patches of ice on the service path outside the storage room, tagged "Ice" for the shovel. Each is a flat slab
/// with a trigger that reaches up to the blade of a shovel held by someone standing on it.
/// </summary>
public static class IcePatches
{
    public const string Tag = "Ice";
    private const float ReachHeight = 0.7f;

    /// <summary>Centres and sizes (x, z) of the patches, clear of the bins and the shovel's spot.</summary>
    public static readonly (Vector3 At, Vector2 Size)[] Layout =
    {
        (new Vector3(26.6f, 0, 18.9f), new Vector2(1.7f, 1.3f)),
        (new Vector3(28.6f, 0, 16.2f), new Vector2(1.9f, 1.5f)),
        (new Vector3(27.4f, 0, 22.6f), new Vector2(1.6f, 1.4f)),
        (new Vector3(29.8f, 0, 20.0f), new Vector2(1.5f, 1.2f)),
        (new Vector3(28.0f, 0, 10.4f), new Vector2(1.7f, 1.3f)),
    };

    public static void Build(SceneObject parent)
    {
        var group = new SceneObject("Ice patches", parent);
        for (int i = 0; i < Layout.Length; i++) Patch(group, Layout[i].At, Layout[i].Size, i * 37f);
    }

    public static SceneObject Patch(SceneObject parent, Vector3 at, Vector2 size, float yaw)
    {
        var patch = new SceneObject("Ice patch", parent) { Tag = Tag, Layer = ToolLayers.Ice };
        patch.Transform.Position = at;
        patch.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Props.Shape(patch, "Ice", ShapeKind.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(size.X, 0.03f, size.Y), Palette.Ice);
        Props.Shape(patch, "Snow", ShapeKind.Cylinder, new Vector3(size.X * 0.2f, 0.04f, -size.Y * 0.15f),
            new Vector3(size.X * 0.55f, 0.05f, size.Y * 0.5f), Palette.White);
        var reach = patch.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(size.X, ReachHeight, size.Y);
        reach.Center = new Vector3(0, ReachHeight / 2, 0);
        return patch;
    }
}
