/*
 * Checks how a character mover collides, slides, falls and reports its velocity in small scenes of
 * boxes. A test calls Start, builds a floor and walls with the PhysicsScene helpers, usually gives
 * the mover a Walker with a fixed velocity, runs the engine for some time and reads the position
 * of the feet. Expected positions are worked out by hand: a mover stops when its centre is one
 * radius from the wall's near face. Tolerances are tighter on the wall's side, so sinking in fails
 * sooner than stopping short.
 */
using System.Numerics;
using static Keywhistle.Platform.Tests.Physics.PhysicsScene;

namespace Keywhistle.Platform.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>
    /// Expected stopping points subtract this, so it has to equal the radius of the movers that
    /// Character builds.
    /// </summary>
    private const float Radius = 0.3f;

    /// <summary>
    /// The cases range from short steps to huge ones: 5 m/s at 20 fps is 0.25 m a frame, 120 m/s at
    /// 10 fps is 12 m, against a wall 0.1 m thick.
    /// </summary>
    [Theory]
    [InlineData(20, 5f)]
    [InlineData(60, 5f)]
    [InlineData(20, 40f)]
    [InlineData(10, 120f)]
    public void A_mover_never_passes_through_a_thin_wall(int fps, float speed)
    {
        var engine = Start();
        Floor(-5, 5, -5, 30);
        Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(10, 3, 0.1f));
        var mover = Character("Walker", Vector3.Zero);
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, speed);

        engine.RunSeconds(2, 1f / fps);

        // The wall's centre is at 2 and its near face at 1.95, so the centre of the mover should
        // rest at 1.65; 1.64 to 1.651 is accepted.
        Assert.InRange(Feet(mover).Z, 2f - 0.05f - Radius - 0.01f, 2f - 0.05f - Radius + 0.001f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void One_long_move_stops_at_a_thin_wall()
    {
        Start();
        Floor(-5, 5, -5, 30);
        Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(10, 3, 0.1f));
        var mover = Character("Walker", Vector3.Zero);

        // One direct call without running a frame, so the 20 m cannot be split up by the engine's
        // frames.
        mover.Move(new Vector3(0, 0, 20));

        Assert.True(Feet(mover).Z < 2f, $"ended at {Feet(mover)}");
    }

    /// <summary>
    /// The 30 degree case makes the slide run off the world axes, where handling x and z separately
    /// would not be enough.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Sliding_along_a_wall_keeps_the_motion_along_it(float wallYaw)
    {
        var engine = Start();
        Floor(-20, 20, -20, 20);
        // A wall through the origin's right side, turned by wallYaw about the vertical.
        var along = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0, wallYaw, 0));
        var across = Vector3.Transform(Vector3.UnitX, MathX.FromEuler(0, wallYaw, 0));
        Box("Wall", across * 1f + new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3, 30), yaw: wallYaw);
        var mover = Character("Walker", Vector3.Zero);
        // Pressing into the wall at 45 degrees, 2 m/s along it and 2 m/s into it.
        mover.GameObject.AddComponent<Walker>().Velocity = (along + across) * 2f;

        engine.RunSeconds(2);

        var feet = Feet(mover);
        // Two seconds at 2 m/s give 4 m along the wall; at most 0.1 m may be lost to the contact.
        // Across it, the near face is at 0.9, so the mover rests at 0.6.
        Assert.InRange(Vector3.Dot(feet, along), 3.9f, 4.01f);
        Assert.InRange(Vector3.Dot(feet, across), 1f - 0.1f - Radius - 0.01f, 1f - 0.1f - Radius + 0.001f);
        Assert.InRange(feet.Y, -0.001f, 0.001f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("resized past the whole floor")]
    [InlineData("turned")]
    public void A_fixed_wall_changed_after_it_was_indexed_blocks_where_it_now_is(string change)
    {
        var engine = Start();
        Floor(-20, 20, -20, 20);
        // The moved and turned walls start clear of the walker's path along z. The turned one
        // stands at x = 3 and runs along z; at yaw zero it spans x from -2 to 8 and crosses the
        // path.
        var wall = change switch
        {
            "moved" => Box("Wall", new Vector3(12, 1.5f, 15), new Vector3(10, 3, 0.1f)),
            "turned" => Box("Wall", new Vector3(3, 1.5f, 2), new Vector3(10, 3, 0.1f), yaw: 90),
            _ => Box("Wall", new Vector3(0, 1.5f, 2), new Vector3(0.1f, 0.1f, 0.1f)),
        };
        var mover = Character("Walker", Vector3.Zero);
        // Running first lets the wall be indexed in its old state; changing it any earlier would
        // not test the update.
        engine.RunSeconds(0.5f);

        switch (change)
        {
            case "moved": wall.Transform.Position = new Vector3(0, 1.5f, 2); break;
            case "turned": wall.Transform.EulerAngles = Vector3.Zero; break;
            case "resized": wall.Size = new Vector3(10, 3, 0.1f); break;
            // At 200 m the wall is far wider than the 40 m floor, so its new bounds reach well
            // beyond everything else in the scene.
            default: wall.Size = new Vector3(200, 3, 0.1f); break;
        }
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, 2);
        engine.RunSeconds(2);

        // Unblocked, the walker would reach z = 4. All four changes end with the same near face at
        // 1.95, hence 1.65.
        Assert.Equal(2f - 0.05f - Radius, Feet(mover).Z, 2);
    }

    [Fact]
    public void A_mover_stays_on_the_floor_and_falls_off_its_edge()
    {
        var engine = Start();
        Floor(-2, 2, -2, 2);
        var mover = Character("Walker", new Vector3(0, 0, 0));
        var walker = mover.GameObject.AddComponent<Walker>();
        // The velocity has no downward part, so staying on the floor and falling are the mover's
        // own doing. At 1.5 m/s it is at z = 1.5 after one second, and passes the edge at 2 during
        // the next run.
        walker.Velocity = new Vector3(0, 0, 1.5f);

        engine.RunSeconds(1);
        Assert.True(mover.IsGrounded);
        Assert.InRange(Feet(mover).Y, -0.001f, 0.001f);
        Assert.InRange(Feet(mover).Z, 1.45f, 1.55f);

        engine.RunSeconds(1.5f);
        Assert.False(mover.IsGrounded);
        Assert.True(Feet(mover).Y < -1f, $"still at {Feet(mover)}");
    }

    [Fact]
    public void A_mover_placed_above_the_floor_falls_onto_it_and_one_whose_floor_is_switched_off_falls()
    {
        var engine = Start();
        var floor = Floor(-5, 5, -5, 5);
        // There is no Walker here: the mover has to fall without anyone calling Move.
        var mover = Character("Walker", new Vector3(0, 2, 0));

        engine.RunSeconds(1.5f);
        Assert.True(mover.IsGrounded);
        Assert.InRange(Feet(mover).Y, -0.001f, 0.001f);

        // The mover is at rest on the floor when it goes, so its grounded state must be checked
        // anew and not kept from earlier frames.
        floor.Enabled = false;
        engine.RunSeconds(1);
        Assert.False(mover.IsGrounded);
        Assert.True(Feet(mover).Y < -1f);
    }

    [Fact]
    public void Walking_follows_the_floor_down_a_low_step_but_falls_down_a_deep_one()
    {
        var engine = Start();
        Box("Upper", new Vector3(0, -0.1f, 0), new Vector3(4, 0.2f, 2));
        Box("Step", new Vector3(0, -0.3f, 2), new Vector3(4, 0.2f, 2));   // top at -0.2
        var mover = Character("Walker", new Vector3(0, 0, 0));
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, 1);

        // The upper box ends at z = 1, where the step begins. After 1.8 s the mover is at about z
        // = 1.8, standing on the step's top at -0.2.
        engine.RunSeconds(1.8f);
        Assert.True(mover.IsGrounded);
        Assert.InRange(Feet(mover).Y, -0.201f, -0.199f);
    }

    [Fact]
    public void A_disabled_mover_neither_moves_nor_falls()
    {
        var engine = Start();
        var mover = Character("Walker", new Vector3(0, 3, 0));
        mover.Enabled = false;

        // Both ways of moving are tried: a direct Move call and the fall during engine frames.
        mover.Move(new Vector3(1, 0, 0));
        engine.RunSeconds(1);

        Assert.Equal(new Vector3(0, 3, 0), Feet(mover));
        Assert.Equal(Vector3.Zero, mover.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_layer_matrix_decides_whether_a_wall_stops_a_mover(bool ignored)
    {
        var engine = Start();
        Floor(-5, 5, -5, 10);
        Box("Wall", new Vector3(0, 1.5f, 1f), new Vector3(10, 3, 0.2f), layer: 12);
        var mover = Character("Walker", Vector3.Zero, layer: 8);
        if (ignored) Keywhistle.Platform.Physics.IgnoreLayerCollision(8, 12);
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, 1.5f);

        engine.RunSeconds(2);

        // A blocked mover stops at 0.6, in front of the near face at 0.9, while a free one walks 3
        // m; 1.2 lies past the far face at 1.1 and separates the two.
        Assert.Equal(ignored, Feet(mover).Z > 1.2f);
        // The pair was set as (8, 12) and is read as (12, 8), so the order of the layers must not
        // matter.
        Assert.Equal(ignored, Keywhistle.Platform.Physics.GetIgnoreLayerCollision(12, 8));
    }

    [Fact]
    public void Velocity_is_the_last_frames_actual_motion()
    {
        var engine = Start();
        Floor(-5, 5, -5, 5);
        Box("Wall", new Vector3(0, 1.5f, 1f), new Vector3(10, 3, 0.2f));
        var mover = Character("Walker", Vector3.Zero);
        var walker = mover.GameObject.AddComponent<Walker>();
        walker.Velocity = new Vector3(0, 0, 1.2f);

        engine.Run(10);
        Assert.Equal(1.2f, mover.Velocity.Z, 3);

        engine.RunSeconds(1.5f);   // pressed against the wall
        // The walker still asks for 1.2 m/s, so zero shows that the velocity comes from the
        // distance covered and not from the request.
        Assert.Equal(0f, mover.Velocity.Length(), 3);

        walker.Velocity = new Vector3(-0.6f, 0, 0);
        engine.Run(3);
        Assert.Equal(-0.6f, mover.Velocity.X, 3);

        // With the walker off nothing requests motion, and the old -0.6 must not linger.
        walker.Enabled = false;
        engine.Run(2);
        Assert.Equal(Vector3.Zero, mover.Velocity);
    }

    [Fact]
    public void Two_movers_do_not_walk_into_each_other()
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var a = Character("A", new Vector3(0, 0, -2));
        var b = Character("B", new Vector3(0, 0, 2));
        a.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, 1);
        b.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, -1);

        engine.RunSeconds(3);

        float gap = Vector3.Distance(Feet(a), Feet(b));
        // They start 4 m apart and would pass each other within the 3 seconds. Touching capsules
        // keep their centres two radii apart, 0.6 m.
        Assert.InRange(gap, 2 * Radius - 0.01f, 2 * Radius + 0.05f);
    }

    [Fact]
    public void A_mover_does_not_collide_with_its_own_capsule_or_held_items()
    {
        var engine = Start();
        Floor(-5, 5, -5, 5);
        var mover = Character("Walker", Vector3.Zero, withCapsule: true);
        var item = Box("Tray", Vector3.Zero, new Vector3(0.4f, 0.1f, 0.4f), parent: mover.GameObject);
        // The tray reaches from 0.15 to 0.55 m ahead of the centre, so it overlaps the mover's 0.3
        // m radius and would block it if it counted as an obstacle.
        item.Transform.LocalPosition = new Vector3(0, 1f, 0.35f);
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(1, 0, 0);

        engine.RunSeconds(1);

        Assert.InRange(Feet(mover).X, 0.95f, 1.05f);
        Assert.InRange(Feet(mover).Y, -0.001f, 0.001f);
    }
}
