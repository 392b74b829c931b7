#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A chime when the character reaches the place its guidance arrow pointed at: the arrow goes away or turns to a new
/// target while the character stands within reach of the old one.
/// </summary>
public class ArrowSounds : Behaviour
{
    private const float Reach = 3f;

    public SceneObject? Arrow;
    private Pointer? _pointer;
    private Transform? _target;

    protected override void OnFirstFrame() => _pointer = Arrow?.GetComponent<Pointer>();

    protected override void OnLateFrame()
    {
        if (_pointer == null) return;
        var target = Arrow is { ActiveInHierarchy: true } ? _pointer.point : null;
        if (target == _target) return;
        if (_target != null && !_target.GameObject.IsDestroyed && Flat(Transform.Position - _target.Position) < Reach)
            GetComponent<AudioSource>()?.PlayOneShot(GameSounds.ArrowReached, 0.8f, 1f, SoundPriority.Story);
        _target = target;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
