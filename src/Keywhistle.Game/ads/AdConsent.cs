#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The player's answer to personalised ads, for any screen that asks or changes it (the consent question, the main
/// menu's privacy choice, a settings screen). Nothing is recorded until the player answers; the answer is kept
/// across runs and reaches the ad package as given.
/// </summary>
public static class AdConsent
{
    /// <summary>True once the player has answered, in this run or an earlier one.</summary>
    public static bool WasAnswered => AdMediation.Shared.UserConsentWasSet();

    /// <summary>True when the recorded answer allows personalised ads.</summary>
    public static bool Accepted => AdMediation.Shared.UserConsentAccepted();

    /// <summary>Records the answer and starts (or restarts) the ads with it.</summary>
    public static void Answer(bool accept)
    {
        if (Allads.instance is { } ads)
        {
            ads.SetUserConsent(accept);
            ads.InitializeAds();
            return;
        }
        AdMediation.Shared.SetUserConsent(accept);
        AdMediation.Shared.Initialize();
    }
}
