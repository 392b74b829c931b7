using System.Numerics;

namespace Keywhistle.Platform;

public readonly record struct OneShot(AudioSource Source, SoundClip Clip, float Volume);

/// <summary>
/// The mix. Sources and one-shots become voices; once a frame every voice gets its gain (volume × distance × walls ×
/// the player's volume settings × music ducking) and pan, and at most <see cref="AudibleVoices"/> of them, the most
/// important first, are marked audible. The host plays the audible voices as told. Nothing here allocates in a
/// frame in which no sound starts.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Voices held at once; a sound that starts when all are taken replaces the least important one.</summary>
    public const int MaxVoices = 40;
    /// <summary>Voices heard at once.</summary>
    public const int AudibleVoices = 24;
    /// <summary>Copies of one clip from one source that may sound at once.</summary>
    public const int MaxRepeats = 2;
    /// <summary>Frames between two wall checks of one voice.</summary>
    private const int OcclusionInterval = 6;
    /// <summary>Below this gain a voice is not worth a host voice.</summary>
    private const float SilentGain = 0.002f;

    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new();
    private readonly List<SoundVoice> _voices = new(MaxVoices);
    private readonly Stack<SoundVoice> _free = new(MaxVoices);
    private int _nextId;
    private int _frame;

    internal AudioSystem(Engine engine)
    {
        _engine = engine;
        for (int i = 0; i < MaxVoices; i++) _free.Push(new SoundVoice());
    }

    public IReadOnlyList<AudioSource> Sources => _sources;
    /// <summary>The voices playing now (audible or left out by the cap).</summary>
    public IReadOnlyList<SoundVoice> Voices => _voices;
    /// <summary>A factor on top of the stored volume settings.</summary>
    public float MasterVolume { get; set; } = 1f;
    /// <summary>The stored volume settings as read this frame.</summary>
    public AudioLevels Levels { get; private set; } = new(1, 1, 1, false, true);

    public Vector3 ListenerPosition { get; private set; }
    public Vector3 ListenerRight { get; private set; } = Vector3.UnitX;
    /// <summary>Physics layers that dampen a spatial sound when they stand between it and the listener (0: none).</summary>
    public int OcclusionMask { get; set; }

    /// <summary>The music level asked for (1 full, lower while something should be heard over it).</summary>
    public float MusicDuckTarget { get; set; } = 1f;
    /// <summary>The music level now; follows the target quickly down and slowly back up.</summary>
    public float MusicDuck { get; private set; } = 1f;

    /// <summary>Raised when a voice starts (a source's clip or a one-shot).</summary>
    public event Action<SoundStart>? Started;

    /// <summary>Where the player hears from, and which way is right for them.</summary>
    public void SetListener(Vector3 position, Vector3 forward)
    {
        ListenerPosition = position;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right.Y = 0;
        if (right.LengthSquared() > 1e-8f) ListenerRight = Vector3.Normalize(right);
    }

    internal void Register(AudioSource s) => _sources.Add(s);

    internal void Unregister(AudioSource s)
    {
        _sources.Remove(s);
        if (s.Voice != null) Release(s.Voice);
    }

    internal void QueueOneShot(AudioSource source, SoundClip clip, float volume, float pitch, SoundPriority priority)
    {
        if (_oneShots.Count < 64) _oneShots.Add(new OneShot(source, clip, volume));
        ReleaseOldestRepeat(source, clip);
        var voice = Acquire(priority);
        if (voice == null) return;
        voice.OwnClip = false;
        voice.Loop = false;
        voice.Volume = volume;
        voice.Pitch = pitch;
        Begin(voice, source, clip, priority);
    }

    /// <summary>Hands the queued one-shots to the host and forgets them.</summary>
    public void DrainOneShots(List<OneShot> into)
    {
        into.AddRange(_oneShots);
        _oneShots.Clear();
    }

    /// <summary>One-shots queued and not yet drained (for tests).</summary>
    public IReadOnlyList<OneShot> PendingOneShots => _oneShots;

    /// <summary>Once a frame: ends finished voices, starts played sources, and works out every voice's gain and pan.</summary>
    internal void Update()
    {
        _frame++;
        double now = _engine.Clock.UnscaledTime;
        float dt = _engine.Clock.UnscaledDeltaTime;
        Levels = AudioLevels.Stored();
        MusicDuck = Approach(MusicDuck, Math.Clamp(MusicDuckTarget, 0f, 1f), dt / (MusicDuckTarget < MusicDuck ? 0.25f : 0.9f));

        for (int i = 0; i < _sources.Count; i++) SyncSource(_sources[i], now);
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (HasEnded(_voices[i], now)) Release(_voices[i]);

        for (int i = 0; i < _voices.Count; i++) Mix(_voices[i]);
        LimitAudible();
    }

    private void SyncSource(AudioSource source, double now)
    {
        source.Tick(now);
        var voice = source.Voice;
        if (!source.ShouldSound)
        {
            if (voice != null) Release(voice);
            return;
        }
        if (voice != null && ReferenceEquals(voice.Clip, source.Clip) && source.VoicePlayCount == source.PlayCount) return;
        voice ??= Acquire(source.Priority);
        if (voice == null) return;
        source.Voice = voice;
        source.VoicePlayCount = source.PlayCount;
        voice.OwnClip = true;
        voice.Loop = source.Loop;
        voice.Volume = source.Volume;
        voice.Pitch = source.Pitch;
        Begin(voice, source, source.Clip, source.Priority);
    }

    private void Begin(SoundVoice voice, AudioSource source, SoundClip clip, SoundPriority priority)
    {
        voice.Clip = clip;
        voice.Source = source;
        voice.Id = ++_nextId;
        voice.Spatial = source.Spatial;
        voice.Range = source.Range;
        voice.Bus = source.Bus;
        voice.Priority = priority;
        voice.Position = source.IsDestroyed ? voice.Position : source.Transform.Position;
        voice.StartedAt = _engine.Clock.UnscaledTime;
        voice.OcclusionCheckedFrame = _frame - OcclusionInterval;
        voice.Gain = 0;
        voice.Audible = false;
        if (!_voices.Contains(voice)) _voices.Add(voice);
        Started?.Invoke(new SoundStart(clip, source, voice.Spatial, voice.Position, voice.Volume, voice.Pitch, voice.StartedAt));
    }

    private bool HasEnded(SoundVoice voice, double now)
    {
        if (voice.OwnClip) return voice.Source?.Voice != voice || !voice.Source.ShouldSound;
        return voice.Clip == null || now - voice.StartedAt >= voice.Clip.Length / Math.Max(0.01f, voice.Pitch);
    }

    /// <summary>
    /// A source playing the same clip again while <see cref="MaxRepeats"/> copies still sound (a story step fired
    /// twice, a stinger repeated) cuts the oldest copy instead of stacking them ever louder.
    /// </summary>
    private void ReleaseOldestRepeat(AudioSource source, SoundClip clip)
    {
        SoundVoice? oldest = null;
        int copies = 0;
        foreach (var v in _voices)
        {
            if (v.OwnClip || v.Source != source || v.Clip != clip) continue;
            copies++;
            if (oldest == null || v.Id < oldest.Id) oldest = v;
        }
        if (oldest != null && copies >= MaxRepeats) Release(oldest);
    }

    /// <summary>A free voice, or the least important playing one when none is free and it matters no more than this.</summary>
    private SoundVoice? Acquire(SoundPriority priority)
    {
        if (_free.Count > 0) return _free.Pop();
        SoundVoice? weakest = null;
        foreach (var v in _voices)
            if (weakest == null || Beats(weakest, v)) weakest = v;
        if (weakest == null || weakest.Priority > priority) return null;
        Detach(weakest);
        return weakest;
    }

    private void Release(SoundVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        Detach(voice);
        _free.Push(voice);
    }

    private static void Detach(SoundVoice voice)
    {
        if (voice.OwnClip && voice.Source?.Voice == voice) voice.Source.Voice = null;
        voice.Source = null;
        voice.Clip = null;
        voice.Audible = false;
    }

    private void Mix(SoundVoice voice)
    {
        var source = voice.Source;
        if (voice.OwnClip && source != null)
        {
            voice.Volume = source.Volume;
            voice.Position = source.Transform.Position;
        }
        float gain = Math.Clamp(voice.Volume, 0f, 1f) * MasterVolume * Levels.For(voice.Bus, Screen.HasFocus);
        if (voice.Bus == SoundBus.Music) gain *= MusicDuck;
        float pan = 0;
        if (voice.Spatial)
        {
            float distance = Vector3.Distance(ListenerPosition, voice.Position);
            gain *= SpatialMix.Falloff(distance, voice.Range);
            if (gain > SilentGain) gain *= Occlusion(voice, distance);
            pan = SpatialMix.Pan(ListenerPosition, ListenerRight, voice.Position);
        }
        voice.Gain = gain > 0 ? gain : 0;
        voice.Pan = pan;
    }

    private float Occlusion(SoundVoice voice, float distance)
    {
        if (OcclusionMask == 0 || distance < 0.01f) return 1f;
        if (_frame - voice.OcclusionCheckedFrame < OcclusionInterval) return voice.Occlusion;
        voice.OcclusionCheckedFrame = _frame;
        var ear = ListenerPosition;
        bool blocked = _engine.Physics.Raycast(ear, voice.Position - ear, out _, distance, OcclusionMask);
        voice.Occlusion = blocked ? SpatialMix.WallDamping : 1f;
        return voice.Occlusion;
    }

    /// <summary>Marks the most important voices audible, at most <see cref="AudibleVoices"/>.</summary>
    private void LimitAudible()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            v.Audible = v.Gain > SilentGain;
        }
        int heard = 0;
        foreach (var v in _voices) if (v.Audible) heard++;
        if (heard <= AudibleVoices) return;
        foreach (var v in _voices)
        {
            if (v.Gain <= SilentGain) continue;
            int better = 0;
            foreach (var other in _voices)
                if (other != v && other.Gain > SilentGain && Beats(other, v)) better++;
            v.Audible = better < AudibleVoices;
        }
    }

    /// <summary>True when <paramref name="a"/> matters more than <paramref name="b"/>: priority, then loudness, then the newer.</summary>
    private static bool Beats(SoundVoice a, SoundVoice b)
    {
        if (a.Priority != b.Priority) return a.Priority > b.Priority;
        if (a.Gain != b.Gain) return a.Gain > b.Gain;
        return a.Id > b.Id;
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
