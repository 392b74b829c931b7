using Keywhistle.Platform;

/// <summary>
/// The assist options as stored by the settings screen: game speed 50–100 % in steps of 10, the countdown off,
/// the countdown hidden. A value out of range reads as the option's default.
/// </summary>
public static class AssistOptions
{
    public const string SpeedKey = "AssistSpeed";
    public const string NoCountdownKey = "AssistNoCountdown";
    public const string HideCountdownKey = "AssistHideCountdown";
    public const int MinSpeedPercent = 50, FullSpeedPercent = 100;

    public static int SpeedPercent
    {
        get
        {
            int stored = StoredSettings.GetInt(SpeedKey, FullSpeedPercent);
            return stored is >= MinSpeedPercent and <= FullSpeedPercent ? stored / 10 * 10 : FullSpeedPercent;
        }
    }

    public static float Speed => SpeedPercent / 100f;

    /// <summary>The countdown never runs out.</summary>
    public static bool NoCountdown => StoredSettings.GetInt(NoCountdownKey, 0) == 1;

    /// <summary>The countdown is not shown; it still counts and can still run out.</summary>
    public static bool HideCountdown => StoredSettings.GetInt(HideCountdownKey, 0) == 1;

    /// <summary>A result earned now carries the assisted mark (a hidden countdown does not count).</summary>
    public static bool MarksResult => SpeedPercent < FullSpeedPercent || NoCountdown;
}
