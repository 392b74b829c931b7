using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>The grid being baked: floor heights per cell (NaN where there is none) and the walkable flags.</summary>
internal sealed class NavRaster
{
    public readonly int Width, Depth;
    public readonly float CellSize;
    public readonly Vector2 Origin;
    public readonly float[] Heights;
    public readonly bool[] Walkable;

    public NavRaster(int width, int depth, float cellSize, Vector2 origin)
    {
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Origin = origin;
        Heights = new float[width * depth];
        Array.Fill(Heights, float.NaN);
        Walkable = new bool[width * depth];
    }

    /// <summary>Cells whose centre lies on the floor's footprint take its top as their height (the highest floor wins).</summary>
    public void AddFloor(NavBox floor)
    {
        var half = floor.FootprintHalfBounds;
        float top = floor.Top;
        int x0 = Math.Max((int)MathF.Ceiling((floor.Center.X - half.X - Origin.X) / CellSize - 0.5f), 0);
        int x1 = Math.Min((int)MathF.Floor((floor.Center.X + half.X - Origin.X) / CellSize - 0.5f), Width - 1);
        int z0 = Math.Max((int)MathF.Ceiling((floor.Center.Z - half.Y - Origin.Y) / CellSize - 0.5f), 0);
        int z1 = Math.Min((int)MathF.Floor((floor.Center.Z + half.Y - Origin.Y) / CellSize - 0.5f), Depth - 1);
        bool aligned = floor.IsAxisAligned;
        var axisX = floor.AxisX;
        var axisZ = floor.AxisZ;
        for (int z = z0; z <= z1; z++)
        {
            float cz = Origin.Y + (z + 0.5f) * CellSize - floor.Center.Z;
            for (int x = x0; x <= x1; x++)
            {
                if (!aligned)
                {
                    float cx = Origin.X + (x + 0.5f) * CellSize - floor.Center.X;
                    if (MathF.Abs(cx * axisX.X + cz * axisX.Y) > floor.HalfSize.X) continue;
                    if (MathF.Abs(cx * axisZ.X + cz * axisZ.Y) > floor.HalfSize.Z) continue;
                }
                int cell = z * Width + x;
                if (float.IsNaN(Heights[cell]) || top > Heights[cell]) Heights[cell] = top;
                Walkable[cell] = true;
            }
        }
    }

    /// <summary>Blocks floor cells whose square comes closer than the radius to a cell with no floor.</summary>
    public void ErodeFloorEdges(float radius)
    {
        if (radius <= 0) return;
        var offsets = SquaresWithin(radius);
        for (int z = 1; z < Depth - 1; z++)
        {
            for (int x = 1; x < Width - 1; x++)
            {
                int cell = z * Width + x;
                if (!float.IsNaN(Heights[cell]) || !TouchesFloor(cell)) continue;
                foreach (var (dx, dz) in offsets)
                {
                    int nx = x + dx, nz = z + dz;
                    if (nx >= 0 && nz >= 0 && nx < Width && nz < Depth) Walkable[nz * Width + nx] = false;
                }
            }
        }
    }

    private bool TouchesFloor(int cell)
    {
        for (int dz = -Width; dz <= Width; dz += Width)
            for (int dx = -1; dx <= 1; dx++)
                if (!float.IsNaN(Heights[cell + dz + dx])) return true;
        return false;
    }

    /// <summary>Offsets of the cells whose squares come closer than radius to the square of cell (0, 0).</summary>
    private (int, int)[] SquaresWithin(float radius)
    {
        int reach = (int)MathF.Ceiling(radius / CellSize);
        var list = new List<(int, int)>();
        for (int dz = -reach; dz <= reach; dz++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float gx = Math.Max(Math.Abs(dx) - 1, 0) * CellSize, gz = Math.Max(Math.Abs(dz) - 1, 0) * CellSize;
                if (gx * gx + gz * gz < radius * radius) list.Add((dx, dz));
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Where side-by-side walkable cells differ by more than a step, blocks the higher one, so the edge of a ledge
    /// is not walkable and every remaining neighbour can be stepped to.
    /// </summary>
    public void BlockTallSteps(float stepHeight)
    {
        var tooTall = new List<int>();
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int cell = z * Width + x;
                if (!Walkable[cell]) continue;
                if (x + 1 < Width) Compare(cell, cell + 1);
                if (z + 1 < Depth) Compare(cell, cell + Width);
            }
        }
        foreach (int cell in tooTall) Walkable[cell] = false;

        void Compare(int a, int b)
        {
            if (!Walkable[b] || MathF.Abs(Heights[a] - Heights[b]) <= stepHeight) return;
            tooTall.Add(Heights[a] > Heights[b] ? a : b);
        }
    }

