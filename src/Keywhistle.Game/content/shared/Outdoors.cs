/*
 * Builds outdoor pieces from boxes, cylinders and cones, giving each call one root object that
 * holds the parts and is returned. Hedge and Fence take two end points and get their middle and
 * extents from Span, so their children are offset from the middle of the run. The pieces that
 * stand on a single spot start from Decor.Group and measure their parts upward from its origin. In
 * those and in Fence the parts are drawn without colliders and collision is set once on the root,
 * so resizing a part leaves the blocked area as it was.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Static pieces for the grounds: hedges, fences, trees, street lamps, benches, flower beds and a fountain.</summary>
public static class Outdoors
{
    /// <summary>A clipped hedge from <paramref name="from"/> to <paramref name="to"/> (along x or along z), standing on their height.</summary>
    public static SceneObject Hedge(SceneObject parent, string name, Vector3 from, Vector3 to, float height = 1.1f, float width = 0.9f, bool solid = true)
    {
        // With the default height and width, a run from (0, 0, 0) to (10, 0, 0) gives centre (5,
        // 0.55, 0) and size (10, 1.1, 0.9).
        var (centre, size) = Span(from, to, width, height);
        var hedge = Props.StaticBox(parent, name, centre: centre, size: size, Palette.Hedge, Layers.Furniture, solid);
        // The slab is inset 6 cm on each edge, so the run and the width must both exceed 0.12 to
        // keep its size positive.
        var top = new Vector3(size.X - 0.12f, 0.12f, size.Z - 0.12f);
        // Child positions count from the hedge's middle, so height / 2 is its top face. The slab
        // sinks 3 cm into it and shows 9 cm above: a default hedge looks 1.19 m tall while its
        // collider stays 1.1 m.
        Props.StaticBox(hedge, name + " top", centre: new(0, height / 2 + 0.03f, 0), size: top, Palette.HedgeTop, solid: false);
        return hedge;
    }

    /// <summary>A white picket fence with posts every 2.5 m; solid along its whole length.</summary>
    public static SceneObject Fence(SceneObject parent, string name, Vector3 from, Vector3 to, Colour colour)
    {
        const float height = 1.0f;
        var (centre, size) = Span(from, to, 0.08f, height);
        var fence = new SceneObject(name, parent) { Layer = Layers.Furniture };
        fence.Transform.LocalPosition = centre;
        // The root draws nothing itself; this box, 8 cm thick, is what blocks. Posts are 16 cm
        // wide and stick out 4 cm beyond it on both sides.
        fence.AddComponent<BoxCollider>().Size = size;
        // Offsets from the fence's middle at 0.5 m, which puts the rails 0.3 m and 0.75 m above
        // the ground.
        foreach (var y in new[] { -0.2f, 0.25f })
            Props.StaticBox(fence, name + " rail", centre: new(0, y, 0), size: new(size.X, 0.08f, size.Z), colour, solid: false);
        float length = Vector3.Distance(from, to);
        // The two ends must differ, since normalising a zero vector gives NaN and the posts would
        // get no valid position.
        var direction = Vector3.Normalize(to - from);
        // Counts the gaps between posts, so the spacing stretches to fit the run: 10 m gives 4
        // gaps of 2.5 m, 6 m gives 2 gaps of 3 m. At least one gap keeps the division below valid
        // on short runs.
        int posts = Math.Max(1, (int)MathF.Round(length / 2.5f));
        // Runs to posts inclusive, because n gaps need n + 1 posts and both ends get one.
        for (int i = 0; i <= posts; i++)
        {
            // Subtracting the centre turns the point into an offset from the root: on a run from x
            // = 0 to 10 the first post lands at local x = -5.
            var at = from + direction * (length * i / posts) - centre;
            // Raised by 0.05 and 0.1 taller than the fence, the post still starts at the ground
            // and ends 10 cm above the collider.
            Props.StaticBox(fence, name + " post", centre: new(at.X, 0.05f, at.Z), size: new(0.16f, height + 0.1f, 0.16f), colour.Scaled(0.92f), solid: false);
        }
        return fence;
    }

    /// <summary>A pine: a trunk and two cones, or one tall cone for trees seen only from afar.</summary>
    public static SceneObject Pine(SceneObject parent, string name, Vector3 at, float height, bool solid = true, bool distant = false)
    {
        var tree = Decor.Group(parent, name, at: at, facing: 0);
        // The trunk reaches 0.3 of the height, and the cones start at 0.2, so its top is hidden
        // inside them. Its thickness doesn't grow with the tree.
        Props.StaticBox(tree, name + " trunk", centre: new(0, height * 0.15f, 0), size: new(0.3f, height * 0.3f, 0.3f), Palette.DarkWood, solid: false);
        if (distant)
            Decor.Static(Props.Shape(tree, name + " crown", ShapeKind.Cone, at: new(0, height * 0.6f, 0), size: new(height * 0.45f, height * 0.8f, height * 0.45f), Palette.Pine));
        else
        {
            // Props.Shape doesn't mark its mesh static as StaticBox does, so each cone passes
            // through Decor.Static. The lower cone spans 0.2 to 0.7 of the height and the upper
            // 0.525 to 0.975, overlapping so that no gap shows.
            Decor.Static(Props.Shape(tree, name + " lower", ShapeKind.Cone, at: new(0, height * 0.45f, 0), size: new(height * 0.5f, height * 0.5f, height * 0.5f), Palette.Pine));
            Decor.Static(Props.Shape(tree, name + " upper", ShapeKind.Cone, at: new(0, height * 0.75f, 0), size: new(height * 0.36f, height * 0.45f, height * 0.36f), Palette.Pine.Scaled(1.12f)));
        }
        // The size is fixed whatever the height, and distant doesn't switch it off; pass solid:
        // false for that.
        if (solid) Decor.Solid(tree, new Vector3(0.5f, 2f, 0.5f));
        return tree;
    }

    /// <summary>A street lamp whose arm reaches toward <paramref name="facing"/> (0 = toward +z).</summary>
    public static SceneObject StreetLamp(SceneObject parent, string name, Vector3 at, float facing)
    {
        var lamp = Decor.Group(parent, name, at: at, facing: facing);
        Props.StaticBox(lamp, name + " foot", centre: new(0, 0.15f, 0), size: new(0.32f, 0.3f, 0.32f), Palette.DarkMetal, solid: false);
        Props.StaticBox(lamp, name + " pole", centre: new(0, 1.8f, 0), size: new(0.12f, 3.6f, 0.12f), Palette.DarkMetal, solid: false);
        Props.StaticBox(lamp, name + " arm", centre: new(0, 3.55f, 0.35f), size: new(0.08f, 0.08f, 0.8f), Palette.DarkMetal, solid: false);
        Props.StaticBox(lamp, name + " head", centre: new(0, 3.5f, 0.72f), size: new(0.36f, 0.14f, 0.5f), Palette.DarkMetal, solid: false);
        // The panel is smaller than the head and hangs 3 cm below its underside, so it shows from
        // beneath.
        Decor.Unlit(Props.StaticBox(lamp, name + " light", centre: new(0, 3.42f, 0.72f), size: new(0.3f, 0.04f, 0.42f), Palette.LampLight, solid: false));
        // As wide as the foot only; the arm and head hang above 3.4 m and don't block.
        Decor.Solid(lamp, new Vector3(0.32f, 2f, 0.32f));
        return lamp;
    }

    /// <summary>A slatted park bench facing <paramref name="facing"/> (0 = sitting toward +z), about 2 m wide.</summary>
    public static SceneObject Bench(SceneObject parent, string name, Vector3 at, float facing, float width = 2f)
    {
        var bench = Decor.Group(parent, name, at: at, facing: facing);
        // Slats 14 cm deep at 17 cm steps leave 3 cm gaps, from z = 0.18 back to -0.16.
        for (int i = 0; i < 3; i++)
            Props.StaticBox(bench, name + " seat", centre: new(0, 0.45f, 0.18f - i * 0.17f), size: new(width, 0.05f, 0.14f), Palette.LightWood, solid: false);
        foreach (var y in new[] { 0.65f, 0.85f })
            Props.StaticBox(bench, name + " back", centre: new(0, y, -0.3f), size: new(width, 0.12f, 0.05f), Palette.LightWood, solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            // Legs stand 15 cm in from the ends, at x = ±0.85 for a 2 m bench.
            Props.StaticBox(bench, name + " leg", centre: new(side * (width / 2 - 0.15f), 0.22f, 0), size: new(0.08f, 0.44f, 0.5f), Palette.DarkMetal, solid: false);
            Props.StaticBox(bench, name + " stay", centre: new(side * (width / 2 - 0.15f), 0.66f, -0.3f), size: new(0.08f, 0.5f, 0.06f), Palette.DarkMetal, solid: false);
        }
        Decor.Solid(bench, new Vector3(width, 0.9f, 0.75f));
        return bench;
    }

    /// <summary>A low bed of soil with rows of flowers, bordered by stone; never solid.</summary>
    public static SceneObject FlowerBed(SceneObject parent, string name, Vector3 centre, Vector2 size, int seed = 0)
    {
        // The stone edge reaches a little below the floor, so a bed on the lawn sits in the grass.
        var bed = Props.StaticBox(parent, name, centre: centre + new Vector3(0, 0.045f, 0), size: new(size.X, 0.15f, size.Y), Palette.Stone, solid: false);
        Props.StaticBox(bed, name + " soil", centre: new(0, 0.08f, 0), size: new(size.X - 0.16f, 0.02f, size.Y - 0.16f), Palette.Soil, solid: false);
        // Truncation keeps cells at 0.7 m or wider once a side reaches that length: 2 m gives 2
        // columns of 1 m. A narrower bed still gets one.
        int columns = Math.Max(1, (int)(size.X / 0.7f)), rows = Math.Max(1, (int)(size.Y / 0.7f));
        var flowers = Palette.Flowers;
        for (int i = 0; i < columns; i++)
            for (int k = 0; k < rows; k++)
            {
                // Adding 0.5 puts each plant in the middle of its cell; with 2 columns over 2 m, x
                // is -0.5 and 0.5.
                var at = new Vector3(-size.X / 2 + (i + 0.5f) * size.X / columns, 0.175f, -size.Y / 2 + (k + 0.5f) * size.Y / rows);
                Props.StaticBox(bed, name + " leaves", centre: at, size: new(0.34f, 0.16f, 0.34f), Palette.Leaf, solid: false);
                // Neighbours along a row or column take successive colours, and seed shifts the
                // pattern: i = 1, k = 2, seed = 4 gives 7 % 5 = 2. Seed must not be negative, as %
                // keeps the sign and the index would fall below zero.
                Props.StaticBox(bed, name + " flower", centre: at + new Vector3(0, 0.1f, 0), size: new(0.2f, 0.06f, 0.2f), flowers[(i + k + seed) % flowers.Length], solid: false);
            }
        return bed;
    }

    /// <summary>A round stone fountain with a basin of water and a two-tier column; solid.</summary>
    public static SceneObject Fountain(SceneObject parent, string name, Vector3 at, float diameter)
    {
        var fountain = Decor.Group(parent, name, at: at, facing: 0);
        Decor.Static(Props.Shape(fountain, name + " basin", ShapeKind.Cylinder, at: new(0, 0.25f, 0), size: new(diameter, 0.5f, diameter), Palette.Stone));
        // The basin is a full cylinder, so the water shows only because its top is 1 cm higher;
        // being 0.3 narrower, it leaves a 15 cm stone rim.
        Decor.Static(Props.Shape(fountain, name + " water", ShapeKind.Cylinder, at: new(0, 0.26f, 0), size: new(diameter - 0.3f, 0.5f, diameter - 0.3f), Palette.Water));
        Decor.Static(Props.Shape(fountain, name + " column", ShapeKind.Cylinder, at: new(0, 0.75f, 0), size: new(0.3f, 1.5f, 0.3f), Palette.Stone));
        Decor.Static(Props.Shape(fountain, name + " bowl", ShapeKind.Cylinder, at: new(0, 1.2f, 0), size: new(diameter * 0.45f, 0.16f, diameter * 0.45f), Palette.Stone));
        Decor.Static(Props.Shape(fountain, name + " spout", ShapeKind.Cylinder, at: new(0, 1.32f, 0), size: new(diameter * 0.38f, 0.1f, diameter * 0.38f), Palette.Water));
        Decor.Static(Props.Shape(fountain, name + " top", ShapeKind.Cone, at: new(0, 1.65f, 0), size: new(0.22f, 0.35f, 0.22f), Palette.Stone));
        // A square stands in for the round basin: at diameter 3 its sides lie 1.2 m from the
        // middle, inside the 1.5 m radius, and its corners about 1.7 m, just outside.
        Decor.Solid(fountain, new Vector3(diameter * 0.8f, 0.6f, diameter * 0.8f));
        return fountain;
    }

    // Centre and size of a straight run between two points on the ground (axis-aligned), standing on their height.
    private static (Vector3 Centre, Vector3 Size) Span(Vector3 from, Vector3 to, float width, float height)
    {
        var centre = (from + to) / 2 + new Vector3(0, height / 2, 0);
        // The longer axis wins and a tie goes to x. The shorter offset is dropped from the size,
        // so runs must follow one axis.
        bool alongX = MathF.Abs(to.X - from.X) >= MathF.Abs(to.Z - from.Z);
        var size = alongX ? new Vector3(MathF.Abs(to.X - from.X), height, width) : new Vector3(width, height, MathF.Abs(to.Z - from.Z));
        return (centre, size);
    }
}
