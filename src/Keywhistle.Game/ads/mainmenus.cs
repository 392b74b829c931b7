using Keywhistle.Platform;

/// <summary>Offers some of the ad facade's requests to buttons.</summary>
public class mainmenus : Behaviour
{
    public void VendorCall() => Allads.instance?.VendorIntAd();

    public void ADmobCall() => Allads.instance?.AdmobInt();

    public void FbIntcall() => Allads.instance?.FbIntAd();

    public void admobbanner()
    {
        Allads.instance?.AdmobBannershow();
        Allads.instance?.AdmobBannerHide();
    }
}
