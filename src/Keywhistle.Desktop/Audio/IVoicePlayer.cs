namespace Keywhistle.Desktop.Audio;

/// <summary>What plays one of the mix's voices on the device: an alias of a clip's sound, or a clip stream.</summary>
internal interface IVoicePlayer
{
    /// <summary>Plays from the start.</summary>
    void Play();
    void Stop();
    bool IsPlaying { get; }
    void SetVolume(float volume);
    /// <summary>Raylib's pan: 1 left, 0.5 centre, 0 right.</summary>
    void SetPan(float pan);
    void SetPitch(float pitch);
}
