/*
 * Checks the limiter on sine waves: quiet sound is unchanged, loud sound stays under the ceiling,
 * and the gain recovers afterwards. Limiter keeps its gain between Apply calls, so each test
 * starts with Reset, and the order of the Apply calls matters.
 */
using Keywhistle.Desktop.Audio;

namespace Keywhistle.Desktop.Tests.Audio;

public class LimiterTests
{
    /// <summary>
    /// Two equal interleaved channels at 48000 frames a second, so the array has twice as many
    /// samples as frames.
    /// </summary>
    private static float[] Sine(float amplitude, int frames, float hz = 440)
    {
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            samples[2 * i] = samples[2 * i + 1] = amplitude * MathF.Sin(MathF.Tau * hz * i / 48000f);
        return samples;
    }

    [Fact]
    public void Quiet_sound_passes_untouched_and_a_loud_mix_never_goes_past_the_ceiling()
    {
        Limiter.Reset();
        var quiet = Sine(0.5f, 4800);
        var copy = (float[])quiet.Clone();
        Limiter.Apply(quiet);
        Assert.Equal(copy, quiet);

        var loud = Sine(3.5f, 4800);
        // One bad sample must come out as a number, since NaN fails the range check below.
        loud[101] = float.NaN;
        Limiter.Apply(loud);
        Assert.All(loud, s => Assert.InRange(s, -Limiter.Ceiling - 1e-6f, Limiter.Ceiling + 1e-6f));
        // The loud part keeps its shape (it is turned down, not flattened).
        Assert.True(loud.Max() > 0.8f * Limiter.Ceiling);
    }

    [Fact]
    public void After_a_loud_moment_the_gain_comes_back_within_half_a_second()
    {
        Limiter.Reset();
        Limiter.Apply(Sine(4f, 2400));
        var after = Sine(0.5f, 24000);
        Limiter.Apply(after);
        // Two samples make a frame: the first 480 cover 5 ms, while the gain is still down, and
        // skipping 40000 passes about 0.42 s.
        float early = after.Take(480).Max(), late = after.Skip(40000).Max();
        Assert.True(early < 0.3f, $"early peak {early}");
        Assert.Equal(0.5f, late, 2);
    }
}
