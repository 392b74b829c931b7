/*
 * Checks PngDecoder from both sides: well-formed files must give the expected size and RGBA bytes,
 * and damaged ones must give a false result with a reason. Whole pictures come from PngFixtures,
 * which also holds the expected pixels, while PngBuilder assembles small files chunk by chunk for
 * single rules. Decode is used where a picture is expected, and TryDecode where the outcome or the
 * error text matters. The error texts are compared word for word in most failure cases, so
 * rewording one in the decoder breaks a test here.
 */
namespace Keywhistle.Platform.Tests.Web;

public class PngDecoderTests
{
    /// <summary>
    /// Passes names rather than fixtures, so a failing case is reported by its name; the test looks
    /// the fixture up again with PngFixtures.Named.
    /// </summary>
    public static TheoryData<string> Fixtures => new(PngFixtures.All.Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_colour_type_depth_filter_and_interlacing_reads_as_the_independent_encoder_wrote_it(string name)
    {
        var fixture = PngFixtures.Named(name);

        var picture = PngDecoder.Decode(fixture.PngBytes, 4096);

        // The size is compared first, because a wrong width or height is easier to read in a
        // failure than two differing byte arrays.
        Assert.Equal((fixture.Width, fixture.Height), (picture.Width, picture.Height));
        Assert.Equal(fixture.RgbaBytes, picture.Rgba);
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(12, false)]
    public void The_side_limit_holds_for_width_and_height(int maxSide, bool decodes)
    {
        // The larger side is 13, so a limit of 13 must pass and 12 must fail: the limit itself is
        // still allowed.
        var fixture = PngFixtures.Named("Rgba8"); // 13 × 7

        bool decoded = PngDecoder.TryDecode(fixture.PngBytes, maxSide, out var picture, out var error);

        Assert.Equal(decodes, decoded);
        if (decodes) Assert.Equal(13, picture.Width);
        else Assert.Equal("the picture is 13 × 7, above 12 × 12", error);
    }

    /// <summary>
    /// Leaves depth and colour type at the builder's defaults, 8-bit RGBA, so a row takes 1 filter
    /// byte + 2 pixels × 4 bytes = 9 bytes, the length of TwoPixelRow.
    /// </summary>
    private static PngBuilder Rgba2x1() => new PngBuilder().Header(2, 1);
    private static readonly byte[] TwoPixelRow = [0, 1, 2, 3, 4, 5, 6, 7, 8];
    /// <summary>
    /// Two entries of three bytes, red and blue, so 0 and 1 are the valid indices.
    /// </summary>
    private static readonly byte[] TwoPalette = [255, 0, 0, 0, 0, 255];

    /// <summary>
    /// Holds a label, the file and the exact reason expected. Where a file has several faults, the
    /// reason also fixes which check comes first: "too wide" carries a single byte of image data,
    /// yet the size must be reported, not the missing rows. The height 1u &lt;&lt; 31 does not fit
    /// a signed int, so the message shows it is read as unsigned. "Image data cut short" promises 3
    /// rows × 9 = 27 bytes and delivers 9. The four-byte palette fails because entries take three
    /// bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "nothing", [], "not a PNG image" },
        { "a JPEG", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0], "not a PNG image" },
        { "cut inside a chunk", PngFixtures.Named("Rgb8").PngBytes[..^20], "the file ends inside a chunk" },
        { "no end chunk", Rgba2x1().Data(TwoPixelRow).ToArray(), "the file ends inside a chunk" },
        { "a length past the end", [.. new PngBuilder().Header(2, 1).ToArray(), 0x7F, 0xFF, 0xFF, 0xFF, (byte)'I', (byte)'D', (byte)'A', (byte)'T'], "the file ends inside a chunk" },
        { "a bad checksum", Rgba2x1().Chunk("IDAT", PngBuilder.Compress(TwoPixelRow), breakChecksum: true).End().ToArray(), "a chunk fails its checksum" },
        { "a chunk name that is not letters", Rgba2x1().Chunk("ID\0T", [1]).End().ToArray(), "a chunk has no valid name" },
        { "data before the header", new PngBuilder().Chunk("tEXt", [65]).Header(2, 1).Data(TwoPixelRow).End().ToArray(), "the header chunk is not first" },
        { "two headers", Rgba2x1().Header(2, 1).Data(TwoPixelRow).End().ToArray(), "a second header chunk" },
        { "too wide", new PngBuilder().Header(5000, 1).Data([0]).End().ToArray(), "the picture is 5000 × 1, above 4096 × 4096" },
        { "too tall", new PngBuilder().Header(1, 1u << 31).Data([0]).End().ToArray(), "the picture is 1 × 2147483648, above 4096 × 4096" },
        { "no pixels", new PngBuilder().Header(0, 4).End().ToArray(), "the picture has no pixels" },
        { "RGB at 4 bits", new PngBuilder().Header(2, 2, depth: 4, colourType: 2).End().ToArray(), "colour type 2 with bit depth 4 is not a PNG format" },
        { "colour type 5", new PngBuilder().Header(2, 2, colourType: 5).End().ToArray(), "colour type 5 with bit depth 8 is not a PNG format" },
        { "interlace method 2", new PngBuilder().Header(2, 2, interlace: 2).End().ToArray(), "unknown interlace method" },
        { "image data cut short", new PngBuilder().Header(2, 3).Data(TwoPixelRow).End().ToArray(), "the image data is cut short" },
        { "an unknown row filter", Rgba2x1().Data([7, 1, 2, 3, 4, 5, 6, 7, 8]).End().ToArray(), "unknown row filter 7" },
        { "an unknown critical chunk", Rgba2x1().Chunk("ABCD", [1]).Data(TwoPixelRow).End().ToArray(), "unknown critical chunk ABCD" },
        { "no palette", new PngBuilder().Header(2, 1, colourType: 3).Data([0, 0, 1]).End().ToArray(), "the palette is missing" },
        { "a palette of odd length", new PngBuilder().Header(2, 1, colourType: 3).Chunk("PLTE", [1, 2, 3, 4]).Data([0, 0, 1]).End().ToArray(), "the palette has the wrong length" },
        { "an index past the palette", new PngBuilder().Header(2, 1, colourType: 3).Chunk("PLTE", TwoPalette).Data([0, 1, 5]).End().ToArray(), "palette index 5 is past the palette" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_fails_with_its_reason_and_never_throws(string what, byte[] file, string reason)
    {
        bool decoded = PngDecoder.TryDecode(file, 4096, out var picture, out var error);

        // The label serves as the assertion message, naming the broken file when one decodes after
        // all.
        Assert.False(decoded, what);
        Assert.Null(picture);
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Image_data_that_is_not_a_zlib_stream_fails()
    {
        // The chunk itself is well formed, with a right checksum, so the failure has to come from
        // inflating. A zlib stream has 8 in the low half of its first byte and 0x12 has 2. The
        // wording is left open below; some reason must be given.
        var file = Rgba2x1().Chunk("IDAT", [0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC]).End().ToArray();

        Assert.False(PngDecoder.TryDecode(file, 4096, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void The_paeth_filter_prefers_above_to_upper_left_on_a_tie()
    {
        // Second row, second pixel: left 10, above 40, upper-left 20 -> estimate 30, as far from above as from
        // upper-left, so above (40) predicts it and 10 more makes 50.
        var file = new PngBuilder().Header(2, 2, colourType: 0).Data([0, 20, 40, 4, 246, 10]).End().ToArray();

        // The second row's first pixel has nothing to its left, so above (20) predicts it, and 246
        // + 20 = 266 wraps to 10 in a byte. That 10 is the left neighbour in the tie.
        var picture = PngDecoder.Decode(file, 4096);

        // Takes the first of each four RGBA bytes, which is enough for a grey picture.
        Assert.Equal(new byte[] { 20, 40, 10, 50 }, picture.Rgba.Where((_, i) => i % 4 == 0));
    }

    [Fact]
    public void Skippable_chunks_are_skipped_and_palette_transparency_applies_per_entry()
    {
        // The lower-case first letter of zzZz marks a chunk that readers may skip, unlike ABCD in
        // the broken files. The tRNS chunk has two alphas for three palette entries: entry 0
        // becomes 0, entry 1 becomes 128, and entry 2, which has none, stays opaque at 255.
        var file = new PngBuilder().Header(3, 1, colourType: 3)
            .Chunk("zzZz", [1, 2, 3])
            .Chunk("PLTE", [10, 20, 30, 40, 50, 60, 70, 80, 90])
            .Chunk("tRNS", [0, 128])
            .Data([0, 0, 1, 2]).End().ToArray();

        var picture = PngDecoder.Decode(file, 4096);

        Assert.Equal(new byte[] { 10, 20, 30, 0, 40, 50, 60, 128, 70, 80, 90, 255 }, picture.Rgba);
    }

    [Fact]
    public void Data_that_inflates_past_the_picture_is_not_expanded_further()
    {
        // One pixel's worth of rows followed by 64 MiB more: only the first row is ever inflated.
        var rows = new byte[64 << 20];
        // A row of one pixel is five bytes: filter 0 at index 0, red at 1, green and blue at 2 and
        // 3, alpha at 4.
        rows[1] = 200;
        rows[4] = 255;
        var file = new PngBuilder().Header(1, 1).Data(rows).End().ToArray();

        var picture = PngDecoder.Decode(file, 4096);

        Assert.Equal(new byte[] { 200, 0, 0, 255 }, picture.Rgba);
    }
}
