#nullable enable
using Keywhistle.Platform;

/// <summary>
/// Plays a sound, from its object, when the animator enters a state: a door swinging open or shutting home, the car's
/// tail lid, a character digging. Needs an audio source on the same object.
/// </summary>
public class StateSounds : Behaviour
{
    public Animator? Animator;
    public readonly List<(string state, SoundClip clip, float volume)> OnEnter = new();

    private AudioSource? _source;
    private string? _state;

    public StateSounds When(string state, SoundClip clip, float volume = 1f)
    {
        OnEnter.Add((state, clip, volume));
        return this;
    }

    protected override void OnFirstFrame()
    {
        _source = GetComponent<AudioSource>();
        Animator ??= GetComponent<Animator>();
        _state = Animator?.GetCurrentAnimatorStateInfo(0).Name;
    }

    protected override void OnLateFrame()
    {
        if (Animator == null || _source == null) return;
        var state = Animator.GetCurrentAnimatorStateInfo(0).Name;
        if (ReferenceEquals(state, _state) || state == _state) return;
        _state = state;
        foreach (var (name, clip, volume) in OnEnter)
            if (name == state) _source.PlayOneShot(clip, volume, 1f, SoundPriority.Effect);
    }

    /// <summary>Adds the watcher to an object with an animator, and a positional source unless the object has one.</summary>
    public static StateSounds On(SceneObject obj, Animator? animator, float range = 16f)
    {
        if (obj.GetComponent<AudioSource>() == null)
        {
            var source = obj.AddComponent<AudioSource>();
            source.Spatial = true;
            source.Range = range;
        }
        var sounds = obj.AddComponent<StateSounds>();
        sounds.Animator = animator;
        return sounds;
    }
}
