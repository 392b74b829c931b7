// Minimal placeholder; replaced by its owner.
using Keywhistle.Platform;

public class Allads : Behaviour
{
    private const string ConsentKey = "UserConsent";

    public static Allads instance;

    /// <summary>Names of the operations called, in order.</summary>
    public readonly List<string> Requests = new();

    public void AdmobBannershow() => Requests.Add(nameof(AdmobBannershow));
    public void AdmobBannerHide() => Requests.Add(nameof(AdmobBannerHide));
    public void AdmobInt() => Requests.Add(nameof(AdmobInt));
    public void VendorIntAd() => Requests.Add(nameof(VendorIntAd));

    /// <summary>Whether a consent answer (accept or deny) was ever recorded, also in an earlier run.</summary>
    public bool UserConsentWasSet() => StoredSettings.HasKey(ConsentKey);

    /// <summary>Records the consent answer; it persists across runs.</summary>
    public void SetUserConsent(bool accept)
    {
        Requests.Add(nameof(SetUserConsent) + (accept ? " yes" : " no"));
        StoredSettings.SetInt(ConsentKey, accept ? 1 : 0);
    }

    public void InitializeAds() => Requests.Add(nameof(InitializeAds));
}
