namespace Keywhistle.Platform;

/// <summary>The engine's clocks. Scaled time counts game time; unscaled time counts real frame time.</summary>
public sealed class GameClock
{
    internal GameClock(Engine engine) => Engine = engine;
    internal Engine Engine { get; }
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}
