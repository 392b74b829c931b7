/*
 * Gives the navigation tests reference measurements that do not come from the path finder itself.
 * SegmentToBox moves a segment into the box's own axes, tests it for a crossing and otherwise
 * takes the smallest corner or end-point distance. GridDistance searches the mesh's walkable cells
 * for a shortest route, while PathLength and Ground measure finished paths. Heights are ignored
 * throughout.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Navigation;

/// <summary>Exact ground-plane geometry for checking paths against obstacle boxes.</summary>
internal static class NavGeometry
{
    /// <summary>Distance on the ground plane between segment a–b and the box's footprint (0 when they meet).</summary>
    public static float SegmentToBox(Vector3 a, Vector3 b, NavBox box)
    {
        var p = ToLocal(a, box);
        var q = ToLocal(b, box);
        float hx = box.HalfSize.X, hz = box.HalfSize.Z;
        if (SegmentHitsRect(p, q, hx, hz)) return 0;
        // Without a crossing, the nearest pair includes an end of the segment or a corner of the
        // box, so both kinds are tried. For half sizes of 1 and a segment from (3, -5) to (3, 5),
        // the ends give 4.47 but the corners give the true 2.
        float best = MathF.Min(PointToRect(p, hx, hz), PointToRect(q, hx, hz));
        foreach (var corner in new[] { new Vector2(-hx, -hz), new Vector2(hx, -hz), new Vector2(hx, hz), new Vector2(-hx, hz) })
            best = MathF.Min(best, PointToSegment(corner, p, q));
        return best;
    }

    /// <summary>
    /// Projects the offset from the box centre onto the box's turned axes; the result's Y holds the
    /// local Z. At yaw 90, a point one unit towards world +X becomes (0, 1).
    /// </summary>
    private static Vector2 ToLocal(Vector3 point, NavBox box)
    {
        float r = box.Yaw * MathF.PI / 180f;
        var axisX = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        var axisZ = new Vector2(MathF.Sin(r), MathF.Cos(r));
        var d = new Vector2(point.X - box.Center.X, point.Z - box.Center.Z);
        return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisZ));
    }

    private static float PointToRect(Vector2 p, float hx, float hz)
    {
        // Clamping at 0 makes points inside the rectangle count as distance 0.
        float dx = MathF.Max(MathF.Abs(p.X) - hx, 0), dz = MathF.Max(MathF.Abs(p.Y) - hz, 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A segment of almost no length is treated as its start point, which avoids dividing by
        // zero.
        float t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    // Liang–Barsky clip of the segment against the rectangle.
    private static bool SegmentHitsRect(Vector2 a, Vector2 b, float hx, float hz)
    {
        // The part of the segment still inside, as fractions of its length; Clip narrows it side
        // by side. From (-3, 0) to (3, 0) with hx = 1, it shrinks to 1/3..2/3.
        float t0 = 0, t1 = 1;
        var d = b - a;
        return Clip(-d.X, a.X + hx) && Clip(d.X, hx - a.X) && Clip(-d.Y, a.Y + hz) && Clip(d.Y, hz - a.Y);

        bool Clip(float p, float q)
        {
            // The segment runs parallel to this side, so it is either wholly within it or wholly
            // outside. Touching counts as within.
            if (p == 0) return q >= 0;
            float t = q / p;
            if (p < 0) { if (t > t1) return false; if (t > t0) t0 = t; }
            else { if (t < t0) return false; if (t < t1) t1 = t; }
            return true;
        }
    }

    /// <summary>
    /// Length of the shortest 8-neighbour cell path between the centres of two cells (diagonal steps only past
    /// free corners), by plain Dijkstra; infinite when there is none.
    /// </summary>
    public static float GridDistance(NavMesh mesh, int from, int to)
    {
        var distance = new float[mesh.CellCount];
        Array.Fill(distance, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        distance[from] = 0;
        queue.Enqueue(from, 0);
        int width = mesh.Width;
        while (queue.TryDequeue(out int cell, out float d))
        {
            // A cell is queued again whenever a shorter way turns up, so outdated entries are
            // skipped here.
            if (d > distance[cell]) continue;
            if (cell == to) return d;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    // Neighbours are found by index without a bounds check, which requires that
                    // walkable cells do not lie on the grid's outer rim.
                    int next = cell + dx + dz * width;
                    if ((dx == 0 && dz == 0) || !mesh.Walkable[next]) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!mesh.Walkable[cell + dx] || !mesh.Walkable[cell + dz * width])) continue;
                    float nd = d + mesh.CellSize * (diagonal ? MathF.Sqrt(2) : 1);
                    if (nd < distance[next]) { distance[next] = nd; queue.Enqueue(next, nd); }
                }
            }
        }
        return float.PositiveInfinity;
    }

    /// <summary>
    /// An empty path or a single point has length 0.
    /// </summary>
    public static float PathLength(IReadOnlyList<Vector3> path)
    {
        float length = 0;
        for (int i = 1; i < path.Count; i++) length += Ground(path[i - 1], path[i]);
        return length;
    }

    public static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
