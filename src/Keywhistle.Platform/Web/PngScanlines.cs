/*
 * Rebuilds the picture from the inflated data, pass by pass and row by row. ToPicture copies each
 * row out of raw, has Unfilter restore its bytes with the help of the row above, then lets a
 * PngPixelReader write each pixel to its place in the full image. It expects raw to hold the
 * header's RawLength() bytes, since offset moves on without a length check of its own.
 */
namespace Keywhistle.Platform;

/// <summary>Undoes the PNG row filters of each pass and turns its samples into RGBA pixels.</summary>
internal static class PngScanlines
{
    public static Picture ToPicture(PngHeader header, byte[] raw, byte[] palette, byte[] transparency)
    {
        var rgba = new byte[header.Width * header.Height * 4];
        var pixels = new PngPixelReader(header, palette, transparency);
        int offset = 0;
        foreach (var (x, y, stepX, stepY) in header.Passes)
        {
            int columns = PngHeader.PassSize(header.Width, x, stepX), rows = PngHeader.PassSize(header.Height, y, stepY);
            // An empty pass has no bytes in raw, not even filter bytes, so offset must stay put.
            // RawLength skips the same passes.
            if (columns == 0 || rows == 0) continue;
            int rowBytes = header.RowBytes(columns);
            // Fresh for each pass, because the first row of a pass is filtered against zeros and
            // not against the last row of the pass before.
            var previous = new byte[rowBytes];
            var current = new byte[rowBytes];
            for (int row = 0; row < rows; row++)
            {
                byte filter = raw[offset];
                raw.AsSpan(offset + 1, rowBytes).CopyTo(current);
                offset += 1 + rowBytes;
                Unfilter(filter, current, previous, header.FilterStep);
                // Byte position of the row's first pixel in the full image. For pass (1, 0, 2, 2)
                // at width 5, row 2 starts at ((0 + 4) * 5 + 1) * 4 = 84, and its pixels lie 8
                // bytes apart.
                int target = ((y + row * stepY) * header.Width + x) * 4;
                for (int column = 0; column < columns; column++, target += stepX * 4)
                    pixels.Write(current, column, rgba.AsSpan(target, 4));
                (previous, current) = (current, previous);
            }
        }
        return new Picture(header.Width, header.Height, rgba);
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                // Must run left to right, since row[i - step] has to be restored already. The
                // first step bytes have no left neighbour and stay as they are.
                for (int i = step; i < row.Length; i++) row[i] += row[i - step];
                return;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += above[i];
                return;
            case 3:
                // The sum is taken as an int before halving, so 200 and 100 average to 150 instead
                // of wrapping first.
                for (int i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) / 2);
                return;
            case 4:
                for (int i = 0; i < row.Length; i++)
                    row[i] += Paeth(i >= step ? row[i - step] : (byte)0, above[i], i >= step ? above[i - step] : (byte)0);
                return;
            default:
                throw PngDecoder.Fault($"unknown row filter {filter}");
        }
    }

    // The neighbour closest to left + above − upper-left, ties going to left, then above.
    private static byte Paeth(byte left, byte above, byte upperLeft)
    {
        // With left 10, above 20 and upper-left 15 the estimate is 15, the distances are 5, 5 and
        // 0, and upper-left wins.
        int estimate = left + above - upperLeft;
        int toLeft = Math.Abs(estimate - left), toAbove = Math.Abs(estimate - above), toUpperLeft = Math.Abs(estimate - upperLeft);
        if (toLeft <= toAbove && toLeft <= toUpperLeft) return left;
        return toAbove <= toUpperLeft ? above : upperLeft;
    }
}
