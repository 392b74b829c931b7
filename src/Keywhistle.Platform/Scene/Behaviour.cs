using System.Collections;

namespace Keywhistle.Platform;

/// <summary>
/// Game code bound to a scene object. The engine calls the hooks below; see <see cref="Engine.Frame"/> for their order.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    /// <summary>Index in the engine's behaviour list while created; -1 otherwise.</summary>
    internal int Slot = -1;
    internal List<Routine>? Routines;

    /// <summary>Disabling stops the per-frame hooks but not routines or trigger hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Created || IsDestroyed) return;
            if (value && GameObject.ActiveInHierarchy) GameObject.Scene?.Engine?.Lifecycle.Enable(this);
            else if (!value && EnabledCalled) GameObject.Scene?.Engine?.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Created && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first active in a live scene.</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, before the first <see cref="OnFrame"/> this behaviour gets.</summary>
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnTriggerEntered(Collider other) { }
    protected internal virtual void OnTriggerLeft(Collider other) { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a timed routine owned by this behaviour. It runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator steps)
    {
        var engine = GameObject.Scene?.Engine;
        if (engine == null || !Created || !GameObject.ActiveInHierarchy || IsDestroyed)
        {
            DebugLog.Log($"Routine not started: \"{GameObject.Name}\" is inactive");
            return null;
        }
        var routine = new Routine(this, steps);
        (Routines ??= new List<Routine>()).Add(routine);
        engine.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        // Finish, not Stop: Stop removes the routine from this list, which would skip every other one.
        for (int i = 0; i < Routines.Count; i++) Routines[i].Finish();
        Routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => Routines?.Remove(routine);
}
