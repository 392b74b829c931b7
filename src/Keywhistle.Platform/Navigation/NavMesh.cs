using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// A baked walkable grid on the ground plane. Each cell has a floor height (or none) and is walkable when its whole
/// square keeps at least the agent radius from every obstacle, so any segment through walkable squares is clear.
/// Neighbouring walkable cells never differ by more than a step, and the cells on the grid's border are never
/// walkable, so a walkable cell always has all eight neighbours inside the grid.
/// Cell (x, z) covers [Origin + (x, z) · CellSize, Origin + (x + 1, z + 1) · CellSize).
/// </summary>
public sealed class NavMesh
{
    internal readonly float[] Heights;
    internal readonly bool[] Walkable;
    /// <summary>Connected area of each walkable cell; -1 elsewhere.</summary>
    internal readonly int[] Areas;
    /// <summary>The cells each area spans, by area.</summary>
    internal readonly CellBounds[] AreaBounds;

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    /// <summary>World (x, z) of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float AgentRadius { get; }
    public int WalkableCellCount { get; }

    internal NavMesh(int width, int depth, float cellSize, Vector2 origin, float agentRadius,
        float[] heights, bool[] walkable, int[] areas, CellBounds[] areaBounds, int walkableCount)
    {
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Origin = origin;
        AgentRadius = agentRadius;
        Heights = heights;
        Walkable = walkable;
        Areas = areas;
        AreaBounds = areaBounds;
        WalkableCellCount = walkableCount;
    }

    public int CellCount => Width * Depth;

    private const float FarAway = 1e5f;

    /// <summary>The cell holding the point, or -1 outside the grid.</summary>
    public int CellAt(float x, float z)
    {
        float u = (x - Origin.X) / CellSize;
        float v = (z - Origin.Y) / CellSize;
        if (!(u >= 0 && v >= 0 && u < Width && v < Depth)) return -1;
        return (int)v * Width + (int)u;
    }

    public bool IsWalkable(Vector3 point)
    {
        int cell = CellAt(point.X, point.Z);
        return cell >= 0 && Walkable[cell];
    }

    internal bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && Walkable[z * Width + x];

    /// <summary>Floor height at the point, or NaN where there is no floor.</summary>
    public float HeightAt(float x, float z)
    {
        int cell = CellAt(x, z);
        return cell < 0 ? float.NaN : Heights[cell];
    }

