/*
 * Checks baked meshes and the paths found on them against geometry worked out separately. Baked
 * turns a layout into a NavigationWorld, the tests query it with FindPath and SamplePosition, and
 * NavGeometry or a scan over the mesh cells supplies the expected result. FindPath reports two
 * things: its return value says whether there is a path, and complete says whether that path
 * reaches the target. A blocked target therefore gives true together with an incomplete path.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Navigation;

public class NavMeshPathTests
{
    private static NavigationWorld Baked(NavBakeSettings settings)
    {
        var engine = new Engine();
        engine.Navigation.Bake(settings);
        return engine.Navigation;
    }

    public static TheoryData<string> Layouts => new() { "pillars", "scattered", "dense" };

    /// <summary>
    /// Any name other than the first two gets the last layout, which is how "dense" is matched.
    /// </summary>
    private static NavBakeSettings Layout(string name) => name switch
    {
        "pillars" => NavTestLayouts.Pillars(),
        "scattered" => NavTestLayouts.Scattered(40, 20, 12, 7),
        _ => NavTestLayouts.Scattered(90, 20, 12, 1234),
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Paths_keep_the_agent_radius_from_every_obstacle(string layout)
    {
        var settings = Layout(layout);
        var nav = Baked(settings);
        var numbers = new NavTestLayouts.Sequence(99);
        var path = new List<Vector3>();
        for (int query = 0; query < 60; query++)
        {
            // The start is snapped to walkable ground, so the path must begin exactly there. The
            // target below stays raw and may fall inside an obstacle.
            Assert.True(nav.SamplePosition(new Vector3(numbers.Next(0, 20), 0, numbers.Next(0, 12)), 20, out var from));
            var to = new Vector3(numbers.Next(0, 20), 0, numbers.Next(0, 12));
            Assert.True(nav.FindPath(from, to, path, out bool complete));
            Assert.Equal(from.X, path[0].X, 4);
            Assert.Equal(from.Z, path[0].Z, 4);
            // An incomplete path ends short of the target, so just complete ones are held to it.
            if (complete) Assert.True(NavGeometry.Ground(path[^1], to) < 1e-3f);
            // Measures every leg against the obstacle boxes themselves, not against the cells, so
            // an error in the bake would show up too.
            for (int i = 1; i < path.Count; i++)
                foreach (var obstacle in settings.Obstacles)
                    Assert.True(NavGeometry.SegmentToBox(path[i - 1], path[i], obstacle) >= NavTestLayouts.Radius - 1e-4f,
                        $"segment {path[i - 1]} → {path[i]} comes within the radius of the box at {obstacle.Center}");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_reachable_target_is_reached_by_a_path_no_longer_than_the_best_cell_path(string layout)
    {
        var nav = Baked(Layout(layout));
        var mesh = nav.Mesh;
        var numbers = new NavTestLayouts.Sequence(3);
        var path = new List<Vector3>();
        for (int query = 0; query < 40; query++)
        {
            Assert.True(nav.SamplePosition(new Vector3(numbers.Next(0, 20), 0, numbers.Next(0, 12)), 20, out var from));
            Assert.True(nav.SamplePosition(new Vector3(numbers.Next(0, 20), 0, numbers.Next(0, 12)), 20, out var to));
            int start = mesh.CellAt(from.X, from.Z), goal = mesh.CellAt(to.X, to.Z);
            // Infinity means that no chain of walkable cells joins the two points.
            float best = NavGeometry.GridDistance(mesh, start, goal);

            Assert.True(nav.FindPath(from, to, path, out bool complete));

            // The path must be complete exactly when the cell search finds a route. Each end lies
            // at most half a cell diagonal, about 0.707 cells, from its centre; both together add
            // up to 1.414, within the 1.5 allowed.
            Assert.Equal(!float.IsPositiveInfinity(best), complete);
            // Start and end lie anywhere in their cells, which the cell path measures from the centres.
            if (complete) Assert.True(NavGeometry.PathLength(path) <= best + mesh.CellSize * 1.5f, $"{NavGeometry.PathLength(path)} against {best}");
        }
    }

    [Theory]
    [InlineData(2f, 3.2f)]
    [InlineData(8f, 9f)]
    [InlineData(5f, 6.5f)]
    public void A_path_through_a_wall_goes_through_its_door(float doorMin, float doorMax)
    {
        // The wall stands at x = 10 and its door spans doorMin to doorMax along Z, with start and
        // target on opposite sides.
        var nav = Baked(NavTestLayouts.WallWithDoor(10, doorMin, doorMax));
        var path = new List<Vector3>();
        Assert.True(nav.FindPath(new Vector3(3, 0, 1), new Vector3(17, 0, 11), path, out bool complete));
        Assert.True(complete);
        int crossings = 0;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            // The product is positive when both corners lie on the same side of the wall, so such
            // a leg is skipped.
            if ((a.X - 10) * (b.X - 10) > 0) continue;
            crossings++;
            // Interpolates Z where the leg meets x = 10. From (9, 2) to (11, 4) that is 2 + 2 * 1
            // / 2 = 3.
            float z = a.Z + (b.Z - a.Z) * (10 - a.X) / (b.X - a.X);
            // The agent's centre must pass at least one radius away from either door post.
            Assert.InRange(z, doorMin + NavTestLayouts.Radius, doorMax - NavTestLayouts.Radius);
        }
        Assert.Equal(1, crossings);
        // String pulling leaves no needless corners: the door posts and nothing else.
        Assert.InRange(path.Count, 3, 4);
    }

    public static TheoryData<string, float, float> UnreachableTargets => new()
    {
        { "inside a closed room", 16, 6 },
        { "inside a pillar", 6, 6 },
        { "off the floor", 8, 20 },
    };

    [Theory]
    [MemberData(nameof(UnreachableTargets))]
    public void An_unreachable_target_gives_a_path_to_the_nearest_reachable_point(string _, float targetX, float targetZ)
    {
        var settings = NavTestLayouts.Open();
        // Block takes a centre and full sizes, so this pillar covers 5 to 7 on both axes.
        settings.Obstacles.Add(NavTestLayouts.Block(6, 6, 2, 2));
        // A room of four walls round (16, 6).
        settings.Obstacles.Add(NavTestLayouts.Block(16, 4, 4, 0.2f));
        // With the wall above and the two below, the room closes: walls at z = 4 and 8 and x = 14
        // and 18, each 4 long, meet at the corners.
        settings.Obstacles.Add(NavTestLayouts.Block(16, 8, 4, 0.2f));
        settings.Obstacles.Add(NavTestLayouts.Block(14, 6, 0.2f, 4));
        settings.Obstacles.Add(NavTestLayouts.Block(18, 6, 0.2f, 4));
        var nav = Baked(settings);
        var from = new Vector3(2, 0, 2);
        var target = new Vector3(targetX, 0, targetZ);

        var path = new List<Vector3>();
        Assert.True(nav.FindPath(from, target, path, out bool complete));
        Assert.False(complete);
        Assert.True(nav.IsWalkable(path[^1]));

        var mesh = nav.Mesh;
        // Cells with the start's area number are those it can reach.
        int area = mesh.Areas[mesh.CellAt(from.X, from.Z)];
        float nearest = float.PositiveInfinity;
        // Tries every cell in that area for the one nearest the target. A cell index is z * width
        // + x, hence the remainder for x and the division for z.
        for (int cell = 0; cell < mesh.CellCount; cell++)
            if (mesh.Areas[cell] == area)
                nearest = MathF.Min(nearest, mesh.DistanceSquaredToCell(cell % mesh.Width, cell / mesh.Width, target.X, target.Z));
        Assert.Equal(MathF.Sqrt(nearest), NavGeometry.Ground(path[^1], target), 2);
    }

    [Fact]
    public void A_start_inside_an_obstacle_snaps_to_the_nearest_walkable_point()
    {
        var settings = NavTestLayouts.Open();
        settings.Obstacles.Add(NavTestLayouts.Block(6, 6, 2, 2));
        var nav = Baked(settings);
        var path = new List<Vector3>();
        // The start lies inside the box, 0.1 from its east face, so that side is the nearest way
        // out.
        Assert.True(nav.FindPath(new Vector3(6.9f, 0, 6), new Vector3(15, 0, 6), path, out bool complete));
        Assert.True(complete);
        Assert.True(nav.IsWalkable(path[0]));
        // Nearest free ground east of the box: its face (x = 7) plus the radius, rounded up to the next cell.
        Assert.InRange(path[0].X, 7.3f, 7.6f);
        Assert.Equal(6f, path[0].Z, 3);
    }

    [Theory]
    [InlineData(true, float.NaN, 5f)]
    [InlineData(true, 5f, float.PositiveInfinity)]
    [InlineData(false, float.NaN, 5f)]
    public void A_point_that_is_not_a_number_gives_no_path(bool withMesh, float x, float z)
    {
        var nav = new Engine().Navigation;
        if (withMesh) nav.Bake(NavTestLayouts.Pillars());
        // Begins with a point in the list, to show that a failed query empties it instead of
        // leaving old corners behind.
        var path = new List<Vector3> { Vector3.One };
        Assert.False(nav.FindPath(new Vector3(2, 0, 2), new Vector3(x, 0, z), path));
        Assert.Empty(path);
        Assert.False(nav.FindPath(new Vector3(x, 0, z), new Vector3(2, 0, 2), path));
        // With a mesh, sampling a bad point must fail; without one it succeeds even for such a
        // point, hence the negated comparison.
        Assert.Equal(withMesh, !nav.SamplePosition(new Vector3(x, 0, z), 100, out _));
    }

    [Fact]
    public void A_point_far_off_the_grid_snaps_to_its_edge()
    {
        var nav = Baked(NavTestLayouts.Open());
        // The distance limit is infinite, so the huge coordinate alone puts the search to the
        // test.
        Assert.True(nav.SamplePosition(new Vector3(1e9f, 0, 6), float.PositiveInfinity, out var snapped));
        Assert.True(nav.IsWalkable(snapped));
        Assert.InRange(snapped.X, 19f, 20f);
    }

    [Fact]
    public void Without_a_mesh_paths_are_straight_lines()
    {
        var nav = new Engine().Navigation;
        var path = new List<Vector3>();
        Assert.True(nav.FindPath(new Vector3(1, 0, 1), new Vector3(5, 0, -3), path, out bool complete));
        Assert.True(complete);
        Assert.Equal(new[] { new Vector3(1, 0, 1), new Vector3(5, 0, -3) }, path);
        // With no mesh baked, even a far-off point counts as walkable.
        Assert.True(nav.IsWalkable(new Vector3(100, 0, 100)));
    }

    [Fact]
    public void Floors_give_the_ground_height_and_tall_steps_separate_areas()
    {
        var settings = NavTestLayouts.Open(10, 10);
        // The next two floors rise by 0.15 at x = 10 and by a further 0.85 at x = 14. The first
        // step can be walked; the second splits the mesh into separate areas.
        settings.Floors.Add(NavBox.Floor(10, 0, 14, 10, 0.15f));
        settings.Floors.Add(NavBox.Floor(14, 0, 18, 10, 1f));
        var nav = Baked(settings);
        Assert.Equal(0.15f, nav.Mesh.HeightAt(12, 5));
        var path = new List<Vector3>();
        Assert.True(nav.FindPath(new Vector3(2, 0, 5), new Vector3(12, 0, 5), path, out bool onLowStep));
        Assert.True(onLowStep);
        // The target was given at height 0, so the end point's height comes from the floor.
        Assert.Equal(0.15f, path[^1].Y);
        Assert.True(nav.FindPath(new Vector3(2, 0, 5), new Vector3(16, 1, 5), path, out bool onHighFloor));
        Assert.False(onHighFloor);
        // The path towards the high floor stops on the near side of the tall step.
        Assert.True(path[^1].X < 14);
    }
}
