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

    /// <summary>Each value becomes the largest within the radius: rows first, then columns.</summary>
    public static byte[] Dilate(byte[] values, int width, int height, int radius)
    {
        var rows = new byte[values.Length];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                byte max = 0;
                for (int dx = Math.Max(0, x - radius); dx <= Math.Min(width - 1, x + radius); dx++) max = Math.Max(max, values[y * width + dx]);
                rows[y * width + x] = max;
            }
        var result = new byte[values.Length];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                byte max = 0;
                for (int dy = Math.Max(0, y - radius); dy <= Math.Min(height - 1, y + radius); dy++) max = Math.Max(max, rows[dy * width + x]);
                result[y * width + x] = max;
            }
        return result;
    }
}
