/*
 * Restore puts one section's options back to their defaults, for Sound, Display and Assist by
 * handing a list of setting keys to RestoreAll, which resets them one at a time through
 * PlayerSettings. Display and Controls also reset things outside those lists, such as the key
 * bindings. A section without a case, such as Privacy, is left unchanged.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>What "Defaults" restores in each section of the settings screen.</summary>
public static class SettingsDefaults
{
    public static readonly string[] Sound =
        { PlayerSettings.MasterVolume, PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume, PlayerSettings.Mute, PlayerSettings.MuteInBackground };
    public static readonly string[] Display = { PlayerSettings.VSync, PlayerSettings.FrameCap, PlayerSettings.GraphicsQuality };
    public static readonly string[] Assist =
        { PlayerSettings.AssistSpeed, PlayerSettings.AssistNoCountdown, PlayerSettings.AssistHideCountdown, PlayerSettings.GuidanceTrail };

    public static void Restore(SettingsSection section)
    {
        switch (section)
        {
            case SettingsSection.Sound: RestoreAll(Sound); break;
            case SettingsSection.Display:
                RestoreAll(Display);
                // The display mode is not in the Display list: its rule's default is compared with
                // the full-screen value, and the result is set on the screen directly.
                Screen.FullScreen = PlayerSettings.RuleOf(PlayerSettings.DisplayMode).Default == PlayerSettings.FullScreen;
                break;
            case SettingsSection.Controls:
                KeyBindings.RestoreDefaults();
                PlayerSettings.RestoreDefault(PlayerSettings.RunToggle);
                break;
            case SettingsSection.Text: PlayerSettings.RestoreDefault(PlayerSettings.TextScale); break;
            case SettingsSection.Assist: RestoreAll(Assist); break;
        }
    }

    private static void RestoreAll(string[] keys)
    {
        foreach (var key in keys) PlayerSettings.RestoreDefault(key);
    }
}
