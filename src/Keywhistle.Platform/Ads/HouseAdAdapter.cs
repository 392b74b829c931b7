namespace Keywhistle.Platform;

/// <summary>
/// The built-in adapter that shows the game's own cards (<see cref="SetCards"/>): a full-screen card for
/// interstitials and rewarded videos, a strip for banners. It takes turns through the cards. Without cards, or
/// without a running engine, it has nothing to show; while a full-screen card is up it takes no second one.
/// </summary>
public sealed class HouseAdAdapter : IAdAdapter
{
    private readonly List<HouseAdCard> _cards = new();
    private int _nextCard;
    private HouseAdBanner? _banner;
    private HouseAdFullScreen? _fullScreen;

    /// <summary>Height, in UI units, of the house banner in its adaptive form; UI along that edge belongs below it.</summary>
    public const float SmartBannerHeight = HouseAdBanner.SmartHeight;

    public string Name => "House";
    public IReadOnlyList<HouseAdCard> Cards => _cards;

    public void SetCards(IEnumerable<HouseAdCard> cards)
    {
        _cards.Clear();
        _cards.AddRange(cards.Where(c => c != null));
        _nextCard = 0;
    }

    /// <summary>House ads use no personal data, so consent changes nothing here.</summary>
    public void Initialize(bool consent) { }

    public bool CanShowInterstitial => HasSomethingToShow && !IsFullScreenShown;
    public bool CanShowRewardedVideo => CanShowInterstitial;
    public bool CanShowBanner => HasSomethingToShow;

    public bool IsFullScreenShown => _fullScreen is { IsShown: true };
    public bool IsBannerShown => _banner is { IsShown: true };

    public void ShowInterstitial(Action closed) => FullScreen().ShowInterstitial(NextCard(), closed);

    public void ShowRewardedVideo(Action<bool> completed) => FullScreen().ShowRewarded(NextCard(), completed);

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (_banner is { IsShown: true, Card: { } shown }) _banner.Show(shown, position, type);
        else Banner().Show(NextCard(), position, type);
    }

    public void HideBanner()
    {
        if (_banner is { IsLive: true }) _banner.Hide();
    }

    internal HouseAdFullScreen? FullScreenOverlay => _fullScreen;
    internal HouseAdBanner? BannerOverlay => _banner;

    private bool HasSomethingToShow => _cards.Count > 0 && Engine.Current != null;

    private HouseAdCard NextCard()
    {
        var card = _cards[_nextCard % _cards.Count];
        _nextCard = (_nextCard + 1) % _cards.Count;
        return card;
    }

    // The overlays belong to one engine; a new engine (a test, a restart) gets new ones.
    private HouseAdFullScreen FullScreen()
    {
        if (_fullScreen is not { IsLive: true }) _fullScreen = new HouseAdFullScreen();
        return _fullScreen;
    }

    private HouseAdBanner Banner()
    {
        if (_banner is not { IsLive: true }) _banner = new HouseAdBanner();
        return _banner;
    }
}
