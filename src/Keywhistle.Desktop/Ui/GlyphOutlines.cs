using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>A white copy of a font's atlas with every glyph thickened by a radius: drawn dark under text, it is the outline.</summary>
internal static unsafe class GlyphOutlines
{
    public static Texture2D Make(Font font, int radius)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int width = image.Width, height = image.Height;
        var pixels = (byte*)image.Data;
        var alpha = new byte[width * height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = pixels[i * 4 + 3];
        var thick = Dilate(alpha, width, height, radius);
        for (int i = 0; i < thick.Length; i++)
        {
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = thick[i];
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Each value becomes the largest within the radius: rows first, then columns. Each pass takes the maximum of
    /// whole shifted rows at once, so the 1024 × 512 atlas of the first frame's text takes about a millisecond.
    /// </summary>
    public static byte[] Dilate(byte[] values, int width, int height, int radius)
    {
        var rows = (byte[])values.Clone();
        for (int y = 0; y < height; y++)
        {
            var row = values.AsSpan(y * width, width);
            var into = rows.AsSpan(y * width, width);
            for (int d = 1; d <= Math.Min(radius, width - 1); d++)
            {
                MaxInto(into[..^d], row[d..]);
                MaxInto(into[d..], row[..^d]);
            }
        }
        var result = (byte[])rows.Clone();
        for (int y = 0; y < height; y++)
        {
            var into = result.AsSpan(y * width, width);
            for (int dy = Math.Max(0, y - radius); dy <= Math.Min(height - 1, y + radius); dy++)
                if (dy != y) MaxInto(into, rows.AsSpan(dy * width, width));
        }
        return result;
    }

    // Start-up runs this once over half a million bytes: compile it optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MaxInto(Span<byte> into, ReadOnlySpan<byte> other)
    {
        int i = 0;
        for (; i <= into.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            Vector.Max(new Vector<byte>(into[i..]), new Vector<byte>(other[i..])).CopyTo(into[i..]);
        for (; i < into.Length; i++) into[i] = Math.Max(into[i], other[i]);
    }
}
