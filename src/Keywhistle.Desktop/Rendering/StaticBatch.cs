using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// Static shapes merged into a few meshes per ground cell; a cell's meshes are drawn only when their bounds reach
/// into the camera's view. A cell is merged again when one of its shapes is shown, hidden, recoloured or resized,
/// so a room switching its furniture on costs that room's cell, not the whole scene. A change in the set of static
/// shapes, or a shape moved (against its promise) into another cell, regroups and merges them all.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a ground cell, metres: a room or two, so a frame draws a few dozen meshes at most.</summary>
    public const float CellSize = 12f;
    /// <summary>Changed cells outside the camera's view merged in one frame; the rest wait for the next frames.</summary>
    public const int OutOfViewCellsPerFrame = 4;

    private readonly record struct Batch(Mesh Mesh, Vector3 Min, Vector3 Max);

    private readonly record struct MemberState(bool Drawn, int TransformVersion, Colour Colour, bool Lit, Vector3 Size, Vector3 Offset, ShapeKind Kind)
    {
        public static MemberState Of(MeshShape s) =>
            new(ShapeGeometry.IsDrawn(s), s.Transform.Version, s.Colour, s.Lit, s.Size, s.Offset, s.Shape);
    }

    private sealed class Cell
    {
        public readonly List<int> Members = new();
        public readonly List<Batch> Lit = new(), Unlit = new();
        public bool Dirty = true;
    }

    private readonly ShapeCatalog _catalog;
    private readonly List<MeshShape> _members = new();
    private readonly List<MemberState> _states = new();
    private readonly List<(int X, int Z)> _cellKeys = new();
    private readonly List<int> _cellOf = new();
    private readonly List<Cell> _cells = new();
    private bool _regroup = true;

    public StaticBatch(ShapeCatalog catalog) => _catalog = catalog;

    /// <summary>Shapes the batch may take: static and opaque. Translucent ones are drawn with the moving shapes.</summary>
    public static bool Accepts(MeshShape shape) => shape.Static && shape.Colour.A >= 0.999f;

    public int MeshCount { get; private set; }
    /// <summary>Meshes the last <see cref="Draw"/> drew.</summary>
    public int DrawnCount { get; private set; }
    /// <summary>Times any cell was merged again (a regroup counts once).</summary>
    public int RebuildCount { get; private set; }

    public void SetMembers(List<MeshShape> shapes)
    {
        if (SameMembers(shapes)) return;
        _members.Clear();
        _members.AddRange(shapes);
        _regroup = true;
    }

    /// <summary>
    /// Merges again what changed; call once a frame before drawing. Changed cells that may show in
    /// <paramref name="view"/> (all of them without one) are merged now, the others at most
    /// <see cref="OutOfViewCellsPerFrame"/> a frame, so a scene's first frame or a room switching its furniture costs
    /// what the camera sees. The shapes are read here, the vertices baked on all cores, and the meshes uploaded here.
    /// </summary>
    public void Refresh(ViewFrustum? view = null)
    {
        if (!_regroup) MarkChangedCells();
        if (_regroup) Regroup();
        if (!_cells.Exists(IsDirty)) return;
        var now = new List<(Cell Cell, List<MergePart> Lit, List<MergePart> Unlit)>();
        int outOfView = 0;
        foreach (var cell in _cells)
        {
            if (!cell.Dirty) continue;
            var (lit, unlit, min, max) = PartsOf(cell);
            bool inView = view is not { } frustum || frustum.MayContain(min, max);
            if (!inView && outOfView++ >= OutOfViewCellsPerFrame) continue;
            now.Add((cell, lit, unlit));
        }
        var baked = new (List<MeshData> Lit, List<MeshData> Unlit)[now.Count];
        Parallel.For(0, now.Count, i => baked[i] = (StaticMerge.Merge(now[i].Lit), StaticMerge.Merge(now[i].Unlit)));
        for (int i = 0; i < now.Count; i++)
        {
            var cell = now[i].Cell;
            UnloadCell(cell);
            Upload(baked[i].Lit, cell.Lit);
            Upload(baked[i].Unlit, cell.Unlit);
            cell.Dirty = false;
        }
        RebuildCount++;
        MeshCount = 0;
        foreach (var cell in _cells) MeshCount += cell.Lit.Count + cell.Unlit.Count;
    }

    /// <summary>
    /// Draws the meshes that may show in <paramref name="view"/> (all of them without one), nearest to
    /// <paramref name="eye"/> first, so the depth test spares the pixels they hide from shading.
    /// </summary>
    public void Draw(LitShaders shaders, ViewFrustum? view, Vector3 eye)
    {
        DrawnCount = 0;
        shaders.SetStaticUnlit(false);
        DrawNearestFirst(lit: true, shaders.StaticMaterial, view, eye);
        shaders.SetStaticUnlit(true);
        DrawNearestFirst(lit: false, shaders.StaticMaterial, view, eye);
        shaders.SetStaticUnlit(false);
    }

    private readonly List<(float Distance, Mesh Mesh)> _drawOrder = new();
    private static readonly Comparison<(float Distance, Mesh Mesh)> NearerFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private void DrawNearestFirst(bool lit, Material material, ViewFrustum? view, Vector3 eye)
    {
        _drawOrder.Clear();
        foreach (var cell in _cells)
            foreach (var batch in lit ? cell.Lit : cell.Unlit)
                if (view is not { } frustum || frustum.MayContain(batch.Min, batch.Max))
                    _drawOrder.Add((Vector3.DistanceSquared(eye, Vector3.Clamp(eye, batch.Min, batch.Max)), batch.Mesh));
        _drawOrder.Sort(NearerFirst);
        foreach (var (_, mesh) in _drawOrder) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        DrawnCount += _drawOrder.Count;
    }

    /// <summary>Draws the lit meshes inside <paramref name="volume"/> with one material (a shadow map's depth pass).</summary>
    public void DrawDepth(Material material, ViewFrustum volume)
    {
        foreach (var cell in _cells)
            foreach (var batch in cell.Lit)
                if (volume.MayContain(batch.Min, batch.Max)) Raylib.DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
    }

    private bool SameMembers(List<MeshShape> shapes)
    {
        if (shapes.Count != _members.Count) return false;
        for (int i = 0; i < shapes.Count; i++)
            if (!ReferenceEquals(shapes[i], _members[i])) return false;
        return true;
    }

    private void MarkChangedCells()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            var state = MemberState.Of(_members[i]);
            if (state == _states[i]) continue;
            if (state.TransformVersion != _states[i].TransformVersion && CellKey(_members[i]) != _cellKeys[_cellOf[i]])
            {
                _regroup = true;
                return;
            }
            _states[i] = state;
            _cells[_cellOf[i]].Dirty = true;
        }
    }

    private void Regroup()
    {
        Unload();
        _cells.Clear();
        _cellKeys.Clear();
        _cellOf.Clear();
        _states.Clear();
        var index = new Dictionary<(int X, int Z), int>();
        for (int i = 0; i < _members.Count; i++)
        {
            var key = CellKey(_members[i]);
            if (!index.TryGetValue(key, out int cell))
            {
                index[key] = cell = _cells.Count;
                _cells.Add(new Cell());
                _cellKeys.Add(key);
            }
            _cells[cell].Members.Add(i);
            _cellOf.Add(cell);
            _states.Add(MemberState.Of(_members[i]));
        }
        _regroup = false;
    }

    private (int X, int Z) CellKey(MeshShape shape) =>
        StaticMerge.CellOf(RenderSpace.Model(ShapeGeometry.WorldMatrix(shape, ShapeGeometry.KeyOf(shape))).Translation, CellSize);

    private static readonly Predicate<Cell> IsDirty = cell => cell.Dirty;

    // The cell's parts as they are now, with the box that holds them all.
    private (List<MergePart> Lit, List<MergePart> Unlit, Vector3 Min, Vector3 Max) PartsOf(Cell cell)
    {
        var lit = new List<MergePart>();
        var unlit = new List<MergePart>();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int i in cell.Members)
        {
            var shape = _members[i];
            _states[i] = MemberState.Of(shape);
            if (!_states[i].Drawn) continue;
            var key = ShapeGeometry.KeyOf(shape);
            var part = new MergePart(_catalog.Data(key), RenderSpace.Model(ShapeGeometry.WorldMatrix(shape, key)), shape.Colour);
            (shape.Lit ? lit : unlit).Add(part);
            var (partMin, partMax) = ShapeGeometry.BoxThrough(_catalog.Bounds(key), part.Model);
            min = Vector3.Min(min, partMin);
            max = Vector3.Max(max, partMax);
        }
        return (lit, unlit, min, max);
    }

    private static void Upload(List<MeshData> chunks, List<Batch> into)
    {
        foreach (var chunk in chunks)
        {
            var (min, max) = chunk.Bounds();
            into.Add(new Batch(GpuMesh.Upload(chunk), min, max));
        }
    }

    private static void UnloadCell(Cell cell)
    {
        foreach (var batch in cell.Lit) Raylib.UnloadMesh(batch.Mesh);
        foreach (var batch in cell.Unlit) Raylib.UnloadMesh(batch.Mesh);
        cell.Lit.Clear();
        cell.Unlit.Clear();
    }

    private void Unload()
    {
        foreach (var cell in _cells) UnloadCell(cell);
    }

    public void Dispose() => Unload();
}
