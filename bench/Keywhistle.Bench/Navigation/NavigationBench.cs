/*
 * Times baking, path queries and agent frames on one generated floor plan, writing a line of
 * figures for each. Run builds the plan once and hands the same settings to each measurement,
 * which creates its own Engine, so no mesh or agent state carries over. Each measurement first
 * spins its work through WarmUp, then fills an array of times that Summary reduces to three
 * figures. Random input comes from Numbers with fixed seeds, so the order of draws is part of the
 * workload: one extra draw changes all the values after it.
 */
using System.Diagnostics;
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Bench;

/// <summary>
/// Navigation timings on a hotel-sized plan (60 × 40 m, rooms with doors, 300 boxes): bake, path queries,
/// 20 agents per frame, and bytes allocated per frame once warm.
/// </summary>
public static class NavigationBench
{
    private const float FrameTime = 1f / 60f;

    public static void Run(TextWriter output)
    {
        var settings = HotelPlan(300);
        output.WriteLine($"navigation: plan 60 x 40 m, {settings.Obstacles.Count} obstacles, cell {settings.CellSize} m");
        Bake(settings, output);
        Paths(settings, output);
        Agents(settings, follow: false, output);
        Agents(settings, follow: true, output);
    }

    private static void Bake(NavBakeSettings settings, TextWriter output)
    {
        var nav = new Engine().Navigation;
        WarmUp(() => nav.Bake(settings));
        var times = new double[30];
        for (int i = 0; i < times.Length; i++)
        {
            long started = Stopwatch.GetTimestamp();
            nav.Bake(settings);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        var mesh = nav.Mesh;
        output.WriteLine($"  bake: {Summary(times, "ms")} ({mesh.Width} x {mesh.Depth} cells, {mesh.WalkableCellCount} walkable; target < 200 ms)");
    }

    private static void Paths(NavBakeSettings settings, TextWriter output)
    {
        var nav = new Engine().Navigation;
        nav.Bake(settings);
        var numbers = new Numbers(5);
        var path = new List<Vector3>(256);
        var times = new double[500];
        int complete = 0, corners = 0;
        // WarmUp runs for a set time, not a set number of calls, so sharing one sequence would
        // make the measured queries depend on the machine's speed. A second one leaves the
        // measured points fixed.
        var warmUpNumbers = new Numbers(1);
        WarmUp(() => nav.FindPath(RandomPoint(nav, warmUpNumbers), RandomPoint(nav, warmUpNumbers), path));
        // The count covers this thread only and spans the whole loop, so it includes what
        // RandomPoint allocates, although its time is left out. The later division is on whole
        // numbers: 499 bytes over 500 queries prints as 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            var from = RandomPoint(nav, numbers);
            var to = RandomPoint(nav, numbers);
            long started = Stopwatch.GetTimestamp();
            nav.FindPath(from, to, path, out bool reached);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (reached) complete++;
            corners += path.Count;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"  path query: {Summary(times, "ms")} ({complete}/{times.Length} complete, {corners / (float)times.Length:0.0} corners each, {allocated / times.Length} B each; target < 1 ms)");
    }

    private static void Agents(NavBakeSettings settings, bool follow, TextWriter output)
    {
        // Both scenes start identical. The first runs for as many frames as the warm-up allows,
        // which varies by machine; the second enters the timed part after exactly 240 frames, or 4
        // simulated seconds.
        var warmUp = new AgentScene(settings, follow);
        WarmUp(warmUp.Frame);
        var scene = new AgentScene(settings, follow);
        for (int i = 0; i < 240; i++) scene.Frame();

        var times = new double[1200];
        float walkedBefore = scene.Walked;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            long started = Stopwatch.GetTimestamp();
            scene.Frame();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / times.Length;
        string what = follow ? "20 agents following a walking leader, re-targeted every frame" : "20 agents walking between destinations";
        string arrivals = follow ? "" : $", {scene.Arrivals} arrivals";
        // Speed from distance: 600 m over 1200 frames is 0.5 m a frame, 30 m/s for the group and
        // 1.5 m/s per agent. The literal 20 must match the length of _agents.
        output.WriteLine($"  {what}: {Summary(times, "ms")} per frame (planning included), {perFrame} B allocated per frame; " +
            $"{(scene.Walked - walkedBefore) / times.Length / FrameTime / 20:0.00} m/s walked per agent{arrivals}");
    }

    /// <summary>
    /// Twenty agents on the plan and one frame of their work: either each walks to the next of a fixed list of
    /// points when it arrives, or all follow a leader walking round those points (the path changes every frame).
    /// </summary>
    private sealed class AgentScene
    {
        private readonly NavigationWorld _nav;
        private readonly NavAgent[] _agents = new NavAgent[20];
        private readonly Vector3[] _points = new Vector3[64];
        private readonly Transform _leader;
        private readonly bool _follow;
        /// <summary>
        /// Shared by the whole scene. It starts at 1 because the leader stands on point 0, and
        /// wraps to 0 after 63.
        /// </summary>
        private int _nextPoint = 1;

        public float Walked { get; private set; }
        public int Arrivals { get; private set; }

        public AgentScene(NavBakeSettings settings, bool follow)
        {
            _follow = follow;
            var engine = new Engine();
            engine.NewEmptyScene();
            _nav = engine.Navigation;
            _nav.Bake(settings);
            var numbers = new Numbers(11);
            // The points are drawn before the agents' positions, so both modes get the same layout
            // from the one seed.
            for (int i = 0; i < _points.Length; i++) _points[i] = RandomPoint(_nav, numbers);
            for (int i = 0; i < _agents.Length; i++)
            {
                var obj = new SceneObject("agent " + i);
                obj.Transform.Position = RandomPoint(_nav, numbers);
                _agents[i] = obj.AddComponent<NavAgent>();
                _agents[i].StoppingDistance = follow ? 1.5f : 0.2f;
            }
            _leader = new SceneObject("leader").Transform;
            _leader.Position = _points[0];
        }

