using Keywhistle.Platform;

/// <summary>
/// The ad-consent question: shown only while no consent answer is recorded. Either answer initialises the ads.
/// </summary>
public class UserConsentSeting : Behaviour
{
    public SceneObject consentPopUp;
    /// <summary>
    /// Where the privacy policy is published. Empty (the default) shows the policy in the game,
    /// on <see cref="privacyPolicyPanel"/>.
    /// </summary>
    public string privacyPolicyLink = "";
    public SceneObject privacyPolicyPanel;

    protected override void OnFirstFrame()
    {
        var ads = Allads.instance;
        if (ads != null && ads.UserConsentWasSet()) ads.InitializeAds();
        else consentPopUp.SetActive(true);
    }

    public void SetYesConsent() => Answer(true);

    public void SetNOConsent() => Answer(false);

    public void PrivacyPolice()
    {
        if (string.IsNullOrEmpty(privacyPolicyLink)) privacyPolicyPanel?.SetActive(true);
        else Links.Open(privacyPolicyLink);
    }

    private void Answer(bool accept)
    {
        AdConsent.Answer(accept);
        consentPopUp.SetActive(false);
    }
}
