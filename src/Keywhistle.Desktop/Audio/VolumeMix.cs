using Keywhistle.Platform;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// The player's volumes over the game's own: a clip plays at its source's volume × the music or effects volume ×
/// the master volume, and at nothing while muted or, with "mute in the background", while the window has no focus.
/// Looping sources are music, everything else effects.
/// </summary>
internal static class VolumeMix
{
    /// <summary>The master gain this frame (0..1).</summary>
    public static float Master(bool focused)
    {
        if (PlayerSettings.IsOn(PlayerSettings.Mute)) return 0;
        if (!focused && PlayerSettings.IsOn(PlayerSettings.MuteInBackground)) return 0;
        return PlayerSettings.Get(PlayerSettings.MasterVolume) / 100f;
    }

    /// <summary>The music or effects gain of a source (0..1); a one-shot without a source is an effect.</summary>
    public static float Channel(AudioSource source) =>
        PlayerSettings.Get(source is { Loop: true } ? PlayerSettings.MusicVolume : PlayerSettings.EffectsVolume) / 100f;
}
