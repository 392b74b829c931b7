using System.Buffers.Binary;

namespace Keywhistle.Platform;

/// <summary>The image header of a PNG file (its IHDR chunk), checked against the format's allowed combinations.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
{
    public const int Grey = 0, Rgb = 2, Indexed = 3, GreyAlpha = 4, Rgba = 6;

    public static PngHeader Read(ReadOnlySpan<byte> body, int maxSide)
    {
        if (body.Length != 13) throw PngDecoder.Fault("the header has the wrong length");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(body);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        if (width == 0 || height == 0) throw PngDecoder.Fault("the picture has no pixels");
        if (width > maxSide || height > maxSide) throw PngDecoder.Fault($"the picture is {width} × {height}, above {maxSide} × {maxSide}");
        int depth = body[8], colourType = body[9];
        bool allowed = colourType switch
        {
            Grey => depth is 1 or 2 or 4 or 8 or 16,
            Indexed => depth is 1 or 2 or 4 or 8,
            Rgb or GreyAlpha or Rgba => depth is 8 or 16,
            _ => false,
        };
        if (!allowed) throw PngDecoder.Fault($"colour type {colourType} with bit depth {depth} is not a PNG format");
        if (body[10] != 0 || body[11] != 0) throw PngDecoder.Fault("unknown compression or filter method");
        if (body[12] > 1) throw PngDecoder.Fault("unknown interlace method");
        return new PngHeader((int)width, (int)height, depth, colourType, body[12] == 1);
    }

    public int Channels => ColourType switch { Rgb => 3, GreyAlpha => 2, Rgba => 4, _ => 1 };

    /// <summary>Bytes between a byte and the one it is filtered against: one whole pixel, at least one byte.</summary>
    public int FilterStep => Math.Max(1, Channels * BitDepth / 8);

    /// <summary>Bytes of one row of a pass that is this many pixels wide, without its filter byte.</summary>
    public int RowBytes(int pixels) => (int)(((long)pixels * Channels * BitDepth + 7) / 8);

    /// <summary>The Adam7 passes (first column, first row, column step, row step), or the whole image at once.</summary>
    public IEnumerable<(int X, int Y, int StepX, int StepY)> Passes => Interlaced
        ? new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) }
        : new[] { (0, 0, 1, 1) };

    public static int PassSize(int size, int first, int step) => size <= first ? 0 : (size - first + step - 1) / step;

    /// <summary>Length of the decompressed data: every row of every pass with its filter byte.</summary>
    public long RawLength()
    {
        long total = 0;
        foreach (var (x, y, stepX, stepY) in Passes)
        {
            int columns = PassSize(Width, x, stepX), rows = PassSize(Height, y, stepY);
            if (columns > 0 && rows > 0) total += (long)rows * (1 + RowBytes(columns));
        }
        return total;
    }
}
