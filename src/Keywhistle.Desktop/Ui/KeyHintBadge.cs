using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>The size and colours of the key-hint badge drawn in a button's corner, in reference units.</summary>
internal static class KeyHintBadge
{
    public const float FontSize = 15f;
    public const float Pad = 5f;
    public static readonly Color Background = new(0, 0, 0, 150);

    /// <summary>The badge's height in pixels at the UI's scale.</summary>
    public static float Height(float scale) => (FontSize + Pad * 1.2f) * scale;
}
