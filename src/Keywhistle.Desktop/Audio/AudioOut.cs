using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources and one-shots. Each source has its own voice (an alias of its clip's sound):
/// a new PlayCount restarts it, a looping source is restarted when its voice ends, a stopped, inactive or removed
/// source is silenced. One-shots take a free voice of a small pool per clip. Without an audio device nothing is
/// played, but the engine's queue is still drained every frame (that also ends finished sources).
/// </summary>
internal sealed class AudioOut : IDisposable
{
    private const int OneShotVoicesPerClip = 4;

    private sealed class Voice
    {
        public SoundClip Clip;
        public Sound? Alias;
        public int PlayCount;
        public float Volume = -1;
        public long SeenFrame;
    }

    private readonly bool _ready;
    private readonly SoundBank _bank;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly Dictionary<SoundClip, Sound[]> _oneShotVoices = new();
    private readonly List<OneShot> _oneShots = new();
    private readonly List<AudioSource> _gone = new();
    private long _frame;

    private AudioOut(bool ready, Action<string> log)
    {
        _ready = ready;
        _bank = new SoundBank(log);
    }

    /// <summary>Opens the audio device; without one the game runs silent and one line says so.</summary>
    public static AudioOut Open(Action<string> log)
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) log("audio: no audio device; running silent");
        return new AudioOut(ready, log);
    }

    /// <summary>No device at all (headless runs).</summary>
    public static AudioOut Silent() => new(false, _ => { });

    public bool IsReady => _ready;

    public void Update(AudioSystem audio)
    {
        _oneShots.Clear();
        audio.DrainOneShots(_oneShots);
        if (!_ready) return;
        _frame++;
        float master = Math.Clamp(audio.MasterVolume, 0f, 1f) * VolumeMix.Master(Screen.HasFocus);
        foreach (var shot in _oneShots) PlayOneShot(shot, master);
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++) Sync(sources[i], master);
        if (_voices.Count > sources.Count) SilenceRemoved();
    }

    private void Sync(AudioSource source, float master)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            // A source seen for the first time while playing starts now.
            _voices[source] = voice = new Voice { PlayCount = source.IsPlaying ? source.PlayCount - 1 : source.PlayCount };
        }
        voice.SeenFrame = _frame;
        if (!ReferenceEquals(voice.Clip, source.Clip)) Rebind(voice, source.Clip);
        if (voice.Alias is not Sound sound) return;

        bool audible = source.IsPlaying && !source.IsDestroyed && source.GameObject.ActiveInHierarchy;
        float volume = Math.Clamp(source.Volume, 0f, 1f) * VolumeMix.Channel(source) * master;
        if (volume != voice.Volume)
        {
            Raylib.SetSoundVolume(sound, volume);
            voice.Volume = volume;
        }
        if (!audible)
        {
            if (Raylib.IsSoundPlaying(sound)) Raylib.StopSound(sound);
            voice.PlayCount = source.PlayCount;
            return;
        }
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            Raylib.PlaySound(sound);
        }
        else if (source.Loop && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    private void Rebind(Voice voice, SoundClip clip)
    {
        Release(voice);
        voice.Clip = clip;
        voice.Volume = -1;
        if (clip != null && _bank.SoundOf(clip) is Sound sound) voice.Alias = Raylib.LoadSoundAlias(sound);
    }

    private void PlayOneShot(OneShot shot, float master)
    {
        if (shot.Clip == null) return;
        if (!_oneShotVoices.TryGetValue(shot.Clip, out var pool))
        {
            pool = _bank.SoundOf(shot.Clip) is Sound sound ? MakePool(sound) : [];
            _oneShotVoices[shot.Clip] = pool;
        }
        if (pool.Length == 0) return;
        var voice = pool[0];
        foreach (var candidate in pool)
            if (!Raylib.IsSoundPlaying(candidate)) { voice = candidate; break; }
        Raylib.SetSoundVolume(voice, Math.Clamp(shot.Volume, 0f, 1f) * VolumeMix.Channel(shot.Source) * master);
        Raylib.PlaySound(voice);
    }

    private static Sound[] MakePool(Sound sound)
    {
        var pool = new Sound[OneShotVoicesPerClip];
        for (int i = 0; i < pool.Length; i++) pool[i] = Raylib.LoadSoundAlias(sound);
        return pool;
    }

    private void SilenceRemoved()
    {
        _gone.Clear();
        foreach (var (source, voice) in _voices)
            if (voice.SeenFrame != _frame)
            {
                Release(voice);
                _gone.Add(source);
            }
        foreach (var source in _gone) _voices.Remove(source);
    }

    private static void Release(Voice voice)
    {
        if (voice.Alias is Sound alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        voice.Alias = null;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var voice in _voices.Values) Release(voice);
        foreach (var pool in _oneShotVoices.Values)
            foreach (var alias in pool) Raylib.UnloadSoundAlias(alias);
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
