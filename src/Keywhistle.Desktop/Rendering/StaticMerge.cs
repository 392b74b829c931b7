using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Rendering;

/// <summary>One shape to merge: its unit mesh, its render-space model matrix (row vectors) and its colour.</summary>
internal readonly record struct MergePart(MeshData Mesh, Matrix4x4 Model, Colour Colour);

/// <summary>Bakes many shapes into a few coloured meshes of at most <see cref="MeshData.MaxVertices"/> vertices each.</summary>
internal static class StaticMerge
{
    /// <summary>
    /// Sorts parts into square cells of the ground (render-space X and Z) by where their origin lands, so each
    /// cell can be merged on its own and left undrawn while the camera looks elsewhere. Cells come in a fixed
    /// order, and parts keep their order within a cell.
    /// </summary>
    public static List<List<MergePart>> ByCell(IReadOnlyList<MergePart> parts, float cellSize)
    {
        var cells = new SortedDictionary<(int X, int Z), List<MergePart>>();
        foreach (var part in parts)
        {
            var cell = CellOf(part.Model.Translation, cellSize);
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<MergePart>();
            list.Add(part);
        }
        return cells.Values.ToList();
    }

    /// <summary>The ground cell a render-space point lies in.</summary>
    public static (int X, int Z) CellOf(Vector3 origin, float cellSize) =>
        ((int)MathF.Floor(origin.X / cellSize), (int)MathF.Floor(origin.Z / cellSize));

    public static List<MeshData> Merge(IReadOnlyList<MergePart> parts)
    {
        var chunks = new List<MeshData>();
        MeshData? chunk = null;
        foreach (var part in parts)
        {
            if (chunk == null || chunk.VertexCount + part.Mesh.VertexCount > MeshData.MaxVertices)
            {
                chunk = new MeshData();
                chunks.Add(chunk);
            }
            uint colour = Pack(part.Colour);
            int first = chunk.VertexCount;
            var src = part.Mesh;
            for (int i = 0; i < src.VertexCount; i++)
            {
                chunk.AddVertex(Vector3.Transform(src.Positions[i], part.Model), NormalOf(src.Normals[i], part.Model));
                chunk.Colours.Add(colour);
            }
            for (int i = 0; i < src.Indices.Count; i++) chunk.Indices.Add((ushort)(first + src.Indices[i]));
        }
        return chunks;
    }

    /// <summary>
    /// A normal carried through a model matrix (row vectors) by its cofactor matrix: the inverse transpose up to a
    /// positive factor, defined even when one axis is scaled to zero (the top of a flat box still faces up).
    /// </summary>
    public static Vector3 NormalOf(Vector3 normal, in Matrix4x4 model)
    {
        var a = new Vector3(model.M11, model.M12, model.M13);
        var b = new Vector3(model.M21, model.M22, model.M23);
        var c = new Vector3(model.M31, model.M32, model.M33);
        var n = Vector3.Cross(b, c) * normal.X + Vector3.Cross(c, a) * normal.Y + Vector3.Cross(a, b) * normal.Z;
        float length = n.Length();
        return length > 1e-12f ? n / length : normal;
    }

    /// <summary>RGBA bytes in memory order, as a mesh's vertex colours hold them.</summary>
    public static uint Pack(Colour c) =>
        Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
