namespace Keywhistle.Desktop.Audio;

/// <summary>Float samples (-1..1) as signed 16-bit PCM.</summary>
internal static class Pcm
{
    public static void ToInt16(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0;
            into[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
    }
}
