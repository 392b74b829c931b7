#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>A gap in a wall: from and to along the wall's axis (world x for walls along x, world z for walls along z).</summary>
public readonly record struct Opening(float From, float To);

/// <summary>
/// Builds straight wall runs with door gaps, their trims (a cap on top, skirting at the foot, frames round the gaps),
/// paint for one side of a wall, windows, and floors. Only the wall itself is solid; trims are drawn, never walked into.
/// </summary>
public static class WallBuilder
{
    public const float Height = 2.5f;
    public const float Thickness = 0.2f;

    private const float DoorHeight = 2.3f;
    private const float PaintDepth = 0.012f;

    /// <summary>A wall along x at z, from x0 to x1, leaving the openings free.</summary>
    public static void AlongX(SceneObject parent, string name, float z, float x0, float x1, Colour colour, params Opening[] openings) =>
        Run(parent, name, new WallLine(true, z), x0, x1, colour, openings);

    /// <summary>A wall along z at x, from z0 to z1, leaving the openings free.</summary>
    public static void AlongZ(SceneObject parent, string name, float x, float z0, float z1, Colour colour, params Opening[] openings) =>
        Run(parent, name, new WallLine(false, x), z0, z1, colour, openings);

    /// <summary>Paints the side of a wall along x that faces +z (side 1) or −z (side −1), from x0 to x1.</summary>
    public static void PaintX(SceneObject parent, string name, float z, int side, float x0, float x1, Colour colour, params Opening[] openings) =>
        Band(parent, name, new WallLine(true, z), side, x0, x1, 0, Height, colour, openings);

    /// <summary>Paints the side of a wall along z that faces +x (side 1) or −x (side −1), from z0 to z1.</summary>
    public static void PaintZ(SceneObject parent, string name, float x, int side, float z0, float z1, Colour colour, params Opening[] openings) =>
        Band(parent, name, new WallLine(false, x), side, z0, z1, 0, Height, colour, openings);

    /// <summary>A horizontal band (a plinth, a cornice) from height y0 to y1 on one side of a wall along x.</summary>
    public static void BandX(SceneObject parent, string name, float z, int side, float x0, float x1, float y0, float y1, Colour colour, params Opening[] openings) =>
        Band(parent, name, new WallLine(true, z), side, x0, x1, y0, y1, colour, openings);

    /// <summary>A horizontal band from height y0 to y1 on one side of a wall along z.</summary>
    public static void BandZ(SceneObject parent, string name, float x, int side, float z0, float z1, float y0, float y1, Colour colour, params Opening[] openings) =>
        Band(parent, name, new WallLine(false, x), side, z0, z1, y0, y1, colour, openings);

    /// <summary>A window through the wall along x at z, centred at x, seen from both sides.</summary>
    public static void WindowX(SceneObject parent, string name, float z, float x, float width, float sill = 0.95f, float top = 2.05f) =>
        Window(parent, name, new WallLine(true, z), x, width, sill, top);

    /// <summary>A window through the wall along z at x, centred at z, seen from both sides.</summary>
    public static void WindowZ(SceneObject parent, string name, float x, float z, float width, float sill = 0.95f, float top = 2.05f) =>
        Window(parent, name, new WallLine(false, x), z, width, sill, top);

    /// <summary>A floor slab whose top is at y = 0 over the rectangle.</summary>
    public static SceneObject Floor(SceneObject parent, string name, float x0, float x1, float z0, float z1, Colour colour)
    {
        const float thickness = 0.2f;
        return Props.StaticBox(parent, name, centre: new((x0 + x1) / 2, -thickness / 2, (z0 + z1) / 2),
            size: new(x1 - x0, thickness, z1 - z0), colour, Layers.Floor);
    }

