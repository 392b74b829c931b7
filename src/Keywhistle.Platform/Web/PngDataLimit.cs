using System.Buffers.Binary;
using System.IO.Compression;

namespace Keywhistle.Platform;

/// <summary>
/// Whether a PNG's image data inflates to no more than a picture of its size can hold. StbImageSharp inflates the
/// data whole, however far it goes, so a small file of compressed zeros could otherwise take gigabytes.
/// </summary>
internal static class PngDataLimit
{
    private const int SignatureLength = 8;

    /// <summary>The most a width × height picture's image data can inflate to: 64 bits a pixel, filter bytes, interlacing.</summary>
    public static long MaxInflated(int width, int height) => height * (width * 8L + 15);

    /// <summary>False when the image data inflates past maxBytes; a file that breaks the format is left to the decoder.</summary>
    public static bool InflatesWithin(byte[] png, long maxBytes)
    {
        using var imageData = new MemoryStream();
        for (int at = SignatureLength; png.Length - at >= 12;)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            if (length > (uint)(png.Length - at - 12)) break;
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) imageData.Write(png, at + 8, (int)length);
            if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + (int)length;
        }
        imageData.Position = 0;
        try
        {
            using var inflater = new ZLibStream(imageData, CompressionMode.Decompress);
            var sink = new byte[64 * 1024];
            long total = 0;
            for (int read; (read = inflater.Read(sink)) > 0;)
                if ((total += read) > maxBytes) return false;
            return true;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }
}
