namespace Keywhistle.Desktop.Diagnostics;

/// <summary>
/// One presented frame: its number, the game clock (unscaled seconds) after it, the time since the previous frame
/// was presented, and the parts of it spent in the engine's frame and in drawing up to the swap. The scene is the
/// active scene's name.
/// </summary>
internal readonly record struct FrameSample(long Frame, double GameSecond, double FrameMs, double SimulationMs, double DrawMs, string Scene)
{
    /// <summary>The frame's own work, without any wait for the frame rate.</summary>
    public double WorkMs => SimulationMs + DrawMs;
}
