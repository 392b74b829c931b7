/*
 * Checks how TextWrap.Layout splits text into lines and measures them. Layout fills a list of
 * TextLine values whose Start and Length point into the given string, so the tests cut the lines
 * out with Substring before comparing.
 */
using Keywhistle.Desktop.Ui;

namespace Keywhistle.Desktop.Tests.Ui;

public class TextWrapTests
{
    // Every character is one unit wide at size 1, so widths count characters.
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(int codepoint) => 1f;
    }

    /// <summary>
    /// A bar in the expected text marks a line break. A line may fill the width exactly: "world
    /// again" is 11 wide and stays whole at 11, while "three four" is 10 and breaks at 9.
    /// </summary>
    [Theory]
    [InlineData("hello world", 20, true, "hello world")]
    [InlineData("hello world", 8, true, "hello|world")]
    [InlineData("hello  world again", 11, true, "hello|world again")]
    [InlineData("one two three four", 9, true, "one two|three|four")]
    [InlineData("abcdefghij", 4, true, "abcd|efgh|ij")]
    [InlineData("ab cdefghijkl", 4, true, "ab|cdef|ghij|kl")]
    [InlineData("first\nsecond line", 8, true, "first|second|line")]
    [InlineData("a\n\nb", 8, true, "a||b")]
    [InlineData("no wrap here at all", 5, false, "no wrap here at all")]
    [InlineData("no wrap\nbut lines", 5, false, "no wrap|but lines")]
    [InlineData("", 5, true, "")]
    [InlineData("trailing   ", 8, true, "trailing")]
    public void Breaks_lines_at_spaces_newlines_and_overlong_words(string text, float width, bool wrap, string expected)
    {
        var lines = new List<TextLine>();
        TextWrap.Layout(text, 1f, width, wrap, new Monospace(), lines);
        // A line's range may take in trailing spaces, so they are trimmed before comparing; Width
        // must already leave them out.
        Assert.Equal(expected, string.Join('|', lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd())));
        Assert.All(lines, l => Assert.Equal(text.Substring(l.Start, l.Length).TrimEnd().Length, l.Width));
    }

    [Fact]
    public void Widths_scale_with_the_font_size_and_ignore_trailing_spaces()
    {
        var lines = new List<TextLine>();
        TextWrap.Layout("abc   ", 20f, 1000f, true, new Monospace(), lines);
        // Three letters at size 20 make 60; the three spaces add nothing.
        Assert.Equal(60f, Assert.Single(lines).Width);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_counts_once_and_is_never_split()
    {
        // The emoji is one code point but two chars in a .NET string. "\U0001F600c" is therefore
        // three chars long yet two units wide, and fits the width of 2.
        string text = "ab\U0001F600cd";
        var lines = new List<TextLine>();
        TextWrap.Layout(text, 1f, 2f, true, new Monospace(), lines);
        Assert.Equal(["ab", "\U0001F600c", "d"], lines.Select(l => text.Substring(l.Start, l.Length)));
    }
}
