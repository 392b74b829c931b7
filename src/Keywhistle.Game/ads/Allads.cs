using Keywhistle.Platform;

/// <summary>
/// The ad facade: the single, persistent object through which the game asks the ad-mediation package for
/// interstitials, banners and rewarded videos. A second copy (the front end loaded again) removes itself.
/// </summary>
public class Allads : Behaviour
{
    private const string TestAdsScene = "TestAdsScene 1";

    public static Allads instance;

    private bool mStartAppInitialized;

    /// <summary>Names of the operations called on the facade, in order; shown by the package's debug writer.</summary>
    public readonly List<string> Requests = new();

    private static AdMediation Package => AdMediation.Shared;

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this, persistent: true);

    protected override void OnDestroyed() => SingleInstance.Release(ref instance, this);

    // The package starts with the answer the player gave in an earlier run; without one it waits for the answer.
    protected override void OnFirstFrame()
    {
        if (instance != this) return; // a copy on its way out
        mStartAppInitialized = true;
        if (Package.UserConsentWasSet()) Package.Initialize();
    }

    public void AdmobInt() => Interstitial(nameof(AdmobInt), Advertiser.AdMob);

    public void FbIntAd() => Interstitial(nameof(FbIntAd), Advertiser.Facebook);

    public void ChartBoostIntAd() => Interstitial(nameof(ChartBoostIntAd), Advertiser.Chartboost);

    public void VendorIntAd() => Interstitial(nameof(VendorIntAd), Advertiser.Vendor);

    public void ApplovinAd() => Interstitial(nameof(ApplovinAd), Advertiser.AppLovin);

    public void ShowRewardedVideo()
    {
        Record(nameof(ShowRewardedVideo));
        Package.ShowRewardedVideo(CompleteMethod);
    }

    public void AdmobBannershow()
    {
        Record(nameof(AdmobBannershow));
        Package.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
    }

    public void AdmobBannerHide()
    {
        Record(nameof(AdmobBannerHide));
        Package.HideBanner();
    }

    /// <summary>Loads the ads test scene, when the build has one.</summary>
    public void restart()
    {
        Record(nameof(restart));
        var scenes = Engine.Current.Scenes;
        if (scenes.Find(TestAdsScene) != null) scenes.Load(TestAdsScene);
        else DebugLog.Log($"no scene \"{TestAdsScene}\" in the build");
    }

    public void InterstitialClosed(string advertiser)
    {
        if (!Package.DebugEnabled) return;
        var line = "Interstitial closed from: " + advertiser + " -> Resume Game ";
        DebugLog.Log(line);
        Package.ScreenWriter.Write(line);
    }

    public void CompleteMethod(bool completed) =>
        Package.ScreenWriter.Write("Closed rewarded from:  -> Completed " + completed);

    /// <summary>Whether a consent answer (accept or deny) was ever recorded, also in an earlier run.</summary>
    public bool UserConsentWasSet() => Package.UserConsentWasSet();

    /// <summary>Records the consent answer; it persists across runs.</summary>
    public void SetUserConsent(bool accept)
    {
        Record(nameof(SetUserConsent) + (accept ? " yes" : " no"));
        Package.SetUserConsent(accept);
    }

    public void InitializeAds()
    {
        Record(nameof(InitializeAds));
        Package.Initialize();
    }

    private void Interstitial(string request, Advertiser advertiser)
    {
        Record(request);
        Package.ShowInterstitial(advertiser);
    }

    private void Record(string request)
    {
        Requests.Add(request);
        if (Package.DebugEnabled) Package.ScreenWriter.Write(request);
    }
}