    internal Vector3 CellCenter(int cell)
    {
        int x = cell % Width, z = cell / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[cell], Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>The point of the cell's square nearest to p (kept just inside), at the cell's floor height.</summary>
    internal Vector3 ClosestPointInCell(int cell, Vector3 p)
    {
        if (CellAt(p.X, p.Z) == cell) return new Vector3(p.X, Heights[cell], p.Z);
        int x = cell % Width, z = cell / Width;
        float inset = CellSize * 1e-3f;
        float minX = Origin.X + x * CellSize, minZ = Origin.Y + z * CellSize;
        return new Vector3(
            Math.Clamp(p.X, minX + inset, minX + CellSize - inset),
            Heights[cell],
            Math.Clamp(p.Z, minZ + inset, minZ + CellSize - inset));
    }

    /// <summary>Squared ground distance from p to the cell's square.</summary>
    internal float DistanceSquaredToCell(int x, int z, float px, float pz)
    {
        float minX = Origin.X + x * CellSize, minZ = Origin.Y + z * CellSize;
        float dx = MathF.Max(MathF.Max(minX - px, px - (minX + CellSize)), 0f);
        float dz = MathF.Max(MathF.Max(minZ - pz, pz - (minZ + CellSize)), 0f);
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// The walkable cell nearest to (px, pz), optionally only within one connected area; -1 when there is none
    /// within maxDistance. Searches square rings outward, only over the cells the area spans; ties go to the
    /// lower cell index.
    /// </summary>
    internal int NearestWalkableCell(float px, float pz, int area = -1, float maxDistance = float.PositiveInfinity)
    {
        if (WalkableCellCount == 0 || !float.IsFinite(px) || !float.IsFinite(pz)) return -1;
        // Far beyond the grid every cell is about equally far; the clamp keeps the cell arithmetic in range.
        px = Math.Clamp(px, Origin.X - FarAway, Origin.X + FarAway);
        pz = Math.Clamp(pz, Origin.Y - FarAway, Origin.Y + FarAway);
        var bounds = area >= 0 ? AreaBounds[area] : new CellBounds(0, 0, Width - 1, Depth - 1);
        int cx = (int)MathF.Floor((px - Origin.X) / CellSize);
        int cz = (int)MathF.Floor((pz - Origin.Y) / CellSize);
        int firstRing = Math.Max(Math.Max(bounds.MinX - cx, cx - bounds.MaxX), Math.Max(bounds.MinZ - cz, cz - bounds.MaxZ));
        int lastRing = Math.Max(Math.Max(Math.Abs(cx - bounds.MinX), Math.Abs(cx - bounds.MaxX)), Math.Max(Math.Abs(cz - bounds.MinZ), Math.Abs(cz - bounds.MaxZ)));
        float limit = maxDistance * maxDistance;
        float best = float.PositiveInfinity;
        int bestCell = -1;
        for (int ring = Math.Max(firstRing, 0); ring <= lastRing; ring++)
        {
            // The point lies in cell (cx, cz), so no cell of this ring is nearer than this.
            float nearest = MathF.Max(ring - 1, 0) * CellSize;
            if (nearest * nearest > MathF.Min(best, limit)) break;
            int minX = Math.Max(cx - ring, bounds.MinX), maxX = Math.Min(cx + ring, bounds.MaxX);
            for (int z = Math.Max(cz - ring, bounds.MinZ); z <= Math.Min(cz + ring, bounds.MaxZ); z++)
            {
                if (z == cz - ring || z == cz + ring)
                {
                    for (int x = minX; x <= maxX; x++) Consider(x, z);
                }
                else
                {
                    if (cx - ring >= bounds.MinX) Consider(cx - ring, z);
                    if (cx + ring <= bounds.MaxX) Consider(cx + ring, z);
                }
            }
        }
        return bestCell;

        void Consider(int x, int z)
        {
            int cell = z * Width + x;
            if (!Walkable[cell] || (area >= 0 && Areas[cell] != area)) return;
            float d = DistanceSquaredToCell(x, z, px, pz);
            if (d > limit) return;
            if (d < best || (d == best && cell < bestCell)) { best = d; bestCell = cell; }
        }
    }

    /// <summary>
    /// True when the ground segment a→b crosses only walkable cells.
    /// Every cell the segment touches counts, including both side cells where it passes through a cell corner.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float u0 = (a.X - Origin.X) / CellSize, v0 = (a.Z - Origin.Y) / CellSize;
        float u1 = (b.X - Origin.X) / CellSize, v1 = (b.Z - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(u0), z = (int)MathF.Floor(v0);
        int endX = (int)MathF.Floor(u1), endZ = (int)MathF.Floor(v1);
        if (!IsWalkable(x, z)) return false;

        float du = u1 - u0, dv = v1 - v0;
        int stepX = endX > x ? 1 : -1, stepZ = endZ > z ? 1 : -1;
        float deltaX = du != 0 ? MathF.Abs(1f / du) : float.PositiveInfinity;
        float deltaZ = dv != 0 ? MathF.Abs(1f / dv) : float.PositiveInfinity;
        float nextX = du > 0 ? (x + 1 - u0) * deltaX : du < 0 ? (u0 - x) * deltaX : float.PositiveInfinity;
        float nextZ = dv > 0 ? (z + 1 - v0) * deltaZ : dv < 0 ? (v0 - z) * deltaZ : float.PositiveInfinity;
        int leftX = Math.Abs(endX - x), leftZ = Math.Abs(endZ - z);

        while (leftX > 0 || leftZ > 0)
        {
            bool moveX, moveZ;
            if (leftX == 0) { moveX = false; moveZ = true; }
            else if (leftZ == 0) { moveX = true; moveZ = false; }
            else if (MathF.Abs(nextX - nextZ) < 1e-5f) { moveX = true; moveZ = true; }
            else { moveX = nextX < nextZ; moveZ = !moveX; }

            if (moveX && moveZ)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ; nextX += deltaX; nextZ += deltaZ; leftX--; leftZ--;
            }
            else if (moveX) { x += stepX; nextX += deltaX; leftX--; }
            else { z += stepZ; nextZ += deltaZ; leftZ--; }

            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }
}

/// <summary>An inclusive rectangle of cells.</summary>
internal readonly record struct CellBounds(int MinX, int MinZ, int MaxX, int MaxZ);
