using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.TestRoom;

/// <summary>The test room's sounds, made from samples in code: a crackling fire loop and a bright chime.</summary>
internal static class DemoSounds
{
    private const int Rate = 22050;

    /// <summary>Two seconds of soft noise with random pops; it loops without a seam because it starts and ends quiet.</summary>
    public static SoundClip Crackle()
    {
        var random = new Random(11);
        var samples = new float[Rate * 2];
        float low = 0, pop = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            low += (random.NextSingle() * 2 - 1 - low) * 0.05f;
            if (random.Next(1800) == 0) pop = 1f;
            pop *= 0.995f;
            float edge = Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / 2000f);
            samples[i] = (low * 0.5f + (random.NextSingle() * 2 - 1) * pop * 0.6f) * edge;
        }
        return new SoundClip("crackle", samples, Rate);
    }

    /// <summary>Two quick rising notes that fade out.</summary>
    public static SoundClip Chime()
    {
        var samples = new float[(int)(Rate * 0.5f)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float frequency = t < 0.09f ? 880f : 1320f;
            float fade = MathF.Exp(-t * 7f) * Math.Min(1f, i / 60f);
            samples[i] = MathF.Sin(MathF.Tau * frequency * t) * fade * 0.5f;
        }
        return new SoundClip("chime", samples, Rate);
    }
}
