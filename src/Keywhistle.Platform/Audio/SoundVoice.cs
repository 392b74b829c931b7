using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// One sound the mix is playing: a source's own clip or a one-shot. The audio system starts and ends voices and
/// works out each frame how loud and how far left or right each is; the host only plays what it is told.
/// </summary>
public sealed class SoundVoice
{
    /// <summary>New with every start, so the host knows to restart its voice.</summary>
    public int Id { get; internal set; }
    /// <summary>Null while the voice is free.</summary>
    public SoundClip? Clip { get; internal set; }
    public AudioSource? Source { get; internal set; }
    /// <summary>True for the source's own clip (it follows the source's volume and position); false for a one-shot.</summary>
    public bool OwnClip { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Spatial { get; internal set; }
    public float Range { get; internal set; }
    public SoundBus Bus { get; internal set; }
    public SoundPriority Priority { get; internal set; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public Vector3 Position { get; internal set; }
    public double StartedAt { get; internal set; }

    /// <summary>Volume after distance, walls, bus volumes and ducking (0..1).</summary>
    public float Gain { get; internal set; }
    /// <summary>-1 full left, 0 centre, 1 full right.</summary>
    public float Pan { get; internal set; }
    /// <summary>False when the voice cap left it out this frame, or it is too far to hear.</summary>
    public bool Audible { get; internal set; }

    internal float Occlusion = 1f;
    internal int OcclusionCheckedFrame;
}
