/*
 * Plays the part of an ad network for the mediation tests: requests are kept as text in the order
 * they came, and callbacks are stored, not run, so the test decides when an ad ends.
 */
namespace Keywhistle.Platform.Tests.Ads;

/// <summary>An adapter that can be told whether it has something to show and writes down what it was asked.</summary>
internal sealed class RecordingAdapter : IAdAdapter
{
    public readonly List<string> Calls = new();
    public bool HasAds;
    /// <summary>
    /// Null until ShowInterstitial has been called; a test that invokes it earlier fails with a
    /// null reference.
    /// </summary>
    public Action Closed;
    public Action<bool> Completed;

    public RecordingAdapter(string name, bool hasAds = true)
    {
        Name = name;
        HasAds = hasAds;
    }

    public string Name { get; }
    public void Initialize(bool consent) => Calls.Add($"initialize {consent}");
    public bool CanShowInterstitial => HasAds;
    public bool CanShowRewardedVideo => HasAds;
    public bool CanShowBanner => HasAds;

    public void ShowInterstitial(Action closed)
    {
        Calls.Add("interstitial");
        Closed = closed;
    }

    public void ShowRewardedVideo(Action<bool> completed)
    {
        Calls.Add("rewarded");
        Completed = completed;
    }

    public void ShowBanner(BannerPosition position, BannerType type) => Calls.Add($"banner {position} {type}");
    public void HideBanner() => Calls.Add("hide banner");
}
