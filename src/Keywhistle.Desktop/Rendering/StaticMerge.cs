using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Rendering;

/// <summary>One shape to merge: its unit mesh, its render-space model matrix (row vectors) and its colour.</summary>
internal readonly record struct MergePart(MeshData Mesh, Matrix4x4 Model, Colour Colour);

/// <summary>Bakes many shapes into a few coloured meshes of at most <see cref="MeshData.MaxVertices"/> vertices each.</summary>
internal static class StaticMerge
{
    public static List<MeshData> Merge(IReadOnlyList<MergePart> parts)
    {
        var chunks = new List<MeshData>();
        MeshData chunk = null;
        foreach (var part in parts)
        {
            if (!Matrix4x4.Invert(part.Model, out var inverse)) continue; // zero size: nothing to see
            var normalMatrix = Matrix4x4.Transpose(inverse);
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
                chunk.AddVertex(Vector3.Transform(src.Positions[i], part.Model),
                    Vector3.Normalize(Vector3.TransformNormal(src.Normals[i], normalMatrix)));
                chunk.Colours.Add(colour);
            }
            for (int i = 0; i < src.Indices.Count; i++) chunk.Indices.Add((ushort)(first + src.Indices[i]));
        }
        return chunks;
    }

    /// <summary>RGBA bytes in memory order, as a mesh's vertex colours hold them.</summary>
    public static uint Pack(Colour c) =>
        Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
