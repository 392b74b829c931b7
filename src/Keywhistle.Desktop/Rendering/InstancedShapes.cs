using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>Moving shapes, gathered each frame into one instanced draw per unit mesh (opaque first, translucent last).</summary>
internal sealed class InstancedShapes
{
    private sealed class Batch
    {
        public Matrix4x4[] Instances = new Matrix4x4[32];
        public int Count;

        public void Add(in Matrix4x4 instance)
        {
            if (Count == Instances.Length) Array.Resize(ref Instances, Count * 2);
            Instances[Count++] = instance;
        }
    }

    private readonly Dictionary<MeshKey, Batch> _opaque = new();
    private readonly Dictionary<MeshKey, Batch> _translucent = new();

    private readonly List<(Vector3 Min, Vector3 Max)> _opaqueBoxes = new();

    public int InstanceCount { get; private set; }

    /// <summary>
    /// The render-space box of each opaque instance collected this frame (the shadow map's moving casters); empty
    /// unless <see cref="Collect"/> was given the catalog to measure them by.
    /// </summary>
    public IReadOnlyList<(Vector3 Min, Vector3 Max)> OpaqueBoxes => _opaqueBoxes;

    /// <param name="shapes">The moving shapes.</param>
    /// <param name="boxesFrom">The unit meshes' catalog when the frame needs <see cref="OpaqueBoxes"/>, else null.</param>
    public void Collect(List<MeshShape> shapes, ShapeCatalog? boxesFrom = null)
    {
        Reset(_opaque);
        Reset(_translucent);
        _opaqueBoxes.Clear();
        InstanceCount = 0;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!ShapeGeometry.IsDrawn(shape) || shape.Colour.A <= 0f) continue;
            var key = ShapeGeometry.KeyOf(shape);
            bool opaque = shape.Colour.A >= 0.999f;
            var batches = opaque ? _opaque : _translucent;
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new Batch();
            var world = ShapeGeometry.WorldMatrix(shape, key);
            batch.Add(Instance(world, shape.Colour, shape.Lit));
            if (opaque && boxesFrom != null) _opaqueBoxes.Add(ShapeGeometry.BoxThrough(boxesFrom.Bounds(key), RenderSpace.Model(world)));
            InstanceCount++;
        }
    }

    public void DrawOpaque(ShapeCatalog catalog, Material material) => Draw(_opaque, catalog, material);

    public void DrawTranslucent(ShapeCatalog catalog, Material material)
    {
        if (_translucent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Draw(_translucent, catalog, material);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The matrix Raylib takes for one instance: the render-space model, transposed, with the colour in the
    /// bottom row (r, g, b, and alpha + 2 when unlit), where an affine matrix holds 0, 0, 0, 1.
    /// </summary>
    public static Matrix4x4 Instance(in Matrix4x4 world, Colour colour, bool lit)
    {
        var m = Matrix4x4.Transpose(RenderSpace.Model(world));
        m.M41 = colour.R;
        m.M42 = colour.G;
        m.M43 = colour.B;
        m.M44 = Math.Clamp(colour.A, 0f, 1f) + (lit ? 0f : 2f);
        return m;
    }

    private static unsafe void Draw(Dictionary<MeshKey, Batch> batches, ShapeCatalog catalog, Material material)
    {
        foreach (var (key, batch) in batches)
        {
            if (batch.Count == 0) continue;
            fixed (Matrix4x4* instances = batch.Instances)
                Raylib.DrawMeshInstanced(catalog.Gpu(key), material, instances, batch.Count);
        }
    }

    private static void Reset(Dictionary<MeshKey, Batch> batches)
    {
        foreach (var batch in batches.Values) batch.Count = 0;
    }
}
