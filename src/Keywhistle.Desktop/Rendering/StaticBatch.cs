using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Static shapes merged into a few meshes per ground cell; a cell's meshes are drawn only when their bounds reach
/// into the camera's view. The merge is redone when the set of static shapes changes, or when one of them is
/// shown, hidden, recoloured, resized or (against its promise) moved.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a ground cell, metres: a room or two, so a frame draws a few dozen meshes at most.</summary>
    public const float CellSize = 12f;

    private readonly record struct Batch(Mesh Mesh, Vector3 Min, Vector3 Max);

    private readonly record struct MemberState(bool Drawn, int TransformVersion, Colour Colour, bool Lit, Vector3 Size, Vector3 Offset, ShapeKind Kind)
    {
        public static MemberState Of(MeshShape s) =>
            new(ShapeGeometry.IsDrawn(s), s.Transform.Version, s.Colour, s.Lit, s.Size, s.Offset, s.Shape);
    }

    private readonly ShapeCatalog _catalog;
    private readonly List<MeshShape> _members = new();
    private readonly List<MemberState> _states = new();
    private readonly List<Batch> _lit = new(), _unlit = new();
    private bool _dirty = true;

    public StaticBatch(ShapeCatalog catalog) => _catalog = catalog;

    /// <summary>Shapes the batch may take: static and opaque. Translucent ones are drawn with the moving shapes.</summary>
    public static bool Accepts(MeshShape shape) => shape.Static && shape.Colour.A >= 0.999f;

    public int MeshCount => _lit.Count + _unlit.Count;
    /// <summary>Meshes the last <see cref="Draw"/> drew.</summary>
    public int DrawnCount { get; private set; }
    public int RebuildCount { get; private set; }

    public void SetMembers(List<MeshShape> shapes)
    {
        if (SameMembers(shapes)) return;
        _members.Clear();
        _members.AddRange(shapes);
        _dirty = true;
    }

    /// <summary>Redoes the merge if the members changed; call once a frame before drawing.</summary>
    public void Refresh()
    {
        if (_dirty || AnyMemberChanged()) Rebuild();
    }

    /// <summary>Draws the meshes that may show in <paramref name="view"/>, or all of them without one.</summary>
    public void Draw(LitShaders shaders, ViewFrustum? view)
    {
        DrawnCount = 0;
        if (_lit.Count > 0)
        {
            shaders.SetStaticUnlit(false);
            DrawVisible(_lit, shaders, view);
        }
        if (_unlit.Count > 0)
        {
            shaders.SetStaticUnlit(true);
            DrawVisible(_unlit, shaders, view);
        }
    }

    /// <summary>Draws the lit meshes inside <paramref name="volume"/> with one material (a shadow map's depth pass).</summary>
    public void DrawDepth(Material material, ViewFrustum volume)
    {
        foreach (var batch in _lit)
            if (volume.MayContain(batch.Min, batch.Max)) Raylib.DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
    }

    private void DrawVisible(List<Batch> batches, LitShaders shaders, ViewFrustum? view)
    {
        foreach (var batch in batches)
        {
            if (view is { } frustum && !frustum.MayContain(batch.Min, batch.Max)) continue;
            Raylib.DrawMesh(batch.Mesh, shaders.StaticMaterial, Matrix4x4.Identity);
            DrawnCount++;
        }
    }

    private bool SameMembers(List<MeshShape> shapes)
    {
        if (shapes.Count != _members.Count) return false;
        for (int i = 0; i < shapes.Count; i++)
            if (!ReferenceEquals(shapes[i], _members[i])) return false;
        return true;
    }

    private bool AnyMemberChanged()
    {
        for (int i = 0; i < _members.Count; i++)
            if (MemberState.Of(_members[i]) != _states[i]) return true;
        return false;
    }

    private void Rebuild()
    {
        Unload();
        _states.Clear();
        var lit = new List<MergePart>();
        var unlit = new List<MergePart>();
        foreach (var shape in _members)
        {
            var state = MemberState.Of(shape);
            _states.Add(state);
            if (!state.Drawn) continue;
            var key = ShapeGeometry.KeyOf(shape);
            var part = new MergePart(_catalog.Data(key), RenderSpace.Model(ShapeGeometry.WorldMatrix(shape, key)), shape.Colour);
            (shape.Lit ? lit : unlit).Add(part);
        }
        Upload(lit, _lit);
        Upload(unlit, _unlit);
        _dirty = false;
        RebuildCount++;
    }

    private static void Upload(List<MergePart> parts, List<Batch> into)
    {
        foreach (var cell in StaticMerge.ByCell(parts, CellSize))
            foreach (var chunk in StaticMerge.Merge(cell))
            {
                var (min, max) = chunk.Bounds();
                into.Add(new Batch(GpuMesh.Upload(chunk), min, max));
            }
    }

    private void Unload()
    {
        foreach (var batch in _lit) Raylib.UnloadMesh(batch.Mesh);
        foreach (var batch in _unlit) Raylib.UnloadMesh(batch.Mesh);
        _lit.Clear();
        _unlit.Clear();
    }

    public void Dispose() => Unload();
}
