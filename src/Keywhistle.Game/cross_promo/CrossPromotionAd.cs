using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// A tile that advertises one of the publisher's other apps: on its first frame it takes an app from the loaded
/// list, downloads that app's picture for its format and shows it in the tile's own rectangle (the layout decides
/// the size, never the picture); a tap opens the app's
/// store link. Until then (and for good, when there is no list, no other app or no picture) it is invisible and
/// takes no taps. Off while stored "RemoveAds" is 1.
/// </summary>
public class CrossPromotionAd : Behaviour
{
    public enum AdType { Banner = 0, Intersitital = 1, Native = 2 }

    public AdType adType;

    private RawImage Icon;
    private Button button;
    private Game currentGame;
    private WebRequest _request;

    protected override void OnCreate()
    {
        var plain = GetComponent<Image>();
        if (plain != null) SceneObject.Destroy(plain);
        if (GetComponent<RawImage>() == null) GameObject.AddComponent<RawImage>();
        InitializeComponent();
        if (StoredSettings.GetInt("RemoveAds") == 1) GameObject.SetActive(false);
    }

    public void InitializeComponent()
    {
        Icon = GetComponent<RawImage>();
        button = GetComponent<Button>();
        Icon.BlocksPointer = false;
        Icon.Colour = Icon.Colour.WithAlpha(0);
        if (button == null) return;
        // Buttons take taps whatever their picture shows, so a hidden tile's button is switched off as well.
        button.Interactable = false;
        button.AddListener(Tapped);
    }

    protected override void OnFirstFrame()
    {
        var promo = CrossPromo.ins;
        if (promo == null || !promo.isloaded) return;
        currentGame = promo.LoadGame();
        if (currentGame != null) StartRoutine(LoadTexture());
    }

    private IEnumerator LoadTexture()
    {
        float timeout = CrossPromo.ins?.timeoutSeconds ?? 10;
        var request = _request = WebRequest.GetPicture(CurrentGameAdType(), TimeSpan.FromSeconds(timeout),
            CrossPromo.MaxPictureBytes, CrossPromo.MaxPictureSide);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null) DebugLog.Log(request.Error);
        else Show(request.Picture);
        DropRequest();
    }

    private void Show(Picture picture)
    {
        Icon.SetPixels(picture.Width, picture.Height, picture.Rgba);
        Icon.BlocksPointer = true;
        Icon.Colour = Icon.Colour.WithAlpha(1);
        if (button != null) button.Interactable = true;
    }

    public string CurrentGameAdType() => adType switch
    {
        AdType.Banner => currentGame.Banner,
        AdType.Intersitital => currentGame.Interstitial,
        _ => currentGame.Native,
    };

    public void GameLink()
    {
        if (currentGame != null) Links.Open(currentGame.GameLink);
    }

    // The button offers no removal of a single handler, so the tap is heard only while the tile is enabled.
    private void Tapped()
    {
        if (IsActiveAndEnabled) GameLink();
    }

    protected override void OnDisabled()
    {
        if (!GameObject.ActiveInHierarchy) DropRequest(); // deactivation ended LoadTexture
    }

    protected override void OnDestroyed() => DropRequest();

    private void DropRequest()
    {
        _request?.Dispose();
        _request = null;
    }
}
