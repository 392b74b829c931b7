using System.Numerics;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Unit primitives, centred on the origin: box 1 × 1 × 1; cylinder and cone of diameter 1 and height 1
/// (the cone's apex up); sphere of diameter 1; plane 1 × 1 facing +Y; capsule of diameter 1 and height
/// <c>ratio</c> (≥ 1). Shapes are scaled by the shape's size when drawn. Round shapes come in two levels of
/// detail: thin parts (limbs, hands, cups) look the same with fewer segments, and triangles are what a frame costs.
/// </summary>
internal static class ShapeMeshes
{
    /// <summary>Segments round the axis, rings from pole to pole of a sphere, rings in each cap of a capsule.</summary>
    internal readonly record struct Detail(int Segments, int SphereRings, int CapRings);

    public static readonly Detail Full = new(12, 8, 3);
    public static readonly Detail Thin = new(8, 6, 2);

    public static MeshData Box()
    {
        var mesh = new MeshData();
        // Each face: its normal n and two edges u, v with u × v = n.
        Face(mesh, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(mesh, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(mesh, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(mesh, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(mesh, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(mesh, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return mesh;
    }

    public static MeshData Plane()
    {
        var mesh = new MeshData();
        var c = Vector3.Zero;
        AddQuad(mesh, c, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        return mesh;
    }

    public static MeshData Cylinder(Detail detail)
    {
        var mesh = new MeshData();
        int segments = detail.Segments;
        for (int i = 0; i < segments; i++)
        {
            var (d0, d1) = (Ring(i, segments), Ring(i + 1, segments));
            var (n0, n1) = (d0 * 2, d1 * 2);
            int a = mesh.AddVertex(d0 + Down, n0), b = mesh.AddVertex(d0 + Up, n0);
            int c = mesh.AddVertex(d1 + Up, n1), d = mesh.AddVertex(d1 + Down, n1);
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
        Cap(mesh, 0.5f, Vector3.UnitY, segments);
        Cap(mesh, -0.5f, -Vector3.UnitY, segments);
        return mesh;
    }

    public static MeshData Cone(Detail detail)
    {
        var mesh = new MeshData();
        int segments = detail.Segments;
        for (int i = 0; i < segments; i++)
        {
            var (d0, d1) = (Ring(i, segments), Ring(i + 1, segments));
            var mid = Ring(i + 0.5f, segments);
            // Slope normal: outward by the height (1), up by the radius (0.5).
            Vector3 Slope(Vector3 d) => Vector3.Normalize(new Vector3(d.X * 2, 0.5f, d.Z * 2));
            int a = mesh.AddVertex(d0 + Down, Slope(d0));
            int apex = mesh.AddVertex(Up, Slope(mid));
            int b = mesh.AddVertex(d1 + Down, Slope(d1));
            mesh.AddTriangle(a, apex, b);
        }
        Cap(mesh, -0.5f, -Vector3.UnitY, segments);
        return mesh;
    }

    public static MeshData Sphere(Detail detail) => Capsule(1f, detail);

    /// <summary>A capsule of diameter 1 and total height <paramref name="ratio"/>; ratio 1 is a sphere.</summary>
    public static MeshData Capsule(float ratio, Detail detail)
    {
        float half = Math.Max(0f, ratio - 1f) / 2f;
        int segments = detail.Segments;
        int rings = ratio > 1f ? detail.CapRings : detail.SphereRings / 2;
        // Latitudes from the bottom pole to the top pole; the equator appears twice when there is a straight part.
        var latitudes = new List<(float Angle, float Lift)>();
        for (int r = 0; r <= rings; r++) latitudes.Add((-MathF.PI / 2 + MathF.PI / 2 * r / rings, -half));
        for (int r = half > 0 ? 0 : 1; r <= rings; r++) latitudes.Add((MathF.PI / 2 * r / rings, half));

        var mesh = new MeshData();
        int columns = segments + 1;
        foreach (var (angle, lift) in latitudes)
            for (int i = 0; i < columns; i++)
            {
                var n = Ring(i, segments) * 2 * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle);
                mesh.AddVertex(n * 0.5f + Vector3.UnitY * lift, Vector3.Normalize(n));
            }
        for (int r = 0; r + 1 < latitudes.Count; r++)
            for (int i = 0; i < segments; i++)
            {
                int a = r * columns + i, b = (r + 1) * columns + i, c = b + 1, d = a + 1;
                mesh.AddTriangle(a, b, c);
                mesh.AddTriangle(a, c, d);
            }
        return mesh;
    }

    private static readonly Vector3 Up = new(0, 0.5f, 0);
    private static readonly Vector3 Down = new(0, -0.5f, 0);

    // Point on the unit-diameter circle in the XZ plane; angle grows from +X toward +Z.
    private static Vector3 Ring(float i, int segments)
    {
        float a = MathF.Tau * i / segments;
        return new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
    }

    private static void Face(MeshData mesh, Vector3 n, Vector3 u, Vector3 v) => AddQuad(mesh, n * 0.5f, n, u, v);

    // A unit square centred at c in the plane of u and v (u × v = n).
    private static void AddQuad(MeshData mesh, Vector3 c, Vector3 n, Vector3 u, Vector3 v)
    {
        var (hu, hv) = (u * 0.5f, v * 0.5f);
        int a = mesh.AddVertex(c - hu - hv, n), b = mesh.AddVertex(c + hu - hv, n);
        int d = mesh.AddVertex(c + hu + hv, n), e = mesh.AddVertex(c - hu + hv, n);
        mesh.AddTriangle(a, b, d);
        mesh.AddTriangle(a, d, e);
    }

    private static void Cap(MeshData mesh, float y, Vector3 normal, int segments)
    {
        int centre = mesh.AddVertex(new Vector3(0, y, 0), normal);
        int first = mesh.VertexCount;
        for (int i = 0; i <= segments; i++) mesh.AddVertex(Ring(i, segments) + new Vector3(0, y, 0), normal);
        for (int i = 0; i < segments; i++)
        {
            // Seen from outside the ring runs clockwise on the top cap and counter-clockwise below.
            if (normal.Y > 0) mesh.AddTriangle(centre, first + i + 1, first + i);
            else mesh.AddTriangle(centre, first + i, first + i + 1);
        }
    }
}
