using System.Runtime.InteropServices;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// A Raylib audio stream (mono float samples at the clip's rate) whose frames the audio thread pulls from a clip's
/// samples as it mixes: nothing is converted up front, so the first play of a long clip costs the frame nothing,
/// a loop wraps on the exact sample, and a long frame on the main thread cannot starve it. Raylib converts the
/// rate and applies volume, pan and pitch as it does for a sound. A stream is kept for clip after clip.
/// </summary>
internal sealed unsafe class ClipStream : IVoicePlayer
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FillFrames(void* buffer, uint frames);

    // Held for as long as the stream lives: Raylib's audio thread calls it through a native pointer.
    private readonly FillFrames _fill;
    private readonly ClipReader _reader = new();
    private readonly Lock _gate = new();
    private readonly AudioStream _stream;

    public int SampleRate { get; }

    private ClipStream(int sampleRate)
    {
        SampleRate = sampleRate;
        _fill = Fill;
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        if (IsValid)
            Raylib.SetAudioStreamCallback(_stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_fill));
    }

    /// <summary>A new stream for clips of this rate; null when Raylib cannot make one.</summary>
    public static ClipStream? Open(int sampleRate)
    {
        var stream = new ClipStream(sampleRate);
        return stream.IsValid ? stream : null;
    }

    private bool IsValid => Raylib.IsAudioStreamValid(_stream);

    /// <summary>Sets the clip the next <see cref="Play"/> plays (stopping what played).</summary>
    public void Load(SoundClip clip, bool loop)
    {
        Raylib.StopAudioStream(_stream);
        lock (_gate) _reader.Start(clip.Samples, loop);
    }

    public void Play()
    {
        lock (_gate) _reader.Rewind();
        Raylib.PlayAudioStream(_stream);
    }

    public void Stop() => Raylib.StopAudioStream(_stream);

    public bool IsPlaying
    {
        get
        {
            lock (_gate)
                if (_reader.Finished) return false;
            return Raylib.IsAudioStreamPlaying(_stream);
        }
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);
    public void SetPan(float pan) => Raylib.SetAudioStreamPan(_stream, pan);
    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    public void Unload()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    /// <summary>On the audio thread: the next frames of the clip.</summary>
    private void Fill(void* buffer, uint frames)
    {
        lock (_gate) _reader.Read(new Span<float>(buffer, (int)frames));
    }
}
