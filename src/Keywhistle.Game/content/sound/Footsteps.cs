#nullable enable
using Keywhistle.Platform;

/// <summary>
/// A step sound each time the character's walk or run cycle puts a foot down, chosen by the floor under it, louder
/// when running; with something in hand, its rattle goes with the step.
/// </summary>
public class Footsteps : Behaviour
{
    public float WalkVolume = 0.6f, RunVolume = 0.85f;

    private RigPoser? _poser;
    private HandSounds? _hand;
    private AudioSource? _source;
    private int _steps;
    private int _take;

    public static void On(SceneObject character)
    {
        var source = character.AddComponent<AudioSource>();
        source.Spatial = true;
        source.Range = 14f;
        source.Priority = SoundPriority.Footstep;
        character.AddComponent<HandSounds>();
        character.AddComponent<Footsteps>();
    }

    protected override void OnFirstFrame()
    {
        _poser = GetComponent<RigPoser>();
        _hand = GetComponent<HandSounds>();
        _source = GetComponent<AudioSource>();
        _steps = _poser?.StepCount ?? 0;
        _take = GameObject.Name.Length;
    }

    protected override void OnLateFrame()
    {
        if (_poser == null || _source == null || _poser.StepCount == _steps) return;
        _steps = _poser.StepCount;
        _take++;
        var floor = SoundAreas.At(Transform.Position).Floor;
        float volume = _poser.StepRunning ? RunVolume : WalkVolume;
        float pitch = 0.94f + 0.04f * (_take % 4);
        _source.PlayOneShot(FootstepSounds.For(floor, _take), volume, pitch);
        if (_hand?.Carrying is ItemKind kind) _source.PlayOneShot(EffectSounds.Carry(kind), volume * 0.6f);
    }
}
