using System.Numerics;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Unit meshes by kind, made once: on the CPU for merging, on the GPU for instanced drawing.</summary>
internal sealed class ShapeCatalog : IDisposable
{
    private readonly Dictionary<MeshKey, (MeshData Data, Mesh Gpu)> _meshes = new();
    private readonly Dictionary<MeshKey, (Vector3 Min, Vector3 Max)> _bounds = new();

    public MeshData Data(MeshKey key) => Get(key).Data;

    /// <summary>The box holding the unit mesh.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(MeshKey key)
    {
        if (!_bounds.TryGetValue(key, out var box)) _bounds[key] = box = Data(key).Bounds();
        return box;
    }

    public Mesh Gpu(MeshKey key) => Get(key).Gpu;

    private (MeshData Data, Mesh Gpu) Get(MeshKey key)
    {
        if (!_meshes.TryGetValue(key, out var entry))
        {
            var data = ShapeGeometry.UnitMesh(key);
            entry = (data, GpuMesh.Upload(data));
            _meshes[key] = entry;
        }
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) Raylib.UnloadMesh(entry.Gpu);
        _meshes.Clear();
    }
}
