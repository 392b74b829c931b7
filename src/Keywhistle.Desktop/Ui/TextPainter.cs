using System.Numerics;
using System.Runtime.CompilerServices;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// Draws text labels: the face chosen by pixel size, lines laid out once and kept until the text, size or
/// width changes, aligned in the rectangle, glyphs on whole pixels, with an optional dark outline.
/// </summary>
internal sealed class TextPainter
{
    public const float LineSpacing = 1.18f;

    private sealed class Layout
    {
        public string? Text;
        public float Requested, Size, Width, Height;
        public bool Wrap;
        public FontFace Face = null!; // set with the first layout
        public readonly List<TextLine> Lines = new();
    }

    private readonly FontSet _fonts;
    private readonly ConditionalWeakTable<TextLabel, Layout> _layouts = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    /// <summary>The player's text size (1, 1.25, 1.5): labels grow by it as far as their rectangle holds them.</summary>
    public float Scale { get; set; } = 1f;

    public void Draw(TextLabel label, Rectangle rect, float scale, float alpha)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        float size = label.FontSize * scale;
        if (size < 1f) return;
        var layout = LayoutOf(label, size, rect.Width, rect.Height);
        var colour = label.Colour;
        if (label.Outline)
        {
            var dark = new Color(0, 0, 0, (int)(Math.Clamp(colour.A * alpha, 0f, 1f) * 230));
            DrawLines(label.Text, layout, label.Align, rect, dark, outline: true);
        }
        DrawLines(label.Text, layout, label.Align, rect, Rendering.Colours.ToRaylib(colour, alpha), outline: false);
    }

    /// <summary>Draws a line of text with its top-left corner at the point; returns its width.</summary>
    public float DrawPlain(string text, Vector2 topLeft, float size, Color colour)
    {
        var face = _fonts.For(size);
        DrawRun(face, text, 0, text.Length, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, colour, outline: false);
        return TextWrap.Measure(text, 0, text.Length, size, face);
    }

    public float Measure(string text, float size) => TextWrap.Measure(text, 0, text.Length, size, _fonts.For(size));

    // The label's own size grown by the text size, then shrunk step by step (never below its own size) until the
    // lines fit the rectangle.
    private Layout LayoutOf(TextLabel label, float size, float width, float height)
    {
        var layout = _layouts.GetOrCreateValue(label);
        float requested = size * Scale;
        if (string.Equals(layout.Text, label.Text, StringComparison.Ordinal) && layout.Requested == requested && layout.Width == width
            && layout.Height == height && layout.Wrap == label.Wrap)
            return layout;
        layout.Text = label.Text;
        layout.Requested = requested;
        layout.Width = width;
        layout.Height = height;
        layout.Wrap = label.Wrap;
        float tried = requested;
        while (true)
        {
            layout.Size = tried;
            layout.Face = _fonts.For(tried);
            TextWrap.Layout(label.Text, tried, width, label.Wrap, layout.Face, layout.Lines);
            if (tried <= size || Fits(layout, width, height)) return layout;
            tried = Math.Max(size, tried * 0.92f);
        }
    }

    private static bool Fits(Layout layout, float width, float height)
    {
        float lineHeight = layout.Size * LineSpacing;
        float block = layout.Lines.Count * lineHeight - (lineHeight - layout.Size);
        if (block > height + 1) return false;
        foreach (var line in layout.Lines)
            if (line.Width > width + 1) return false;
        return true;
    }

    private static void DrawLines(string text, Layout layout, TextAlign align, Rectangle rect, Color colour, bool outline)
    {
        float lineHeight = layout.Size * LineSpacing;
        float blockHeight = layout.Lines.Count * lineHeight - (lineHeight - layout.Size);
        float top = Vertical(align) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2,
            _ => rect.Y + rect.Height - blockHeight,
        };
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float left = Horizontal(align) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) / 2,
                _ => rect.X + rect.Width - line.Width,
            };
            var origin = new Vector2(MathF.Round(left), MathF.Round(top + i * lineHeight));
            DrawRun(layout.Face, text, line.Start, line.Start + line.Length, origin, layout.Size, colour, outline);
        }
    }

    private static void DrawRun(FontFace face, string text, int start, int end, Vector2 origin, float size, Color colour, bool outline)
    {
        float x = origin.X;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (char.IsLowSurrogate(c)) continue;
            int codepoint = char.IsHighSurrogate(c) && i + 1 < end ? char.ConvertToUtf32(c, text[i + 1]) : c;
            if (codepoint is ' ' or '\r') x += face.Advance(codepoint) * size;
            else x += face.Draw(codepoint, new Vector2(MathF.Round(x), origin.Y), size, colour, outline);
        }
    }

    // 0 top, 1 middle, 2 bottom; 0 left, 1 centre, 2 right.
    private static int Vertical(TextAlign align) => (int)align / 3;
    private static int Horizontal(TextAlign align) => (int)align % 3;
}
