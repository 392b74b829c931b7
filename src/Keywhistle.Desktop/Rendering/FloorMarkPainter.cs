/*
 * Draws the points of the active mark sets as one run of triangles, flushing the batch on both
 * sides of the state changes so that they affect these discs alone. Draw works out one colour per
 * set, and Disc queues a fan for each point. No ray is cast: a disc takes its height from the
 * point itself.
 */
using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Flat discs just above the floor at each mark's point: the mark's colour in the middle, clear at the rim.</summary>
internal static class FloorMarkPainter
{
    private const int Segments = 12;
    /// <summary>
    /// More than the blob shadows' lift of 0.015, so a mark and a shadow over the same floor do not
    /// share a plane.
    /// </summary>
    private const float Lift = 0.02f;
    private static readonly Vector2[] Rim = DiscRim.Make(Segments);

    public static void Draw(IReadOnlyList<FloorMarks> sets)
    {
        // One active set with points is enough to go on; without any, the frame is spared two
        // flushes and the state changes.
        bool any = false;
        for (int i = 0; i < sets.Count && !any; i++) any = sets[i].Points.Count > 0 && sets[i].GameObject.ActiveInHierarchy;
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var marks in sets)
        {
            if (marks.IsDestroyed || !marks.GameObject.ActiveInHierarchy) continue;
            var c = marks.Colour;
            var colour = new Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255));
            foreach (var point in marks.Points) Disc(RenderSpace.Point(point + Vector3.UnitY * Lift), marks.Radius, colour);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Disc(Vector3 centre, float radius, Color colour)
    {
        for (int i = 0; i < Segments; i++)
        {
            // Makes room for a whole triangle before its first vertex, so a full batch is not
            // flushed in the middle of one.
            Rlgl.CheckRenderBatchLimit(3);
            var (a, b) = (Rim[i], Rim[i + 1]);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Rlgl.Vertex3f(centre.X, centre.Y, centre.Z);
            // The rim keeps a third of the centre's alpha, by integer division: 255 fades to 85,
            // not to 0.
            Rlgl.Color4ub(colour.R, colour.G, colour.B, (byte)(colour.A / 3));
            Rlgl.Vertex3f(centre.X + b.X * radius, centre.Y, centre.Z + b.Y * radius);
            Rlgl.Vertex3f(centre.X + a.X * radius, centre.Y, centre.Z + a.Y * radius);
        }
    }
}
