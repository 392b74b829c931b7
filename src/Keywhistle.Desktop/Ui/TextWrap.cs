namespace Keywhistle.Desktop.Ui;

/// <summary>Advance widths of a font, in pixels per pixel of font size.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint);
}

/// <summary>A line of laid-out text: a range of the string and its width in pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines: at every '\n', and when wrapping, before a word that would cross the width (a word
/// longer than the width is broken where it crosses). Spaces at a break are dropped and not measured.
/// </summary>
internal static class TextWrap
{
    public static void Layout(string text, float size, float maxWidth, bool wrap, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        text ??= "";
        int paragraphStart = 0;
        while (true)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            if (wrap) WrapParagraph(text, paragraphStart, end, size, maxWidth, metrics, lines);
            else lines.Add(Line(text, paragraphStart, end, size, metrics));
            if (end == text.Length) break;
            paragraphStart = end + 1;
        }
    }

    /// <summary>Width of text[start, end) without its trailing spaces.</summary>
    public static float Measure(string text, int start, int end, float size, IGlyphMetrics metrics)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float width = 0;
        for (int i = start; i < end; i++) width += AdvanceAt(text, i, metrics);
        return width * size;
    }

    /// <summary>Advance of the character at i; the low half of a surrogate pair counts nothing.</summary>
    public static float AdvanceAt(string text, int i, IGlyphMetrics metrics)
    {
        char c = text[i];
        if (char.IsLowSurrogate(c)) return 0;
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return metrics.Advance(char.ConvertToUtf32(c, text[i + 1]));
        return metrics.Advance(c == '\r' ? ' ' : c);
    }

    private static void WrapParagraph(string text, int start, int end, float size, float maxWidth, IGlyphMetrics metrics, List<TextLine> lines)
    {
        int lineStart = start;
        float width = 0;
        int lastSpace = -1;
        for (int i = start; i < end; i++)
        {
            if (text[i] == ' ')
            {
                lastSpace = i;
                width += AdvanceAt(text, i, metrics) * size;
                continue;
            }
            width += AdvanceAt(text, i, metrics) * size;
            if (width <= maxWidth || i == lineStart) continue;
            if (lastSpace > lineStart)
            {
                lines.Add(Line(text, lineStart, lastSpace, size, metrics));
                lineStart = SkipSpaces(text, lastSpace, end);
            }
            else
            {
                int cut = char.IsLowSurrogate(text[i]) ? i - 1 : i;
                if (cut <= lineStart) continue;
                lines.Add(Line(text, lineStart, cut, size, metrics));
                lineStart = cut;
            }
            lastSpace = -1;
            width = Measure(text, lineStart, i + 1, size, metrics);
        }
        lines.Add(Line(text, lineStart, end, size, metrics));
    }

    private static int SkipSpaces(string text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    private static TextLine Line(string text, int start, int end, float size, IGlyphMetrics metrics) =>
        new(start, end - start, Measure(text, start, end, size, metrics));
}
