using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Uploads <see cref="MeshData"/> as a Raylib mesh. The driver keeps its own copy of the vertices, so Raylib is handed
/// the managed lists for the upload only and keeps no copy of its own: a merged hotel's vertices would otherwise sit
/// in memory twice. Only the indices are kept in Raylib's memory (which UnloadMesh frees), because DrawMesh draws
/// indexed only while the mesh has them.
/// </summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Indices = Raylib.New<ushort>((uint)data.Indices.Count),
        };
        CollectionsMarshal.AsSpan(data.Indices).CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Count));
        fixed (Vector3* positions = CollectionsMarshal.AsSpan(data.Positions))
        fixed (Vector3* normals = CollectionsMarshal.AsSpan(data.Normals))
        fixed (uint* colours = CollectionsMarshal.AsSpan(data.Colours))
        {
            mesh.Vertices = (float*)positions;
            mesh.Normals = (float*)normals;
            mesh.Colors = data.HasColours ? (byte*)colours : null;
            Raylib.UploadMesh(ref mesh, false);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.Colors = null;
        }
        return mesh;
    }
}
