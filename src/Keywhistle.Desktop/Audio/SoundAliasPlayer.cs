using Raylib_cs;

namespace Keywhistle.Desktop.Audio;

/// <summary>An alias of a clip's Raylib sound: the clip's converted samples, shared, with its own volume, pan and pitch.</summary>
internal sealed class SoundAliasPlayer(Sound alias) : IVoicePlayer
{
    public void Play() => Raylib.PlaySound(alias);
    public void Stop() => Raylib.StopSound(alias);
    public bool IsPlaying => Raylib.IsSoundPlaying(alias);
    public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);
    public void SetPan(float pan) => Raylib.SetSoundPan(alias, pan);
    public void SetPitch(float pitch) => Raylib.SetSoundPitch(alias, pitch);
    public void Unload() => Raylib.UnloadSoundAlias(alias);
}
