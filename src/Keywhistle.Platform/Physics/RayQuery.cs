using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>One ray cast in progress: the filter and the nearest hit so far.</summary>
internal struct RayQuery
{
    public ShapeIndex Shapes;
    public Vector3 Origin;
    /// <summary>Unit length.</summary>
    public Vector3 Direction;
    public float MaxDistance;
    public int LayerMask;
    public bool HitTriggers;
    public bool HasHit;
    public RaycastHit Nearest;
    private int _nearestSerial;

    /// <summary>Tests the candidates and empties the list.</summary>
    public void TestAll(List<Collider> candidates)
    {
        for (int i = 0; i < candidates.Count; i++) Test(candidates[i]);
        candidates.Clear();
    }

    public readonly bool HitWithin(float distance) => HasHit && Nearest.Distance <= distance;

    /// <summary>Whether the ray passes through the shape's bounds within reach (a cheap test before the exact one).</summary>
    private readonly bool MeetsBounds(in ShapePose pose, float reach)
    {
        float enter = 0, exit = reach;
        return Slab(Origin.X, Direction.X, pose.Min.X, pose.Max.X, ref enter, ref exit)
            && Slab(Origin.Y, Direction.Y, pose.Min.Y, pose.Max.Y, ref enter, ref exit)
            && Slab(Origin.Z, Direction.Z, pose.Min.Z, pose.Max.Z, ref enter, ref exit);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-9f) return origin >= min && origin <= max;
        float a = (min - origin) / direction, b = (max - origin) / direction;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }

    private void Test(Collider c)
    {
        if (!c.Participates || (c.IsTrigger && !HitTriggers) || (LayerMask & (1 << c.Layer)) == 0) return;
        Shapes.BringUpToDate(c);
        float reach = HasHit ? Nearest.Distance : MaxDistance;
        if (!MeetsBounds(c.Pose, reach) || !ShapeRay.Cast(c.Pose, Origin, Direction, reach, out float distance, out var normal)) return;
        // Equal distances go to the earlier registered collider, so the answer never depends on visiting order.
        if (HasHit && (distance > Nearest.Distance || (distance == Nearest.Distance && c.Serial > _nearestSerial))) return;
        HasHit = true;
        _nearestSerial = c.Serial;
        Nearest = new RaycastHit
        {
            Collider = c.Reported,
            Distance = distance,
            Point = Origin + Direction * distance,
            Normal = normal,
        };
    }
}
