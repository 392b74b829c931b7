using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// Plays the engine's mix: every voice of the audio system gets a player with the gain, pan and pitch the system
/// worked out; a new voice id restarts it, a looping voice is restarted when it has stopped, a voice left out by the
/// cap or ended is silenced. Loops and long clips play through a <see cref="ClipStream"/> (nothing to convert before
/// the first play, seamless loops); short one-shots through an alias of their clip's sound. Players are kept for
/// reuse. The limiter guards the mixed output. Clips still being made are started once they are ready. Without an
/// audio device nothing is played, but the engine's queue of one-shots is still drained every frame.
/// </summary>
internal sealed unsafe class AudioOut : IDisposable
{
    /// <summary>One-shots at least this long are streamed too.</summary>
    public const float StreamedFromSeconds = 2f;

    private sealed class HostVoice
    {
        public int Id;
        public SoundClip? Clip;
        public IVoicePlayer? Player;
        public bool Started;
        public float Gain = -1, Pan = -1, Pitch = -1;
        public long SeenFrame;
    }

    private readonly bool _ready;
    private readonly Action<string> _log;
    private readonly SoundBank _bank;
    private readonly Dictionary<SoundVoice, HostVoice> _voices = new();
    private readonly Dictionary<SoundClip, Stack<SoundAliasPlayer>> _spareAliases = new();
    private readonly Dictionary<int, Stack<ClipStream>> _spareStreams = new();
    private readonly List<OneShot> _drained = new();
    private bool _streamsFailed;
    private long _frame;

    private AudioOut(bool ready, Action<string> log)
    {
        _ready = ready;
        _log = log;
        _bank = new SoundBank(log);
    }

    /// <summary>Opens the audio device; without one the game runs silent and one line says so.</summary>
    public static AudioOut Open(Action<string> log)
    {
        DeviceBuffer.Request();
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
            if (host.SeenFrame != _frame && host.Player != null) Retire(host);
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
        if (host.Player == null && !TryBind(host, voice)) return;
        var player = host.Player!;

        if (!voice.Audible)
        {
            if (player.IsPlaying) player.Stop();
            // A one-shot cut by the cap does not come back half-way through; a loop does.
            if (!voice.Loop) host.Started = true;
            return;
        }
        Apply(host, player, voice);
        if (!host.Started)
        {
            host.Started = true;
            player.Play();
        }
        else if (voice.Loop && !player.IsPlaying) player.Play();
    }

    private static void Apply(HostVoice host, IVoicePlayer player, SoundVoice voice)
    {
        float gain = Math.Clamp(voice.Gain, 0f, 1f);
        if (gain != host.Gain) player.SetVolume(host.Gain = gain);
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float pan = 0.5f - 0.5f * Math.Clamp(voice.Pan, -1f, 1f);
        if (pan != host.Pan) player.SetPan(host.Pan = pan);
        float pitch = Math.Clamp(voice.Pitch, 0.25f, 4f);
        if (pitch != host.Pitch) player.SetPitch(host.Pitch = pitch);
    }

    /// <summary>Gives the voice a player; false while the clip is still being made (or cannot be played).</summary>
    private bool TryBind(HostVoice host, SoundVoice voice)
    {
        if (host.Clip == null) return false;
        host.Player = !_streamsFailed && (voice.Loop || host.Clip.Length >= StreamedFromSeconds)
            ? StreamFor(host.Clip, voice.Loop)
            : AliasFor(host.Clip);
        if (host.Player == null) return false;
        host.Started = false;
        host.Gain = host.Pan = host.Pitch = -1;
        return true;
    }

    private ClipStream? StreamFor(SoundClip clip, bool loop)
    {
        if (!clip.IsReady)
        {
            clip.Prepare();
            return null;
        }
        if (!_spareStreams.TryGetValue(clip.SampleRate, out var spare) || !spare.TryPop(out var stream))
            stream = ClipStream.Open(clip.SampleRate);
        if (stream == null)
        {
            _log("audio: could not open an audio stream; long clips play as sounds");
            _streamsFailed = true;
            return null;
        }
        stream.Load(clip, loop);
        return stream;
    }

    private SoundAliasPlayer? AliasFor(SoundClip clip)
    {
        if (!_bank.TrySoundOf(clip, out var sound)) return null;
        if (_spareAliases.TryGetValue(clip, out var spare) && spare.TryPop(out var alias)) return alias;
        return new SoundAliasPlayer(Raylib.LoadSoundAlias(sound));
    }

    /// <summary>Stops the voice's player and keeps it for a later voice (an alias for the same clip).</summary>
    private void Retire(HostVoice host)
    {
        if (host.Player == null) return;
        host.Player.Stop();
        if (host.Player is ClipStream stream) SpareOf(_spareStreams, stream.SampleRate).Push(stream);
        // A player is bound only to a voice with a clip.
        else SpareOf(_spareAliases, host.Clip!).Push((SoundAliasPlayer)host.Player);
        host.Player = null;
        host.Started = false;
    }

    private static Stack<T> SpareOf<TKey, T>(Dictionary<TKey, Stack<T>> spares, TKey key) where TKey : notnull
    {
        if (!spares.TryGetValue(key, out var spare)) spares[key] = spare = new Stack<T>();
        return spare;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var host in _voices.Values) Retire(host);
        foreach (var spare in _spareAliases.Values)
            foreach (var alias in spare) alias.Unload();
        foreach (var spare in _spareStreams.Values)
            foreach (var stream in spare) stream.Unload();
        Raylib.DetachAudioMixedProcessor(&Limiter.Process);
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
