using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Keywhistle.Platform;

/// <summary>
/// Decodes PNG and JPEG files into RGBA pixels with StbImageSharp (managed code), since the files come from the
/// network. The header's width and height are read first: a picture without pixels or with a side above the limit is
/// refused before any pixel memory is taken, and so is a PNG whose image data inflates past what that size can
/// hold. A file that is not one of the two formats, or breaks its format, fails.
/// </summary>
public static class PictureDecoder
{
    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];
    private static ReadOnlySpan<byte> JpegStart => [0xFF, 0xD8, 0xFF];
    // StbImageSharp's JPEG reader loops for ever when a segment claims more bytes than the file holds (its skip goes
    // past the end, where the end is never seen). The decoder reads the file with a tail of zeros longer than any
    // segment can be, so every skip lands inside it and the reader then meets the end.
    private const int SafetyTail = ushort.MaxValue + 3;

    public static bool LooksLikePicture(ReadOnlySpan<byte> data) => data.StartsWith(PngSignature) || data.StartsWith(JpegStart);

    /// <summary>The picture, or throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static Picture Decode(byte[] data, int maxSide)
    {
        if (data == null || !LooksLikePicture(data)) throw Fault("not a PNG or JPEG picture");
        var file = new byte[data.Length + SafetyTail];
        data.CopyTo(file, 0);
        ImageInfo? header;
        using (var stream = new MemoryStream(file, writable: false)) header = ImageInfo.FromStream(stream);
        if (header is not { } info) throw Fault("the picture's header is damaged");
        if (info.Width <= 0 || info.Height <= 0) throw Fault("the picture has no pixels");
        if (info.Width > maxSide || info.Height > maxSide)
            throw Fault($"the picture is {info.Width} × {info.Height}, above {maxSide} × {maxSide}");
        if (data.AsSpan().StartsWith(PngSignature) && !PngDataLimit.InflatesWithin(data, PngDataLimit.MaxInflated(info.Width, info.Height)))
            throw Fault("the image data inflates past the picture's size");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw Fault("the picture could not be decoded (" + e.Message + ")");
        }
        if (image.Width != info.Width || image.Height != info.Height || image.Data.Length != (long)image.Width * image.Height * 4)
            throw Fault("the picture decoded to another size than its header gives");
        return new Picture(image.Width, image.Height, image.Data);
    }

    public static bool TryDecode(byte[] data, int maxSide, [NotNullWhen(true)] out Picture? picture, [NotNullWhen(false)] out string? error)
    {
        try
        {
            picture = Decode(data, maxSide);
            error = null;
            return true;
        }
        catch (InvalidDataException e)
        {
            picture = null;
            error = e.Message;
            return false;
        }
    }

    private static InvalidDataException Fault(string message) => new(message);
}
