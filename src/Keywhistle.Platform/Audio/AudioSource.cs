using System.Diagnostics.CodeAnalysis;

namespace Keywhistle.Platform;

/// <summary>
/// Plays a clip, looping or once, and one-shots on top. A spatial source is heard from where its object is: quieter
/// with distance from the listener, panned to its side, dampened by walls between.
/// </summary>
public sealed class AudioSource : Component
{
    public SoundClip? Clip;
    public float Volume = 1f;
    public bool Loop;
    public bool PlayWhenCreated;
    public SoundBus Bus = SoundBus.Effects;
    public SoundPriority Priority = SoundPriority.Effect;
    /// <summary>Heard from the object's position (see <see cref="Range"/>); otherwise the same everywhere.</summary>
    public bool Spatial;
    /// <summary>Metres at which a spatial sound has faded out.</summary>
    public float Range = 18f;
    /// <summary>Playback speed of the source's own clip (1 as made).</summary>
    public float Pitch = 1f;

    private double _startedAt;
    internal SoundVoice? Voice;
    internal int VoicePlayCount;

    public bool IsPlaying { get; private set; }
    /// <summary>Increases with every Play so the host can restart its voice.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        PlayCount++;
        _startedAt = GameObject.Scene?.Engine?.Clock.UnscaledTime ?? 0;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>
    /// Plays <paramref name="clip"/> once from this source, at the source's volume times the scale, with the source's
    /// priority unless another is given.
    /// </summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f, float pitch = 1f, SoundPriority? priority = null)
    {
        if (clip == null) return;
        GameObject.Scene?.Engine?.Audio.QueueOneShot(this, clip, Volume * volumeScale, pitch, priority ?? Priority);
    }

    internal void Tick(double now)
    {
        if (IsPlaying && !Loop && Clip != null && now - _startedAt >= Clip.Length / Math.Max(0.01f, Pitch)) IsPlaying = false;
    }

    [MemberNotNullWhen(true, nameof(Clip))]
    internal bool ShouldSound => IsPlaying && Clip != null && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnLive()
    {
        GameObject.Scene.Engine.Audio.Register(this);
        if (PlayWhenCreated && GameObject.ActiveInHierarchy) Play();
    }

    internal override void OnRemoved() => GameObject.Scene.Engine?.Audio.Unregister(this);
}
