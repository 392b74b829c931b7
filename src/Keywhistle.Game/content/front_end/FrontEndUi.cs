#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>UI pieces the front-end screens share: progress bars, notices and popup cards with text.</summary>
public static class FrontEndUi
{
    public static readonly Colour Night = Colour.Hex(0x1B2440);
    public static readonly Colour Track = Colour.Hex(0x0E1428, 0.85f);

    /// <summary>A bar on the front end's dark track; the fill image (returned) grows from the left.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour fill) =>
        UiBuilders.Bar(parent, name, anchor, position, size, Track, fill, inset: 4);

    /// <summary>A hidden popup with a title and a wrapped message; buttons go on the returned card.</summary>
    public static (SceneObject Popup, SceneObject Card) MessagePopup(SceneObject canvas, string name, string title, string message,
        Vector2 size, Colour titleColour, float messageSize = 28)
    {
        var (popup, card) = Popup(canvas, name, title, size, titleColour);
        var text = Label(card, name + " message", message, Top, new Vector2(0, 100 + (size.Y - 230) / 2), new Vector2(size.X - 80, size.Y - 230), messageSize, Ink);
        text.Wrap = true;
        return (popup, card);
    }

    /// <summary>A hidden strip of text near the bottom of the screen.</summary>
    public static SceneObject Toast(SceneObject parent, string name, string text)
    {
        var toast = Panel(parent, name, Bottom, new Vector2(0, -182), new Vector2(760, 64), PanelColour, 20, active: false);
        toast.GetComponent<Image>()!.BlocksPointer = false;
        Fill(toast, name + " text", text, 24, Colour.White);
        return toast;
    }
}
