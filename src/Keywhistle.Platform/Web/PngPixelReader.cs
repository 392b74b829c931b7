/*
 * Turns one pixel of an unfiltered row into four RGBA bytes. The constructor sorts the
 * transparency bytes by colour type, into alpha per palette entry or one key colour.
 * PngScanlines.ToPicture then calls Write for each pixel of a pass, and Write fetches raw samples
 * through Sample and brings them to eight bits through Scale. Nothing is changed after
 * construction, so pixels can be read in any order.
 */
namespace Keywhistle.Platform;

/// <summary>Reads one pixel of an unfiltered PNG row as RGBA, through the palette and the transparency chunk.</summary>
internal sealed class PngPixelReader
{
    private readonly PngHeader _header;
    /// <summary>
    /// Three bytes per entry. It may be null unless the image is indexed; PngDecoder.Decode refuses
    /// an indexed image without a palette.
    /// </summary>
    private readonly byte[] _palette;
    // Alpha per palette entry (indexed images); entries past its end are opaque.
    private readonly byte[] _paletteAlpha = Array.Empty<byte>();
    // The one fully transparent grey level or colour (grey and RGB images), or null.
    private readonly int[] _transparentKey;

    public PngPixelReader(PngHeader header, byte[] palette, byte[] transparency)
    {
        _header = header;
        _palette = palette;
        if (transparency == null) return;
        switch (header.ColourType)
        {
            case PngHeader.Indexed:
                _paletteAlpha = transparency;
                break;
            // Key samples take two bytes at every bit depth. A chunk too short to hold them is
            // ignored, which leaves the key null and the picture opaque.
            case PngHeader.Grey when transparency.Length >= 2:
                _transparentKey = new[] { Word(transparency, 0) };
                break;
            case PngHeader.Rgb when transparency.Length >= 6:
                _transparentKey = new[] { Word(transparency, 0), Word(transparency, 2), Word(transparency, 4) };
                break;
        }
    }

    public void Write(ReadOnlySpan<byte> row, int pixel, Span<byte> rgba)
    {
        switch (_header.ColourType)
        {
            case PngHeader.Grey:
            {
                int grey = Sample(row, pixel, 0);
                rgba[0] = rgba[1] = rgba[2] = Scale(grey);
                // The key is compared with the raw sample, not the scaled one: 16-bit greys 0x1234
                // and 0x1235 both scale to 0x12, yet only the one equal to the key becomes
                // transparent.
                rgba[3] = IsTransparentKey(grey, 0, 0) ? (byte)0 : (byte)255;
                break;
            }
            case PngHeader.Rgb:
            {
                int r = Sample(row, pixel, 0), g = Sample(row, pixel, 1), b = Sample(row, pixel, 2);
                rgba[0] = Scale(r);
                rgba[1] = Scale(g);
                rgba[2] = Scale(b);
                rgba[3] = IsTransparentKey(r, g, b) ? (byte)0 : (byte)255;
                break;
            }
            case PngHeader.Indexed:
            {
                int index = Sample(row, pixel, 0);
                // PngDecoder.Decode accepts only palette lengths divisible by three, so checking
                // the first byte covers all three. With two entries (6 bytes), index 2 gives 6 >=
                // 6 and faults.
                if (index * 3 >= _palette.Length) throw PngDecoder.Fault($"palette index {index} is past the palette");
                rgba[0] = _palette[index * 3];
                rgba[1] = _palette[index * 3 + 1];
                rgba[2] = _palette[index * 3 + 2];
                rgba[3] = index < _paletteAlpha.Length ? _paletteAlpha[index] : (byte)255;
                break;
            }
            case PngHeader.GreyAlpha:
                rgba[0] = rgba[1] = rgba[2] = Scale(Sample(row, pixel, 0));
                rgba[3] = Scale(Sample(row, pixel, 1));
                break;
            default:
                for (int channel = 0; channel < 4; channel++) rgba[channel] = Scale(Sample(row, pixel, channel));
                break;
        }
    }

    private bool IsTransparentKey(int first, int second, int third) => _transparentKey != null
        && _transparentKey[0] == first
        && (_transparentKey.Length == 1 || (_transparentKey[1] == second && _transparentKey[2] == third));

    private int Sample(ReadOnlySpan<byte> row, int pixel, int channel)
    {
        int depth = _header.BitDepth;
        int n = pixel * _header.Channels + channel;
        if (depth == 8) return row[n];
        if (depth == 16) return row[2 * n] << 8 | row[2 * n + 1];
        // Samples below eight bits are packed from the high bit down. At depth 2 with one channel,
        // pixel 5 starts at bit 10: byte 1, shift 8 - 2 - 2 = 4, mask 3.
        int bit = n * depth;
        int shift = 8 - depth - (bit & 7);
        return (row[bit >> 3] >> shift) & ((1 << depth) - 1);
    }

    /// <summary>
    /// Small depths are stretched so that the largest sample becomes 255: at depth 2, samples 0 to
    /// 3 give 0, 85, 170 and 255.
    /// </summary>
    private byte Scale(int sample) => _header.BitDepth switch
    {
        16 => (byte)(sample >> 8),
        8 => (byte)sample,
        _ => (byte)(sample * 255 / ((1 << _header.BitDepth) - 1)),
    };

    private static int Word(byte[] bytes, int at) => bytes[at] << 8 | bytes[at + 1];
}
