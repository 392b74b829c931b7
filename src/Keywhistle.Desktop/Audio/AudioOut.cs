using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// Plays the engine's mix: every voice of the audio system gets an alias of its clip's sound, with the gain, pan and
/// pitch the system worked out; a new voice id restarts it, a looping voice is restarted when its sound ends, a voice
/// left out by the cap or ended is silenced. The limiter guards the mixed output. Clips still being made are started
/// once they are ready. Without an audio device nothing is played, but the engine's queue of one-shots is still
/// drained every frame.
/// </summary>
internal sealed unsafe class AudioOut : IDisposable
{
    private sealed class HostVoice
    {
        public int Id;
        public SoundClip Clip;
        public Sound? Alias;
        public bool Started;
        public float Gain = -1, Pan = -1, Pitch = -1;
        public long SeenFrame;
    }

    private readonly bool _ready;
    private readonly SoundBank _bank;
    private readonly Dictionary<SoundVoice, HostVoice> _voices = new();
    private readonly Dictionary<SoundClip, Stack<Sound>> _spareAliases = new();
    private readonly List<OneShot> _drained = new();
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
        else
        {
            Limiter.Reset();
            Raylib.AttachAudioMixedProcessor(&Limiter.Process);
        }
        return new AudioOut(ready, log);
    }

    /// <summary>No device at all (headless runs).</summary>
    public static AudioOut Silent() => new(false, _ => { });

    public bool IsReady => _ready;

    public void Update(AudioSystem audio)
    {
        _drained.Clear();
        audio.DrainOneShots(_drained);
        if (!_ready) return;
        _frame++;
        var voices = audio.Voices;
        for (int i = 0; i < voices.Count; i++) Sync(voices[i]);
        foreach (var host in _voices.Values)
            if (host.SeenFrame != _frame && host.Alias != null) Retire(host);
    }

    private void Sync(SoundVoice voice)
    {
        if (!_voices.TryGetValue(voice, out var host)) _voices[voice] = host = new HostVoice();
        host.SeenFrame = _frame;
        if (host.Id != voice.Id || !ReferenceEquals(host.Clip, voice.Clip))
        {
            Retire(host);
            host.Id = voice.Id;
            host.Clip = voice.Clip;
        }
        if (host.Alias == null && !TryBind(host)) return;
        var sound = host.Alias.Value;

        if (!voice.Audible)
        {
            if (Raylib.IsSoundPlaying(sound)) Raylib.StopSound(sound);
            // A one-shot cut by the cap does not come back half-way through; a loop does.
            if (!voice.Loop) host.Started = true;
            return;
        }
        Apply(host, sound, voice);
        if (!host.Started)
        {
            host.Started = true;
            Raylib.PlaySound(sound);
        }
        else if (voice.Loop && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    private static void Apply(HostVoice host, Sound sound, SoundVoice voice)
    {
        float gain = Math.Clamp(voice.Gain, 0f, 1f);
        if (gain != host.Gain) Raylib.SetSoundVolume(sound, host.Gain = gain);
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float pan = 0.5f - 0.5f * Math.Clamp(voice.Pan, -1f, 1f);
        if (pan != host.Pan) Raylib.SetSoundPan(sound, host.Pan = pan);
        float pitch = Math.Clamp(voice.Pitch, 0.25f, 4f);
        if (pitch != host.Pitch) Raylib.SetSoundPitch(sound, host.Pitch = pitch);
    }

    /// <summary>Gives the voice an alias of its clip's sound; false while the clip is still being made (or cannot be).</summary>
    private bool TryBind(HostVoice host)
    {
        if (host.Clip == null || !_bank.TrySoundOf(host.Clip, out var sound)) return false;
        if (_spareAliases.TryGetValue(host.Clip, out var spare) && spare.Count > 0) host.Alias = spare.Pop();
        else host.Alias = Raylib.LoadSoundAlias(sound);
        host.Started = false;
        host.Gain = host.Pan = host.Pitch = -1;
        return true;
    }

    /// <summary>Stops the voice's alias and keeps it for the next voice of the same clip.</summary>
    private void Retire(HostVoice host)
    {
        if (host.Alias is not Sound alias) return;
        Raylib.StopSound(alias);
        if (!_spareAliases.TryGetValue(host.Clip, out var spare)) _spareAliases[host.Clip] = spare = new Stack<Sound>();
        spare.Push(alias);
        host.Alias = null;
        host.Started = false;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var host in _voices.Values) Retire(host);
        foreach (var spare in _spareAliases.Values)
            foreach (var alias in spare) Raylib.UnloadSoundAlias(alias);
        Raylib.DetachAudioMixedProcessor(&Limiter.Process);
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
