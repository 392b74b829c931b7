using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>One Raylib sound per clip, made from its samples the first time it is played; null when it cannot be made.</summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private readonly Dictionary<SoundClip, Sound?> _sounds = new();
    private readonly Action<string> _log;

    public SoundBank(Action<string> log) => _log = log;

    public Sound? SoundOf(SoundClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        var sound = Make(clip);
        _sounds[clip] = sound;
        return sound;
    }

    private Sound? Make(SoundClip clip)
    {
        if (clip.Samples.Length == 0) return null;
        // LoadSoundFromWave copies the data; UnloadWave frees it with Raylib's allocator, so allocate it there.
        var wave = new Wave
        {
            SampleCount = (uint)clip.Samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(clip.Samples.Length * sizeof(short))),
        };
        Pcm.ToInt16(clip.Samples, new Span<short>(wave.Data, clip.Samples.Length));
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
