namespace Keywhistle.Platform;

/// <summary>A decoded picture: rows top to bottom, four bytes (red, green, blue, alpha) per pixel.</summary>
public sealed record Picture(int Width, int Height, byte[] Rgba)
{
    /// <summary>The pixel at (x, y) from the top-left corner.</summary>
    public Colour PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Colour.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
