namespace Keywhistle.Platform;

/// <summary>
/// Trigger overlaps, step by step. A pair is a trigger volume and another collider, at least one of them moving,
/// overlapping, both taking part and on layers that do not ignore each other, and not parts of the same moving
/// body. Comparing this step's pairs with the last step's gives the events: an enter for a new pair (also when a
/// side was just switched on or activated while already overlapping), a leave for a pair that ended while both
/// sides still take part. A pair that ended because a side was disabled, deactivated or destroyed is dropped
/// without a leave. Events are ordered by the registration of the trigger, then of the other collider, and go out
/// after the step: each is heard by the created behaviours (enabled or not) on both colliders' active objects.
/// </summary>
internal sealed class TriggerPairs
{
    private List<TriggerPair> _current = new();
    private List<TriggerPair> _previous = new();
    private List<TriggerEvent> _events = new();
    private List<TriggerEvent> _dispatching = new();
    private readonly List<Collider> _near = new();
    private readonly Action<Behaviour> _enter;
    private readonly Action<Behaviour> _leave;
    // The collider the hook being run reports; set by Tell just before it.
    private Collider? _other;

    public TriggerPairs()
    {
        _enter = b => b.OnTriggerEntered(_other!);
        _leave = b => b.OnTriggerLeft(_other!);
    }

    public int PairCount => _current.Count;

    /// <summary>Finds this step's pairs and queues the events that differ from the last step.</summary>
    public void Update(ShapeIndex shapes, LayerMatrix layers)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        var moving = shapes.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var m = moving[i];
            if (!m.Participates) continue;
            shapes.BringUpToDate(m);
            // A solid moving collider only pairs with triggers; a moving trigger with anything.
            var wanted = new ShapeFilter(solids: m.IsTrigger, triggers: true, layers.MeetsLayers(m.Layer));
            shapes.Gather(m.Pose.Min, m.Pose.Max, wanted, _near);
            for (int j = 0; j < _near.Count; j++)
            {
                var c = _near[j];
                // Two moving colliders are paired from the one registered first.
                if (c == m || (c.IsMoving && c.Serial < m.Serial) || m.SharesBodyWith(c)) continue;
                if (ShapeContact.Overlaps(m.Pose, c.Pose)) _current.Add(TriggerPair.Of(m, c));
            }
        }
        _near.Clear();
        _current.Sort();
        QueueChanges();
    }

    private void QueueChanges()
    {
        int i = 0, j = 0;
        while (i < _current.Count || j < _previous.Count)
        {
            long now = i < _current.Count ? _current[i].Key : long.MaxValue;
            long before = j < _previous.Count ? _previous[j].Key : long.MaxValue;
            if (now == before) { i++; j++; }
            else if (now < before) _events.Add(new TriggerEvent(_current[i++], entered: true));
            else
            {
                var ended = _previous[j++];
                if (ended.Trigger.Participates && ended.Other.Participates) _events.Add(new TriggerEvent(ended, entered: false));
            }
        }
    }

    /// <summary>Calls the hooks of the queued events. Hooks may switch anything; the queue was taken first.</summary>
    public void Dispatch(Lifecycle lifecycle)
    {
        if (_events.Count == 0) return;
        // Left over when a hook threw out of the last dispatch; those events are not sent twice.
        _dispatching.Clear();
        (_dispatching, _events) = (_events, _dispatching);
        for (int i = 0; i < _dispatching.Count; i++)
        {
            var e = _dispatching[i];
            var hook = e.Entered ? _enter : _leave;
            Tell(lifecycle, e.Pair.Trigger.GameObject, e.Pair.Other.Reported, hook);
            Tell(lifecycle, e.Pair.Other.GameObject, e.Pair.Trigger.Reported, hook);
        }
        _dispatching.Clear();
        _other = null;
    }

    private void Tell(Lifecycle lifecycle, SceneObject obj, Collider other, Action<Behaviour> hook)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Created || b.IsDestroyed || obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            _other = other;
            lifecycle.Guard(b, hook);
        }
    }
}

/// <summary>A trigger and the collider overlapping it; the key orders pairs by the trigger's registration, then the other's.</summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public readonly Collider Trigger;
    public readonly Collider Other;
    public readonly long Key;

    private TriggerPair(Collider trigger, Collider other)
    {
        Trigger = trigger;
        Other = other;
        Key = ((long)trigger.Serial << 32) | (uint)other.Serial;
    }

    /// <summary>The trigger side first; of two triggers, the one registered first.</summary>
    public static TriggerPair Of(Collider a, Collider b)
    {
        bool aFirst = a.IsTrigger && (!b.IsTrigger || a.Serial < b.Serial);
        return aFirst ? new TriggerPair(a, b) : new TriggerPair(b, a);
    }

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}

internal readonly struct TriggerEvent
{
    public readonly TriggerPair Pair;
    public readonly bool Entered;

    public TriggerEvent(TriggerPair pair, bool entered)
    {
        Pair = pair;
        Entered = entered;
    }
}