    private static void Run(SceneObject parent, string name, WallLine line, float from, float to, Colour colour, Opening[] openings)
    {
        foreach (var (a, b) in Segments(from, to, openings))
        {
            Props.StaticBox(parent, name, centre: line.Point((a + b) / 2, Height / 2, 0), size: line.Size(b - a, Height, Thickness), colour, Layers.Walls);
            foreach (var side in new[] { -1, 1 })
                Trim(parent, name + " skirting", line.Point((a + b) / 2, 0.06f, side * (Thickness / 2 + 0.015f)), line.Size(b - a, 0.12f, 0.03f), Palette.WallCap);
        }
        foreach (var o in openings)
        {
            float span = o.To - o.From, mid = (o.From + o.To) / 2;
            Props.StaticBox(parent, name + " lintel", centre: line.Point(mid, (DoorHeight + Height) / 2, 0), size: line.Size(span, Height - DoorHeight, Thickness),
                colour, Layers.Walls, solid: false);
            // The frame round the gap sits on the wall's ends, so the gap keeps its width.
            foreach (var edge in new[] { o.From - 0.06f, o.To + 0.06f })
                Trim(parent, name + " jamb", line.Point(edge, DoorHeight / 2, 0), line.Size(0.12f, DoorHeight, Thickness + 0.06f), Palette.DarkWood);
            Trim(parent, name + " head", line.Point(mid, DoorHeight + 0.04f, 0), line.Size(span + 0.24f, 0.1f, Thickness + 0.06f), Palette.DarkWood);
        }
        // The cap runs over the gaps too: from above it draws the room outlines.
        Trim(parent, name + " cap", line.Point((from + to) / 2, Height + 0.03f, 0), line.Size(to - from + 0.06f, 0.06f, Thickness + 0.06f), Palette.WallCap);
    }

    private static void Band(SceneObject parent, string name, WallLine line, int side, float from, float to, float y0, float y1, Colour colour, Opening[] openings)
    {
        float across = side * (Thickness + PaintDepth) / 2;
        foreach (var (a, b) in Segments(from, to, openings))
            Trim(parent, name, line.Point((a + b) / 2, (y0 + y1) / 2, across), line.Size(b - a, y1 - y0, PaintDepth), colour);
        // Over a gap only the part above the door remains.
        float above = Math.Max(y0, DoorHeight);
        if (y1 <= above) return;
        foreach (var o in openings)
            Trim(parent, name, line.Point((o.From + o.To) / 2, (above + y1) / 2, across), line.Size(o.To - o.From, y1 - above, PaintDepth), colour);
    }

    private static void Window(SceneObject parent, string name, WallLine line, float centre, float width, float sill, float top)
    {
        float height = top - sill, mid = (sill + top) / 2;
        Trim(parent, name + " frame", line.Point(centre, mid, 0), line.Size(width + 0.16f, height + 0.16f, Thickness + 0.04f), Palette.WindowFrame);
        Trim(parent, name + " glass", line.Point(centre, mid, 0), line.Size(width, height, Thickness + 0.07f), Palette.Glass);
        Trim(parent, name + " mullion", line.Point(centre, mid, 0), line.Size(0.06f, height, Thickness + 0.09f), Palette.WindowFrame);
        Trim(parent, name + " transom", line.Point(centre, sill + height * 0.68f, 0), line.Size(width, 0.05f, Thickness + 0.09f), Palette.WindowFrame);
        Trim(parent, name + " sill", line.Point(centre, sill - 0.1f, 0), line.Size(width + 0.3f, 0.06f, Thickness + 0.2f), Palette.WindowFrame);
    }

    private static void Trim(SceneObject parent, string name, Vector3 centre, Vector3 size, Colour colour) =>
        Props.StaticBox(parent, name, centre: centre, size: size, colour, Layers.Walls, solid: false);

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

    /// <summary>A wall's centre line: along x at z = At, or along z at x = At.</summary>
    private readonly record struct WallLine(bool AlongX, float At)
    {
        public Vector3 Point(float along, float y, float across) =>
            AlongX ? new Vector3(along, y, At + across) : new Vector3(At + across, y, along);

        public Vector3 Size(float along, float height, float depth) =>
            AlongX ? new Vector3(along, height, depth) : new Vector3(depth, height, along);
    }
}
