/*
 * Builds PNG bytes in memory: the constructor writes the signature, and each call then appends one
 * chunk and returns the builder for chaining. Chunks land in the order of the calls and nothing
 * checks that order or the values, which is how tests get misplaced, missing or invalid chunks. A
 * readable file needs Header, then Data, then End, with a PLTE chunk before Data for colour type
 * 3. Rgba and Solid make that whole sequence for plain pictures.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Keywhistle.Platform;

namespace Keywhistle.TestKit;

/// <summary>Writes PNG files chunk by chunk, broken on purpose where a test wants it.</summary>
public sealed class PngBuilder
{
    private readonly MemoryStream _bytes = new();

    public PngBuilder() => _bytes.Write([137, 80, 78, 71, 13, 10, 26, 10]);

    /// <summary>
    /// The defaults mean 8-bit RGBA without interlacing. Sizes are unsigned so that a test can
    /// write a height such as 2147483648.
    /// </summary>
    public PngBuilder Header(uint width, uint height, byte depth = 8, byte colourType = 6, byte interlace = 0)
    {
        var body = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(body, width);
        BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), height);
        body[8] = depth;
        body[9] = colourType;
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for each.
        body[12] = interlace;
        return Chunk("IHDR", body);
    }

    /// <summary>Image data: the rows (each starting with its filter byte) compressed as one zlib stream.</summary>
    public PngBuilder Data(byte[] rows) => Chunk("IDAT", Compress(rows));

    public PngBuilder End() => Chunk("IEND", Array.Empty<byte>());

    /// <summary>
    /// Writes length, name, body and checksum. The length counts the body alone, while the checksum
    /// covers name and body.
    /// </summary>
    public PngBuilder Chunk(string type, byte[] body, bool breakChecksum = false)
    {
        var name = Encoding.ASCII.GetBytes(type);
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        _bytes.Write(length);
        _bytes.Write(name);
        _bytes.Write(body);
        var crc = new Crc32();
        crc.Append(name);
        crc.Append(body);
        var checksum = new byte[4];
        // Flipping the lowest bit makes the checksum wrong while the chunk keeps its shape.
        BinaryPrimitives.WriteUInt32BigEndian(checksum, crc.GetCurrentHashAsUInt32() ^ (breakChecksum ? 1u : 0u));
        _bytes.Write(checksum);
        return this;
    }

    public byte[] ToArray() => _bytes.ToArray();

    public static byte[] Compress(byte[] raw)
    {
        using var packed = new MemoryStream();
        // The zlib stream must be closed before the bytes are taken, or its last block and
        // checksum would be missing. That closes the memory stream as well, but ToArray still
        // works afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal)) zlib.Write(raw);
        return packed.ToArray();
    }

    /// <summary>A whole RGBA file with unfiltered rows.</summary>
    public static byte[] Rgba(int width, int height, Func<int, int, Colour> pixel)
    {
        // One filter byte per row plus four bytes per pixel: 2 × 1 takes 9 bytes.
        var rows = new byte[height * (1 + width * 4)];
        int at = 0;
        for (int y = 0; y < height; y++)
        {
            rows[at++] = 0;
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                // Channels run from 0 to 1 and are not clamped. Rounding, not truncating, lets a
                // value from Solid such as 200 / 255 come back as 200.
                rows[at++] = (byte)Math.Round(c.R * 255);
                rows[at++] = (byte)Math.Round(c.G * 255);
                rows[at++] = (byte)Math.Round(c.B * 255);
                rows[at++] = (byte)Math.Round(c.A * 255);
            }
        }
        return new PngBuilder().Header((uint)width, (uint)height).Data(rows).End().ToArray();
    }

    /// <summary>A whole RGBA file of one opaque colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b) =>
        Rgba(width, height, (_, _) => new Colour(r / 255f, g / 255f, b / 255f, 1f));
}
