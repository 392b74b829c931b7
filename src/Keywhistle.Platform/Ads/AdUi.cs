using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>The ad overlays' colours and the "AD" mark, on top of <see cref="UiBuilders"/>.</summary>
internal static class AdUi
{
    public static readonly Colour Ink = Colour.Hex(0x1B1D24);
    public static readonly Colour Badge = Colour.Hex(0xF2C230);

    /// <summary>A button whose text is white, or the ads' ink where white would not read on <paramref name="colour"/>.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Colour colour, Action onClick, float fontSize) =>
        UiBuilders.Button(parent, name, text, anchor, position, size, colour, Ink, onClick, fontSize);

    /// <summary>The yellow "AD" mark that every house ad carries, centred at <paramref name="centre"/>.</summary>
    public static void Mark(SceneObject parent, Vector2 anchor, Vector2 centre, float height)
    {
        var badge = UiBuilders.Panel(parent, "Ad mark", anchor, centre, new Vector2(height * 1.6f, height), Badge, height / 4);
        UiBuilders.Fill(badge, "Ad mark text", "AD", height * 0.6f, Ink, inset: 2);
    }
}
