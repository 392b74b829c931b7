using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Builders for UI elements: canvases, panels, labels and buttons, laid out on the 1280 × 720 reference. Positions
/// are of the element's centre, measured from its anchor point (for example from the top-right corner).
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    public static readonly Colour PanelColour = Colour.Hex(0x1F2A44, 0.92f);
    public static readonly Colour PopupColour = Colour.Hex(0xFFF7E6);
    // Button colours: white text reads on each at 4.5:1 or more, except on the orange accent, which carries ink.
    public static readonly Colour Accent = Colour.Hex(0xF2A93B);
    public static readonly Colour Positive = Colour.Hex(0x2E8540);
    public static readonly Colour Negative = Colour.Hex(0xC2413B);
    public static readonly Colour Neutral = Colour.Hex(0x3F6BB5);
    public static readonly Colour Special = Colour.Hex(0x7A58B8);
    public static readonly Colour Ink = Colour.Hex(0x2B2B33);
    // Text on the cream popup card.
    public static readonly Colour SubtleInk = Colour.Hex(0x5A5E6E);
    public static readonly Colour PositiveInk = Colour.Hex(0x256B35);

    /// <summary>White, or ink where white would not reach the text contrast on <paramref name="background"/>.</summary>
    public static Colour TextOn(Colour background) =>
        Contrast.Ratio(Colour.White, background) >= Contrast.TextMinimum ? Colour.White : Ink;

    public static SceneObject Canvas(SceneObject parent, string name, int sortOrder)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>Places the element's centre at <paramref name="centre"/> from the anchor point (UI units, y down).</summary>
    public static RectTransform Rect(SceneObject obj, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rt = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        rt.Set(anchor, centre, size);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }

    /// <summary>A plain rectangle (a panel or a backdrop).</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour colour,
        float corner = 14, bool active = true, string sprite = null)
    {
        var obj = new SceneObject(name, parent, active);
        Rect(obj, anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = corner;
        image.Sprite = sprite;
        return obj;
    }

    /// <summary>A full-window rectangle.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, Colour colour, bool active = true)
    {
        var obj = new SceneObject(name, parent, active);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Image>().Colour = colour;
        return obj;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 28, Colour? colour = null, TextAlign align = TextAlign.Center, bool outline = false)
    {
        var obj = new SceneObject(name, parent);
        Rect(obj, anchor, position, size);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour ?? Colour.White;
        label.Align = align;
        label.Outline = outline;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static TextLabel Fill(SceneObject parent, string name, string text, float fontSize, Colour colour, TextAlign align = TextAlign.Center, float inset = 10)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Align = align;
        return label;
    }

    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, Action onClick = null, float fontSize = 30, string keyHint = null, string sprite = null, bool active = true)
    {
        var obj = Panel(parent, name, anchor, position, size, colour, Math.Min(size.X, size.Y) / 2.6f, active, sprite);
        var button = obj.AddComponent<Button>();
        button.KeyHint = keyHint;
        if (onClick != null) button.AddListener(onClick);
        if (!string.IsNullOrEmpty(text)) Fill(obj, name + " text", text, fontSize, TextOn(colour), inset: 6);
        return button;
    }

    /// <summary>A hidden popup: a dimmed backdrop (the object to show) with a centred card and a title banner.</summary>
    public static (SceneObject Popup, SceneObject Card) Popup(SceneObject canvas, string name, string title, Vector2 size, Colour titleColour)
    {
        var popup = Backdrop(canvas, name, Colour.Hex(0x000000, 0.55f), active: false);
        var card = Panel(popup, name + " card", Centre, Vector2.Zero, size, PopupColour, 26);
        var banner = Panel(card, name + " banner", Top, new Vector2(0, 10), new Vector2(size.X * 0.8f, 70), titleColour, 22);
        Fill(banner, name + " title", title, 38, TextOn(titleColour), inset: 4);
        return (popup, card);
    }
}
