using System.Diagnostics;
using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Holds the window to a frame rate by waiting after each presented frame until the next frame is due, so the
/// host can time a frame's own work apart from the wait (Raylib's own cap waits inside EndDrawing). A frame that
/// ran late starts the next period from now rather than rushing to catch up. 0 frames a second means no cap.
/// </summary>
internal sealed class FramePacer
{
    private long _period;
    private long _due;

    public FramePacer(int framesPerSecond) => FramesPerSecond = framesPerSecond;

    /// <summary>The cap; a change takes effect from the next frame.</summary>
    public int FramesPerSecond
    {
        get => _period > 0 ? (int)Math.Round(Stopwatch.Frequency / (double)_period) : 0;
        set
        {
            _period = value > 0 ? Stopwatch.Frequency / value : 0;
            _due = Stopwatch.GetTimestamp() + _period;
        }
    }

    public void Wait()
    {
        if (_period == 0) return;
        long now = Stopwatch.GetTimestamp();
        if (now < _due) Raylib.WaitTime((_due - now) / (double)Stopwatch.Frequency);
        _due = Math.Max(_due, now) + _period;
    }
}
