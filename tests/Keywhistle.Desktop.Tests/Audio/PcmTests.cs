/*
 * Checks that Pcm.ToInt16 and Pcm.Clamp treat the same sample alike, with NaN as silence and a
 * symmetric range that ends at -32767.
 */
using Keywhistle.Desktop.Audio;

namespace Keywhistle.Desktop.Tests.Audio;

public class PcmTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-7f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit_or_stay_float_and_loud_ones_are_clipped(float sample, short expected)
    {
        var into = new short[1];
        Pcm.ToInt16([sample], into);
        Assert.Equal(expected, into[0]);

        var floats = new float[1];
        Pcm.Clamp([sample], floats);
        // Four decimals absorb the 16-bit rounding: 16384 / 32767 is about 0.50002.
        Assert.Equal(expected / (float)short.MaxValue, floats[0], 4);
    }
}
