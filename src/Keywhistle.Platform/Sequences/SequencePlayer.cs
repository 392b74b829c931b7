namespace Keywhistle.Platform;

/// <summary>
/// Plays a <see cref="Sequence"/> in scaled game time. Time advances in the engine's sequence update, starting with
/// the frame <see cref="Play"/> is called in; each event runs once, in that update, when the time reaches it
/// (events at 0 in the first update). At the end the player stops with <see cref="Time"/> = <see cref="Duration"/>.
/// A disabled player, or one on an inactive object, holds its time and neither runs events nor drives a camera.
/// </summary>
public sealed class SequencePlayer : Component
{
    private static long _starts;
    private int _nextEvent;
    private int _playCount;

    public bool Enabled = true;
    public Sequence? Sequence;
    public double Time { get; internal set; }
    public double Duration => Sequence?.Duration ?? 0;
    public bool IsPlaying { get; internal set; }
    /// <summary>Orders players by when they were last started; the camera follows the latest.</summary>
    internal long StartedAt { get; private set; }

    /// <summary>Plays the sequence from its beginning (also when it is already playing).</summary>
    public void Play()
    {
        Time = 0;
        IsPlaying = true;
        _nextEvent = 0;
        _playCount++;
        StartedAt = ++_starts;
    }

    /// <summary>Stops where it is; events not reached do not run.</summary>
    public void Stop() => IsPlaying = false;

    internal bool CanRun => IsPlaying && Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnLive() => GameObject.Scene.Engine.Sequences.Add(this);
    internal override void OnRemoved() => GameObject.Scene.Engine.Sequences.Remove(this);

    internal void Advance(float dt, Engine engine)
    {
        Time = Math.Min(Time + dt, Duration);
        var events = Sequence?.Events;
        if (events == null) return;
        int playCount = _playCount;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= Time)
        {
            var e = events[_nextEvent++];
            engine.RunHandler(e.Run, this);
            // An event may stop or restart this player.
            if (playCount != _playCount || !IsPlaying) return;
        }
    }

    internal void StopAtEnd()
    {
        if (IsPlaying && Time >= Duration) IsPlaying = false;
    }
}
