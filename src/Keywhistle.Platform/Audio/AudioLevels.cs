namespace Keywhistle.Platform;

/// <summary>The player's volume settings, read from stored settings (percentages 0–100 and two on/off flags).</summary>
public readonly record struct AudioLevels(float Master, float Music, float Effects, bool Mute, bool MuteInBackground)
{
    public const string MasterKey = "MasterVolume", MusicKey = "MusicVolume", EffectsKey = "EffectsVolume";
    public const string MuteKey = "Mute", MuteInBackgroundKey = "MuteInBackground";

    public static AudioLevels Stored() => new(
        Percent(MasterKey), Percent(MusicKey), Percent(EffectsKey),
        StoredSettings.GetInt(MuteKey, 0) != 0,
        StoredSettings.GetInt(MuteInBackgroundKey, 1) != 0);

    /// <summary>The factor a sound on <paramref name="bus"/> gets, all settings and the window's focus considered.</summary>
    public float For(SoundBus bus, bool hasFocus)
    {
        if (Mute || (MuteInBackground && !hasFocus)) return 0f;
        return Master * (bus == SoundBus.Music ? Music : Effects);
    }

    private static float Percent(string key) => Math.Clamp(StoredSettings.GetInt(key, 100), 0, 100) / 100f;
}
