using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Every registered collider, split into fixed ones (bucketed in a grid, re-bucketed only when their transform or
/// shape changed) and moving ones (a short list visited directly). Poses are built lazily: whoever reads a
/// collider's pose first brings it up to date.
/// </summary>
internal sealed class ShapeIndex
{
    private readonly List<Collider> _all = new();
    private readonly List<Collider> _moving = new();
    /// <summary>Registered since the last refresh; not yet classified or bucketed.</summary>
    private readonly List<Collider> _pending = new();
    private readonly StaticGrid _grid = new();
    private int _nextSerial;
    private int _stamp;
    private int _structureVersion;
    private int _classifiedStructure = -1;
    private int _classifiedAgentCount = -1;

    public int Count => _all.Count;
    public IReadOnlyList<Collider> Moving => _moving;

    public void Add(Collider c)
    {
        c.Serial = ++_nextSerial;
        c.Slot = _all.Count;
        c.Classified = false;
        c.HasPose = false;
        _all.Add(c);
        _pending.Add(c);
        _structureVersion++;
    }

    public void Remove(Collider c)
    {
        if (c.Slot < 0 || c.Slot >= _all.Count || _all[c.Slot] != c) return;
        var last = _all[^1];
        _all[c.Slot] = last;
        last.Slot = c.Slot;
        _all.RemoveAt(_all.Count - 1);
        c.Slot = -1;
        if (c.IsMoving) _moving.Remove(c);
        _grid.Remove(c);
        _pending.Remove(c);
        c.IsMoving = false;
        c.World = null;
        _structureVersion++;
    }

    /// <summary>A mover, rigid body or agent came or went: which colliders move must be worked out again.</summary>
    public void BodiesChanged() => _structureVersion++;

    /// <summary>Once per fixed step: classifies what changed, rebuilds changed poses and re-buckets moved fixed colliders.</summary>
    public void Refresh(int agentCount)
    {
        bool all = _classifiedStructure != _structureVersion || _classifiedAgentCount != agentCount;
        _classifiedStructure = _structureVersion;
        _classifiedAgentCount = agentCount;
        _pending.Clear();
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (all || !c.Classified || (!c.IsMoving && c.ClassifiedVersion != c.Transform.Version)) Classify(c);
            BringUpToDate(c);
        }
    }

    /// <summary>Makes the collider's classification and pose current (for queries between fixed steps).</summary>
    public void BringUpToDate(Collider c)
    {
        if (!c.Classified) Classify(c);
        var key = c.CurrentKey();
        if (c.HasPose && key == c.PosedFrom) return;
        c.Pose = c.BuildPose();
        c.PosedFrom = key;
        c.HasPose = true;
        if (!c.IsMoving) _grid.Update(c);
    }

    /// <summary>The colliders the filter accepts whose up-to-date bounds meet the box, fixed and moving, each once.</summary>
    public void Gather(Vector3 min, Vector3 max, in ShapeFilter filter, List<Collider> into)
    {
        into.Clear();
        int stamp = ++_stamp;
        _grid.Collect(min, max, stamp, filter, into);
        AddAccepted(_moving, stamp, filter, into);
        AddAccepted(_pending, stamp, filter, into);
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
        {
            var c = into[i];
            BringUpToDate(c);
            if (c.Pose.BoundsOverlap(min, max)) into[kept++] = c;
        }
        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>Feeds a ray query the colliders along its ray, nearest cells first, then the moving ones.</summary>
    public void Walk(ref RayQuery query, List<Collider> scratch)
    {
        scratch.Clear();
        int stamp = ++_stamp;
        _grid.Walk(ref query, stamp, scratch);
        AddStamped(_moving, stamp, scratch);
        AddStamped(_pending, stamp, scratch);
        query.TestAll(scratch);
    }

    private static void AddAccepted(List<Collider> source, int stamp, in ShapeFilter filter, List<Collider> into)
    {
        for (int i = 0; i < source.Count; i++)
        {
            var c = source[i];
            if (c.QueryStamp == stamp || !filter.Accepts(c)) continue;
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    private static void AddStamped(List<Collider> source, int stamp, List<Collider> into)
    {
        for (int i = 0; i < source.Count; i++)
        {
            var c = source[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    private void Classify(Collider c)
    {
        c.Classified = true;
        c.ClassifiedVersion = c.Transform.Version;
        c.Body = FindBody(c.GameObject);
        c.StoodInForByMover = c is CapsuleCollider && HasMover(c.GameObject);
        if (c is MoverCapsule capsule) capsule.StandIn = c.GameObject.GetComponent<CapsuleCollider>();
        bool moving = c.Body != null;
        if (moving == c.IsMoving && (moving || c.InGrid || !c.HasPose)) return;
        if (moving)
        {
            _grid.Remove(c);
            _moving.Add(c);
        }
        else
        {
            _moving.Remove(c);
            if (c.HasPose) _grid.Update(c);
        }
        c.IsMoving = moving;
    }

    /// <summary>The nearest object, this one first, that carries a character mover, rigid body or navigation agent.</summary>
    private static SceneObject? FindBody(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CharacterMover or RigidBody or NavAgent && !components[i].IsDestroyed) return t.GameObject;
        }
        return null;
    }

    private static bool HasMover(SceneObject obj) => obj.GetComponent<CharacterMover>() != null;
}
