using System.Numerics;
using Keywhistle.Platform;

/// <summary>A gap in a wall: from and to along the wall's axis (world x for walls along x, world z for walls along z).</summary>
public readonly record struct Opening(float From, float To);

/// <summary>Builds straight wall runs with door gaps, and floors.</summary>
public static class WallBuilder
{
    public const float Height = 2.5f;
    public const float Thickness = 0.2f;

    /// <summary>A wall along x at z, from x0 to x1, leaving the openings free.</summary>
    public static void AlongX(SceneObject parent, string name, float z, float x0, float x1, Colour colour, params Opening[] openings)
    {
        foreach (var (a, b) in Segments(x0, x1, openings))
            Props.StaticBox(parent, name, new Vector3((a + b) / 2, Height / 2, z), new Vector3(b - a, Height, Thickness), colour, Layers.Walls);
        foreach (var o in openings) Lintel(parent, name, new Vector3((o.From + o.To) / 2, 0, z), new Vector3(o.To - o.From, 0, Thickness), colour);
    }

    /// <summary>A wall along z at x, from z0 to z1, leaving the openings free.</summary>
    public static void AlongZ(SceneObject parent, string name, float x, float z0, float z1, Colour colour, params Opening[] openings)
    {
        foreach (var (a, b) in Segments(z0, z1, openings))
            Props.StaticBox(parent, name, new Vector3(x, Height / 2, (a + b) / 2), new Vector3(Thickness, Height, b - a), colour, Layers.Walls);
        foreach (var o in openings) Lintel(parent, name, new Vector3(x, 0, (o.From + o.To) / 2), new Vector3(Thickness, 0, o.To - o.From), colour);
    }

    // The strip of wall above a door gap.
    private static void Lintel(SceneObject parent, string name, Vector3 at, Vector3 span, Colour colour)
    {
        const float doorHeight = 2.3f;
        var size = new Vector3(Math.Max(span.X, Thickness), Height - doorHeight, Math.Max(span.Z, Thickness));
        Props.StaticBox(parent, name + " lintel", new Vector3(at.X, doorHeight + size.Y / 2, at.Z), size, colour, Layers.Walls, solid: false);
    }

    private static IEnumerable<(float, float)> Segments(float from, float to, Opening[] openings)
    {
        float cursor = from;
        foreach (var o in openings.OrderBy(o => o.From))
        {
            if (o.From > cursor) yield return (cursor, o.From);
            cursor = Math.Max(cursor, o.To);
        }
        if (to > cursor) yield return (cursor, to);
    }

    /// <summary>A floor slab whose top is at y = 0 over the rectangle.</summary>
    public static SceneObject Floor(SceneObject parent, string name, float x0, float x1, float z0, float z1, Colour colour)
    {
        const float thickness = 0.2f;
        return Props.StaticBox(parent, name, new Vector3((x0 + x1) / 2, -thickness / 2, (z0 + z1) / 2),
            new Vector3(x1 - x0, thickness, z1 - z0), colour, Layers.Floor);
    }
}
