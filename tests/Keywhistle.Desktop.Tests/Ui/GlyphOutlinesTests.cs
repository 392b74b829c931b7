/*
 * Compares GlyphOutlines.Dilate with a slow, direct search for the maximum around each pixel, on
 * small images with a few random bright pixels.
 */
using Keywhistle.Desktop.Ui;

namespace Keywhistle.Desktop.Tests.Ui;

public class GlyphOutlinesTests
{
    // The dilation against the plain definition: each value the largest within the radius along rows, then columns.
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(5, 3, 1)]
    [InlineData(37, 19, 2)]
    [InlineData(70, 40, 3)]
    [InlineData(4, 9, 6)]
    public void Dilation_takes_the_largest_value_within_the_radius(int width, int height, int radius)
    {
        // Seeded from the size, so a failing case repeats with the same bytes. Positions may
        // coincide; at 1 by 1 all twelve writes hit the one pixel.
        var random = new Random(width * 31 + height);
        var values = new byte[width * height];
        foreach (int i in Enumerable.Range(0, 12)) values[random.Next(values.Length)] = (byte)random.Next(1, 256);

        var dilated = GlyphOutlines.Dilate(values, width, height, radius);

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The largest of the row maxima is the maximum of the whole square, so one clipped
                // square search suffices. Radius 6 on a width of 4 covers a window wider than the
                // image.
                byte expected = 0;
                for (int dy = -radius; dy <= radius; dy++)
                    for (int dx = -radius; dx <= radius; dx++)
                        if (x + dx >= 0 && x + dx < width && y + dy >= 0 && y + dy < height)
                            expected = Math.Max(expected, values[(y + dy) * width + x + dx]);
                Assert.Equal(expected, dilated[y * width + x]);
            }
    }
}
