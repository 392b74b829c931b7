using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Grid paths: jump point search (A* over the 8-neighbour grid that skips the cells of straight runs; diagonal
/// steps need both cells beside them free; octile heuristic; binary heap), then string pulling by line of sight.
/// Buffers are kept between queries, so a query allocates nothing once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private struct HeapEntry
    {
        public float F, G;
        public int Cell;
    }

    private float[] _cost = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    // Generation stamps: a cell's cost is valid when _seen matches, it is finished when _closed matches.
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int _generation;
    private HeapEntry[] _heap = new HeapEntry[256];
    private int _heapCount;
    private readonly List<int> _cells = new(256);

    // The query being searched.
    private bool[] _walkable = Array.Empty<bool>();
    private int _width, _goal, _goalX, _goalZ;
    private float _cellSize;

    /// <summary>
    /// Fills <paramref name="into"/> with the corners from the start to the goal. A start off the walkable cells
    /// snaps to the nearest one; a goal that is blocked or cut off becomes the reachable point nearest to it, and
    /// <paramref name="complete"/> is then false. Returns false (with an empty list) when nothing is walkable or a point is not finite.
    /// </summary>
    public bool FindPath(NavMesh mesh, Vector3 from, Vector3 to, List<Vector3> into, out bool complete)
    {
        into.Clear();
        complete = false;
        if (mesh.WalkableCellCount == 0 || !IsFinite(from) || !IsFinite(to)) return false;

        int start = mesh.CellAt(from.X, from.Z);
        if (start < 0 || !mesh.Walkable[start]) start = mesh.NearestWalkableCell(from.X, from.Z);
        var startPoint = mesh.ClosestPointInCell(start, from);
        int area = mesh.Areas[start];

        int goal = mesh.CellAt(to.X, to.Z);
        if (goal >= 0 && mesh.Walkable[goal] && mesh.Areas[goal] == area) complete = true;
        else goal = mesh.NearestWalkableCell(to.X, to.Z, area);
        var goalPoint = mesh.ClosestPointInCell(goal, to);

        into.Add(startPoint);
        if (goal != start && !mesh.LineOfSight(startPoint, goalPoint))
        {
            if (!Search(mesh, start, goal))
            {
                into.Clear();
                return false;
            }
            PullString(mesh, startPoint, goalPoint, into);
        }
        into.Add(goalPoint);
        return true;
    }

    /// <summary>
    /// Searches from start to goal (same connected area); leaves every cell of the path, start..goal, in _cells.
    /// False only if the search failed to reach the goal, which the shared area rules out.
    /// </summary>
    private bool Search(NavMesh mesh, int start, int goal)
    {
        Prepare(mesh);
        _goal = goal;
        _goalX = goal % _width;
        _goalZ = goal / _width;

        _heapCount = 0;
        _cost[start] = 0;
        _parent[start] = -1;
        _seen[start] = _generation;
        Push(start, Heuristic(start), 0);

        while (_heapCount > 0)
        {
            var entry = Pop();
            int cell = entry.Cell;
            if (_closed[cell] == _generation || entry.G > _cost[cell]) continue;
            _closed[cell] = _generation;
            if (cell == goal)
            {
                CollectCells(goal);
                return true;
            }
            ExpandSuccessors(cell, entry.G);
        }
        return false;
    }

    /// <summary>
    /// Jumps from the cell in each direction worth trying: all eight from the start, otherwise those the arrival
    /// direction leaves open (the way ahead, and the sides where a diagonal could not have reached them first).
    /// </summary>
    private void ExpandSuccessors(int cell, float g)
    {
        var w = _walkable;
        int width = _width;
        int parent = _parent[cell];
        if (parent < 0)
        {
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                    if ((dx != 0 || dz != 0) && (dx == 0 || dz == 0 || (w[cell + dx] && w[cell + dz * width])))
                        TryJump(cell, g, dx, dz);
            return;
        }
        int sx = Math.Sign(cell % width - parent % width), sz = Math.Sign(cell / width - parent / width);
        if (sx != 0 && sz != 0)
        {
            bool alongX = w[cell + sx], alongZ = w[cell + sz * width];
            if (alongZ) TryJump(cell, g, 0, sz);
            if (alongX) TryJump(cell, g, sx, 0);
            if (alongX && alongZ) TryJump(cell, g, sx, sz);
        }
        else if (sx != 0)
        {
            bool ahead = w[cell + sx], up = w[cell + width], down = w[cell - width];
            if (ahead)
            {
                TryJump(cell, g, sx, 0);
                if (up) TryJump(cell, g, sx, 1);
                if (down) TryJump(cell, g, sx, -1);
            }
            if (up) TryJump(cell, g, 0, 1);
            if (down) TryJump(cell, g, 0, -1);
        }
        else
        {
            bool ahead = w[cell + sz * width], right = w[cell + 1], left = w[cell - 1];
            if (ahead)
            {
                TryJump(cell, g, 0, sz);
                if (right) TryJump(cell, g, 1, sz);
                if (left) TryJump(cell, g, -1, sz);
            }
            if (right) TryJump(cell, g, 1, 0);
            if (left) TryJump(cell, g, -1, 0);
        }
    }

    private void TryJump(int cell, float g, int dx, int dz)
    {
        int step = dx + dz * _width;
        int found = dx != 0 && dz != 0 ? JumpDiagonal(cell + step, dx, dz) : JumpStraight(cell + step, step, dx != 0 ? _width : 1);
        if (found < 0 || _closed[found] == _generation) return;
        int runX = Math.Abs(found % _width - cell % _width), runZ = Math.Abs(found / _width - cell / _width);
        float cost = g + _cellSize * (Math.Max(runX, runZ) + (Diagonal - 1f) * Math.Min(runX, runZ));
        if (_seen[found] == _generation && cost >= _cost[found]) return;
        _seen[found] = _generation;
        _cost[found] = cost;
        _parent[found] = cell;
        Push(found, cost + Heuristic(found), cost);
    }

    /// <summary>
    /// Walks a straight run from cell; returns the first cell worth a stop (the goal, or one where a cell beside the
    /// run opens up after a blocked one), or -1 where the run hits a blocked cell.
    /// </summary>
    private int JumpStraight(int cell, int step, int side)
    {
        var w = _walkable;
        while (w[cell])
        {
            if (cell == _goal) return cell;
            int behind = cell - step;
            if ((w[cell + side] && !w[behind + side]) || (w[cell - side] && !w[behind - side])) return cell;
            cell += step;
        }
        return -1;
    }

    /// <summary>Walks a diagonal run; stops where either straight run from a cell finds something, or at the goal.</summary>
    private int JumpDiagonal(int cell, int dx, int dz)
    {
        var w = _walkable;
        int stepZ = dz * _width;
        while (w[cell])
        {
            if (cell == _goal) return cell;
            if (JumpStraight(cell + dx, dx, _width) >= 0 || JumpStraight(cell + stepZ, stepZ, 1) >= 0) return cell;
            if (!w[cell + dx] || !w[cell + stepZ]) return -1;
            cell += dx + stepZ;
        }
        return -1;
    }

    /// <summary>Turns the chain of jump points ending at goal into every cell along it, start first.</summary>
    private void CollectCells(int goal)
    {
        _cells.Clear();
        for (int cell = goal; cell >= 0; cell = _parent[cell])
        {
            _cells.Add(cell);
            int parent = _parent[cell];
            if (parent < 0) break;
            int step = Math.Sign(parent % _width - cell % _width) + Math.Sign(parent / _width - cell / _width) * _width;
            for (int between = cell + step; between != parent; between += step) _cells.Add(between);
        }
        _cells.Reverse();
    }

    /// <summary>Keeps a cell of the path only where the straight line from the last kept corner is blocked.</summary>
    private void PullString(NavMesh mesh, Vector3 startPoint, Vector3 goalPoint, List<Vector3> into)
    {
        int last = _cells.Count - 1;
        var anchor = startPoint;
        var previous = PointOf(mesh, 1, last, goalPoint);
        for (int i = 2; i <= last; i++)
        {
            var point = PointOf(mesh, i, last, goalPoint);
            if (!mesh.LineOfSight(anchor, point))
            {
                into.Add(previous);
                anchor = previous;
            }
            previous = point;
        }
    }

    private Vector3 PointOf(NavMesh mesh, int index, int last, Vector3 goalPoint) =>
        index == last ? goalPoint : mesh.CellCenter(_cells[index]);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private float Heuristic(int cell)
    {
        int dx = Math.Abs(cell % _width - _goalX), dz = Math.Abs(cell / _width - _goalZ);
        return _cellSize * (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz));
    }

    private void Prepare(NavMesh mesh)
    {
        _walkable = mesh.Walkable;
        _width = mesh.Width;
        _cellSize = mesh.CellSize;
        int cellCount = mesh.CellCount;
        if (_cost.Length < cellCount)
        {
            _cost = new float[cellCount];
            _parent = new int[cellCount];
            _seen = new int[cellCount];
            _closed = new int[cellCount];
            _generation = 0;
        }
        if (_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 0;
        }
        _generation++;
    }

    // Ordered by F, then deeper nodes first (which walks straight toward the goal among equal costs), then cell index.
    private static bool Before(in HeapEntry a, in HeapEntry b) =>
        a.F < b.F || (a.F == b.F && (a.G > b.G || (a.G == b.G && a.Cell < b.Cell)));

    private void Push(int cell, float f, float g)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var entry = new HeapEntry { F = f, G = g, Cell = cell };
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(entry, _heap[parent])) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = entry;
    }

    private HeapEntry Pop()
    {
        var top = _heap[0];
        var last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], last)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }
}
