using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// One Raylib sound per clip, made from its samples the first time it is played. A clip whose samples are not made
/// yet is handed to a worker thread and asked for again later, so the frame never waits on synthesis.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private readonly Dictionary<SoundClip, Sound?> _sounds = new();
    private readonly Action<string> _log;

    public SoundBank(Action<string> log) => _log = log;

    /// <summary>False while the clip is being made, or when no sound can be made of it.</summary>
    public bool TrySoundOf(SoundClip clip, out Sound sound)
    {
        sound = default;
        if (!_sounds.TryGetValue(clip, out var known))
        {
            if (!clip.IsReady)
            {
                clip.Prepare();
                return false;
            }
            _sounds[clip] = known = Make(clip);
        }
        if (known is not Sound made) return false;
        sound = made;
        return true;
    }

    private Sound? Make(SoundClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        // LoadSoundFromWave copies the data; UnloadWave frees it with Raylib's allocator, so allocate it there.
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(samples.Length * sizeof(short))),
        };
        Pcm.ToInt16(samples, new Span<short>(wave.Data, samples.Length));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (Raylib.IsSoundValid(sound)) return sound;
        _log($"audio: could not make a sound of clip \"{clip.Name}\"");
        return null;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            if (sound is Sound s) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
