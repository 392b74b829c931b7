using System.Numerics;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Copies <see cref="MeshData"/> into a Raylib mesh (in Raylib's own memory, which UnloadMesh frees) and uploads it.</summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Raylib.New<float>((uint)(data.VertexCount * 3)),
            Normals = Raylib.New<float>((uint)(data.VertexCount * 3)),
            Indices = Raylib.New<ushort>((uint)data.Indices.Count),
        };
        CopyVectors(data.Positions, mesh.Vertices);
        CopyVectors(data.Normals, mesh.Normals);
        for (int i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        if (data.HasColours)
        {
            mesh.Colors = Raylib.New<byte>((uint)(data.VertexCount * 4));
            var colours = (uint*)mesh.Colors;
            for (int i = 0; i < data.VertexCount; i++) colours[i] = data.Colours[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void CopyVectors(List<Vector3> from, float* to)
    {
        for (int i = 0; i < from.Count; i++)
        {
            to[i * 3] = from[i].X;
            to[i * 3 + 1] = from[i].Y;
            to[i * 3 + 2] = from[i].Z;
        }
    }
}
