namespace Keywhistle.Platform;

/// <summary>Mono PCM samples (-1..1) made in code.</summary>
public sealed class SoundClip
{
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    public SoundClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
    }
}
