using System.Buffers.Binary;
using System.IO.Compression;

namespace Keywhistle.Platform;

/// <summary>
/// Decodes PNG files into RGBA pixels, in plain managed code since the files come from the network: every colour
/// type and bit depth, palettes, transparency chunks and Adam7 interlacing. Checksums are verified; gamma and colour
/// profiles are ignored; 16-bit samples keep their high byte. A file that breaks the format throws
/// <see cref="InvalidDataException"/>; the size is checked against the limit before any pixel memory is taken.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool LooksLikePng(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    public static Picture Decode(ReadOnlySpan<byte> data, int maxSide)
    {
        if (!LooksLikePng(data)) throw Fault("not a PNG image");
        PngHeader? header = null;
        byte[] palette = null, transparency = null;
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        while (true)
        {
            if (data.Length - at < 12) throw Fault("the file ends inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            if (length > (uint)(data.Length - at - 12)) throw Fault("the file ends inside a chunk");
            var type = data.Slice(at + 4, 4);
            var body = data.Slice(at + 8, (int)length);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]);
            at += 12 + (int)length;
            if (!IsChunkName(type)) throw Fault("a chunk has no valid name");
            if (Crc32.Compute(type, body) != checksum) throw Fault("a chunk fails its checksum");
            string name = System.Text.Encoding.ASCII.GetString(type);
            if (header == null && name != "IHDR") throw Fault("the header chunk is not first");
            if (name == "IEND") break;
            switch (name)
            {
                case "IHDR":
                    if (header != null) throw Fault("a second header chunk");
                    header = PngHeader.Read(body, maxSide);
                    break;
                case "PLTE":
                    if (body.Length == 0 || body.Length % 3 != 0 || body.Length > 256 * 3) throw Fault("the palette has the wrong length");
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(body);
                    break;
                default:
                    // A lower-case first letter marks a chunk that decoders may skip; any other is needed to draw.
                    if ((type[0] & 0x20) == 0) throw Fault($"unknown critical chunk {name}");
                    break;
            }
        }
        var image = header.Value;
        if (image.ColourType == PngHeader.Indexed && palette == null) throw Fault("the palette is missing");
        var raw = Inflate(compressed, image.RawLength());
        return PngScanlines.ToPicture(image, raw, palette, transparency);
    }

    public static bool TryDecode(ReadOnlySpan<byte> data, int maxSide, out Picture picture, out string error)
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

    internal static InvalidDataException Fault(string message) => new(message);

    private static bool IsChunkName(ReadOnlySpan<byte> type)
    {
        foreach (byte b in type) if (!char.IsAsciiLetter((char)b)) return false;
        return true;
    }

    // Reads exactly the bytes the header calls for, so a stream that inflates to more is never expanded further.
    private static byte[] Inflate(MemoryStream compressed, long length)
    {
        if (length > Array.MaxLength) throw Fault("the picture is too large");
        compressed.Position = 0;
        var raw = new byte[length];
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress, leaveOpen: true);
        if (inflater.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false) < raw.Length) throw Fault("the image data is cut short");
        return raw;
    }
}
