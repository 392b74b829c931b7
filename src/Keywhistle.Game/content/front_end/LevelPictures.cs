/*
 * Translates between level indexes and sprite ids, and paints a small picture for a level on first
 * request. Level select gives the ids to its buttons; LevelPictureView turns an id back into an
 * index with LevelOf and asks Pixels for the image. Pixels keeps the result in Painted, so Paint
 * runs once per index. Paint lays down a shared background and then one motif, picked by the
 * mission the level plays rather than by the level index itself.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The level buttons' pictures, one per level index, each showing its mission's task: sprite ids "level-1" to
/// "level-10" and the pixels painted for them.
/// </summary>
public static class LevelPictures
{
    public const int Width = 120, Height = 90;
    public const string Prefix = "level-";
    /// <summary>
    /// Bounds what LevelOf accepts and sets how many buttons level select creates, so raising it
    /// adds both ids and buttons.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// Keyed by level index, not by mission. Entries are not removed, and the stored array is the
    /// one handed out, so callers must treat it as read-only.
    /// </summary>
    private static readonly Dictionary<int, byte[]> Painted = new();

    private static readonly Colour Sky = Colour.Hex(0x8FD0F5), SkyLow = Colour.Hex(0xDDF1FB);
    private static readonly Colour Floor = Colour.Hex(0xE9D9B9);
    private static readonly Colour Ink = Colour.Hex(0x2B2B33);

    /// <summary>
    /// Ids count from 1 while indexes count from 0: index 0 gives "level-1" and index 9 gives
    /// "level-10".
    /// </summary>
    public static string Id(int levelIndex) => Prefix + (levelIndex + 1);

    /// <summary>The level index a sprite id names, or −1.</summary>
    public static int LevelOf(string? sprite)
    {
        // Null and ids without the prefix, such as "lock", end here with −1, which tells the view
        // to hide its picture.
        if (sprite == null || !sprite.StartsWith(Prefix, StringComparison.Ordinal)) return -1;
        // "level-10" gives 9, while "level-0", "level-11" and "level-x" give −1. The range test
        // keeps the result within 0 to Count − 1.
        return int.TryParse(sprite.AsSpan(Prefix.Length), out int number) && number is >= 1 and <= Count ? number - 1 : -1;
    }

    public static byte[] Pixels(int levelIndex)
    {
        if (!Painted.TryGetValue(levelIndex, out var pixels)) Painted[levelIndex] = pixels = Paint(levelIndex);
        return pixels;
    }

    /// <summary>
    /// Shapes are painted back to front on a 120 by 90 canvas with y running down, so the order of
    /// calls in the motifs decides what covers what.
    /// </summary>
    private static byte[] Paint(int levelIndex)
    {
        var p = new PixelPainter(Width, Height);
        p.Gradient(Sky, SkyLow);
        // The floor band starts at 62 and is 28 high, ending exactly at the bottom edge of 90.
        p.Rect(0, 62, Width, 28, Floor);
        // The motif of the mission this level index plays.
        switch (Utiltiy.GameManagerMaster.MissionFor(levelIndex))
        {
            case 1: Suitcase(p); break;
            case 2: Report(p); break;
            case 3: Key(p); break;
            case 4: Complaint(p); break;
            case 5: Groceries(p); break;
            case 6: Crate(p); break;
            case 7: Plate(p); break;
            case 8: Teddy(p); break;
            case 9: Chair(p); break;
            default: Fire(p); break;
        }
        return p.Pixels;
    }

    private static void Suitcase(PixelPainter p)
    {
        p.Rect(48, 22, 24, 8, Ink);
        // Cuts the handle's opening by painting sky colour over the dark block, leaving a rim 4
        // pixels thick. The case body, painted next, covers its lower end.
        p.Rect(52, 26, 16, 6, SkyLow);
        p.Rect(30, 30, 60, 40, Colour.Hex(0x8E5B32));
        p.Rect(30, 46, 60, 4, Colour.Hex(0x5E3B22));
        p.Rect(56, 44, 8, 8, Palette.Gold);
    }

    private static void Report(PixelPainter p)
    {
        p.Rect(36, 12, 48, 66, Colour.Hex(0xA5683F));
        p.Rect(40, 18, 40, 56, Palette.Paper);
        p.Rect(50, 8, 20, 10, Palette.DarkMetal);
        for (int i = 0; i < 5; i++) p.Rect(45, 28 + i * 9, i % 2 == 0 ? 30 : 22, 3, Colour.Hex(0x4A78C2));
    }

    private static void Key(PixelPainter p)
    {
        p.Disc(40, 44, 16, Palette.Gold);
        // The hole in the key's bow is a disc in the low sky colour, not transparency, so it only
        // passes as a hole against this background.
        p.Disc(40, 44, 7, SkyLow);
        p.Rect(54, 40, 40, 8, Palette.Gold);
        p.Rect(80, 48, 6, 10, Palette.Gold);
        p.Rect(90, 48, 6, 7, Palette.Gold);
    }

    private static void Complaint(PixelPainter p)
    {
        p.Rect(22, 14, 76, 40, Palette.White);
        p.Triangle(36, 54, 52, 54, 34, 70, Palette.White);
        p.Rect(56, 20, 8, 20, Palette.Red);
        p.Rect(56, 44, 8, 6, Palette.Red);
    }

    private static void Groceries(PixelPainter p)
    {
        p.Disc(46, 34, 12, Palette.Red);
        p.Disc(64, 30, 12, Colour.Hex(0xF2A93B));
        p.Disc(76, 38, 10, Palette.Leaf);
        // Two triangles sharing the edge from (28, 40) to (84, 76) make one tapered bag, 64 wide
        // at the top and 48 at the bottom. It hides the lower part of the fruit.
        p.Triangle(28, 40, 92, 40, 84, 76, Colour.Hex(0xC39A73));
        p.Triangle(28, 40, 84, 76, 36, 76, Colour.Hex(0xC39A73));
    }

    private static void Crate(PixelPainter p)
    {
        p.Disc(44, 36, 9, Palette.Red);
        p.Disc(60, 34, 9, Palette.Leaf);
        p.Disc(76, 36, 9, Colour.Hex(0xF2A93B));
        p.Rect(28, 40, 64, 34, Palette.LightWood);
        for (int i = 0; i < 3; i++) p.Rect(28, 46 + i * 10, 64, 3, Palette.Wood);
    }

    private static void Plate(PixelPainter p)
    {
        p.Rect(10, 58, 100, 6, Palette.Red);
        p.Disc(60, 46, 24, Palette.White);
        p.Disc(60, 46, 16, Colour.Hex(0xE3F3E8));
        p.Disc(58, 44, 8, Colour.Hex(0xF2A93B));
        p.Rect(24, 26, 4, 36, Palette.Metal);
        p.Rect(92, 26, 4, 36, Palette.Metal);
    }

    private static void Teddy(PixelPainter p)
    {
        var fur = Colour.Hex(0xB07A45);
        p.Disc(46, 22, 8, fur);
        p.Disc(74, 22, 8, fur);
        p.Disc(60, 34, 16, fur);
        p.Disc(60, 62, 20, fur);
        p.Disc(54, 32, 2.5f, Ink);
        p.Disc(66, 32, 2.5f, Ink);
        p.Disc(60, 40, 5, Colour.Hex(0xE9C89E));
    }

    private static void Chair(PixelPainter p)
    {
        var wood = Palette.Wood;
        p.Rect(40, 14, 8, 64, wood);
        p.Rect(40, 14, 40, 8, wood);
        p.Rect(40, 26, 40, 6, wood);
        p.Rect(40, 46, 46, 8, Palette.Fabric);
        p.Rect(78, 50, 8, 28, wood);
    }

    private static void Fire(PixelPainter p)
    {
        // Three flames share the base line y = 74 and shrink inwards, their tips at 14, 32 and 48,
        // so the outer colours stay visible as borders.
        p.Triangle(40, 74, 80, 74, 60, 14, Palette.Red);
        p.Triangle(46, 74, 74, 74, 60, 32, Colour.Hex(0xF2A93B));
        p.Triangle(52, 74, 68, 74, 60, 48, Colour.Hex(0xFFE27A));
        p.Rect(88, 36, 14, 38, Palette.Red);
        p.Rect(92, 28, 6, 8, Palette.DarkMetal);
    }
}
