/*
 * Finds the distance at which a ray first enters a box or capsule, and the surface normal there.
 * Cast branches on IsBox: a box is clipped slab by slab in its own frame, while a capsule is tried
 * as a cylinder side and then as end spheres, which pass distance and normal along by reference so
 * the nearest entry stays. Directions must have unit length, since the sphere test leaves out the
 * quadratic's leading coefficient. The out values mean something only when the result is true.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Ray tests against posed shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRay
{
    /// <summary>Nearest entry of the ray (unit direction) into the shape within maxDistance.</summary>
    public static bool Cast(in ShapePose shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.IsBox
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>
    /// Intersects the ray's spans between the three pairs of faces; the latest entry is the hit.
    /// With half extent 1, o.X = -5 and d.X = 1, the X span is 4 to 6 and the normal is -X.
    /// </summary>
    private static bool CastBox(in ShapePose box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = box.ToBoxFrame(origin);
        var d = box.DirectionToBoxFrame(direction);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var enterNormal = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), hi = Component(box.Half, i);
            // A ray parallel to these faces would divide by nearly zero: it misses when outside
            // them, otherwise this axis sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float near = (-hi - oi) / di, far = (hi - oi) / di;
            float side = -1;
            // Travelling towards the negative side, the ray enters by the positive face, so the
            // normal flips too.
            if (near > far) { (near, far) = (far, near); side = 1; }
            if (near > enter) { enter = near; enterNormal = Axis(i) * side; }
            if (far < exit) exit = far;
            if (enter > exit) return false;
        }
        // A negative entry means the origin is inside the box or already past it.
        if (enter < 0 || enter > maxDistance) return false;
        distance = enter;
        normal = box.FromBoxFrame(enterNormal);
        return true;
    }

    private static bool CastCapsule(in ShapePose capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = capsule.Radius;
        ShapeContact.ClosestPointsOfSegments(origin, origin, capsule.P0, capsule.P1, out _, out var nearestCore);
        // Strictly less, so an origin exactly on the surface can still hit.
        if (Vector3.DistanceSquared(origin, nearestCore) < r * r) return false;

        var axis = capsule.P1 - capsule.P0;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            var m = origin - capsule.P0;
            // Without the parts along the axis, the side becomes a circle test; dPerp may be
            // shorter than one, hence the division by a.
            var dPerp = direction - axis * Vector3.Dot(direction, axis);
            var mPerp = m - axis * Vector3.Dot(m, axis);
            float a = dPerp.LengthSquared();
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(mPerp, dPerp);
                float c = mPerp.LengthSquared() - r * r;
                float disc = b * b - a * c;
                if (disc >= 0)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    float along = Vector3.Dot(m + direction * t, axis);
                    // The quadratic describes an endless cylinder; entries beyond the segment's
                    // ends are left to the spheres.
                    if (t >= 0 && along >= 0 && along <= length)
                    {
                        distance = t;
                        normal = Vector3.Normalize(mPerp + dPerp * t);
                    }
                }
            }
        }
        TrySphere(capsule.P0, r, origin, direction, ref distance, ref normal);
        if (length > 1e-6f) TrySphere(capsule.P1, r, origin, direction, ref distance, ref normal);
        return distance <= maxDistance;
    }

    /// <summary>
    /// Replaces the hit only with a nearer one. A centre 5 ahead with radius 1 gives b = -5, c =
    /// 24, disc = 1 and t = 4.
    /// </summary>
    private static void TrySphere(Vector3 centre, float r, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var m = origin - centre;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - r * r;
        float disc = b * b - c;
        if (disc < 0) return;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t >= distance) return;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - centre);
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
