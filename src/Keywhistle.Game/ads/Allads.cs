// Minimal placeholder; replaced by its owner.
using Keywhistle.Platform;

public class Allads : Behaviour
{
    public static Allads instance;

    /// <summary>Names of the operations called, in order.</summary>
    public readonly List<string> Requests = new();

    public void AdmobBannershow() => Requests.Add(nameof(AdmobBannershow));
    public void AdmobBannerHide() => Requests.Add(nameof(AdmobBannerHide));
    public void AdmobInt() => Requests.Add(nameof(AdmobInt));
    public void VendorIntAd() => Requests.Add(nameof(VendorIntAd));
}
