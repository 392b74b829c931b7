#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Flat patterns laid on a floor slab: tiles, planks, bands and grid lines. They stay below the characters' blob
/// shadows (drawn 15 mm above the floor) and carry no collider, so they change neither walking nor the navigation.
/// </summary>
public static class FloorPattern
{
    private const float TileTop = 0.004f;
    private const float BandTop = 0.007f;

    /// <summary>Every other square tile of the given size over the rectangle, in the given colour.</summary>
    public static void Checker(SceneObject parent, string name, float x0, float x1, float z0, float z1, float tile, Colour colour)
    {
        int columns = (int)MathF.Round((x1 - x0) / tile), rows = (int)MathF.Round((z1 - z0) / tile);
        float w = (x1 - x0) / columns, d = (z1 - z0) / rows;
        for (int i = 0; i < columns; i++)
            for (int k = (i + 1) % 2; k < rows; k += 2)
                Lay(parent, name, x0 + (i + 0.5f) * w, z0 + (k + 0.5f) * d, w, d, TileTop, colour);
    }

    /// <summary>Every other strip of the given width, running along x (or along z), like planks.</summary>
    public static void Stripes(SceneObject parent, string name, float x0, float x1, float z0, float z1, float width, bool alongX, Colour colour)
    {
        float across0 = alongX ? z0 : x0, across1 = alongX ? z1 : x1;
        int count = (int)MathF.Round((across1 - across0) / width);
        float w = (across1 - across0) / count;
        for (int i = 1; i < count; i += 2)
        {
            float c = across0 + (i + 0.5f) * w;
            if (alongX) Lay(parent, name, (x0 + x1) / 2, c, x1 - x0, w, TileTop, colour);
            else Lay(parent, name, c, (z0 + z1) / 2, w, z1 - z0, TileTop, colour);
        }
    }

    /// <summary>Thin lines every <paramref name="spacing"/> metres both ways, like the joints of large slabs.</summary>
    public static void Grid(SceneObject parent, string name, float x0, float x1, float z0, float z1, float spacing, float line, Colour colour)
    {
        for (float x = x0 + spacing; x < x1 - spacing / 2; x += spacing) Lay(parent, name, x, (z0 + z1) / 2, line, z1 - z0, TileTop, colour);
        for (float z = z0 + spacing; z < z1 - spacing / 2; z += spacing) Lay(parent, name, (x0 + x1) / 2, z, x1 - x0, line, TileTop, colour);
    }

    /// <summary>A band of the given width round the rectangle, <paramref name="inset"/> metres in from its edges.</summary>
    public static void Border(SceneObject parent, string name, float x0, float x1, float z0, float z1, float inset, float width, Colour colour)
    {
        float ax = x0 + inset, bx = x1 - inset, az = z0 + inset, bz = z1 - inset;
        Lay(parent, name, (ax + bx) / 2, az + width / 2, bx - ax, width, BandTop, colour);
        Lay(parent, name, (ax + bx) / 2, bz - width / 2, bx - ax, width, BandTop, colour);
        Lay(parent, name, ax + width / 2, (az + bz) / 2, width, bz - az - 2 * width, BandTop, colour);
        Lay(parent, name, bx - width / 2, (az + bz) / 2, width, bz - az - 2 * width, BandTop, colour);
    }

    /// <summary>One flat piece with its top just above the floor.</summary>
    public static SceneObject Patch(SceneObject parent, string name, Vector3 centre, Vector2 size, Colour colour) =>
        Lay(parent, name, centre.X, centre.Z, size.X, size.Y, BandTop, colour, centre.Y);

    private static SceneObject Lay(SceneObject parent, string name, float x, float z, float w, float d, float top, Colour colour, float floor = 0)
    {
        const float thickness = 0.004f;
        return Props.StaticBox(parent, name, centre: new(x, floor + top - thickness / 2, z), size: new(w, thickness, d), colour, Layers.Floor, solid: false);
    }
}
