/*
 * Builds each piece from primitive shapes under one parent object and hands that object back, with
 * `at` as the point on the floor below the middle of the piece. Two placements are in use: tables
 * leave their root at the parent's origin and add `at` to every part, while the other pieces move
 * an object to `at` and give the parts in its local space, so `facing` can turn them together.
 * Counters and rugs return their main box itself, so their details are measured from that box's
 * centre. Walking is blocked by simple box colliders that approximate the visible shape, and most
 * small parts are made non-solid.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Furniture made of boxes; every piece is static and solid where a character would bump into it.</summary>
public static class Furniture
{
    /// <summary>
    /// A rectangular table whose top surface ends exactly at `height`. The returned object stays at
    /// the parent's origin, so its position does not tell where the table stands.
    /// </summary>
    public static SceneObject Table(SceneObject parent, string name, Vector3 at, Vector2 top, Colour wood, float height = 0.78f)
    {
        var table = new SceneObject(name, parent);
        Props.StaticBox(table, name + " top", centre: at + new Vector3(0, height - 0.03f, 0), size: new(top.X, 0.06f, top.Y), wood);
        // Leg centres sit 8 cm in from the edges, so a 1.2 m wide top puts them at x = ±0.52. At
        // the default height the legs run from 0 to 0.72 m, where the 6 cm top begins.
        float lx = top.X / 2 - 0.08f, lz = top.Y / 2 - 0.08f;
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Props.StaticBox(table, name + " leg", centre: at + new Vector3(sx * lx, (height - 0.06f) / 2, sz * lz), size: new(0.07f, height - 0.06f, 0.07f), wood.Scaled(0.8f), solid: false);
        // One collider for the whole footprint keeps characters from walking under it.
        var block = new SceneObject(name + " footprint", table) { Layer = Layers.Furniture };
        // Centred at half the height, so the collider reaches from the floor to the table top.
        block.Transform.LocalPosition = at + new Vector3(0, height / 2, 0);
        block.AddComponent<BoxCollider>().Size = new Vector3(top.X, height, top.Y);
        return table;
    }

    /// <summary>
    /// A round table on a single stem. `cloth` colours the disc and `top` colours the stem.
    /// </summary>
    public static SceneObject RoundTable(SceneObject parent, string name, Vector3 at, float diameter, Colour top, Colour cloth)
    {
        var table = new SceneObject(name, parent);
        var t = Props.Shape(table, name + " top", ShapeKind.Cylinder, at: at + new Vector3(0, 0.76f, 0), size: new(diameter, 0.05f, diameter), cloth);
        t.GetComponent<MeshShape>()!.Static = true;
        var leg = Props.Shape(table, name + " stem", ShapeKind.Cylinder, at: at + new Vector3(0, 0.38f, 0), size: new(0.12f, 0.76f, 0.12f), top);
        leg.GetComponent<MeshShape>()!.Static = true;
        var block = new SceneObject(name + " footprint", table) { Layer = Layers.Furniture };
        block.Transform.LocalPosition = at + new Vector3(0, 0.4f, 0);
        // The square collider is narrower than the disc, but its corners reach just past the rim:
        // with a 1 m diameter it is 0.8 m wide, its corners 0.57 m from the middle against a
        // radius of 0.5 m.
        block.AddComponent<BoxCollider>().Size = new Vector3(diameter * 0.8f, 0.8f, diameter * 0.8f);
        return table;
    }

    /// <summary>A chair turned to <paramref name="facing"/> degrees (0 = facing +z, north).</summary>
    public static SceneObject Chair(SceneObject parent, string name, Vector3 at, float facing, Colour colour, bool solid = true)
    {
        var chair = new SceneObject(name, parent);
        chair.Transform.LocalPosition = at;
        chair.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        Props.StaticBox(chair, name + " seat", centre: new(0, 0.45f, 0), size: new(0.46f, 0.07f, 0.46f), colour, solid: false);
        // The back stands on the −z side, because whoever sits here looks toward +z.
        Props.StaticBox(chair, name + " back", centre: new(0, 0.78f, -0.21f), size: new(0.46f, 0.6f, 0.05f), colour.Scaled(0.9f), solid: false);
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Props.StaticBox(chair, name + " leg", centre: new(sx * 0.2f, 0.21f, sz * 0.2f), size: new(0.05f, 0.42f, 0.05f), colour.Scaled(0.7f), solid: false);
        if (solid) chair.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.9f, 0.5f);
        return chair;
    }

    /// <summary>
    /// A two-cushion sofa, its back on the −z side so that it faces +z before turning. `width`
    /// includes the arms and must exceed 0.48 m, or the cushions get no width.
    /// </summary>
    public static SceneObject Sofa(SceneObject parent, string name, Vector3 at, float facing, float width, Colour colour)
    {
        var sofa = new SceneObject(name, parent) { Layer = Layers.Furniture };
        sofa.Transform.LocalPosition = at;
        sofa.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        Props.StaticBox(sofa, name + " seat", centre: new(0, 0.25f, 0.05f), size: new(width, 0.45f, 0.8f), colour, solid: false);
        Props.StaticBox(sofa, name + " back", centre: new(0, 0.6f, -0.38f), size: new(width, 0.7f, 0.22f), colour.Scaled(0.85f), solid: false);
        Props.StaticBox(sofa, name + " arm", centre: new(-width / 2 + 0.1f, 0.42f, 0.05f), size: new(0.2f, 0.4f, 0.8f), colour.Scaled(0.85f), solid: false);
        Props.StaticBox(sofa, name + " arm", centre: new(width / 2 - 0.1f, 0.42f, 0.05f), size: new(0.2f, 0.4f, 0.8f), colour.Scaled(0.85f), solid: false);
        // Each cushion fills half the space between the arms with small gaps. For a 2 m sofa the
        // centres are at ±0.4 and the cushions 0.76 m wide, leaving 4 cm between them and 2 cm to
        // each arm.
        foreach (var side in new[] { -1f, 1f })
            Props.StaticBox(sofa, name + " cushion", centre: new(side * (width - 0.4f) / 4, 0.5f, 0.08f), size: new((width - 0.48f) / 2, 0.08f, 0.66f), Colour.Lerp(colour, Palette.White, 0.18f), solid: false);
        var box = sofa.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 0.9f, 0.95f);
        box.Center = new Vector3(0, 0.45f, 0);
        return sofa;
    }

    /// <summary>
    /// A potted plant. `height` scales only the leaves, not the whole piece: they end at 0.4 + 0.85
    /// × height, about 1.5 m for the default 1.3.
    /// </summary>
    public static SceneObject Plant(SceneObject parent, string name, Vector3 at, float height = 1.3f)
    {
        var plant = new SceneObject(name, parent) { Layer = Layers.Furniture };
        plant.Transform.LocalPosition = at;
        Static(Props.Shape(plant, name + " pot", ShapeKind.Cylinder, at: new(0, 0.2f, 0), size: new(0.45f, 0.4f, 0.45f), Colour.Hex(0xB5653A)));
        Static(Props.Shape(plant, name + " leaves", ShapeKind.Sphere, at: new(0, 0.4f + height * 0.45f, 0), size: new(0.75f, height * 0.8f, 0.75f), Palette.Leaf));
        var box = plant.AddComponent<BoxCollider>();
        // Fixed in size whatever the height, and narrower than the leaves, which overhang it.
        box.Size = new Vector3(0.5f, 1f, 0.5f);
        box.Center = new Vector3(0, 0.5f, 0);
        return plant;
    }

    /// <summary>
    /// An open shelf unit with four boards 0.55 m apart and goods on the lower three.
    /// </summary>
    public static SceneObject Shelf(SceneObject parent, string name, Vector3 at, float facing, float width, Colour colour, Colour goods)
    {
        var shelf = new SceneObject(name, parent) { Layer = Layers.Furniture };
        shelf.Transform.LocalPosition = at;
        shelf.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        for (int i = 0; i < 4; i++)
            Props.StaticBox(shelf, name + " board", centre: new(0, 0.1f + i * 0.55f, 0), size: new(width, 0.05f, 0.45f), colour, solid: false);
        Props.StaticBox(shelf, name + " side", centre: new(-width / 2, 0.9f, 0), size: new(0.05f, 1.8f, 0.45f), colour, solid: false);
        Props.StaticBox(shelf, name + " side", centre: new(width / 2, 0.9f, 0), size: new(0.05f, 1.8f, 0.45f), colour, solid: false);
        // Three goods per board stand at −width/3, 0 and width/3, each width/4 wide, so gaps
        // remain between them. The tint step (i + k) % 3 shifts by one per board, so neighbours
        // across and above never share a shade.
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 3; k++)
                Props.StaticBox(shelf, name + " goods", centre: new(-width / 3 + k * width / 3, 0.28f + i * 0.55f, 0), size: new(width / 4, 0.3f, 0.32f), Colour.Lerp(goods, Colour.White, (i + k) % 3 * 0.2f), solid: false);
        var box = shelf.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1.8f, 0.5f);
        box.Center = new Vector3(0, 0.9f, 0);
        return shelf;
    }

    /// <summary>
    /// A straight counter that cannot be turned here. `size` is the body alone; the worktop adds 6
    /// cm, so a 0.9 m body gives a surface at 0.96 m.
    /// </summary>
    public static SceneObject Counter(SceneObject parent, string name, Vector3 at, Vector3 size, Colour body, Colour top)
    {
        var counter = Props.StaticBox(parent, name, centre: at + new Vector3(0, size.Y / 2, 0), size: size, body);
        Props.StaticBox(counter, name + " top", centre: new(0, size.Y / 2 + 0.03f, 0), size: new(size.X + 0.06f, 0.06f, size.Z + 0.06f), top, solid: false);
        // Slightly larger than the body, so its faces stand 5 mm proud instead of coinciding with
        // the body's.
        Props.StaticBox(counter, name + " plinth", centre: new(0, -size.Y / 2 + 0.05f, 0), size: new(size.X + 0.01f, 0.1f, size.Z + 0.01f), body.Scaled(0.6f), solid: false);
        return counter;
    }

    /// <summary>A rug with a darker edging and an inlaid line; it lies below the blob shadows, so characters on it keep theirs.</summary>
    public static SceneObject Rug(SceneObject parent, string name, Vector3 at, Vector2 size, Colour colour)
    {
        // The field lies a little above the edging; the inlay is four strips on the field, not another layer.
        var rug = Props.StaticBox(parent, name, centre: at + new Vector3(0, 0.006f, 0), size: new(size.X, 0.004f, size.Y), colour.Scaled(0.72f), solid: false);
        // Heights count from the middle of the edging, 6 mm up. The tops come to 8 mm for the
        // edging, 11 mm for the field and 13.5 mm for the inlay, under the 15 mm of the blob
        // shadows; raising a layer has to keep that order and limit.
        Props.StaticBox(rug, name + " field", centre: new(0, 0.003f, 0), size: new(size.X - 0.24f, 0.004f, size.Y - 0.24f), colour, solid: false);
        var inlay = Colour.Lerp(colour, Palette.Gold, 0.4f);
        float ix = size.X / 2 - 0.4f, iz = size.Y / 2 - 0.4f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The strips along x run through the corners and those along z stop short, so they
            // meet without overlapping at the same height. On a 3 by 2 m rug they are 2.28 m and
            // 1.12 m long. Both sides of the rug must exceed 0.88 m for the pattern to work out.
            Props.StaticBox(rug, name + " inlay", centre: new(0, 0.0055f, side * iz), size: new(2 * ix + 0.08f, 0.004f, 0.08f), inlay, solid: false);
            Props.StaticBox(rug, name + " inlay", centre: new(side * ix, 0.0055f, 0), size: new(0.08f, 0.004f, 2 * iz - 0.08f), inlay, solid: false);
        }
        return rug;
    }

    /// <summary>
    /// A standing lamp. It adds no light source; the bulb is only a box in the lamp-light colour.
    /// </summary>
    public static SceneObject Lamp(SceneObject parent, string name, Vector3 at, Colour shade)
    {
        var lamp = new SceneObject(name, parent) { Layer = Layers.Furniture };
        lamp.Transform.LocalPosition = at;
        Static(Props.Shape(lamp, name + " stand", ShapeKind.Cylinder, at: new(0, 0.7f, 0), size: new(0.06f, 1.4f, 0.06f), Palette.DarkMetal));
        Static(Props.Shape(lamp, name + " foot", ShapeKind.Cylinder, at: new(0, 0.03f, 0), size: new(0.35f, 0.06f, 0.35f), Palette.DarkMetal));
        Static(Props.Shape(lamp, name + " shade", ShapeKind.Cone, at: new(0, 1.45f, 0), size: new(0.5f, 0.4f, 0.5f), shade));
        // Reaches 1 cm below the shade's lower edge at 1.25 m, so it shows from the side.
        Static(Props.Shape(lamp, name + " bulb", ShapeKind.Box, at: new(0, 1.3f, 0), size: new(0.14f, 0.12f, 0.14f), Palette.LampLight));
        var box = lamp.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, 1.6f, 0.4f);
        box.Center = new Vector3(0, 0.8f, 0);
        return lamp;
    }

    /// <summary>
    /// Marks the shape's mesh static. The object must already carry a MeshShape, since a missing
    /// one throws here.
    /// </summary>
    private static void Static(SceneObject obj) => obj.GetComponent<MeshShape>()!.Static = true;
}
