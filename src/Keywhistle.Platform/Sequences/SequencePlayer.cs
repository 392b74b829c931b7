namespace Keywhistle.Platform;

/// <summary>Plays a <see cref="Sequence"/>; reports its time and duration.</summary>
public sealed class SequencePlayer : Component
{
    public bool Enabled = true;
    public Sequence Sequence;
    public double Time { get; internal set; }
    public double Duration => Sequence?.Duration ?? 0;
    public bool IsPlaying { get; internal set; }
    public void Play() { Time = 0; IsPlaying = true; }
    public void Stop() => IsPlaying = false;
}

/// <summary>A cut scene as data: duration, camera keyframes, and events at times.</summary>
public sealed class Sequence
{
    public string Name;
    public double Duration;
}

/// <summary>While enabled on a camera object, a playing sequence drives that camera.</summary>
public sealed class CameraBrain : Component
{
    public bool Enabled = true;
}
