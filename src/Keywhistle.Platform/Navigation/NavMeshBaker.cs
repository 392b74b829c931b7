/*
 * Turns the floors and obstacles of a settings object into the grid that path queries run on. Bake
 * sizes a grid around the floors, has a NavRaster mark the walkable cells step by step, then
 * passes the raster's height and walkable arrays straight to the NavMesh. LabelAreas runs last
 * because it reads the finished walkable flags and needs the border already blocked.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Rasterises floors and inflated obstacles into a <see cref="NavMesh"/>.</summary>
internal static class NavMeshBaker
{
    public static NavMesh Bake(NavBakeSettings settings)
    {
        // The lower limits keep the divisions below away from a zero cell size and the margin from
        // going negative.
        float cellSize = MathF.Max(settings.CellSize, 0.02f);
        float radius = MathF.Max(settings.AgentRadius, 0f);
        // Without floors, FloorBounds would return infinities; a mesh with no walkable cells makes
        // path queries return false instead.
        if (settings.Floors.Count == 0)
            return new NavMesh(0, 0, cellSize, Vector2.Zero, radius, Array.Empty<float>(), Array.Empty<bool>(), Array.Empty<int>(), Array.Empty<CellBounds>(), 0);

        // A margin of floorless cells round the floors lets the edge erosion treat the border like any other edge.
        int margin = (int)MathF.Ceiling(radius / cellSize) + 1;
        var (min, max) = FloorBounds(settings.Floors);
        // Flooring to whole cells puts cell edges on multiples of the cell size. With radius 0.3
        // and cells of 0.2 the margin is 3, so a floor from x = 0 to 1.1 gives origin -0.6 and
        // width 9 + 3 = 12.
        var origin = new Vector2(
            (MathF.Floor(min.X / cellSize) - margin) * cellSize,
            (MathF.Floor(min.Y / cellSize) - margin) * cellSize);
        int width = (int)MathF.Ceiling((max.X - origin.X) / cellSize) + margin;
        int depth = (int)MathF.Ceiling((max.Y - origin.Y) / cellSize) + margin;

        var grid = new NavRaster(width, depth, cellSize, origin);
        foreach (var floor in settings.Floors) grid.AddFloor(floor);
        grid.ErodeFloorEdges(radius);
        foreach (var obstacle in settings.Obstacles) grid.AddObstacle(obstacle, radius, settings.StepHeight, settings.AgentHeight);
        grid.BlockTallSteps(settings.StepHeight);
        grid.BlockBorder();
        var areas = new int[width * depth];
        var areaBounds = new List<CellBounds>();
        int walkableCount = LabelAreas(grid, areas, areaBounds);
        return new NavMesh(width, depth, cellSize, origin, radius, grid.Heights, grid.Walkable, areas, areaBounds.ToArray(), walkableCount);
    }

    private static (Vector2 Min, Vector2 Max) FloorBounds(List<NavBox> floors)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var floor in floors)
        {
            var centre = new Vector2(floor.Center.X, floor.Center.Z);
            // Covers the turned footprint: a 2 by 2 floor at 45° reaches about 1.41 from its
            // centre.
            var half = floor.FootprintHalfBounds;
            min = Vector2.Min(min, centre - half);
            max = Vector2.Max(max, centre + half);
        }
        return (min, max);
    }

    /// <summary>Flood-fills connected walkable cells (4-neighbour), noting each area's extent; returns the walkable count.</summary>
    private static int LabelAreas(NavRaster grid, int[] areas, List<CellBounds> bounds)
    {
        Array.Fill(areas, -1);
        int width = grid.Width, count = 0, label = 0;
        // One queue serves all areas: a cell is labelled before it is queued, so it enters at most
        // once and the tail cannot overrun.
        var queue = new int[areas.Length];
        for (int seed = 0; seed < areas.Length; seed++)
        {
            if (!grid.Walkable[seed] || areas[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            areas[seed] = label;
            int minX = int.MaxValue, minZ = int.MaxValue, maxX = -1, maxZ = -1;
            while (head < tail)
            {
                int cell = queue[head++];
                count++;
                int x = cell % width, z = cell / width;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minZ = Math.Min(minZ, z); maxZ = Math.Max(maxZ, z);
                // Walkable cells are never on the border, so all four neighbours exist.
                Visit(cell - 1);
                Visit(cell + 1);
                Visit(cell - width);
                Visit(cell + width);

                void Visit(int next)
                {
                    if (!grid.Walkable[next] || areas[next] >= 0) return;
                    areas[next] = label;
                    queue[tail++] = next;
                }
            }
            // Added in label order, so an area's number is also its index in the bounds.
            bounds.Add(new CellBounds(minX, minZ, maxX, maxZ));
            label++;
        }
        return count;
    }
}
