#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;

/// <summary>
/// The game's look on top of <see cref="UiBuilders"/>: its palette, its buttons (text picked against the game's ink)
/// and its popup card.
/// </summary>
public static class UiKit
{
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
    public static Colour TextOn(Colour background) => UiBuilders.TextOn(background, Ink);

    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, Action? onClick = null, float fontSize = 30, string? keyHint = null, string? sprite = null, bool active = true) =>
        UiBuilders.Button(parent, name, text, anchor, position, size, colour, Ink, onClick, fontSize, keyHint, sprite, active);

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
