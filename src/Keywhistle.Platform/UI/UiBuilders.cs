using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Builders for UI elements — canvases, panels, labels, buttons and bars — shared by the engine's overlays and the
/// game, laid out on the 1280 × 720 reference. Positions are of the element's centre, measured from its anchor point
/// (for example from the top-right corner). Colours come from the caller's palette.
/// </summary>
public static class UiBuilders
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>White, or <paramref name="ink"/> where white would not reach the text contrast on <paramref name="background"/>.</summary>
    public static Colour TextOn(Colour background, Colour ink) =>
        Contrast.Ratio(Colour.White, background) >= Contrast.TextMinimum ? Colour.White : ink;

    public static SceneObject Canvas(SceneObject? parent, string name, int sortOrder)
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
        float corner = 14, bool active = true, string? sprite = null)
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

    /// <summary>A label filling its parent, inset by a margin.</summary>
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

    /// <summary>A rounded button; its text is white, or <paramref name="ink"/> where white would not read on <paramref name="colour"/>.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, Colour ink, Action? onClick = null, float fontSize = 30, string? keyHint = null, string? sprite = null, bool active = true)
    {
        var obj = Panel(parent, name, anchor, position, size, colour, Math.Min(size.X, size.Y) / 2.6f, active, sprite);
        var button = obj.AddComponent<Button>();
        button.KeyHint = keyHint;
        if (onClick != null) button.AddListener(onClick);
        if (!string.IsNullOrEmpty(text)) Fill(obj, name + " text", text, fontSize, TextOn(colour, ink), inset: 6);
        return button;
    }

    /// <summary>A bar: a rounded track and a fill image, inset by <paramref name="inset"/>, that grows from the left (the returned image).</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour track, Colour fill,
        float inset = 0)
    {
        var trackPanel = Panel(parent, name, anchor, position, size, track, size.Y / 2);
        var filler = new SceneObject(name + " fill", trackPanel);
        filler.AddComponent<RectTransform>().Stretch(inset);
        var image = filler.AddComponent<Image>();
        image.Colour = fill;
        image.CornerRadius = size.Y / 2 - inset;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }
}
