#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Small builders for the primitives that scenes are made of.</summary>
public static class Props
{
    /// <summary>A box that never moves: drawn merged with other static geometry, solid unless told otherwise.</summary>
    public static SceneObject StaticBox(SceneObject? parent, string name, Vector3 centre, Vector3 size, Colour colour,
        int layer = Layers.Furniture, bool solid = true, float yaw = 0)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.LocalPosition = centre;
        if (yaw != 0) obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var shape = obj.AddComponent<MeshShape>();
        shape.Shape = ShapeKind.Box;
        shape.Size = size;
        shape.Colour = colour;
        shape.Static = true;
        if (solid) obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A shape centred at <paramref name="at"/> on a parent that may move (props, parts of characters, in-hand items).</summary>
    public static SceneObject Shape(SceneObject parent, string name, ShapeKind kind, Vector3 at, Vector3 size,
        Colour colour, Vector3? localEuler = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        if (localEuler is { } e) obj.Transform.LocalEulerAngles = e;
        var shape = obj.AddComponent<MeshShape>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Colour = colour;
        return obj;
    }

    /// <summary>An empty marker: a place and a facing (yaw in degrees) for characters or arrows.</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vector3 position, float yaw = 0)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return obj;
    }

    /// <summary>A trigger box (a spot or a story volume) on the given layer.</summary>
    public static BoxCollider TriggerBox(SceneObject obj, Vector3 size, int layer)
    {
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        return box;
    }
}
