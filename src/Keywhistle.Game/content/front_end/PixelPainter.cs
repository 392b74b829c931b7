/*
 * Paints solid colours into a byte array with four bytes per pixel, row by row from the top. Rect,
 * Disc and Triangle supply only a bounding box and an inside test; Shape clips the box to the
 * picture and calls Set where the test passes. Set overwrites all four channels without blending,
 * so later shapes cover earlier ones, even with a translucent colour.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>Paints small RGBA pictures from filled shapes (rectangles, discs, triangles), top-left origin.</summary>
public sealed class PixelPainter
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A vertical gradient over the whole picture.</summary>
    public void Gradient(Colour top, Colour bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Colour.Lerp(top, bottom, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    public void Rect(float x, float y, float w, float h, Colour c) =>
        Shape(x, y, x + w, y + h, c, (px, py) => true);

    public void Disc(float cx, float cy, float r, Colour c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, (px, py) => (px - cx) * (px - cx) + (py - cy) * (py - cy) <= r * r);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Colour c)
    {
        float Edge(float x0, float y0, float x1, float y1, float px, float py) => (x1 - x0) * (py - y0) - (y1 - y0) * (px - x0);
        float area = Edge(ax, ay, bx, by, cx, cy);
        Shape(Math.Min(ax, Math.Min(bx, cx)), Math.Min(ay, Math.Min(by, cy)), Math.Max(ax, Math.Max(bx, cx)), Math.Max(ay, Math.Max(by, cy)), c,
            (px, py) =>
            {
                float w0 = Edge(bx, by, cx, cy, px, py), w1 = Edge(cx, cy, ax, ay, px, py), w2 = Edge(ax, ay, bx, by, px, py);
                // The sign of area gives the winding: corners (0,0), (4,0), (0,4) give 16, and
                // swapping two of them flips every sign. Zero counts as inside, so edges are
                // included.
                return area >= 0 ? w0 >= 0 && w1 >= 0 && w2 >= 0 : w0 <= 0 && w1 <= 0 && w2 <= 0;
            });
    }

    // Fills the pixels of the box whose centres pass the test.
    private void Shape(float x0, float y0, float x1, float y1, Colour c, Func<float, float, bool> inside)
    {
        // Set has no bounds check of its own, so shapes hanging over the border rely on this
        // clipping. A box wholly outside leaves the loops empty.
        int left = Math.Max(0, (int)MathF.Floor(x0)), right = Math.Min(Width - 1, (int)MathF.Ceiling(x1));
        int top = Math.Max(0, (int)MathF.Floor(y0)), bottom = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                // Testing centres keeps sizes exact: Rect(1, 1, 2, 2) visits columns 1 to 3, but
                // 3.5 fails, leaving 2 by 2 pixels.
                float px = x + 0.5f, py = y + 0.5f;
                if (px >= x0 && px <= x1 && py >= y0 && py <= y1 && inside(px, py)) Set(x, y, c);
            }
    }

    private void Set(int x, int y, Colour c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = Byte(c.R);
        Pixels[i + 1] = Byte(c.G);
        Pixels[i + 2] = Byte(c.B);
        Pixels[i + 3] = Byte(c.A);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
