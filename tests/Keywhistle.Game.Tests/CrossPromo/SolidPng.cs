/*
 * Builds a PNG in memory: Of lays out raw rows, Compress packs them, and Chunk frames the header,
 * the data and the empty end marker in the order the format requires.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>Writes a PNG file of one colour (RGBA, unfiltered rows).</summary>
public static class SolidPng
{
    public static byte[] Of(int width, int height, byte r, byte g, byte b)
    {
        var rows = new byte[height * (1 + width * 4)];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The extra byte before each row is its filter type, left at 0 for unfiltered.
                // With width 2 a row takes 9 bytes, so pixel (1, 1) starts at 9 + 1 + 4 = 14.
                int at = y * (1 + width * 4) + 1 + x * 4;
                (rows[at], rows[at + 1], rows[at + 2], rows[at + 3]) = (r, g, b, 255);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(rows));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(byte[] raw)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so it must close before
        // ToArray, which still works on the closed MemoryStream.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest)) zlib.Write(raw);
        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        var name = Encoding.ASCII.GetBytes(type);
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        file.Write(name);
        file.Write(body);
        // The checksum covers type and body but not the length.
        var crc = new Crc32();
        crc.Append(name);
        crc.Append(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        file.Write(word);
    }
}
