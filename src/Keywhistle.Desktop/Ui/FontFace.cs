using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>One loaded font and its advance widths, looked up without calling into Raylib.</summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    private readonly bool _owned;
    private readonly float[] _ascii = new float[128];
    private readonly Dictionary<int, float> _others = new();
    private readonly float _fallback;

    public Font Font { get; }

    public FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        if (owned) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        float baseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width) / baseSize;
            if (glyph.Value is >= 0 and < 128) _ascii[glyph.Value] = advance;
            else _others[glyph.Value] = advance;
        }
        _fallback = _ascii['?'];
    }

    public float Advance(int codepoint)
    {
        if (codepoint is >= 0 and < 128) return _ascii[codepoint] > 0 || codepoint == 0 ? _ascii[codepoint] : _fallback;
        return _others.TryGetValue(codepoint, out float advance) ? advance : _fallback;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
