namespace Keywhistle.Desktop.Audio;

/// <summary>Float samples (-1..1) as Raylib is given them: clipped to that range, NaN as silence.</summary>
internal static class Pcm
{
    public static void ToInt16(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (int i = 0; i < samples.Length; i++) into[i] = (short)MathF.Round(Clean(samples[i]) * short.MaxValue);
    }

    public static void Clamp(ReadOnlySpan<float> samples, Span<float> into)
    {
        for (int i = 0; i < samples.Length; i++) into[i] = Clean(samples[i]);
    }

    private static float Clean(float sample) => float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1f, 1f);
}
