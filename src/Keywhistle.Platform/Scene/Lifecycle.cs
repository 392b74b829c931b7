/*
 * Drives the behaviour hooks of live scenes from a flat list of behaviours in creation order,
 * using flags on each behaviour to keep hooks from repeating. Activation walks an object tree,
 * adds each new behaviour to that list and to a list awaiting its first frame, and the Run methods
 * then dispatch over these. Destruction is queued and carried out by FlushDestroys, which leaves
 * null holes in the list so that the slots of other behaviours stay valid until Compact closes the
 * gaps. Hooks may change the scene while they run, so the loops re-check state after each call.
 */
namespace Keywhistle.Platform;

/// <summary>
/// Runs behaviour callbacks in order: creation and enabling on activation, disabling and routine ending on
/// deactivation, first-frame and per-frame dispatch, and destruction at the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    /// <summary>
    /// Invariant: a created behaviour that is not retired sits at index b.Slot; null marks a
    /// retired one.
    /// </summary>
    private readonly List<Behaviour?> _behaviours = new();
    /// <summary>
    /// Created behaviours whose OnFirstFrame has not run; inactive or disabled ones stay here until
    /// they become ready.
    /// </summary>
    private readonly List<Behaviour> _startPending = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    /// <summary>
    /// Number of null holes in _behaviours, reset by Compact.
    /// </summary>
    private int _removedCount;

    internal Lifecycle(Engine engine) => _engine = engine;

    public int BehaviourCount => _behaviours.Count - _removedCount;

    /// <summary>Recomputes active-in-hierarchy below obj and runs the callbacks the change calls for.</summary>
    internal static void HierarchyChanged(SceneObject obj)
    {
        bool parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        bool now = obj.ActiveSelf && parentActive;
        // Activating a child under an inactive parent ends here, since the result is still false;
        // the child's ActiveSelf takes effect when the parent's own change runs SetFlags.
        if (now == obj.ActiveInHierarchy)
        {
            return;
        }
        // The whole subtree gets its new flags before any hook runs, so hooks see the final state.
        // A scene still being built gets the flags only; GoLive runs its hooks later.
        SetFlags(obj, parentActive);
        var engine = obj.Scene.Engine;
        if (!obj.Scene.IsLive) return;
        if (now) engine.Lifecycle.ActivateTree(obj);
        else engine.Lifecycle.DeactivateTree(obj);
    }

    private static void SetFlags(SceneObject obj, bool parentActive)
    {
        obj.ActiveInHierarchy = obj.ActiveSelf && parentActive;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetFlags(t.GetChild(i).GameObject, obj.ActiveInHierarchy);
    }

    internal void GoLive(Scene scene)
    {
        scene.IsLive = true;
        // A snapshot: creation hooks may move roots away (to the persistent scene) or add new ones (live at once).
        var roots = scene.Roots.ToArray();
        // Every component in the scene, inactive ones included, gets OnLive before the first
        // OnCreate runs.
        foreach (var root in roots) LiveTree(root);
        foreach (var root in roots)
            if (root.Scene == scene && root.ActiveInHierarchy && !root.IsDestroyed) ActivateTree(root);
        foreach (var root in roots)
            if (root.KeepAcrossScenesRequested && root.Scene == scene && !root.IsDestroyed) _engine.MakePersistent(root);
    }

    private static void LiveTree(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) components[i].OnLive();
        for (int i = 0; i < obj.Transform.ChildCount; i++) LiveTree(obj.Transform.GetChild(i).GameObject);
    }

    private void ActivateTree(SceneObject obj)
    {
        var components = obj.Components;
        // A hook may deactivate this object, which ends both loops early. Components a hook adds
        // are activated by AddComponent, and meeting them again here does nothing.
        for (int i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
            if (components[i] is Behaviour b) Activate(b);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount && obj.ActiveInHierarchy; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy) ActivateTree(child);
        }
    }

    /// <summary>
    /// Expects SetFlags to have run already. A child that reads active again was reactivated by a
    /// hook and is left alone.
    /// </summary>
    private void DeactivateTree(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (b.EnabledCalled) Disable(b);
            b.StopAllRoutines();
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) DeactivateTree(child);
        }
    }

    /// <summary>Creates the behaviour if it never was, then enables it if it is enabled.</summary>
    internal void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Created)
        {
            // Set before OnCreate so that a nested activation can't create it twice, and so the
            // hook can already start routines.
            b.Created = true;
            b.Slot = _behaviours.Count;
            _behaviours.Add(b);
            _startPending.Add(b);
            Guard(b, static x => x.OnCreate());
        }
        // Checked after OnCreate, which may have disabled the behaviour, deactivated its object or
        // already caused Enable to run.
        if (b.Enabled && !b.EnabledCalled && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.EnabledCalled) return;
        // The flag changes before the hook, here and in Disable, so a hook that toggles Enabled
        // still gets matched calls.
        b.EnabledCalled = true;
        Guard(b, static x => x.OnEnabled());
    }

    internal void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Guard(b, static x => x.OnDisabled());
    }

    /// <summary>
    /// Filters the list in place. With A inactive, B ready and C destroyed, where B's hook creates
    /// D, A is kept at 0, D moves to 1 and the last two entries are cut; D waits for the next call.
    /// </summary>
    internal void RunFirstFrames()
    {
        int count = _startPending.Count;
        if (count == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var b = _startPending[i];
            if (b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) { _startPending[kept++] = b; continue; }
            // Set before the hook, so a behaviour whose OnFirstFrame throws and is reported still
            // gets its frame hooks.
            b.Started = true;
            Guard(b, static x => x.OnFirstFrame());
        }
        // Behaviours created during these callbacks were appended after count.
        for (int i = count; i < _startPending.Count; i++) _startPending[kept++] = _startPending[i];
        _startPending.RemoveRange(kept, _startPending.Count - kept);
    }

    internal void RunFrame()
    {
        // The count is fixed up front, so behaviours created by these hooks wait for the next
        // pass.
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b != null && b.Started && b.IsActiveAndEnabled) Guard(b, static x => x.OnFrame());
        }
    }

    internal void RunFixedStep()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b != null && b.Started && b.IsActiveAndEnabled) Guard(b, static x => x.OnFixedStep());
        }
    }

    internal void RunLateFrame()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b != null && b.Started && b.IsActiveAndEnabled) Guard(b, static x => x.OnLateFrame());
        }
    }

    /// <summary>
    /// Reports a hook's exception against its behaviour so the remaining hooks still run; with
    /// ThrowOnBehaviourException set, the filter lets it propagate instead.
    /// </summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) when (!_engine.ThrowOnBehaviourException)
        {
            _engine.ReportException(b, e);
        }
    }

    internal void QueueDestroy(SceneObject obj) => _destroyObjects.Add(obj);
    /// <summary>
    /// Components carry no pending flag as objects do, so duplicates are caught by searching the
    /// queue.
    /// </summary>
    internal void QueueDestroy(Component c) { if (!_destroyComponents.Contains(c)) _destroyComponents.Add(c); }

    internal void FlushDestroys()
    {
        // Count is re-read each pass, so components queued by these hooks go in the same flush.
        // Those queued during the object loop below wait for the next one.
        for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponent(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (int i = 0; i < _destroyObjects.Count; i++) DestroyObject(_destroyObjects[i], detach: true);
        _destroyObjects.Clear();
        // Compacts only when holes are both numerous and a sizeable share: 400 slots need 101
        // holes, 100 slots need 65.
        if (_removedCount > 64 && _removedCount > _behaviours.Count / 4) Compact();
    }

    internal static void DestroyNow(SceneObject obj) => obj.Scene?.Engine?.Lifecycle.DestroyObject(obj, detach: true);
    internal static void DestroyNow(Component c) => c.GameObject.Scene?.Engine?.Lifecycle.DestroyComponent(c);

    /// <summary>Tears down a whole object tree: disable, routines ended, destroyed callbacks, systems told.</summary>
    internal void DestroyObject(SceneObject obj, bool detach)
    {
        if (obj.IsDestroyed) return;
        // Marked before disabling, so OnDisabled can see that this is a removal.
        MarkRemoved(obj);
        if (obj.ActiveInHierarchy && obj.Scene.IsLive)
        {
            obj.ActiveInHierarchy = false;
            SetFlags(obj, false);
            DeactivateTree(obj);
        }
        TearDown(obj);
        if (detach)
        {
            if (obj.Transform.Parent != null) obj.Transform.DetachFromParent();
            else obj.Scene?.RemoveRoot(obj);
        }
    }

    private static void MarkRemoved(SceneObject obj)
    {
        obj.IsBeingRemoved = true;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkRemoved(t.GetChild(i).GameObject);
    }

    private void TearDown(SceneObject obj)
    {
        // Parents are torn down before their children.
        obj.IsDestroyed = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Retire(components[i]);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) TearDown(t.GetChild(i).GameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) Disable(b);
            b.StopAllRoutines();
        }
        Retire(c);
        c.GameObject.RemoveComponent(c);
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            // A behaviour that was never active had no OnCreate, so it gets no OnDestroyed either.
            // IsDestroyed still reads false inside the hook.
            if (b.Created) Guard(b, static x => x.OnDestroyed());
            if (b.Slot >= 0)
            {
                _behaviours[b.Slot] = null;
                b.Slot = -1;
                _removedCount++;
            }
        }
        c.IsDestroyed = true;
        if (c.GameObject.Scene?.IsLive == true) c.OnRemoved();
    }

    /// <summary>
    /// Closes the holes while keeping order: [A, null, C] becomes [A, C] and C's slot goes from 2
    /// to 1. It must not run inside a Run loop, whose index and fixed count it would invalidate.
    /// </summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b == null) continue;
            b.Slot = kept;
            _behaviours[kept++] = b;
        }
        _behaviours.RemoveRange(kept, _behaviours.Count - kept);
        _removedCount = 0;
    }

    /// <summary>Tears down every object of a scene that is being unloaded.</summary>
    internal void Unload(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyObject(root, detach: false);
        scene.Roots.Clear();
        // Cleared only after the teardown, because disabling and OnRemoved are skipped for a scene
        // that is not live.
        scene.IsLive = false;
        Compact();
    }
}
