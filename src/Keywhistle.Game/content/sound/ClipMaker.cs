#nullable enable
using Keywhistle.Platform;

/// <summary>Lazily made clips: the length is fixed now, the samples are computed when first played (or ahead, on a worker thread).</summary>
public static class ClipMaker
{
    /// <summary>A one-time sound of <paramref name="seconds"/>, normalised to a peak of <paramref name="peak"/>.</summary>
    public static SoundClip Once(string name, float seconds, Action<float[]> fill, float peak = 0.8f) =>
        new(name, seconds, () =>
        {
            var samples = Synth.Silence(seconds);
            fill(samples);
            return Synth.Normalise(samples, peak);
        }, Synth.Rate);

    /// <summary>A seamless loop: made <paramref name="overlap"/> seconds longer, then folded onto itself.</summary>
    public static SoundClip Loop(string name, float seconds, Action<float[]> fill, float peak = 0.8f, float overlap = 0.5f) =>
        new(name, (int)(seconds * Synth.Rate) / (float)Synth.Rate, () =>
        {
            var samples = Synth.Silence(seconds + overlap);
            fill(samples);
            return Synth.Normalise(Synth.Seamless(samples, overlap), peak);
        }, Synth.Rate);

    /// <summary>A piece of music <paramref name="seconds"/> long that repeats: its last notes ring on into its start.</summary>
    public static SoundClip Piece(string name, float seconds, float tail, Action<float[]> fill, float peak = 0.8f) =>
        new(name, (int)(seconds * Synth.Rate) / (float)Synth.Rate, () =>
        {
            var samples = Synth.Silence(seconds + tail);
            fill(samples);
            return Synth.Normalise(Synth.Wrap(samples, seconds), peak);
        }, Synth.Rate);
}
