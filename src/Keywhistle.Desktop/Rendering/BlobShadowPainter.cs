/*
 * Draws the shadows as one run of triangles in Raylib's immediate mode. Draw skips shadows that
 * would not show, finds the floor under each of the others with FloorBelow and has Disc queue a
 * fan of triangles there. Queued vertices are drawn with the state in force when the batch is
 * flushed, so Draw flushes before changing depth writes and culling, and again before restoring
 * them.
 */
using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the floor under objects: darkest in the middle, clear at the rim. The floor is found by a
/// ray cast down from a little above the object; with nothing below, the disc lies at height 0.
/// </summary>
internal static class BlobShadowPainter
{
    private const int Segments = 24;
    /// <summary>
    /// Keeps the disc out of the floor's own plane, where the two would flicker in the depth test.
    /// </summary>
    private const float Lift = 0.015f;
    /// <summary>
    /// Starting above the position lets an object whose origin is exactly on the floor still hit
    /// it; the ray then reaches 29.7 below the position.
    /// </summary>
    private const float ProbeStart = 0.3f;
    private const float ProbeLength = 30f;
    private static readonly Vector2[] Rim = DiscRim.Make(Segments);

    public static void Draw(IReadOnlyList<BlobShadow> shadows)
    {
        if (shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            if (shadow.IsDestroyed || !shadow.GameObject.ActiveInHierarchy || shadow.Opacity <= 0 || shadow.Radius <= 0) continue;
            var position = shadow.Transform.Position;
            float floor = FloorBelow(position);
            Disc(RenderSpace.Point(new Vector3(position.X, floor + Lift, position.Z)), shadow.Radius, shadow.Opacity);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static float FloorBelow(Vector3 position)
    {
        var origin = position + Vector3.UnitY * ProbeStart;
        return Physics.Raycast(origin, -Vector3.UnitY, out var hit, ProbeLength) ? hit.Point.Y : 0f;
    }

    private static void Disc(Vector3 centre, float radius, float opacity)
    {
        // Clamped first because the byte cast would not cap an opacity over 1; the cast truncates,
        // so 0.5 gives 127.
        byte alpha = (byte)(Math.Clamp(opacity, 0f, 1f) * 255);
        for (int i = 0; i < Segments; i++)
        {
            Rlgl.CheckRenderBatchLimit(3);
            var (a, b) = (Rim[i], Rim[i + 1]);
            Rlgl.Color4ub(0, 0, 0, alpha);
            Rlgl.Vertex3f(centre.X, centre.Y, centre.Z);
            Rlgl.Color4ub(0, 0, 0, 0);
            Rlgl.Vertex3f(centre.X + b.X * radius, centre.Y, centre.Z + b.Y * radius);
            Rlgl.Vertex3f(centre.X + a.X * radius, centre.Y, centre.Z + a.Y * radius);
        }
    }
}
