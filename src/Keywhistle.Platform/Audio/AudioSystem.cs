namespace Keywhistle.Platform;

public readonly record struct OneShot(AudioSource Source, SoundClip Clip, float Volume);

/// <summary>The sources the host plays, and the one-shots queued since it last looked.</summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new();

    internal AudioSystem(Engine engine) => _engine = engine;

    public IReadOnlyList<AudioSource> Sources => _sources;
    /// <summary>Master volume the host applies.</summary>
    public float MasterVolume { get; set; } = 1f;

    internal void Register(AudioSource s) => _sources.Add(s);
    internal void Unregister(AudioSource s) => _sources.Remove(s);
    internal void QueueOneShot(AudioSource source, SoundClip clip, float volume)
    {
        if (_oneShots.Count < 64) _oneShots.Add(new OneShot(source, clip, volume));
    }

    /// <summary>Hands the queued one-shots to the host and forgets them.</summary>
    public void DrainOneShots(List<OneShot> into)
    {
        into.AddRange(_oneShots);
        _oneShots.Clear();
    }

    /// <summary>Ends sources whose one-time clip has played out (once a frame).</summary>
    internal void Update()
    {
        double now = _engine.Clock.UnscaledTime;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Tick(now);
    }

    /// <summary>One-shots queued and not yet drained (for tests).</summary>
    public IReadOnlyList<OneShot> PendingOneShots => _oneShots;
}
