#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Small static dressing for rooms: pictures, wall lights and clocks (their front faces local +z, so facing 0 hangs
/// them on a wall that faces north), table settings, pots, crates and barrels. None of them is solid unless asked.
/// </summary>
public static class Decor
{
    /// <summary>A framed landscape centred at <paramref name="at"/>, its back against the wall.</summary>
    public static SceneObject Painting(SceneObject parent, string name, Vector3 at, float facing, Vector2 size, Colour sky, Colour land)
    {
        var picture = Group(parent, name, at, facing);
        Props.StaticBox(picture, name + " frame", centre: new(0, 0, 0.02f), size: new(size.X + 0.12f, size.Y + 0.12f, 0.04f), Palette.Gold.Scaled(0.8f), solid: false);
        Props.StaticBox(picture, name + " sky", centre: new(0, size.Y * 0.2f, 0.045f), size: new(size.X, size.Y * 0.6f, 0.01f), sky, solid: false);
        Props.StaticBox(picture, name + " land", centre: new(0, -size.Y * 0.3f, 0.045f), size: new(size.X, size.Y * 0.4f, 0.01f), land, solid: false);
        Props.StaticBox(picture, name + " hill", centre: new(size.X * 0.18f, -size.Y * 0.1f, 0.05f), size: new(size.X * 0.4f, size.Y * 0.18f, 0.01f), land.Scaled(0.8f), solid: false);
        Props.StaticBox(picture, name + " sun", centre: new(-size.X * 0.25f, size.Y * 0.28f, 0.05f), size: new(size.Y * 0.16f, size.Y * 0.16f, 0.01f), Palette.Gold, solid: false);
        return picture;
    }

    /// <summary>A wall light: a small plate with a glowing shade, about head height.</summary>
    public static SceneObject Sconce(SceneObject parent, string name, Vector3 at, float facing)
    {
        var sconce = Group(parent, name, at, facing);
        Props.StaticBox(sconce, name + " plate", centre: new(0, 0, 0.02f), size: new(0.14f, 0.26f, 0.04f), Palette.Gold.Scaled(0.85f), solid: false);
        Unlit(Props.StaticBox(sconce, name + " shade", centre: new(0, 0.1f, 0.11f), size: new(0.26f, 0.2f, 0.18f), Palette.LampLight, solid: false));
        return sconce;
    }

    /// <summary>A round wall clock with two hands.</summary>
    public static SceneObject Clock(SceneObject parent, string name, Vector3 at, float facing)
    {
        var clock = Group(parent, name, at, facing);
        Static(Props.Shape(clock, name + " face", ShapeKind.Cylinder, at: new(0, 0, 0.03f), size: new(0.5f, 0.05f, 0.5f), Palette.White, new Vector3(90, 0, 0)));
        Static(Props.Shape(clock, name + " rim", ShapeKind.Cylinder, at: new(0, 0, 0.02f), size: new(0.56f, 0.03f, 0.56f), Palette.Black, new Vector3(90, 0, 0)));
        Props.StaticBox(clock, name + " hour hand", centre: new(0, 0.07f, 0.06f), size: new(0.03f, 0.14f, 0.01f), Palette.Black, solid: false);
        Props.StaticBox(clock, name + " minute hand", centre: new(0.08f, 0, 0.062f), size: new(0.18f, 0.025f, 0.01f), Palette.Black, solid: false);
        return clock;
    }

    /// <summary>A plate with knife, fork and a glass, for a diner sitting toward +z of <paramref name="at"/> (the table top).</summary>
    public static SceneObject PlaceSetting(SceneObject parent, string name, Vector3 at, float facing)
    {
        var setting = Group(parent, name, at, facing);
        Static(Props.Shape(setting, name + " plate", ShapeKind.Cylinder, at: new(0, 0.008f, 0), size: new(0.28f, 0.016f, 0.28f), Palette.White));
        Props.StaticBox(setting, name + " fork", centre: new(-0.19f, 0.005f, 0), size: new(0.025f, 0.01f, 0.2f), Palette.Metal, solid: false);
        Props.StaticBox(setting, name + " knife", centre: new(0.19f, 0.005f, 0), size: new(0.025f, 0.01f, 0.22f), Palette.Metal, solid: false);
        Props.StaticBox(setting, name + " glass", centre: new(0.2f, 0.07f, 0.17f), size: new(0.06f, 0.14f, 0.06f), Palette.Glass, solid: false);
        return setting;
    }

