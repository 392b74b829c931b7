/*
 * Shortens the building of scene and interface objects for the test room. Shape, Pivot and Element
 * create a new child under the given parent and return it, so calls can be nested by passing the
 * result on as the next parent. Text and Image instead give content to an object that already
 * exists and return the component for further changes.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>Small builders for the test room's objects.</summary>
internal static class Parts
{
    public static SceneObject Shape(string name, SceneObject parent, ShapeKind kind, Vector3 size, Vector3 position, Colour colour, bool isStatic)
    {
        var obj = new SceneObject(name, parent);
        // The position is relative to the parent, so a shape under a pivot moves and turns with
        // it.
        obj.Transform.LocalPosition = position;
        var shape = obj.AddComponent<MeshShape>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Colour = colour;
        shape.Static = isStatic;
        return obj;
    }

    public static SceneObject Pivot(string name, SceneObject parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public static SceneObject Element(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(anchor, position, size);
        return obj;
    }

    public static TextLabel Text(SceneObject parent, string text, float size, TextAlign align, Colour colour) =>
        UiBuilders.Fill(parent, "Text", text, size, colour, align, inset: 0);

    public static Image Image(SceneObject obj, Colour colour, float cornerRadius = 0, string sprite = null)
    {
        // Each call adds another Image component, so call this once per object.
        var image = obj.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        return image;
    }
}
