using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Small builders for the ad overlays' UI elements.</summary>
internal static class AdUi
{
    public static readonly Colour Ink = Colour.Hex(0x1B1D24);
    public static readonly Colour Badge = Colour.Hex(0xF2C230);

    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour colour, float corner = 0)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = corner;
        return obj;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Colour colour, TextAlign align = TextAlign.Center)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Set(anchor, position, size);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Align = align;
        return label;
    }

    /// <summary>A label filling its parent, inset by a margin.</summary>
    public static TextLabel Fill(SceneObject parent, string name, string text, float fontSize, Colour colour, float inset = 6)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        return label;
    }

    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, Action onClick, float fontSize = 28)
    {
        var obj = Panel(parent, name, anchor, position, size, colour, Math.Min(size.X, size.Y) / 2.6f);
        var button = obj.AddComponent<Button>();
        button.AddListener(onClick);
        Fill(obj, name + " text", text, fontSize, Colour.White);
        return button;
    }

    /// <summary>The yellow "AD" mark that every house ad carries.</summary>
    public static void Mark(SceneObject parent, Vector2 anchor, Vector2 position, float height)
    {
        var badge = Panel(parent, "Ad mark", anchor, position, new Vector2(height * 1.6f, height), Badge, height / 4);
        Fill(badge, "Ad mark text", "AD", height * 0.6f, Ink, 2);
    }
}
