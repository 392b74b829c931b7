/*
 * Narrows box and ray queries to the static colliders near them, using a sparse grid over X and Z.
 * Insert records each collider's cell rectangle on the collider itself, and Remove and Update rely
 * on that record. Collect scans a rectangle of cells, while Walk steps along a ray and lets the
 * query test as it goes. A collider may sit in several cells, so both mark it with the query's
 * stamp to hand it over once; a stamp equal to the collider's last one makes it skipped.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Colliders that do not move, bucketed by ground cells (X, Z) of their bounds. Shapes that would cover many
/// cells (floors, long walls) are kept in one list that every query visits.
/// </summary>
internal sealed class StaticGrid
{
    public const float CellSize = 2f;
    private const int MaxCellsPerShape = 64;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    /// <summary>
    /// Range of cells ever filled by bucketed shapes; it grows but does not shrink on removal. It
    /// starts inverted, so an empty grid gives Collect no cells and makes Walk return early.
    /// </summary>
    private int _minX = int.MaxValue, _minZ = int.MaxValue, _maxX = int.MinValue, _maxZ = int.MinValue;

    public void Insert(Collider c)
    {
        var p = c.Pose;
        int x0 = Cell(p.Min.X), z0 = Cell(p.Min.Z), x1 = Cell(p.Max.X), z1 = Cell(p.Max.Z);
        // Remove needs the cells used here, because the pose may have changed by then.
        c.GridCells = new GridRect(x0, z0, x1, z1);
        // Bounds of 0 to 40 by 0 to 4 metres cover 21 × 3 = 63 cells and are bucketed; 0 to 42
        // gives 66 and goes to the large list. The product is taken as long because huge bounds
        // would overflow an int.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerShape)
        {
            c.InLargeList = true;
            _large.Add(c);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, z), out var list)) _cells[Key(x, z)] = list = new List<Collider>(4);
                    list.Add(c);
                }
            _minX = Math.Min(_minX, x0); _minZ = Math.Min(_minZ, z0);
            _maxX = Math.Max(_maxX, x1); _maxZ = Math.Max(_maxZ, z1);
        }
        c.InGrid = true;
    }

    /// <summary>
    /// Does nothing for a collider outside the grid, which lets Update call it unconditionally.
    /// Emptied cell lists stay in the dictionary for reuse.
    /// </summary>
    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLargeList)
        {
            c.InLargeList = false;
            _large.Remove(c);
            return;
        }
        var r = c.GridCells;
        for (int x = r.X0; x <= r.X1; x++)
            for (int z = r.Z0; z <= r.Z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>Re-buckets a collider whose pose changed, if its cells changed.</summary>
    public void Update(Collider c)
    {
        var p = c.Pose;
        var cells = new GridRect(Cell(p.Min.X), Cell(p.Min.Z), Cell(p.Max.X), Cell(p.Max.Z));
        // The lists hold the collider, not its pose, so movement within the same cells needs no
        // work.
        if (c.InGrid && cells == c.GridCells) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Adds every accepted collider bucketed in the cells under the bounds that carries a different stamp.</summary>
    public void Collect(Vector3 min, Vector3 max, int stamp, in ShapeFilter filter, List<Collider> into)
    {
        for (int i = 0; i < _large.Count; i++) StampAccepted(_large[i], stamp, filter, into);
        // Limits the scan to the filled range, however large the bounds. Colliders are not checked
        // against the exact bounds here, so the result is only a candidate list.
        int x0 = Math.Max(Cell(min.X), _minX), z0 = Math.Max(Cell(min.Z), _minZ);
        int x1 = Math.Min(Cell(max.X), _maxX), z1 = Math.Min(Cell(max.Z), _maxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++) StampAccepted(list[i], stamp, filter, into);
            }
    }

    /// <summary>
    /// Hands the query the colliders of the cells its ray crosses, cell by cell in order, until the query has a
    /// hit nearer than the next cell.
    /// </summary>
    public void Walk(ref RayQuery query, int stamp, List<Collider> into)
    {
        for (int i = 0; i < _large.Count; i++) Stamp(_large[i], stamp, into);
        // Large shapes do not widen the filled range, so they must be tested before the returns
        // below.
        query.TestAll(into);
        if (_minX > _maxX) return;
        Vector3 origin = query.Origin, direction = query.Direction;
        // Start where the ray enters the occupied cells, so a far-away origin costs nothing.
        float enter = 0, exit = query.MaxDistance;
        // The last cell ends at its index plus one, times the cell size.
        if (!Clip(origin.X, direction.X, _minX * CellSize, (_maxX + 1) * CellSize, ref enter, ref exit)) return;
        if (!Clip(origin.Z, direction.Z, _minZ * CellSize, (_maxZ + 1) * CellSize, ref enter, ref exit)) return;
        var first = origin + direction * enter;
        // Entering from the far side lands exactly on the outer edge: with _maxX = 3, X = 8 gives
        // cell 4, which is clamped back to 3.
        int x = Math.Clamp(Cell(first.X), _minX, _maxX), z = Math.Clamp(Cell(first.Z), _minZ, _maxZ);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        // Distances are measured from the ray's origin, not from the entry point, so they compare
        // directly with exit and hit distances.
        float nextX = Boundary(origin.X, direction.X, x, stepX), nextZ = Boundary(origin.Z, direction.Z, z, stepZ);
        float deltaX = MathF.Abs(direction.X) > 1e-9f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        float deltaZ = MathF.Abs(direction.Z) > 1e-9f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        while (true)
        {
            CollectCell(x, z, stamp, into);
            query.TestAll(into);
            float leave = MathF.Min(nextX, nextZ);
            // A hit before the cell's far edge cannot be beaten by later cells. A vertical ray has
            // no edge to cross and ends after its one cell.
            if (query.HitWithin(leave) || leave > exit || float.IsPositiveInfinity(leave)) return;
            // From (1, 1) along X 0.8, Z 0.6, the edges lie at 1.25 and 1.67: X steps first and
            // its next edge moves to 3.75.
            if (nextX < nextZ) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
            if (x < _minX || x > _maxX || z < _minZ || z > _maxZ) return;
        }
    }

    /// <summary>Narrows [enter, exit] to where origin + t × direction lies within [min, max] on one axis.</summary>
    private static bool Clip(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        // A parallel ray leaves the interval as it is and passes only if it already lies between
        // the limits.
        if (MathF.Abs(direction) <= 1e-9f) return origin >= min && origin <= max;
        float a = (min - origin) / direction, b = (max - origin) / direction;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }

    /// <summary>
    /// Distance to the edge the ray leaves the cell by: from 5 going in -X in cell 2, the edge is 4
    /// and the result 1.
    /// </summary>
    private static float Boundary(float origin, float direction, int cell, int step)
    {
        if (MathF.Abs(direction) <= 1e-9f) return float.PositiveInfinity;
        float edge = (cell + (step > 0 ? 1 : 0)) * CellSize;
        return (edge - origin) / direction;
    }

    private void CollectCell(int x, int z, int stamp, List<Collider> into)
    {
        if (!_cells.TryGetValue(Key(x, z), out var list)) return;
        for (int i = 0; i < list.Count; i++) Stamp(list[i], stamp, into);
    }

    /// <summary>
    /// A rejected collider is not stamped, so it is filtered again in each further cell it
    /// occupies.
    /// </summary>
    private static void StampAccepted(Collider c, int stamp, in ShapeFilter filter, List<Collider> into)
    {
        if (c.QueryStamp == stamp || !filter.Accepts(c)) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }

    private static void Stamp(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }

    /// <summary>
    /// Floor keeps -0.5 in cell -1, where truncation would put it in cell 0. The clamp keeps the
    /// cast within int range.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    /// <summary>
    /// The uint cast stops a negative z from spreading its sign bits over x in the upper half.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}

/// <summary>
/// Both ends are inclusive, and Update depends on the record's value equality.
/// </summary>
internal readonly record struct GridRect(int X0, int Z0, int X1, int Z1);
