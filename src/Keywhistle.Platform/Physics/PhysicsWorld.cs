using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Colliders, character movers, rigid bodies, hinge joints and trigger events of one engine.
/// A fixed step, in order: colliders whose transform or shape changed are re-posed; hinges swing; dynamic bodies
/// fall and come to rest; movers without floor fall; then trigger overlaps are compared with the last step's.
/// The events go out in <see cref="DispatchTriggers"/>, right after the step.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly ShapeIndex _shapes = new();
    private readonly LayerMatrix _layers = new();
    private readonly TriggerPairs _triggers = new();
    private readonly MoverSolver _moverSolver;
    private readonly BodySolver _bodySolver;
    private readonly List<CharacterMover> _movers = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<HingeJoint> _hinges = new();
    private readonly List<Collider> _scratch = new();

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _moverSolver = new MoverSolver(_shapes, _layers);
        _bodySolver = new BodySolver(_shapes, _layers);
        // A new engine starts from the default query setting, as it starts from an empty layer matrix.
        Physics.RaysHitTriggers = false;
    }

    internal GameClock Clock => _engine.Clock;

    /// <summary>Registered colliders, movers' capsules included.</summary>
    public int ColliderCount => _shapes.Count;

    /// <summary>Trigger overlaps found by the last step.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    internal void Step(float dt)
    {
        _shapes.Refresh(_engine.Navigation.Agents.Count);
        for (int i = 0; i < _hinges.Count; i++) _hinges[i].Step(dt);
        for (int i = 0; i < _bodies.Count; i++) _bodySolver.Step(_bodies[i], dt);
        for (int i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            if (mover.Enabled && !mover.IsDestroyed && mover.GameObject.ActiveInHierarchy) _moverSolver.Fall(mover, dt, Clock.FixedStepCount);
        }
        _triggers.Update(_shapes, _layers);
    }

    internal void DispatchTriggers() => _triggers.Dispatch(_engine.Lifecycle);

    /// <summary>Makes two layers (0 to 31) ignore each other, or interact again: solid contacts and trigger events alike.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore) => _layers.Set(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => _layers.IgnoresChecked(a, b);

    /// <inheritdoc cref="Physics.Raycast"/>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !IsFinite(origin) || !(maxDistance >= 0)) return false;
        var query = new RayQuery
        {
            Shapes = _shapes,
            Origin = origin,
            Direction = direction / length,
            MaxDistance = maxDistance,
            LayerMask = layerMask,
            HitTriggers = Physics.RaysHitTriggers,
        };
        _shapes.Walk(ref query, _scratch);
        if (!query.HasHit) return false;
        hit = query.Nearest;
        return true;
    }

    /// <inheritdoc cref="Physics.OverlapSphere"/>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = ~0)
    {
        var found = new List<Collider>();
        OverlapSphere(centre, radius, found, layerMask);
        return found.ToArray();
    }

    /// <summary>Fills results with the colliders that overlap the sphere, in registration order; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = ~0)
    {
        results.Clear();
        if (!IsFinite(centre) || !(radius >= 0)) return 0;
        var sphere = ShapePose.Capsule(centre, centre, radius);
        _shapes.Gather(sphere.Min, sphere.Max, new ShapeFilter(solids: true, triggers: Physics.RaysHitTriggers, (uint)layerMask), _scratch);
        for (int i = 0; i < _scratch.Count; i++)
            if (ShapeContact.Overlaps(sphere, _scratch[i].Pose)) results.Add(_scratch[i]);
        _scratch.Clear();
        results.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        for (int i = 0; i < results.Count; i++) results[i] = results[i].Reported;
        return results.Count;
    }

    internal Vector3 MoveMover(CharacterMover mover, Vector3 delta) => _moverSolver.Move(mover, delta, Clock.FixedStepCount);

    internal void Add(Collider c) => _shapes.Add(c);
    internal void Remove(Collider c) => _shapes.Remove(c);

    internal void Add(CharacterMover mover)
    {
        _movers.Add(mover);
        mover.Capsule.World = this;
        _shapes.Add(mover.Capsule);
        _shapes.BodiesChanged();
    }

    internal void Remove(CharacterMover mover)
    {
        _movers.Remove(mover);
        _shapes.Remove(mover.Capsule);
        _shapes.BodiesChanged();
    }

    internal void Add(RigidBody body)
    {
        _bodies.Add(body);
        _shapes.BodiesChanged();
    }

    internal void Remove(RigidBody body)
    {
        _bodies.Remove(body);
        _shapes.BodiesChanged();
    }

    internal void Add(HingeJoint hinge) => _hinges.Add(hinge);
    internal void Remove(HingeJoint hinge) => _hinges.Remove(hinge);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
