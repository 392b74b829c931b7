using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Static shapes merged into a few meshes. The merge is redone when the set of static shapes changes, or when
/// one of them is shown, hidden, recoloured, resized or (against its promise) moved.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly record struct MemberState(bool Drawn, int TransformVersion, Colour Colour, bool Lit, Vector3 Size, Vector3 Offset, ShapeKind Kind)
    {
        public static MemberState Of(MeshShape s) =>
            new(ShapeGeometry.IsDrawn(s), s.Transform.Version, s.Colour, s.Lit, s.Size, s.Offset, s.Shape);
    }

    private readonly ShapeCatalog _catalog;
    private readonly List<MeshShape> _members = new();
    private readonly List<MemberState> _states = new();
    private readonly List<Mesh> _lit = new(), _unlit = new();
    private bool _dirty = true;

    public StaticBatch(ShapeCatalog catalog) => _catalog = catalog;

    /// <summary>Shapes the batch may take: static and opaque. Translucent ones are drawn with the moving shapes.</summary>
    public static bool Accepts(MeshShape shape) => shape.Static && shape.Colour.A >= 0.999f;

    public int MeshCount => _lit.Count + _unlit.Count;
    public int RebuildCount { get; private set; }

    public void SetMembers(List<MeshShape> shapes)
    {
        if (SameMembers(shapes)) return;
        _members.Clear();
        _members.AddRange(shapes);
        _dirty = true;
    }

    public void Draw(LitShaders shaders)
    {
        if (_dirty || AnyMemberChanged()) Rebuild();
        if (_lit.Count > 0)
        {
            shaders.SetStaticUnlit(false);
            foreach (var mesh in _lit) Raylib.DrawMesh(mesh, shaders.StaticMaterial, Matrix4x4.Identity);
        }
        if (_unlit.Count > 0)
        {
            shaders.SetStaticUnlit(true);
            foreach (var mesh in _unlit) Raylib.DrawMesh(mesh, shaders.StaticMaterial, Matrix4x4.Identity);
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
        foreach (var chunk in StaticMerge.Merge(lit)) _lit.Add(GpuMesh.Upload(chunk));
        foreach (var chunk in StaticMerge.Merge(unlit)) _unlit.Add(GpuMesh.Upload(chunk));
        _dirty = false;
        RebuildCount++;
    }

    private void Unload()
    {
        foreach (var mesh in _lit) Raylib.UnloadMesh(mesh);
        foreach (var mesh in _unlit) Raylib.UnloadMesh(mesh);
        _lit.Clear();
        _unlit.Clear();
    }

    public void Dispose() => Unload();
}
