namespace Keywhistle.Platform;

/// <summary>
/// One source of ads behind the mediation. The mediation asks <c>CanShow…</c> first and calls <c>Show…</c> only
/// when it is true; callbacks are called on the main thread.
/// </summary>
public interface IAdAdapter
{
    string Name { get; }

    /// <summary>Called by every initialisation, and again whenever the consent answer changes afterwards.</summary>
    void Initialize(bool consent);

    bool CanShowInterstitial { get; }
    void ShowInterstitial(Action closed);

    bool CanShowRewardedVideo { get; }
    /// <summary>Calls completed once the video closes, with whether it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> completed);

    bool CanShowBanner { get; }
    void ShowBanner(BannerPosition position, BannerType type);
    void HideBanner();
}
