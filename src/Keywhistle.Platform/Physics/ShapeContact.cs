using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Overlap tests between posed shapes, with the push that separates them.</summary>
internal static class ShapeContact
{
    // Convergence of the search for a segment's nearest point to a box: 0.618^28 of the segment's length.
    private const int SegmentSearchSteps = 28;
    private const float GoldenRatio = 0.618034f;

    /// <summary>
    /// Whether a and b overlap. The normal points from b toward a; moving a by normal × depth separates them.
    /// Shapes that only touch do not overlap.
    /// </summary>
    public static bool Penetration(in ShapePose a, in ShapePose b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0;
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsBox && b.IsBox) return BoxBox(a, b, out normal, out depth);
        if (a.IsBox)
        {
            bool hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        if (b.IsBox) return CapsuleBox(a, b, out normal, out depth);
        return CapsuleCapsule(a, b, out normal, out depth);
    }

    public static bool Overlaps(in ShapePose a, in ShapePose b) => Penetration(a, b, out _, out _);

    private static bool CapsuleCapsule(in ShapePose a, in ShapePose b, out Vector3 normal, out float depth)
    {
        ClosestPointsOfSegments(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
        var d = onA - onB;
        float reach = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        normal = default;
        depth = 0;
        if (distSq >= reach * reach) return false;
        float dist = MathF.Sqrt(distSq);
        // Coincident cores: push sideways, never up or down, so a character is not lifted onto another.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitX;
        depth = reach - dist;
        return true;
    }

    private static bool CapsuleBox(in ShapePose capsule, in ShapePose box, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0;
        var a = box.ToBoxFrame(capsule.P0);
        var b = box.ToBoxFrame(capsule.P1);
        var h = box.Half;
        float r = capsule.Radius;
        if (!SegmentMeetsBox(a, b, h))
        {
            var p = NearestOnSegmentToBox(a, b, h);
            var d = p - Vector3.Clamp(p, -h, h);
            float distSq = d.LengthSquared();
            if (distSq >= r * r) return false;
            float dist = MathF.Sqrt(distSq);
            normal = dist > 1e-6f ? box.FromBoxFrame(d / dist) : box.FromBoxFrame(Vector3.UnitY);
            depth = r - dist;
            return true;
        }
        // The core reaches into the box: push the whole capsule out through the face that needs the least.
        normal = default;
        depth = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float low = MathF.Min(Component(a, i), Component(b, i)), high = MathF.Max(Component(a, i), Component(b, i));
            float half = Component(h, i);
            float up = half - low + r, down = high + half + r;
            if (up < depth) { depth = up; normal = box.FromBoxFrame(Axis(i)); }
            if (down < depth) { depth = down; normal = -box.FromBoxFrame(Axis(i)); }
        }
        return true;
    }

    /// <summary>
    /// The point of segment ab nearest to the box [-h, h]. The distance to a convex set is convex along a
    /// segment, so a golden-section search finds it; both ends are checked as well.
    /// </summary>
    private static Vector3 NearestOnSegmentToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-12f) return a;
        if (TryAlongAxis(a, ab, h, out var nearest)) return nearest;
        float lo = 0, hi = 1;
        float t1 = hi - GoldenRatio * (hi - lo), t2 = lo + GoldenRatio * (hi - lo);
        float f1 = DistanceSq(a + ab * t1, h), f2 = DistanceSq(a + ab * t2, h);
        for (int i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = t2; t2 = t1; f2 = f1;
                t1 = hi - GoldenRatio * (hi - lo);
                f1 = DistanceSq(a + ab * t1, h);
            }
            else
            {
                lo = t1; t1 = t2; f1 = f2;
                t2 = lo + GoldenRatio * (hi - lo);
                f2 = DistanceSq(a + ab * t2, h);
            }
        }
        float t = (lo + hi) * 0.5f;
        var best = a + ab * t;
        float bestDist = DistanceSq(best, h);
        if (DistanceSq(a, h) <= bestDist) { best = a; bestDist = DistanceSq(a, h); }
        if (DistanceSq(b, h) < bestDist) best = b;
        return best;
    }

    /// <summary>Whether segment ab passes through the box [-h, h] (clipping it slab by slab).</summary>
    private static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 h)
    {
        float enter = 0, exit = 1;
        var d = b - a;
        for (int i = 0; i < 3; i++)
        {
            float ai = Component(a, i), di = Component(d, i), hi = Component(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (ai < -hi || ai > hi) return false;
                continue;
            }
            float t0 = (-hi - ai) / di, t1 = (hi - ai) / di;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>
    /// A segment parallel to one of the box's axes (an upright capsule by a box turned only about Y): along that
    /// axis take the segment's value nearest the box's middle; the other two coordinates are fixed.
    /// </summary>
    private static bool TryAlongAxis(Vector3 a, Vector3 ab, Vector3 h, out Vector3 nearest)
    {
        const float Parallel = 1e-6f;
        var size = Vector3.Abs(ab);
        nearest = a;
        int axis;
        if (size.Y <= Parallel && size.Z <= Parallel) axis = 0;
        else if (size.X <= Parallel && size.Z <= Parallel) axis = 1;
        else if (size.X <= Parallel && size.Y <= Parallel) axis = 2;
        else return false;
        float from = Component(a, axis), to = from + Component(ab, axis);
        float value = Math.Clamp(0f, MathF.Min(from, to), MathF.Max(from, to));
        nearest = axis == 0 ? new Vector3(value, a.Y, a.Z) : axis == 1 ? new Vector3(a.X, value, a.Z) : new Vector3(a.X, a.Y, value);
        return true;
    }

    private static float DistanceSq(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    /// <summary>Separating-axis test of two oriented boxes; the push is along the axis of least overlap.</summary>
    private static bool BoxBox(in ShapePose a, in ShapePose b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.MaxValue;
        var d = b.Center - a.Center;
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(axesA[i], a, b, d, 1f, ref normal, ref depth)) return false;
            if (!TryAxis(axesB[i], a, b, d, 1f, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float lengthSq = axis.LengthSquared();
                if (lengthSq < 1e-6f) continue;
                // Edge axes are slightly penalised so that resting boxes push along face normals.
                if (!TryAxis(axis / MathF.Sqrt(lengthSq), a, b, d, 1.05f, ref normal, ref depth)) return false;
            }
        return true;
    }

    private static bool TryAxis(Vector3 axis, in ShapePose a, in ShapePose b, Vector3 d, float bias, ref Vector3 normal, ref float depth)
    {
        float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(d, axis));
        if (overlap <= 0) return false;
        if (overlap * bias < depth)
        {
            depth = overlap;
            normal = Vector3.Dot(d, axis) > 0 ? -axis : axis;
        }
        return true;
    }

    private static float Reach(in ShapePose box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Nearest points of segments p0p1 and q0q1.</summary>
    public static void ClosestPointsOfSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { onP = p0; onQ = q0; return; }
        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
