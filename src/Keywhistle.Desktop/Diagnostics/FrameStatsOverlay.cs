using System.Globalization;
using System.Numerics;
using Keywhistle.Desktop.Ui;
using Raylib_cs;

namespace Keywhistle.Desktop.Diagnostics;

/// <summary>
/// The small strip F3 shows at the top of the window, above the game's panels: frames per second, the median and worst frame of
/// the last second, the frame's own work (engine and drawing) likewise, and a graph of the last
/// <see cref="FrameHistory.Capacity"/> frames (grey the whole frame, green or red its work; the line marks 60 Hz).
/// Drawing it allocates nothing: the text is formatted into a fixed buffer.
/// </summary>
internal sealed unsafe class FrameStatsOverlay
{
    private const float TextSize = 16f, Pad = 6f, TextWidth = 300f, GraphHeight = 2 * TextSize + Pad / 2, BarWidth = 2f, GraphCeilingMs = 40f, BudgetMs = 1000f / 60f;
    private const float Width = TextWidth + FrameHistory.Capacity * BarWidth + 3 * Pad, Height = GraphHeight + 2 * Pad;
    private static readonly Color Panel = new(0, 0, 0, 170), Frame = new(150, 150, 150, 255), Work = new(90, 220, 120, 255),
        Over = new(240, 90, 80, 255), Budget = new(255, 255, 255, 120);

    private readonly FrameHistory _history;
    private readonly byte[] _line1 = new byte[96], _line2 = new byte[96];
    private readonly float[] _work = new float[FrameHistory.Capacity];

    public FrameStatsOverlay(FrameHistory history) => _history = history;

    public bool Visible { get; set; }

    /// <summary>Fills the two text lines from the history; false when a line did not fit its buffer.</summary>
    public bool Compose()
    {
        var frames = _history.LastSecond();
        var work = WorkOfLastSecond();
        var first = new LineWriter(_line1);
        first.Number(frames.FramesPerSecond, "F0");
        first.Text(" fps   frame "u8);
        first.Number(frames.MedianMs, "F1");
        first.Text(" ms, worst "u8);
        first.Number(frames.WorstMs, "F1");
        first.Text(" ms"u8);
        var second = new LineWriter(_line2);
        second.Text("work "u8);
        second.Number(work.Median, "F1");
        second.Text(" ms, worst "u8);
        second.Number(work.Worst, "F1");
        second.Text(" ms"u8);
        return first.End() & second.End();
    }

    /// <summary>The composed lines, for tests.</summary>
    public string Text => $"{Utf8Text(_line1)}\n{Utf8Text(_line2)}";

    public void Draw(FontSet fonts)
    {
        if (!Visible) return;
        Compose();
        float x = MathF.Round((Raylib.GetScreenWidth() - Width) / 2), y = 4;
        Raylib.DrawRectangleRec(new Rectangle(x, y, Width, Height), Panel);
        var font = fonts.For(TextSize).Font;
        fixed (byte* line1 = _line1, line2 = _line2)
        {
            Raylib.DrawTextEx(font, (sbyte*)line1, new Vector2(x + Pad, y + Pad), TextSize, 0, Color.White);
            Raylib.DrawTextEx(font, (sbyte*)line2, new Vector2(x + Pad, y + Pad * 1.5f + TextSize), TextSize, 0, Color.White);
        }
        float bottom = y + Pad + GraphHeight, left = x + 2 * Pad + TextWidth;
        int count = _history.Count, first = FrameHistory.Capacity - count;
        for (int k = 0; k < count; k++)
        {
            float bx = left + (first + k) * BarWidth;
            Bar(bx, bottom, _history.FrameMs(k), Frame);
            float work = _history.WorkMs(k);
            Bar(bx, bottom, work, work > BudgetMs ? Over : Work);
        }
        Raylib.DrawRectangleRec(new Rectangle(left, bottom - BarHeight(BudgetMs), FrameHistory.Capacity * BarWidth, 1), Budget);
    }

    private static void Bar(float x, float bottom, float ms, Color colour)
    {
        float h = BarHeight(ms);
        Raylib.DrawRectangleRec(new Rectangle(x, bottom - h, BarWidth, h), colour);
    }

    private static float BarHeight(float ms) => Math.Clamp(ms / GraphCeilingMs, 0, 1) * GraphHeight;

    private (float Median, float Worst) WorkOfLastSecond()
    {
        int n = 0;
        float total = 0, worst = 0;
        for (int k = _history.Count - 1; k >= 0 && total < 1000f; k--, n++)
        {
            total += _history.FrameMs(k);
            _work[n] = _history.WorkMs(k);
            worst = Math.Max(worst, _work[n]);
        }
        if (n == 0) return default;
        var taken = _work.AsSpan(0, n);
        taken.Sort();
        return (taken[n / 2], worst);
    }

    // Fills a line buffer piece by piece and closes it with the zero byte Raylib needs; a line that does not fit is left empty.
    private ref struct LineWriter
    {
        private readonly Span<byte> _buffer;
        private int _at;
        private bool _full;

        public LineWriter(byte[] buffer) => _buffer = buffer;

        public void Text(ReadOnlySpan<byte> text)
        {
            if (_full || !text.TryCopyTo(_buffer[_at..^1])) _full = true;
            else _at += text.Length;
        }

        public void Number(float value, string format)
        {
            if (_full || !value.TryFormat(_buffer[_at..^1], out int n, format, CultureInfo.InvariantCulture)) _full = true;
            else _at += n;
        }

        public bool End()
        {
            _buffer[_full ? 0 : _at] = 0;
            return !_full;
        }
    }

    private static string Utf8Text(byte[] buffer) => System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0));
}