    /// <summary>A cooking pot with a lid and handles, standing on <paramref name="at"/>.</summary>
    public static SceneObject Pot(SceneObject parent, string name, Vector3 at, float diameter, Colour colour)
    {
        var pot = Group(parent, name, at, 0);
        float height = diameter * 0.7f;
        Static(Props.Shape(pot, name + " body", ShapeKind.Cylinder, at: new(0, height / 2, 0), size: new(diameter, height, diameter), colour));
        Static(Props.Shape(pot, name + " lid", ShapeKind.Cylinder, at: new(0, height + 0.01f, 0), size: new(diameter * 1.02f, 0.02f, diameter * 1.02f), colour.Scaled(0.8f)));
        Props.StaticBox(pot, name + " knob", centre: new(0, height + 0.04f, 0), size: new(0.05f, 0.04f, 0.05f), Palette.Black, solid: false);
        Props.StaticBox(pot, name + " handles", centre: new(0, height * 0.8f, 0), size: new(diameter + 0.1f, 0.03f, 0.05f), Palette.Black, solid: false);
        return pot;
    }

    /// <summary>A wooden crate with darker slats round it; solid ones block walking.</summary>
    public static SceneObject Crate(SceneObject parent, string name, Vector3 at, float size, float facing, bool solid = true)
    {
        var crate = Group(parent, name, at, facing);
        crate.Layer = Layers.Furniture;
        var wood = Colour.Hex(0xC49A6C);
        Props.StaticBox(crate, name + " body", centre: new(0, size / 2, 0), size: new(size, size, size), wood, solid: false);
        Props.StaticBox(crate, name + " slat", centre: new(0, size * 0.22f, 0), size: new(size + 0.02f, size * 0.1f, size + 0.02f), wood.Scaled(0.75f), solid: false);
        Props.StaticBox(crate, name + " slat", centre: new(0, size * 0.78f, 0), size: new(size + 0.02f, size * 0.1f, size + 0.02f), wood.Scaled(0.75f), solid: false);
        Props.StaticBox(crate, name + " lid", centre: new(0, size + 0.005f, 0), size: new(size * 0.85f, 0.01f, size * 0.2f), wood.Scaled(0.75f), solid: false);
        if (solid) Solid(crate, new Vector3(size, size, size));
        return crate;
    }

    /// <summary>A barrel with two hoops; solid ones block walking.</summary>
    public static SceneObject Barrel(SceneObject parent, string name, Vector3 at, Colour colour, bool solid = true)
    {
        var barrel = Group(parent, name, at, 0);
        barrel.Layer = Layers.Furniture;
        Static(Props.Shape(barrel, name + " body", ShapeKind.Cylinder, at: new(0, 0.45f, 0), size: new(0.6f, 0.9f, 0.6f), colour));
        foreach (var y in new[] { 0.18f, 0.72f })
            Static(Props.Shape(barrel, name + " hoop", ShapeKind.Cylinder, at: new(0, y, 0), size: new(0.63f, 0.06f, 0.63f), Palette.DarkMetal));
        if (solid) Solid(barrel, new Vector3(0.6f, 0.9f, 0.6f));
        return barrel;
    }

    /// <summary>An empty object placed and turned, for a piece's parts to hang from.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 at, float facing)
    {
        var group = new SceneObject(name, parent);
        group.Transform.LocalPosition = at;
        if (facing != 0) group.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        return group;
    }

    /// <summary>A box collider standing on the floor under the piece.</summary>
    public static void Solid(SceneObject piece, Vector3 size)
    {
        piece.Layer = Layers.Furniture;
        var box = piece.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
    }

    public static SceneObject Static(SceneObject obj)
    {
        obj.GetComponent<MeshShape>()!.Static = true;
        return obj;
    }

    public static SceneObject Unlit(SceneObject obj)
    {
        obj.GetComponent<MeshShape>()!.Lit = false;
        return obj;
    }
}
