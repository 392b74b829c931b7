namespace Keywhistle.Platform;

/// <summary>
/// Mono PCM samples (-1..1) made in code. A clip may be made lazily: its length is known at once and its samples
/// are computed the first time they are asked for, or ahead of that on a worker thread (<see cref="Prepare"/>).
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> _samples;
    private int _preparing;

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>Seconds of sound.</summary>
    public float Length { get; }

    public SoundClip(string name, float[] samples, int sampleRate = 22050)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Length = samples.Length / (float)sampleRate;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip of <paramref name="seconds"/> whose samples <paramref name="make"/> computes when first needed.</summary>
    public SoundClip(string name, float seconds, Func<float[]> make, int sampleRate = 22050)
    {
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Length = seconds;
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The samples; computed now (on the calling thread) if they are not made yet.</summary>
    public float[] Samples => _samples.Value;

    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Computes the samples on a worker thread, so a later use does not wait.</summary>
    public void Prepare()
    {
        if (!IsReady && Interlocked.Exchange(ref _preparing, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
    }
}
