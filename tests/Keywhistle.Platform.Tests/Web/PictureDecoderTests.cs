namespace Keywhistle.Platform.Tests.Web;

public class PictureDecoderTests
{
    public static TheoryData<string> Fixtures => new(PngFixtures.All.Select(f => f.Name));

    // 16 × 8 of rgb(200, 40, 40), written by ImageMagick at quality 95.
    private const string RedJpeg =
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/" +
        "2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADAREAAhEBAxEB/8QA" +
        "FQABAQAAAAAAAAAAAAAAAAAAAAj/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAcJ/8QAFBEBAAAAAAAAAAAAAAAAAAAAAP/aAAwD" +
        "AQACEQMRAD8Al9E2oAD/2Q==";

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_png_colour_type_depth_and_interlacing_reads_as_the_independent_encoder_wrote_it(string name)
    {
        var fixture = PngFixtures.Named(name);

        var picture = PictureDecoder.Decode(fixture.PngBytes, 2048);

        Assert.Equal((fixture.Width, fixture.Height), (picture.Width, picture.Height));
        Assert.Equal(fixture.RgbaBytes, picture.Rgba);
    }

    [Fact]
    public void A_jpeg_reads_at_its_size_with_its_colour()
    {
        var picture = PictureDecoder.Decode(Convert.FromBase64String(RedJpeg), 2048);

        Assert.Equal((16, 8), (picture.Width, picture.Height));
        var pixel = picture.PixelAt(3, 3);
        Assert.InRange(pixel.R * 255, 196, 204);
        Assert.InRange(pixel.G * 255, 36, 44);
        Assert.Equal(1f, pixel.A);
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(12, false)]
    public void The_side_limit_holds_for_width_and_height(int maxSide, bool decodes)
    {
        var fixture = PngFixtures.Named("Rgba8"); // 13 × 7

        bool decoded = PictureDecoder.TryDecode(fixture.PngBytes, maxSide, out var picture, out var error);

        Assert.Equal(decodes, decoded);
        if (decodes) Assert.Equal(13, picture.Width);
        else Assert.Equal("the picture is 13 × 7, above 12 × 12", error);
    }

    private static PngBuilder Rgba2x1() => new PngBuilder().Header(2, 1);
    private static readonly byte[] TwoPixelRow = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    // Reasons known before decoding are checked whole; a file that breaks its format fails with the decoder's reason.
    public static TheoryData<string, byte[], string> Hostile => new()
    {
        { "nothing", [], "not a PNG or JPEG picture" },
        { "text", "<html>Not here</html>"u8.ToArray(), "not a PNG or JPEG picture" },
        { "a GIF", "GIF89a\x01\0\x01\0\0\0\0;"u8.ToArray(), "not a PNG or JPEG picture" },
        { "a PNG signature and nothing else", PngFixtures.Named("Rgb8").PngBytes[..8], "the picture's header is damaged" },
        { "too wide", new PngBuilder().Header(5000, 1).Data([0]).End().ToArray(), "the picture is 5000 × 1, above 2048 × 2048" },
        { "too tall", new PngBuilder().Header(1, 3000).Data([0]).End().ToArray(), "the picture is 1 × 3000, above 2048 × 2048" },
        { "a side past any decoder's limit", new PngBuilder().Header(1, 1u << 30).Data([0]).End().ToArray(), "the picture's header is damaged" },
        { "a 4096 × 4096 of zeros", new PngBuilder().Header(4096, 4096).Data(new byte[4096 * 4097]).End().ToArray(), "the picture is 4096 × 4096, above 2048 × 2048" },
        { "a 1 × 1 whose data inflates to 64 MiB", new PngBuilder().Header(1, 1).Data(new byte[64 << 20]).End().ToArray(), "the image data inflates past the picture's size" },
        { "no pixels", new PngBuilder().Header(0, 4).End().ToArray(), "the picture's header is damaged" },
        { "cut inside the image data", PngFixtures.Named("Rgb8").PngBytes[..^20], "the picture could not be decoded" },
        { "image data cut short", new PngBuilder().Header(2, 3).Data(TwoPixelRow).End().ToArray(), "the picture could not be decoded" },
        { "image data that is not zlib", Rgba2x1().Chunk("IDAT", [0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC]).End().ToArray(), "the picture could not be decoded" },
        { "a JPEG cut before its frame header", Convert.FromBase64String(RedJpeg)[..160], "the picture's header is damaged" },
        { "a JPEG segment longer than the file", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0], "the picture's header is damaged" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_fails_with_its_reason_and_never_throws(string what, byte[] file, string reason)
    {
        bool decoded = PictureDecoder.TryDecode(file, 2048, out var picture, out var error);

        Assert.False(decoded, what);
        Assert.Null(picture);
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void Palette_transparency_applies_per_entry()
    {
        var file = new PngBuilder().Header(3, 1, colourType: 3)
            .Chunk("zzZz", [1, 2, 3])
            .Chunk("PLTE", [10, 20, 30, 40, 50, 60, 70, 80, 90])
            .Chunk("tRNS", [0, 128])
            .Data([0, 0, 1, 2]).End().ToArray();

        var picture = PictureDecoder.Decode(file, 2048);

        Assert.Equal(new byte[] { 10, 20, 30, 0, 40, 50, 60, 128, 70, 80, 90, 255 }, picture.Rgba);
    }
}
