using System.Diagnostics;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Where the time from process start to the first presented frame goes: the runtime's start before <c>Main</c>,
/// then each step the host marks, then the first frame itself. Reported once, as one log line.
/// </summary>
internal sealed class StartupClock
{
    private readonly List<(string Step, double Ms)> _steps = new();
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private double _last;

    public StartupClock()
    {
        _last = SinceProcessStart();
        _steps.Add(("runtime", _last));
    }

    public bool IsRunning { get; private set; } = true;

    public void Mark(string step)
    {
        double now = SinceProcessStart();
        _steps.Add((step, now - _last));
        _last = now;
    }

    /// <summary>Ends the clock at the first presented frame, naming its last step, and gives its report line.</summary>
    public string FirstFrame(string lastStep)
    {
        Mark(lastStep);
        IsRunning = false;
        return $"first frame presented {_last:0} ms after process start ({string.Join(", ", _steps.Select(s => $"{s.Step} {s.Ms:0} ms"))})";
    }

    private double SinceProcessStart() => (DateTime.Now - _processStart).TotalMilliseconds;
}
