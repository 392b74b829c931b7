/// <summary>Small sound synthesis: tones with envelopes, chords and noise, as PCM samples.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone (sine with a touch of its octave) with an attack/decay envelope at a start time.</summary>
    public static void AddTone(float[] into, float start, float seconds, float frequency, float volume, float attack = 0.01f)
    {
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            float t = i / (float)Rate;
            float env = Math.Min(1f, t / attack) * MathF.Exp(-3.5f * t / seconds);
            float phase = 2 * MathF.PI * frequency * t;
            into[from + i] += volume * env * (MathF.Sin(phase) + 0.25f * MathF.Sin(2 * phase));
        }
    }

    /// <summary>Adds soft noise (a click or a whoosh).</summary>
    public static void AddNoise(float[] into, float start, float seconds, float volume, int seed)
    {
        var random = new Random(seed);
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        float last = 0;
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            float t = i / (float)count;
            last = last * 0.7f + (float)(random.NextDouble() * 2 - 1) * 0.3f;
            into[from + i] += volume * last * (1 - t);
        }
    }

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    public static float[] Normalise(float[] samples, float peak = 0.8f)
    {
        float max = 0;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0) for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }
}
