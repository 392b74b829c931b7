/*
 * Builds the canvas, strip and labels once in the constructor; after that, Show and Hide only
 * refill and toggle them. Show stores the card, lays the strip along the chosen edge, fills in
 * colour and texts, and activates the canvas last. Hide deactivates the canvas but keeps the card.
 * The canvas belongs to one engine, so HouseAdAdapter checks IsLive and constructs a new banner
 * when it is false.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>The house banner: a strip with the "AD" mark and a card's title and text; a tap opens the card's link.</summary>
internal sealed class HouseAdBanner
{
    public const float SmartHeight = 64;
    public static readonly Vector2 FixedSize = new(640, 100);

    private readonly SceneObject _canvas;
    private readonly RectTransform _strip;
    private readonly Image _background;
    private readonly TextLabel _title, _text;
    private HouseAdCard? _card;

    public HouseAdBanner()
    {
        _canvas = AdOverlayRoot.NewCanvas("House ad banner", AdSortOrder.Banner);
        var strip = new SceneObject("House ad banner strip", _canvas);
        _strip = strip.AddComponent<RectTransform>();
        _background = strip.AddComponent<Image>();
        var open = strip.AddComponent<Button>();
        // Reads the field at the moment of the tap, so one listener serves whichever card Show
        // stored last.
        open.AddListener(() => Links.Open(_card?.Link));
        // A banner is never where the keys or the pad rest: they would open the ad instead of playing.
        open.Focusable = false;
        // At height 26 the mark is 41.6 wide, so it spans 14 to 55.6 and ends before the rows
        // start at 70.
        AdUi.Mark(strip, UiBuilders.Left, new Vector2(34.8f, 0), 26);
        _title = Row(strip, "House ad banner title", 0, 0.55f, 24);
        _text = Row(strip, "House ad banner text", 0.5f, 1, 18);
    }

    public bool IsLive => AdOverlayRoot.IsLive(_canvas);
    public bool IsShown => IsLive && _canvas.ActiveSelf;
    public SceneObject Strip => _strip.GameObject;
    public HouseAdCard? Card => _card;

    public void Show(HouseAdCard card, BannerPosition position, BannerType type)
    {
        _card = card;
        // Heights run downwards, 0 at the top and 1 at the bottom; using the edge as pivot too
        // keeps the strip inside the screen.
        float edge = position == BannerPosition.Top ? 0 : 1;
        if (type == BannerType.SmartBanner)
        {
            _strip.AnchorMin = new Vector2(0, edge);
            _strip.AnchorMax = new Vector2(1, edge);
            _strip.Pivot = new Vector2(0.5f, edge);
            _strip.Position = Vector2.Zero;
            // The anchors already span the full width, so 0 adds nothing to it.
            _strip.Size = new Vector2(0, SmartHeight);
        }
        else
        {
            _strip.Set(new Vector2(0.5f, edge), Vector2.Zero, FixedSize);
        }
        _background.Colour = card.Colour;
        _title.Text = card.Title;
        _text.Text = card.Text;
        _canvas.SetActive(true);
    }

    public void Hide()
    {
        if (IsLive) _canvas.SetActive(false);
    }

    // A line across the strip between two heights (fractions of it), right of the mark.
    private static TextLabel Row(SceneObject strip, string name, float top, float bottom, float fontSize)
    {
        const float left = 70, right = 16;
        var obj = new SceneObject(name, strip);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, top);
        rect.AnchorMax = new Vector2(1, bottom);
        // Size is relative to the stretched anchors: 86 narrower and shifted 27 right leaves 70
        // free on the left and 16 on the right.
        rect.Size = new Vector2(-(left + right), 0);
        rect.Position = new Vector2((left - right) / 2, 0);
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Colour = Colour.White;
        label.Align = TextAlign.Left;
        label.Wrap = false;
        return label;
    }
}
