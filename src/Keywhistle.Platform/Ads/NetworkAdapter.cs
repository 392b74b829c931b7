namespace Keywhistle.Platform;

/// <summary>
/// A named ad network whose SDK this platform does not have (every network on the desktop). It keeps the consent it
/// was initialised with and has nothing to show, so the mediation hands its requests on to the house ads.
/// </summary>
public sealed class NetworkAdapter : IAdAdapter
{
    public NetworkAdapter(Advertiser network) => Network = network;

    public Advertiser Network { get; }
    public string Name => Network.ToString();
    public bool Initialized { get; private set; }
    public bool Consent { get; private set; }

    public void Initialize(bool consent)
    {
        Initialized = true;
        Consent = consent;
    }

    public bool CanShowInterstitial => false;
    public bool CanShowRewardedVideo => false;
    public bool CanShowBanner => false;

    public void ShowInterstitial(Action closed) { }
    public void ShowRewardedVideo(Action<bool> completed) { }
    public void ShowBanner(BannerPosition position, BannerType type) { }
    public void HideBanner() { }
}
