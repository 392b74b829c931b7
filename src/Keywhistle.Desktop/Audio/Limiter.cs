using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// The last stage of the mix, on the audio thread: a peak limiter on the interleaved stereo float frames. The gain
/// drops at once to keep every sample within <see cref="Ceiling"/> and recovers over about a quarter of a second,
/// so loud moments get quieter instead of clipping.
/// </summary>
internal static unsafe class Limiter
{
    public const float Ceiling = 0.89f;
    private const float ReleasePerFrame = 1f / (0.25f * 48000f);

    private static float _gain = 1f;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static void Process(void* buffer, uint frames) => Apply(new Span<float>(buffer, (int)frames * 2));

    /// <summary>Limits the frames in place (two channels, interleaved).</summary>
    public static void Apply(Span<float> samples)
    {
        float gain = _gain;
        for (int i = 0; i + 1 < samples.Length; i += 2)
        {
            float l = samples[i], r = samples[i + 1];
            if (!float.IsFinite(l)) l = 0;
            if (!float.IsFinite(r)) r = 0;
            float peak = Math.Max(Math.Abs(l), Math.Abs(r));
            gain = Math.Min(1f, gain + ReleasePerFrame);
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            samples[i] = l * gain;
            samples[i + 1] = r * gain;
        }
        _gain = gain;
    }

    public static void Reset() => _gain = 1f;
}
