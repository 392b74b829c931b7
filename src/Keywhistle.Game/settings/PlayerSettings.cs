#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The player's options in stored settings, each with its default and the values it may take. A stored value the
/// option cannot take (out of range, not one of its choices) reads as the default; the other values are untouched.
/// </summary>
public static class PlayerSettings
{
    public const string MasterVolume = "MasterVolume", MusicVolume = "MusicVolume", EffectsVolume = "EffectsVolume";
    public const string Mute = "Mute", MuteInBackground = "MuteInBackground";
    public const string DisplayMode = "DisplayMode", VSync = "VSync", FrameCap = "FrameCap", GraphicsQuality = "GraphicsQuality";
    public const string WindowWidth = "WindowWidth", WindowHeight = "WindowHeight", WindowX = "WindowX", WindowY = "WindowY";
    public const string RunToggle = "RunToggle", TextScale = "TextScale";
    public const string AssistSpeed = "AssistSpeed", AssistNoCountdown = "AssistNoCountdown", AssistHideCountdown = "AssistHideCountdown";
    public const string GuidanceTrail = "GuidanceTrail";

    public const int Windowed = 0, FullScreen = 1;

    private static readonly Dictionary<string, SettingRule> Rules = new(StringComparer.Ordinal)
    {
        [MasterVolume] = SettingRule.Range(100, 0, 100),
        [MusicVolume] = SettingRule.Range(100, 0, 100),
        [EffectsVolume] = SettingRule.Range(100, 0, 100),
        [Mute] = SettingRule.Flag(0),
        [MuteInBackground] = SettingRule.Flag(1),
        [DisplayMode] = SettingRule.Choice(FullScreen, Windowed, FullScreen),
        [VSync] = SettingRule.Flag(1),
        [FrameCap] = SettingRule.Choice(60, 30, 60, 120, 0),
        [GraphicsQuality] = SettingRule.Choice(2, 0, 1, 2),
        [WindowWidth] = SettingRule.Range(1280, 480, 16384),
        [WindowHeight] = SettingRule.Range(720, 270, 16384),
        [WindowX] = SettingRule.Range(0, -65536, 65536),
        [WindowY] = SettingRule.Range(0, -65536, 65536),
        [RunToggle] = SettingRule.Choice(1, 0, 1),
        [TextScale] = SettingRule.Choice(100, 100, 125, 150),
        [AssistSpeed] = SettingRule.Choice(100, 50, 60, 70, 80, 90, 100),
        [AssistNoCountdown] = SettingRule.Flag(0),
        [AssistHideCountdown] = SettingRule.Flag(0),
        [GuidanceTrail] = SettingRule.Flag(1),
    };

    public static SettingRule RuleOf(string key) => Rules[key];

    /// <summary>The stored value when the option can take it, else its default.</summary>
    public static int Get(string key)
    {
        var rule = Rules[key];
        if (!StoredSettings.HasKey(key)) return rule.Default;
        int value = StoredSettings.GetInt(key);
        return rule.Allows(value) ? value : rule.Default;
    }

    public static bool IsOn(string key) => Get(key) != 0;

    /// <summary>Stores the value; one the option cannot take is refused and logged.</summary>
    public static void Set(string key, int value)
    {
        if (!Rules[key].Allows(value))
        {
            DebugLog.Log($"settings: {value} is not a value for {key}");
            return;
        }
        StoredSettings.SetInt(key, value);
    }

    /// <summary>Moves a choice or a range by steps (a range in steps of <paramref name="step"/>), stopping at the ends.</summary>
    public static void Step(string key, int steps, int step = 10) => Set(key, Rules[key].Stepped(Get(key), steps, step));

    /// <summary>The next choice, round to the first after the last.</summary>
    public static void Cycle(string key) => Set(key, Rules[key].Next(Get(key)));

    /// <summary>Whether the value was stored (as opposed to being the default); a first start has no display mode yet.</summary>
    public static bool IsStored(string key) => StoredSettings.HasKey(key) && Rules[key].Allows(StoredSettings.GetInt(key));

    public static void RestoreDefault(string key) => StoredSettings.SetInt(key, Rules[key].Default);
}
