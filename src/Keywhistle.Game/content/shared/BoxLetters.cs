#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Capital letters built of boxes for signs in the world (on-screen text is drawn by the UI). Each glyph is a
/// five-row pixel pattern; runs of pixels merge into as few boxes as they can.
/// </summary>
public static class BoxLetters
{
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = new[] { ".#.", "#.#", "###", "#.#", "#.#" },
        ['D'] = new[] { "##.", "#.#", "#.#", "#.#", "##." },
        ['E'] = new[] { "###", "#..", "##.", "#..", "###" },
        ['G'] = new[] { "###", "#..", "#.#", "#.#", "###" },
        ['H'] = new[] { "#.#", "#.#", "###", "#.#", "#.#" },
        ['L'] = new[] { "#..", "#..", "#..", "#..", "###" },
        ['N'] = new[] { "#..#", "##.#", "#.##", "#..#", "#..#" },
        ['O'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
        ['R'] = new[] { "##.", "#.#", "##.", "#.#", "#.#" },
        ['S'] = new[] { "###", "#..", "###", "..#", "###" },
        ['T'] = new[] { "###", ".#.", ".#.", ".#.", ".#." },
        ['U'] = new[] { "#.#", "#.#", "#.#", "#.#", "###" },
    };

    /// <summary>Width of the text in metres for a pixel size, spaces included.</summary>
    public static float Width(string text, float pixel) =>
        (text.Sum(c => c == ' ' ? 2 : Glyphs[c][0].Length) + text.Length - 1) * pixel;

    /// <summary>
    /// Writes the text centred at <paramref name="at"/> on a sign whose front faces local +z once turned to <paramref name="facing"/>; the
    /// letters stand <paramref name="depth"/> metres proud of it.
    /// </summary>
    public static SceneObject Write(SceneObject parent, string name, string text, Vector3 at, float facing, float pixel, float depth, Colour colour)
    {
        var sign = Decor.Group(parent, name, at: at, facing: facing);
        // Local x runs right to left as seen from the front when the front faces +z, so letters go toward −x.
        float cursor = Width(text, pixel) / 2;
        foreach (char c in text)
        {
            if (c == ' ') { cursor -= 3 * pixel; continue; }
            var rows = Glyphs[c];
            foreach (var (col, row, w, h) in Rectangles(rows))
            {
                float x = cursor - (col + w / 2f) * pixel, y = (2.5f - row - h / 2f) * pixel;
                Props.StaticBox(sign, name + " " + c, centre: new(x, y, depth / 2), size: new(w * pixel, h * pixel, depth), colour, solid: false);
            }
            cursor -= (rows[0].Length + 1) * pixel;
        }
        return sign;
    }

    // The glyph's pixels as rectangles: runs along each row, merged down while the run below is the same.
    private static IEnumerable<(int Col, int Row, int W, int H)> Rectangles(string[] rows)
    {
        var used = new bool[rows.Length, rows[0].Length];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] != '#' || used[r, c]) continue;
                int w = 1;
                while (c + w < rows[r].Length && rows[r][c + w] == '#' && !used[r, c + w]) w++;
                int h = 1;
                while (r + h < rows.Length && RunMatches(rows, used, r + h, c, w)) h++;
                for (int dr = 0; dr < h; dr++)
                    for (int dc = 0; dc < w; dc++) used[r + dr, c + dc] = true;
                yield return (c, r, w, h);
            }
    }

    private static bool RunMatches(string[] rows, bool[,] used, int row, int col, int w)
    {
        for (int dc = 0; dc < w; dc++)
            if (rows[row][col + dc] != '#' || used[row, col + dc]) return false;
        bool extendsLeft = col > 0 && rows[row][col - 1] == '#' && !used[row, col - 1];
        bool extendsRight = col + w < rows[row].Length && rows[row][col + w] == '#';
        return !extendsLeft && !extendsRight;
    }
}
