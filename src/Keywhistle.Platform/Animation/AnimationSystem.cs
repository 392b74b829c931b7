namespace Keywhistle.Platform;

/// <summary>Advances the animators and legacy animations of the live scenes once per frame, in the order they went live.</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<Animator> _animators = new();
    private readonly List<LegacyAnimation> _legacy = new();
    // Handlers of animation events may add or remove animators; the update walks a copy.
    private readonly List<Animator> _animatorsThisUpdate = new();
    private readonly List<LegacyAnimation> _legacyThisUpdate = new();

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(LegacyAnimation animation) => _legacy.Add(animation);
    internal void Remove(LegacyAnimation animation) => _legacy.Remove(animation);

    internal void Update(float dt)
    {
        _animatorsThisUpdate.Clear();
        _animatorsThisUpdate.AddRange(_animators);
        foreach (var animator in _animatorsThisUpdate)
            if (!animator.IsDestroyed && animator.Enabled && animator.GameObject.ActiveInHierarchy) animator.Advance(dt, _engine.Lifecycle);

        _legacyThisUpdate.Clear();
        _legacyThisUpdate.AddRange(_legacy);
        foreach (var animation in _legacyThisUpdate)
            if (!animation.IsDestroyed && animation.Enabled && animation.GameObject.ActiveInHierarchy) animation.Advance(dt);
    }
}
