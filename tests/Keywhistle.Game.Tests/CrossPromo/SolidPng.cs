using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>Writes a PNG file of one colour (RGBA, unfiltered rows).</summary>
public static class SolidPng
{
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static byte[] Of(int width, int height, byte r, byte g, byte b)
    {
        var rows = new byte[height * (1 + width * 4)];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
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
        uint crc = 0xFFFFFFFFu;
        foreach (byte x in name.Concat(body)) crc = CrcTable[(crc ^ x) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc ^ 0xFFFFFFFFu);
        file.Write(word);
    }
}
