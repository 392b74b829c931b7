namespace Keywhistle.Platform;

/// <summary>
/// Plays named clips without a controller. <see cref="CrossFade"/> fades the new clip in over the previous one,
/// which keeps playing until the fade ends; the renderer reads both clips, their times and
/// <see cref="CurrentWeight"/>. A looping clip's normalised time keeps counting past 1; a clip played once stops
/// at 1. Changes take effect at once; times advance in the engine's animation update.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly Dictionary<string, LegacyClip> _clips = new();
    private readonly HashSet<string> _reported = new();
    private LegacyClip? _current, _previous;
    private float _time, _previousTime, _fadeElapsed, _fadeDuration;

    public bool Enabled = true;

    /// <summary>Name of the clip playing or last played; null before any.</summary>
    public string? Current => _current?.Name;
    /// <summary>The clip fading out during a cross-fade; null otherwise.</summary>
    public string? Previous => _previous?.Name;
    /// <summary>Seconds into the current clip.</summary>
    public float Time => _time;
    public float NormalizedTime => Normalized(_current, _time);
    public float PreviousNormalizedTime => Normalized(_previous, _previousTime);
    /// <summary>Share of the current clip in the pose: rises from 0 to 1 over a cross-fade, 1 otherwise.</summary>
    public float CurrentWeight => _previous == null ? 1 : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny => _current != null && IsRunning(_current, _time);

    public LegacyAnimation AddClip(string name, float length, WrapMode wrap = WrapMode.Loop)
    {
        _clips[name] = new LegacyClip(name, length, wrap);
        return this;
    }

    public LegacyClip? GetClip(string? name) => name != null && _clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>True for the current clip while it runs and for the clip fading out.</summary>
    public bool IsPlaying(string? name) =>
        (name == Current && IsPlayingAny) || (_previous != null && name == Previous);

    /// <summary>Starts the clip from its beginning at full weight, ending any cross-fade.</summary>
    public void Play(string? clip)
    {
        var found = Find(clip);
        if (found == null) return;
        _current = found;
        _time = 0;
        _previous = null;
    }

    /// <summary>
    /// Fades from the current clip to this one over <paramref name="fadeSeconds"/>. The clip already playing is left
    /// as it is, so calling this every frame is fine; a finished clip played once starts again.
    /// </summary>
    public void CrossFade(string? clip, float fadeSeconds = 0.25f)
    {
        var found = Find(clip);
        if (found == null || (found == _current && IsPlayingAny)) return;
        if (_current == null || _current == found || fadeSeconds <= 0)
        {
            Play(clip);
            return;
        }
        _previous = _current;
        _previousTime = _time;
        _current = found;
        _time = 0;
        _fadeElapsed = 0;
        _fadeDuration = fadeSeconds;
    }

    public void Stop()
    {
        _current = null;
        _previous = null;
        _time = 0;
    }

    internal override void OnLive() => GameObject.Scene.Engine.Animation.Add(this);
    internal override void OnRemoved() => GameObject.Scene.Engine.Animation.Remove(this);

    internal void Advance(float dt)
    {
        if (_current == null || dt <= 0) return;
        _time = Step(_current, _time, dt);
        if (_previous == null) return;
        _previousTime = Step(_previous, _previousTime, dt);
        _fadeElapsed += dt;
        if (_fadeElapsed >= _fadeDuration) _previous = null;
    }

    private static float Step(LegacyClip clip, float time, float dt) =>
        clip.Wrap == WrapMode.Once ? Math.Min(time + dt, clip.Length) : time + dt;

    private static bool IsRunning(LegacyClip clip, float time) => clip.Wrap == WrapMode.Loop || time < clip.Length;

    private static float Normalized(LegacyClip? clip, float time) =>
        clip == null ? 0 : clip.Length > 0 ? time / clip.Length : 1;

    private LegacyClip? Find(string? name)
    {
        var clip = GetClip(name);
        if (clip == null && _reported.Add(name ?? "")) DebugLog.Log($"LegacyAnimation on \"{GameObject?.Name}\": no clip \"{name}\"");
        return clip;
    }
}
