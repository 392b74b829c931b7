using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// The mediation's on-screen debug writer: keeps the last lines written and, while the package's debug flag is
/// set, shows them in the bottom-left corner over everything else.
/// </summary>
public sealed class AdScreenWriter
{
    public const int Keep = 6;

    private readonly bool _visible;
    private readonly List<string> _lines = new();
    private TextLabel? _label;

    public AdScreenWriter(bool visible) => _visible = visible;

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string? text)
    {
        if (_lines.Count == Keep) _lines.RemoveAt(0);
        _lines.Add(text ?? "");
        if (!_visible || Engine.Current == null) return;
        if (_label == null || !AdOverlayRoot.IsLive(_label.GameObject)) _label = NewLabel();
        _label.Text = string.Join("\n", _lines);
        _label.GameObject.Transform.Parent?.GameObject.SetActive(true);
    }

    private static TextLabel NewLabel()
    {
        var canvas = AdOverlayRoot.NewCanvas("Ads debug", AdSortOrder.Debug);
        return UiBuilders.Label(canvas, "Ads debug text", "", UiBuilders.BottomLeft, new Vector2(466, -101), new Vector2(900, 170),
            18, Colour.Yellow, TextAlign.BottomLeft, outline: true);
    }
}
