namespace Keywhistle.Platform;

/// <summary>Plays a clip, looping or once, and one-shots on top.</summary>
public sealed class AudioSource : Component
{
    public SoundClip Clip;
    public float Volume = 1f;
    public bool Loop;
    public bool PlayWhenCreated;

    private double _startedAt;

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

    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        GameObject.Scene?.Engine?.Audio.QueueOneShot(this, clip, Volume * volumeScale);
    }

    internal void Tick(double now)
    {
        if (IsPlaying && !Loop && Clip != null && now - _startedAt >= Clip.Length) IsPlaying = false;
    }

    internal override void OnLive()
    {
        GameObject.Scene.Engine.Audio.Register(this);
        if (PlayWhenCreated && GameObject.ActiveInHierarchy) Play();
    }

    internal override void OnRemoved() => GameObject.Scene.Engine?.Audio.Unregister(this);
}
