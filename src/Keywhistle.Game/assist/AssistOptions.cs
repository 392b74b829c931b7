#nullable enable
/// <summary>
/// The assist options as the settings screen stores them: game speed 50–100 % in steps of 10, the countdown off,
/// the countdown hidden. A value the option cannot take reads as its default (<see cref="PlayerSettings"/>).
/// </summary>
public static class AssistOptions
{
    public const int FullSpeedPercent = 100;

    public static int SpeedPercent => PlayerSettings.Get(PlayerSettings.AssistSpeed);

    public static float Speed => SpeedPercent / 100f;

    /// <summary>The countdown never runs out.</summary>
    public static bool NoCountdown => PlayerSettings.IsOn(PlayerSettings.AssistNoCountdown);

    /// <summary>The countdown is not shown; it still counts and can still run out.</summary>
    public static bool HideCountdown => PlayerSettings.IsOn(PlayerSettings.AssistHideCountdown);

    /// <summary>A result earned now carries the assisted mark (a hidden countdown does not count).</summary>
    public static bool MarksResult => SpeedPercent < FullSpeedPercent || NoCountdown;
}
