#nullable enable
/// <summary>Small sound synthesis: tones with envelopes, plucks, bells, shaped noise and seamless loops, as PCM samples.</summary>
public static class Synth
{
    public const int Rate = 22050;
    private const float Tau = MathF.PI * 2;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone (sine with a touch of its octave) with an attack/decay envelope at a start time.</summary>
    public static void AddTone(float[] into, float start, float seconds, float frequency, float volume, float attack = 0.01f)
    {
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)Rate;
            float env = Math.Min(1f, t / attack) * MathF.Exp(-3.5f * t / seconds);
            float phase = Tau * frequency * t;
            into[from + i] += volume * env * (MathF.Sin(phase) + 0.25f * MathF.Sin(2 * phase));
        }
    }

    /// <summary>A held tone that swells in and out (pads, hums): two slightly detuned sines.</summary>
    public static void AddPad(float[] into, float start, float seconds, float frequency, float volume, float fade = 0.4f)
    {
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)Rate;
            float env = Math.Min(1f, Math.Min(t, seconds - t) / fade);
            into[from + i] += volume * env * 0.5f * (MathF.Sin(Tau * frequency * t) + MathF.Sin(Tau * frequency * 1.003f * t + 1f));
        }
    }

    /// <summary>A bell or glass: a few inharmonic partials dying away at different speeds.</summary>
    public static void AddBell(float[] into, float start, float seconds, float frequency, float volume)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.2f];
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)Rate;
            float s = 0;
            for (int p = 0; p < ratios.Length; p++) s += levels[p] * MathF.Exp(-t * (4f + 6f * p) / seconds) * MathF.Sin(Tau * frequency * ratios[p] * t);
            into[from + i] += volume * Math.Min(1f, t / 0.002f) * s;
        }
    }

    /// <summary>A short pitched knock whose pitch drops (thuds, steps on wood, wood blocks, door shutting).</summary>
    public static void AddThump(float[] into, float start, float seconds, float frequency, float drop, float volume)
    {
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        float phase = 0;
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)Rate;
            float f = frequency * (1f - drop * Math.Min(1f, t / seconds));
            phase += Tau * f / Rate;
            into[from + i] += volume * Math.Min(1f, t / 0.002f) * MathF.Exp(-6f * t / seconds) * MathF.Sin(phase);
        }
    }

    /// <summary>A pitch glide with a vowel-like buzz (voices, creaks, birds, boings).</summary>
    public static void AddGlide(float[] into, float start, float seconds, float fromHz, float toHz, float volume, float buzz = 0.3f)
    {
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        float phase = 0;
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            if (from + i < 0) continue;
            float x = i / (float)count;
            float f = fromHz + (toHz - fromHz) * x;
            phase += Tau * f / Rate;
            float env = MathF.Sin(MathF.PI * x);
            into[from + i] += volume * env * (MathF.Sin(phase) + buzz * MathF.Sin(2 * phase) + buzz * 0.5f * MathF.Sin(3 * phase));
        }
    }

    /// <summary>Adds soft noise (a click or a whoosh).</summary>
    public static void AddNoise(float[] into, float start, float seconds, float volume, int seed) =>
        AddNoiseBurst(into, start, seconds, volume, seed, smoothing: 0.7f, attack: 0);

    /// <summary>
    /// Noise shaped by one low-pass (<paramref name="smoothing"/> near 1 is dull, near 0 bright), or high-passed
    /// when <paramref name="highPass"/>; it rises over <paramref name="attack"/> seconds and fades out by its end.
    /// </summary>
    public static void AddNoiseBurst(float[] into, float start, float seconds, float volume, int seed, float smoothing, float attack = 0.003f, bool highPass = false)
    {
        var random = new Random(seed);
        int from = (int)(start * Rate), count = (int)(seconds * Rate);
        float last = 0;
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            float raw = (float)(random.NextDouble() * 2 - 1);
            last = last * smoothing + raw * (1 - smoothing);
            if (from + i < 0) continue;
            float t = i / (float)Rate, x = i / (float)count;
            float env = (attack > 0 ? Math.Min(1f, t / attack) : 1f) * (1 - x) * (1 - x);
            into[from + i] += volume * env * (highPass ? raw - last : last);
        }
    }

    /// <summary>
    /// A steady bed of noise over the whole of <paramref name="into"/>, low-passed by <paramref name="smoothing"/> and
    /// swelling with a slow wave of <paramref name="swellHz"/> (wind, murmur, hiss).
    /// </summary>
    public static void AddNoiseBed(float[] into, float volume, int seed, float smoothing, float swellHz, float swellDepth, bool highPass = false)
    {
        var random = new Random(seed);
        float last = 0, last2 = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float raw = (float)(random.NextDouble() * 2 - 1);
            last = last * smoothing + raw * (1 - smoothing);
            last2 = last2 * smoothing + last * (1 - smoothing);
            float t = i / (float)Rate;
            float swell = 1f - swellDepth * 0.5f * (1 + MathF.Sin(Tau * swellHz * t));
            into[i] += volume * swell * (highPass ? raw - last : last2 * 2f);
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

    /// <summary>
    /// Makes a loop without a seam: the last <paramref name="overlap"/> seconds are faded into the first and cut
    /// off, so the end flows into the start.
    /// </summary>
    public static float[] Seamless(float[] samples, float overlap)
    {
        int n = Math.Min((int)(overlap * Rate), samples.Length / 2);
        int length = samples.Length - n;
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = 0; i < n; i++)
        {
            float x = (i + 0.5f) / n;
            // Equal-power crossfade: the tail fades out as the head fades in.
            loop[i] = samples[i] * MathF.Sin(x * MathF.PI / 2) + samples[length + i] * MathF.Cos(x * MathF.PI / 2);
        }
        return loop;
    }

    /// <summary>
    /// Folds everything after <paramref name="seconds"/> back onto the start, so notes still ringing at the end of a
    /// piece ring on into its repeat.
    /// </summary>
    public static float[] Wrap(float[] samples, float seconds)
    {
        int length = Math.Min(samples.Length, (int)(seconds * Rate));
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = length; i < samples.Length; i++) loop[(i - length) % length] += samples[i];
        return loop;
    }
}
