namespace Keywhistle.Platform;

/// <summary>
/// The ad-mediation package: one shared instance, the consent answer, initialisation, and interstitials, rewarded
/// videos and banners from the network adapters, falling back to the house ads when a network has nothing to show.
/// Every request returns at once and reports nothing; one that cannot be served has no effect. Nothing is shown
/// before <see cref="Initialize"/>, nor at all while the stored setting "RemoveAds" is 1.
/// </summary>
public sealed class AdMediation
{
    public const string ConsentKey = "UserConsent";
    public const string RemoveAdsKey = "RemoveAds";

    private static AdMediation? _shared;

    private readonly Dictionary<Advertiser, IAdAdapter> _networks;
    private IAdAdapter? _bannerShownBy;

    /// <param name="networks">The adapter of each network; a network without one falls to the house ads.</param>
    /// <param name="debug">The verbose-logging switch: requests are logged and the screen writer is shown.</param>
    public AdMediation(IReadOnlyDictionary<Advertiser, IAdAdapter> networks, HouseAdAdapter houseAds, bool debug = false)
    {
        _networks = new Dictionary<Advertiser, IAdAdapter>(networks);
        HouseAds = houseAds;
        DebugEnabled = debug;
        ScreenWriter = new AdScreenWriter(debug);
    }

    /// <summary>The package instance of the process, made with <see cref="CreateDefault"/> on first use.</summary>
    public static AdMediation Shared => _shared ??= CreateDefault();

    /// <summary>Replaces the shared instance (the host's configuration, tests).</summary>
    public static void UseShared(AdMediation mediation) => _shared = mediation;

    /// <summary>Forgets the shared instance; the next use makes a new default one.</summary>
    public static void ResetShared() => _shared = null;

    /// <summary>One <see cref="NetworkAdapter"/> per network and the house ads (without cards until the game gives some).</summary>
    public static AdMediation CreateDefault(bool debug = false) => new(
        Enum.GetValues<Advertiser>().ToDictionary(a => a, a => (IAdAdapter)new NetworkAdapter(a)), new HouseAdAdapter(), debug);

    public HouseAdAdapter HouseAds { get; }
    public bool DebugEnabled { get; }
    public AdScreenWriter ScreenWriter { get; }
    public bool IsInitialized { get; private set; }
    public bool AdsRemoved => StoredSettings.GetInt(RemoveAdsKey) == 1;
    /// <summary>The adapter whose banner is up, or null.</summary>
    public IAdAdapter? BannerShownBy => _bannerShownBy;

    /// <summary>True once any answer (accept or deny) has been recorded, in this run or an earlier one.</summary>
    public bool UserConsentWasSet() => StoredSettings.HasKey(ConsentKey);

    public bool UserConsentAccepted() => StoredSettings.GetInt(ConsentKey) == 1;

    /// <summary>Stores the answer; it holds across runs and reaches the networks at once if they are initialised.</summary>
    public void SetUserConsent(bool accept)
    {
        StoredSettings.SetInt(ConsentKey, accept ? 1 : 0);
        Say($"consent {(accept ? "accepted" : "denied")}");
        if (IsInitialized) InitializeAdapters();
    }

    /// <summary>Starts the networks with the recorded consent; calling it again passes the consent again.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        InitializeAdapters();
        Say("initialised");
    }

    /// <summary>Stores "RemoveAds"; removing takes the banner down at once.</summary>
    public void RemoveAds(bool remove)
    {
        StoredSettings.SetInt(RemoveAdsKey, remove ? 1 : 0);
        if (remove) HideBanner();
    }

    /// <summary>An interstitial from the network if it has one, else a house ad. closed gets the network's name.</summary>
    public void ShowInterstitial(Advertiser advertiser, Action<string>? closed = null)
    {
        if (!MayShow($"interstitial from {advertiser}")) return;
        var adapter = _networks.GetValueOrDefault(advertiser);
        if (adapter is not { CanShowInterstitial: true }) adapter = HouseAds.CanShowInterstitial ? HouseAds : null;
        if (adapter == null)
        {
            Say($"no interstitial from {advertiser}");
            return;
        }
        Say($"interstitial from {advertiser} shown by {adapter.Name}");
        adapter.ShowInterstitial(() => closed?.Invoke(advertiser.ToString()));
    }

    /// <summary>A rewarded video from the first network that has one, else a house ad; with none, completed(false) at once.</summary>
    public void ShowRewardedVideo(Action<bool>? completed)
    {
        var adapter = MayShow("rewarded video") ? First(a => a.CanShowRewardedVideo) : null;
        if (adapter == null)
        {
            Say("no rewarded video");
            completed?.Invoke(false);
            return;
        }
        Say($"rewarded video shown by {adapter.Name}");
        adapter.ShowRewardedVideo(watched => completed?.Invoke(watched));
    }

    /// <summary>A banner from the first network that has one, else a house banner; it stays until hidden.</summary>
    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (!MayShow("banner")) return;
        var adapter = _bannerShownBy is { CanShowBanner: true } ? _bannerShownBy : First(a => a.CanShowBanner);
        if (adapter == null)
        {
            Say("no banner");
            return;
        }
        if (_bannerShownBy != null && _bannerShownBy != adapter) _bannerShownBy.HideBanner();
        _bannerShownBy = adapter;
        Say($"banner {position} {type} shown by {adapter.Name}");
        adapter.ShowBanner(position, type);
    }

    public void HideBanner()
    {
        _bannerShownBy?.HideBanner();
        _bannerShownBy = null;
        Say("banner hidden");
    }

    private bool MayShow(string what)
    {
        if (AdsRemoved) Say($"{what}: ads removed");
        else if (!IsInitialized) Say($"{what}: not initialised");
        else return true;
        return false;
    }

    // Networks in mediation order, then the house ads.
    private IAdAdapter? First(Func<IAdAdapter, bool> canShow)
    {
        foreach (var network in Enum.GetValues<Advertiser>())
            if (_networks.TryGetValue(network, out var adapter) && canShow(adapter)) return adapter;
        return canShow(HouseAds) ? HouseAds : null;
    }

    private void InitializeAdapters()
    {
        bool consent = UserConsentAccepted();
        foreach (var adapter in _networks.Values) adapter.Initialize(consent);
        HouseAds.Initialize(consent);
    }

    private void Say(string line)
    {
        if (DebugEnabled) DebugLog.Log("ads: " + line);
    }
}
