using System.Numerics;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Triangles on the CPU: positions, normals, optional RGBA colours, 16-bit indices (so at most
/// <see cref="MaxVertices"/> vertices). Triangles wind counter-clockwise seen from the front,
/// in render space (right-handed, see <see cref="RenderSpace"/>).
/// </summary>
internal sealed class MeshData
{
    public const int MaxVertices = ushort.MaxValue;

    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<uint> Colours = new();
    public readonly List<ushort> Indices = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;
    public bool HasColours => Colours.Count > 0;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>The smallest axis-aligned box holding every vertex (zero size at the origin when empty).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