        public void Frame()
        {
            if (_follow)
            {
                _leader.Position = MathX.MoveTowards(_leader.Position, _points[_nextPoint], 2.5f * FrameTime);
                // Exact equality relies on MoveTowards ending on the target itself; a stride is
                // about 0.042 m.
                if (_leader.Position == _points[_nextPoint]) _nextPoint = (_nextPoint + 1) % _points.Length;
                foreach (var agent in _agents) agent.SetDestination(_leader.Position);
            }
            else
            {
                foreach (var agent in _agents)
                {
                    // Agents still beyond their stopping distance keep walking. One without a path
                    // gets a point too, but is not counted as an arrival.
                    if (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance) continue;
                    if (agent.HasPath) Arrivals++;
                    agent.SetDestination(_points[_nextPoint]);
                    _nextPoint = (_nextPoint + 1) % _points.Length;
                }
            }
            _nav.Update(FrameTime);
            foreach (var agent in _agents) Walked += agent.Velocity.Length() * FrameTime;
        }
    }

    /// <summary>Rooms of 10 × 10 m with a door in every inner wall, then furniture boxes up to the count.</summary>
    private static NavBakeSettings HotelPlan(int obstacleCount)
    {
        var settings = new NavBakeSettings { AgentRadius = 0.3f, CellSize = 0.2f };
        settings.Floors.Add(NavBox.Floor(0, 0, 60, 40));
        const float door = 1.2f, thickness = 0.2f;
        // Five lines of four walls, then three of six, make 38 walls of two boxes each. These 76
        // obstacles count towards the total, so a count of 300 leaves 224 for furniture.
        for (int line = 1; line < 6; line++)
            for (int room = 0; room < 4; room++)
                AddWallWithDoor(settings, new Vector2(line * 10, room * 10), alongZ: true, door, thickness);
        for (int line = 1; line < 4; line++)
            for (int room = 0; room < 6; room++)
                AddWallWithDoor(settings, new Vector2(room * 10, line * 10), alongZ: false, door, thickness);
        var numbers = new Numbers(3);
        while (settings.Obstacles.Count < obstacleCount)
        {
            // Furniture keeps 1.5 m clear of the walls, so every door stays open.
            float x = MathF.Floor(numbers.Next(0, 6)) * 10 + numbers.Next(1.5f, 8.5f);
            float z = MathF.Floor(numbers.Next(0, 4)) * 10 + numbers.Next(1.5f, 8.5f);
            // Walls fill indexes 0 to 75, so the first turned box is number 80. The others draw no
            // yaw, which means this test also shifts the sequence for later boxes.
            float yaw = settings.Obstacles.Count % 5 == 0 ? numbers.Next(0, 90) : 0;
            settings.Obstacles.Add(new NavBox(new Vector3(x, 0.5f, z), new Vector3(numbers.Next(0.4f, 1.6f), 1, numbers.Next(0.4f, 1.6f)), yaw));
        }
        return settings;
    }

    private static void AddWallWithDoor(NavBakeSettings settings, Vector2 start, bool alongZ, float door, float thickness)
    {
        const float length = 10f;
        float doorAt = 4f;
        // The first piece covers 0 to 4 m and is centred at 2; the second is 4.8 m long and
        // centred at 7.6, which leaves the door between 4 and 5.2 m.
        float before = doorAt, after = length - doorAt - door;
        Vector3 Centre(float offset) => alongZ ? new Vector3(start.X, 1.5f, start.Y + offset) : new Vector3(start.X + offset, 1.5f, start.Y);
        Vector3 Size(float extent) => alongZ ? new Vector3(thickness, 3, extent) : new Vector3(extent, 3, thickness);
        settings.Obstacles.Add(new NavBox(Centre(before / 2), Size(before)));
        settings.Obstacles.Add(new NavBox(Centre(length - after / 2), Size(after)));
    }

    private static Vector3 RandomPoint(NavigationWorld nav, Numbers numbers)
    {
        var guess = new Vector3(numbers.Next(0.5f, 59.5f), 0, numbers.Next(0.5f, 39.5f));
        // If no mesh position is found, the raw guess is returned, so callers cannot count on a
        // walkable point.
        return nav.SamplePosition(guess, 5, out var point) ? point : guess;
    }

    /// <summary>Repeats the work for a second of wall time, so the measured runs see fully optimised code.</summary>
    private static void WarmUp(Action work)
    {
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < 1) work();
    }

    private static string Summary(double[] times, string unit)
    {
        // Sorting a copy keeps the caller's times in run order. Indexes round down: 30 bakes give
        // element 15 as the median and 28 as p95. An empty array would throw.
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        return $"median {median:0.000} {unit}, p95 {p95:0.000} {unit}, max {sorted[^1]:0.000} {unit}";
    }

    /// <summary>A fixed linear congruential sequence, so every run measures the same work.</summary>
    private sealed class Numbers(uint seed)
    {
        private uint _state = seed;

        public float Next(float min, float max)
        {
            // The top 24 bits are used because a float holds them exactly. Seed 5 gives state
            // 1022226848, shifted to 3993073, a fraction of about 0.238; between 0.5 and 59.5 that
            // is about 14.54.
            _state = _state * 1664525u + 1013904223u;
            return min + (_state >> 8) / (float)(1 << 24) * (max - min);
        }
    }
}