    public void BlockBorder()
    {
        for (int x = 0; x < Width; x++)
        {
            Walkable[x] = false;
            Walkable[(Depth - 1) * Width + x] = false;
        }
        for (int z = 0; z < Depth; z++)
        {
            Walkable[z * Width] = false;
            Walkable[z * Width + Width - 1] = false;
        }
    }

    /// <summary>
    /// Blocks the floor cells whose square comes closer than the radius to the obstacle's footprint, where the
    /// obstacle stands in the agent's way: above step height and below head height over that cell's floor.
    /// </summary>
    public void AddObstacle(NavBox box, float radius, float stepHeight, float agentHeight)
    {
        var half = box.FootprintHalfBounds;
        float reachX = half.X + radius, reachZ = half.Y + radius;
        int x0 = Math.Max((int)MathF.Floor((box.Center.X - reachX - Origin.X) / CellSize), 0);
        int x1 = Math.Min((int)MathF.Floor((box.Center.X + reachX - Origin.X) / CellSize), Width - 1);
        int z0 = Math.Max((int)MathF.Floor((box.Center.Z - reachZ - Origin.Y) / CellSize), 0);
        int z1 = Math.Min((int)MathF.Floor((box.Center.Z + reachZ - Origin.Y) / CellSize), Depth - 1);
        bool aligned = box.IsAxisAligned;
        // A turned footprint is tested from the cell centre, widened by half the cell's diagonal to cover its corners.
        float turnedReach = radius + CellSize * 0.70710678f;
        var axisX = box.AxisX;
        var axisZ = box.AxisZ;
        float top = box.Top, bottom = box.Bottom, r2 = radius * radius;
        for (int z = z0; z <= z1; z++)
        {
            float cellMinZ = Origin.Y + z * CellSize;
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * Width + x;
                if (!Walkable[cell]) continue;
                float floor = Heights[cell];
                if (top <= floor + stepHeight || bottom >= floor + agentHeight) continue;
                float cellMinX = Origin.X + x * CellSize;
                bool blocked;
                if (aligned)
                {
                    // Signed gaps between the cell square and the footprint; both negative means they overlap.
                    float gapX = MathF.Max(cellMinX - (box.Center.X + half.X), box.Center.X - half.X - (cellMinX + CellSize));
                    float gapZ = MathF.Max(cellMinZ - (box.Center.Z + half.Y), box.Center.Z - half.Y - (cellMinZ + CellSize));
                    if (gapX < 0 && gapZ < 0) blocked = true;
                    else
                    {
                        gapX = MathF.Max(gapX, 0); gapZ = MathF.Max(gapZ, 0);
                        blocked = gapX * gapX + gapZ * gapZ < r2 || (radius == 0 && gapX == 0 && gapZ == 0);
                    }
                }
                else
                {
                    float dx = cellMinX + CellSize * 0.5f - box.Center.X, dz = cellMinZ + CellSize * 0.5f - box.Center.Z;
                    float ex = MathF.Max(MathF.Abs(dx * axisX.X + dz * axisX.Y) - box.HalfSize.X, 0);
                    float ez = MathF.Max(MathF.Abs(dx * axisZ.X + dz * axisZ.Y) - box.HalfSize.Z, 0);
                    blocked = ex * ex + ez * ez < turnedReach * turnedReach;
                }
                if (blocked) Walkable[cell] = false;
            }
        }
    }
}
