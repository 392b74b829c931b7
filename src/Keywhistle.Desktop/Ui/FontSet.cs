using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// The shipped TTF at two sizes, bilinear and without mipmaps: 48 px for most text and a small size for text
/// drawn under <see cref="SmallBelow"/> pixels. Glyphs are those of <see cref="Codepoints"/>; others draw as '?'.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int LargeSize = 48;
    public const int SmallSize = 20;
    public const float SmallBelow = 22f;
    public const string FileName = "DejaVuSans.ttf";

    /// <summary>Printable ASCII, Latin-1 letters and signs, and the punctuation the game's texts use.</summary>
    public static readonly int[] Codepoints = MakeCodepoints();

    public FontFace Large { get; }
    public FontFace Small { get; }
    public bool IsShippedFont { get; }

    public FontSet(string fontPath, Action<string> log)
    {
        if (File.Exists(fontPath))
        {
            Large = new FontFace(Raylib.LoadFontEx(fontPath, LargeSize, Codepoints, Codepoints.Length), owned: true);
            Small = new FontFace(Raylib.LoadFontEx(fontPath, SmallSize, Codepoints, Codepoints.Length), owned: true);
            IsShippedFont = true;
        }
        else
        {
            log($"font {fontPath} not found; using Raylib's built-in font");
            Large = Small = new FontFace(Raylib.GetFontDefault(), owned: false);
        }
    }

    public FontFace For(float pixelSize) => pixelSize < SmallBelow ? Small : Large;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", FileName);

    private static int[] MakeCodepoints()
    {
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) points.Add(c);
        foreach (char c in "…‘’“”–—•·−→←↑↓≥≤≠×÷€™✓✗★☆♥") points.Add(c);
        return points.Distinct().ToArray();
    }

    public void Dispose()
    {
        Large.Dispose();
        if (!ReferenceEquals(Small, Large)) Small.Dispose();
    }
}
