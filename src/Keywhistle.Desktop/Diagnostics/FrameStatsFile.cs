using System.Globalization;
using System.Text;

namespace Keywhistle.Desktop.Diagnostics;

/// <summary>
/// Writes one CSV line per frame (<c>--frame-stats FILE</c>): a header, then frame number, game second, frame,
/// simulation and draw milliseconds and the scene's name. Numbers use a dot; a line allocates nothing (numbers are
/// formatted one by one into a fixed buffer, without the interpolation handler's generic path).
/// </summary>
internal sealed class FrameStatsFile : IDisposable
{
    public const string Header = "frame,game_second,frame_ms,simulation_ms,draw_ms,scene";

    private readonly TextWriter _writer;
    private readonly char[] _line = new char[256];

    public FrameStatsFile(TextWriter writer)
    {
        _writer = writer;
        _writer.Write(Header);
        _writer.Write('\n');
    }

    public static FrameStatsFile Create(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FrameStatsFile(new StreamWriter(path, append: false, new UTF8Encoding(false), bufferSize: 1 << 16));
    }

    public void Write(in FrameSample s)
    {
        var line = _line.AsSpan();
        int at = 0;
        if (!s.Frame.TryFormat(line, out int n, default, CultureInfo.InvariantCulture)) return;
        at += n;
        foreach (double value in (ReadOnlySpan<double>)[s.GameSecond, s.FrameMs, s.SimulationMs, s.DrawMs])
        {
            line[at++] = ',';
            if (!value.TryFormat(line[at..], out n, "F3", CultureInfo.InvariantCulture)) return;
            at += n;
        }
        line[at++] = ',';
        _writer.Write(line[..at]);
        _writer.Write(s.Scene);
        _writer.Write('\n');
    }

    public void Dispose() => _writer.Dispose();
}
