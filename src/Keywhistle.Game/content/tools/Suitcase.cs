#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>The manager's suitcase: the world item in the car's boot and its in-hand copy share name and look.</summary>
public static class Suitcase
{
    public const string Name = "Suitcase";
    private static readonly Colour Shell = Colour.Hex(0x2E5FA8);

    /// <summary>The in-hand copy, hidden, hanging from the hand by its handle.</summary>
    public static SceneObject InHand(SceneObject hand)
    {
        var copy = Make(hand, active: false);
        copy.Transform.LocalPosition = new Vector3(0, -0.22f, 0.05f);
        return copy;
    }

    /// <summary>The suitcase lying flat at a world position, its handle toward the car's front.</summary>
    public static SceneObject Lying(SceneObject parent, Vector3 at, float yaw)
    {
        var item = Make(parent, active: true);
        item.Transform.Position = at;
        item.Transform.EulerAngles = new Vector3(90, yaw, 0);
        return item;
    }

    private static SceneObject Make(SceneObject parent, bool active)
    {
        var item = new SceneObject(Name, parent, active);
        Props.Shape(item, "Suitcase shell", ShapeKind.Box, Vector3.Zero, new Vector3(0.5f, 0.36f, 0.16f), Shell);
        Props.Shape(item, "Suitcase band", ShapeKind.Box, Vector3.Zero, new Vector3(0.06f, 0.37f, 0.17f), Palette.Gold);
        Props.Shape(item, "Suitcase handle", ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(0.14f, 0.04f, 0.03f), Palette.Black);
        return item;
    }
}
