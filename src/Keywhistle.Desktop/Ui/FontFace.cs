using System.Numerics;
using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// One loaded font with its glyphs indexed by code point, so text is measured and drawn without Raylib's glyph
/// search (a linear scan per character). Code points it lacks draw and measure as '?'. Outlines come from a second
/// atlas whose glyphs are thickened (made on first use), so an outline costs one extra pass, not eight.
/// </summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    private readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance);

    private readonly bool _owned;
    private readonly Glyph[] _ascii = new Glyph[128];
    private readonly bool[] _hasAscii = new bool[128];
    private readonly Dictionary<int, Glyph> _others = new();
    private readonly Glyph _fallback;
    private readonly float _baseSize;
    private Texture2D? _outline;

    public Font Font { get; }

    public FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        if (owned) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _baseSize = Math.Max(1, font.BaseSize);
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // The same rectangles Raylib's own DrawTextCodepoint uses, padding included.
            var glyph = new Glyph(
                new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2(info.OffsetX - pad, info.OffsetY - pad),
                (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) / _baseSize);
            if (info.Value is >= 0 and < 128)
            {
                _ascii[info.Value] = glyph;
                _hasAscii[info.Value] = true;
            }
            else _others[info.Value] = glyph;
        }
        _fallback = _ascii['?'];
    }

    public float Advance(int codepoint) => Find(codepoint).Advance;

    /// <summary>Draws one glyph (or its outline) with its cell's top-left corner at the point; returns its advance in pixels.</summary>
    public float Draw(int codepoint, Vector2 position, float size, Color colour, bool outline = false)
    {
        var glyph = Find(codepoint);
        float scale = size / _baseSize;
        if (glyph.Source.Width > 0)
        {
            var destination = new Rectangle(position + glyph.Offset * scale, glyph.Source.Width * scale, glyph.Source.Height * scale);
            var texture = outline ? _outline ??= GlyphOutlines.Make(Font, OutlineRadius) : Font.Texture;
            Raylib.DrawTexturePro(texture, glyph.Source, destination, Vector2.Zero, 0, colour);
        }
        return glyph.Advance * size;
    }

    /// <summary>Outline thickness in atlas pixels; it stays inside the glyphs' padding.</summary>
    private int OutlineRadius => Math.Clamp((int)MathF.Round(_baseSize / 16f), 2, Math.Max(2, Font.GlyphPadding));

    private Glyph Find(int codepoint)
    {
        if (codepoint is >= 0 and < 128) return _hasAscii[codepoint] ? _ascii[codepoint] : _fallback;
        return _others.TryGetValue(codepoint, out var glyph) ? glyph : _fallback;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
        if (_outline is Texture2D outline) Raylib.UnloadTexture(outline);
    }
}
