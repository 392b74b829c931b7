/*
 * Checks raycasts and overlap spheres against boxes, a sphere, capsules and a character.
 * RowOfShapes starts an engine and lines up five colliders along +Z, which most of the queries
 * here share. The static physics API is queried without passing it an engine, so Start has to come
 * before any shape or query. RaysHitTriggers is static state too, and it governs overlap spheres
 * as well as rays.
 */
using System.Numerics;
using static Keywhistle.Platform.Tests.Physics.PhysicsScene;
using PhysicsApi = Keywhistle.Platform.Physics;

namespace Keywhistle.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +Z from the origin: a trigger (layer 3), boxes (layers 1, 2), a sphere (4) and an upright capsule (5).</summary>
    private static Dictionary<string, Collider> RowOfShapes()
    {
        Start();
        var shapes = new Dictionary<string, Collider>
        {
            ["Trigger"] = Box("Trigger", new Vector3(0, 0, 1.5f), Vector3.One, layer: 3, trigger: true),
            ["Near"] = Box("Near", new Vector3(0, 0, 3), Vector3.One, layer: 1),
            ["Far"] = Box("Far", new Vector3(0, 0, 6), Vector3.One, layer: 2),
        };
        var ball = new SceneObject("Ball") { Layer = 4 };
        ball.Transform.Position = new Vector3(0, 0, 9);
        shapes["Ball"] = ball.AddComponent<SphereCollider>();
        var post = new SceneObject("Post") { Layer = 5 };
        // The object sits at y = -1 and its capsule is offset by +1, so the capsule is centred on
        // the ray, and a query that ignored Center would be caught out.
        post.Transform.Position = new Vector3(0, -1, 12);
        var capsule = post.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2;
        capsule.Center = new Vector3(0, 1, 0);
        shapes["Post"] = capsule;
        return shapes;
    }

    private const int All = ~0;

    /// <summary>
    /// Expected distances are near faces: the box at 3 gives 3 - 0.5 = 2.5 and the capsule at 12
    /// gives 12 - 0.4 = 11.6. The same capsule is therefore out of reach at a maximum of 11.5. Mask
    /// bit n admits layer n, so ~(1 &lt;&lt; 1) leaves out Near, and a mask of 0 admits nothing.
    /// </summary>
    [Theory]
    [InlineData(All, false, float.PositiveInfinity, "", "Near", 2.5f)]
    [InlineData(All, true, float.PositiveInfinity, "", "Trigger", 1.0f)]
    [InlineData(~(1 << 1), false, float.PositiveInfinity, "", "Far", 5.5f)]
    [InlineData(1 << 4, false, float.PositiveInfinity, "", "Ball", 8.5f)]
    [InlineData(1 << 5, false, float.PositiveInfinity, "", "Post", 11.6f)]
    [InlineData(1 << 5, false, 11.5f, "", null, 0f)]
    [InlineData(0, true, float.PositiveInfinity, "", null, 0f)]
    [InlineData(All, false, float.PositiveInfinity, "disable Near", "Far", 5.5f)]
    [InlineData(All, false, float.PositiveInfinity, "deactivate Near", "Far", 5.5f)]
    [InlineData(All, true, float.PositiveInfinity, "deactivate Trigger", "Near", 2.5f)]
    public void A_ray_returns_the_nearest_hit_it_may_hit(int mask, bool hitTriggers, float maxDistance, string change, string expected, float distance)
    {
        var shapes = RowOfShapes();
        PhysicsApi.RaysHitTriggers = hitTriggers;
        // The slices cut off the command word and its space, 8 or 11 characters, leaving the
        // dictionary key of the shape to switch off.
        if (change.StartsWith("disable ")) shapes[change[8..]].Enabled = false;
        if (change.StartsWith("deactivate ")) shapes[change[11..]].GameObject.SetActive(false);

        // The direction has length 2 on purpose: distances must come back in world units, so Near
        // is at 2.5 and not 1.25.
        bool hit = PhysicsApi.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var result, maxDistance, mask);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, result.Collider.Name);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(distance, result.Point.Z, 3);
        Assert.Equal(0f, new Vector2(result.Point.X, result.Point.Y).Length(), 3);
        Assert.Equal(-1f, result.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_what_is_beyond_it()
    {
        var shapes = RowOfShapes();

        // The ray starts at z = 3, the centre of Near, so Near itself must not be reported.
        Assert.True(PhysicsApi.Raycast(shapes["Near"].Transform.Position, Vector3.UnitZ, out var hit));

        Assert.Equal("Far", hit.Collider.Name);
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_turned_face()
    {
        Start();
        Box("Turned", new Vector3(0, 1, 5), Vector3.One, yaw: 30);

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));

        // The ray meets the turned face where it crosses the box's centre line, 0.5 / cos 30° =
        // 0.577 before the centre, so at about 4.423. The face normal turns with the box to (-0.5,
        // 0, -0.866).
        Assert.Equal(5 - 0.5f / MathF.Cos(MathX.Deg2Rad * 30), hit.Distance, 3);
        Assert.Equal(-MathF.Sin(MathX.Deg2Rad * 30), hit.Normal.X, 3);
        Assert.Equal(-MathF.Cos(MathX.Deg2Rad * 30), hit.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_crossing_many_grid_cells_finds_a_collider_far_away_and_a_moving_one()
    {
        var engine = Start();
        for (int i = 0; i < 40; i++) Box("Pillar" + i, new Vector3(i * 3, 0, 5), new Vector3(0.5f, 2, 0.5f));
        var mover = Character("Walker", new Vector3(100, -0.5f, 40));
        engine.Run(2);

        // This ray covers 49.75 units of empty space before the first pillar and must stop there,
        // although 39 more stand in line behind it.
        Assert.True(PhysicsApi.Raycast(new Vector3(-50, 0, 5), Vector3.UnitX, out var hit));
        Assert.Equal("Pillar0", hit.Collider.Name);
        // At x = 100 the ray passes between the pillars at 99 and 102. The character was given no
        // capsule collider, so the hit is the mover's own capsule.
        Assert.True(PhysicsApi.Raycast(new Vector3(100, 0.5f, -30), Vector3.UnitZ, out hit));
        Assert.Same(mover.Capsule, hit.Collider);
    }

    [Fact]
    public void An_overlap_sphere_lists_what_it_touches_in_registration_order()
    {
        var shapes = RowOfShapes();
        // The nearest point of Side is (0.7, 0, 2.4), about 0.73 from the sphere's centre and so
        // within its 0.9 radius. Far begins at z = 5.5 and stays out.
        var side = Box("Side", new Vector3(1.2f, 0, 2.9f), Vector3.One, layer: 1);

        var names = PhysicsApi.OverlapSphere(new Vector3(0, 0, 2.2f), 0.9f).Select(c => c.Name);
        Assert.Equal(new[] { "Near", "Side" }, names);

        PhysicsApi.RaysHitTriggers = true;
        Assert.Equal(new[] { "Trigger", "Near", "Side" }, PhysicsApi.OverlapSphere(new Vector3(0, 0, 2.2f), 0.9f).Select(c => c.Name));
        Assert.Equal(new[] { "Trigger" }, PhysicsApi.OverlapSphere(new Vector3(0, 0, 2.2f), 0.9f, 1 << 3).Select(c => c.Name));
        side.Enabled = false;
        Assert.Equal(new[] { "Trigger", "Near" }, PhysicsApi.OverlapSphere(new Vector3(0, 0, 2.2f), 0.9f).Select(c => c.Name));
        // Near and Side share layer 1, but Side is disabled by now, which leaves Near first in the
        // list.
        Assert.Same(shapes["Near"], PhysicsApi.OverlapSphere(new Vector3(0, 0, 2.2f), 0.9f, 1 << 1)[0]);
    }
}
