#nullable enable
using Keywhistle.Platform;

/// <summary>
/// A positional loop that sounds while its object is active (a fire burning, the extinguisher spraying), with an
/// optional last sound when the object is switched off during play (the fire dying out).
/// </summary>
public class LoopWhileActive : Behaviour
{
    public SoundClip? Ending;
    private AudioSource? _source;

    public static LoopWhileActive On(SceneObject obj, SoundClip loop, float volume, float range, SoundClip? ending = null)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = loop;
        source.Loop = true;
        source.Volume = volume;
        source.Spatial = true;
        source.Range = range;
        var behaviour = obj.AddComponent<LoopWhileActive>();
        behaviour.Ending = ending;
        return behaviour;
    }

    protected override void OnEnabled()
    {
        _source ??= GetComponent<AudioSource>();
        _source?.Play();
    }

    protected override void OnDisabled()
    {
        if (_source == null) return;
        _source.Stop();
        if (Ending != null && !GameObject.IsBeingRemoved) _source.PlayOneShot(Ending, 0.7f);
    }
}
