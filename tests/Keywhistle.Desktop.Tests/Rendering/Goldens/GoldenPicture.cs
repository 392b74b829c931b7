using Keywhistle.Desktop.Tests.Process;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering.Goldens;

/// <summary>An RGB picture, top row first, compared with another pixel by pixel.</summary>
internal sealed record GoldenPicture(int Width, int Height, byte[] Rgb)
{
    public static GoldenPicture FromScreen(Color[] pixels, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (int i = 0; i < pixels.Length; i++) (rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]) = (pixels[i].R, pixels[i].G, pixels[i].B);
        return new GoldenPicture(width, height, rgb);
    }

    public static GoldenPicture Read(string path)
    {
        var png = PngReader.Read(path);
        var rgb = new byte[png.Width * png.Height * 3];
        for (int i = 0; i < png.Width * png.Height; i++)
            (rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]) = (png.Rgba[i * 4], png.Rgba[i * 4 + 1], png.Rgba[i * 4 + 2]);
        return new GoldenPicture(png.Width, png.Height, rgb);
    }

    public void Write(string path) => File.WriteAllBytes(path, PngBuilder.Rgba(Width, Height, ColourAt));

    /// <summary>How far a pixel is from the same pixel of the other picture: the largest difference of its three channels.</summary>
    public int Distance(GoldenPicture other, int pixel)
    {
        int d = 0;
        for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(Rgb[pixel * 3 + c] - other.Rgb[pixel * 3 + c]));
        return d;
    }

    /// <summary>The share of pixels (0 to 1) further than <paramref name="threshold"/> from the other picture's, and the largest distance.</summary>
    public (double Share, int Largest) Compare(GoldenPicture other, int threshold)
    {
        int differing = 0, largest = 0;
        for (int i = 0; i < Width * Height; i++)
        {
            int d = Distance(other, i);
            largest = Math.Max(largest, d);
            if (d > threshold) differing++;
        }
        return (differing / (double)(Width * Height), largest);
    }

    /// <summary>This picture dimmed, with the pixels further than the threshold from the other's in magenta.</summary>
    public void WriteDiff(GoldenPicture other, int threshold, string path) =>
        File.WriteAllBytes(path, PngBuilder.Rgba(Width, Height, (x, y) =>
            Distance(other, y * Width + x) > threshold ? new Colour(1, 0, 1) : ColourAt(x, y).Scaled(0.35f)));

    private Colour ColourAt(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return Colour.FromBytes(Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }
}
