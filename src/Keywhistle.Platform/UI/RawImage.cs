namespace Keywhistle.Platform;

/// <summary>Decoded RGBA pixels drawn stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public byte[]? Pixels { get; private set; }
    /// <summary>Increases with every new picture so the host knows to upload it again.</summary>
    public int Version { get; private set; }

    public void SetPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba == null || rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size");
        PixelWidth = width;
        PixelHeight = height;
        Pixels = rgba;
        Version++;
    }

    public void ClearPixels()
    {
        PixelWidth = PixelHeight = 0;
        Pixels = null;
        Version++;
    }
}
