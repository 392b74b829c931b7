/*
 * Drives NavAgent through whole engine frames and checks planning, walking, stopping, turning and
 * avoidance. World has to run before Agent, because the walker is created in the empty scene that
 * World opens and is not handed an engine. A test then sets a destination, which plans at once,
 * and advances frames before reading the agent's position, velocity and remaining distance.
 * NavGeometry measures distances apart from the agent's own figures, on the ground plane.
 */
using System.Numerics;

namespace Keywhistle.Platform.Tests.Navigation;

public class NavAgentTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A null layout skips the bake, leaving the engine without a mesh, in which case paths are
    /// straight lines.
    /// </summary>
    private static Engine World(NavBakeSettings layout = null)
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        if (layout != null) engine.Navigation.Bake(layout);
        return engine;
    }

    private static NavAgent Agent(Vector3 position, float yaw = 0)
    {
        var obj = new SceneObject("walker");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return obj.AddComponent<NavAgent>();
    }

    /// <summary>
    /// Heading of the forward vector on the ground, in degrees: +Z gives 0, and +X gives atan2(1,
    /// 0) = 90. Wrapping keeps the result comparable whichever way the agent turned.
    /// </summary>
    private static float Yaw(Transform t) => MathX.Wrap360(MathF.Atan2(t.Forward.X, t.Forward.Z) * MathX.Rad2Deg);

    /// <summary>Runs frames until the agent reports arrival; returns the frames taken, or -1.</summary>
    private static int RunUntilArrived(Engine engine, NavAgent agent, float seconds)
    {
        // Twenty seconds at this frame length allow about 1200 frames. Arrival is tested after
        // each frame, so the smallest success is 1 and callers can check for a result above 0.
        for (int frame = 1; frame <= seconds / Frame; frame++)
        {
            engine.Frame(Frame);
            if (agent.RemainingDistance <= agent.StoppingDistance) return frame;
        }
        return -1;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, true)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    public void Arrives_and_reports_a_remaining_distance_within_the_stopping_distance(float stoppingDistance, bool withMesh)
    {
        var engine = World(withMesh ? NavTestLayouts.Pillars() : null);
        var agent = Agent(new Vector3(1, 0, 1));
        agent.StoppingDistance = stoppingDistance;
        var target = new Vector3(18, 0, 10);

        // Planning happens inside the call: the corners and the distance are ready before any
        // frame has run.
        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);
        Assert.Equal(NavGeometry.PathLength(agent.Corners), agent.RemainingDistance, 4);
        // A walked path cannot be shorter than the straight ground line. With pillars in the way
        // it must also bend, hence more than two corners.
        Assert.True(agent.RemainingDistance >= NavGeometry.Ground(agent.Transform.Position, target));
        if (withMesh) Assert.True(agent.Corners.Count > 2);

        Assert.True(RunUntilArrived(engine, agent, 20) > 0, $"stopped with {agent.RemainingDistance} left");
        var stoppedAt = agent.Transform.Position;
        // One more second shows that the agent stays exactly where it stopped, with no drift or
        // creeping.
        engine.Run(60);

        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The agent may stop up to 0.05 inside the stopping distance but not outside it. For a
        // stopping distance of zero, the remainder must be exactly 0.
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.05f, stoppingDistance);
        if (stoppingDistance == 0)
        {
            Assert.Equal(0f, agent.RemainingDistance);
            Assert.True(NavGeometry.Ground(agent.Transform.Position, target) < 1e-3f);
        }
        else
        {
            var rest = new List<Vector3>();
            // Plans again from the resting place, to compare the reported remainder with a fresh
            // path to one decimal place.
            engine.Navigation.FindPath(agent.Transform.Position, target, rest);
            Assert.Equal(NavGeometry.PathLength(rest), agent.RemainingDistance, 1);
        }
    }

    [Fact]
    public void Walks_at_its_speed_on_the_floor_and_turns_at_its_angular_speed()
    {
        var layout = NavTestLayouts.Open(30, 12);
        // Replaces the layout's floor with one at height 0.15. The agent starts at height 1, so it
        // must take its height from the floor, not from its start or its target.
        layout.Floors.Clear();
        layout.Floors.Add(NavBox.Floor(0, 0, 30, 12, 0.15f));
        var engine = World(layout);
        var agent = Agent(new Vector3(1, 1, 6), yaw: 0);
        agent.AngularSpeed = 90;
        agent.SetDestination(new Vector3(29, 0, 6));

        // The target lies due +X, a turn from yaw 0 to 90. At 90 degrees a second, half a second
        // gives 45.
        engine.RunSeconds(0.5f);
        Assert.Equal(45f, Yaw(agent.Transform), 0);
        Assert.Equal(0.15f, agent.Transform.Position.Y, 4);
        // At 1.5 seconds the turn, which takes 1 second, is over. Start and target share z = 6, so
        // the velocity has no Z part.
        engine.RunSeconds(1f);
        Assert.Equal(90f, Yaw(agent.Transform), 1);
        Assert.Equal(agent.Speed, agent.Velocity.X, 3);
        Assert.Equal(0f, agent.Velocity.Z);
    }

    [Fact]
    public void IsStopped_halts_where_it_stands_and_keeps_the_path()
    {
        var engine = World(NavTestLayouts.Pillars());
        var agent = Agent(new Vector3(1, 0, 1));
        agent.SetDestination(new Vector3(18, 0, 10));
        engine.RunSeconds(1);
        float remaining = agent.RemainingDistance;
        var position = agent.Transform.Position;

        agent.IsStopped = true;
        engine.RunSeconds(1);
        Assert.Equal(position, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // Compared exactly: a halted agent must neither use up nor replan its path.
        Assert.Equal(remaining, agent.RemainingDistance);

        agent.IsStopped = false;
        Assert.True(RunUntilArrived(engine, agent, 20) > 0);
    }

    [Fact]
    public void A_disabled_agent_neither_moves_nor_plans_and_resumes_from_where_it_was_put()
    {
        var engine = World(NavTestLayouts.Pillars());
        var agent = Agent(new Vector3(1, 0, 1));
        var target = new Vector3(18, 0, 10);
        agent.SetDestination(target);
        engine.RunSeconds(0.5f);

        agent.Enabled = false;
        var position = agent.Transform.Position;
        // A disabled agent refuses the new destination. The later check on Destination shows that
        // the refused one did not replace the old.
        Assert.False(agent.SetDestination(new Vector3(2, 0, 10)));
        engine.RunSeconds(1);
        Assert.Equal(position, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // Moves the agent by hand while disabled. On its first enabled frame it may walk one
        // frame's distance from here, but must not jump back to its earlier path.
        var placed = new Vector3(10, 0, 1);
        agent.Transform.Position = placed;
        agent.Enabled = true;
        engine.Frame(Frame);
        Assert.True(NavGeometry.Ground(agent.Transform.Position, placed) < agent.Speed * Frame + 1e-4f);
        Assert.Equal(target, agent.Destination);
        Assert.True(RunUntilArrived(engine, agent, 20) > 0);
        Assert.True(NavGeometry.Ground(agent.Transform.Position, target) < 1e-3f);
    }

    [Fact]
    public void An_agent_on_an_inactive_object_does_nothing()
    {
        // No mesh is needed here: the path is a straight line along X.
        var engine = World();
        var agent = Agent(new Vector3(0, 0, 0));
        agent.SetDestination(new Vector3(10, 0, 0));
        engine.RunSeconds(0.5f);
        var position = agent.Transform.Position;

        agent.GameObject.SetActive(false);
        // The component is still enabled, so the refusal comes from its inactive object.
        Assert.False(agent.SetDestination(new Vector3(0, 0, 10)));
        engine.RunSeconds(1);

        Assert.Equal(position, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Setting_the_same_destination_every_frame_keeps_the_path_and_a_moved_one_replans()
    {
        var engine = World(NavTestLayouts.Pillars());
        var agent = Agent(new Vector3(1, 0, 1));
        var target = new Vector3(18, 0, 10);
        agent.SetDestination(target);
        // The first corner is where planning began, so it tells a kept path from a new one.
        var plannedFrom = agent.Corners[0];
        for (int i = 0; i < 30; i++)
        {
            // A shift of 0.01 counts as the same destination. Had it led to a new plan, the first
            // corner would have followed the walking agent.
            agent.SetDestination(target + new Vector3(0.01f, 0, 0));
            engine.Frame(Frame);
        }
        Assert.Equal(plannedFrom, agent.Corners[0]);

        // A shift of one whole unit does replan, so the path now starts at the agent's current
        // position.
        agent.SetDestination(target + new Vector3(0, 0, -1));
        Assert.Equal(agent.Transform.Position.X, agent.Corners[0].X, 4);
        Assert.Equal(target + new Vector3(0, 0, -1), agent.Destination);
    }

    /// <summary>
    /// Each row holds start A, end A, start B, end B.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Crossings => new()
    {
        // head on along one line
        { new(2, 0, 6), new(18, 0, 6), new(18, 0, 6), new(2, 0, 6) },
        // crossing at right angles, meeting in the middle
        { new(2, 0, 6), new(18, 0, 6), new(10, 0, 0.5f), new(10, 0, 11.5f) },
        // one catching up with a slower one ahead on the same line
        { new(2, 0, 3), new(18, 0, 3), new(4, 0, 3), new(18, 0, 9) },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Two_agents_crossing_never_overlap_and_both_arrive(Vector3 startA, Vector3 endA, Vector3 startB, Vector3 endB)
    {
        var engine = World(NavTestLayouts.Open());
        var a = Agent(startA);
        var b = Agent(startB);
        // Picks out the catching-up row, the one where B starts at x = 4, and slows B so that A
        // closes in. Changing that start position means changing this test too.
        if (startB.X == 4) b.Speed = 0.8f;
        a.SetDestination(endA);
        b.SetDestination(endB);
        float closest = float.PositiveInfinity;
        // Allows 30 seconds, and stops early once both agents report exactly zero left.
        for (int frame = 0; frame < 30 / Frame; frame++)
        {
            engine.Frame(Frame);
            closest = MathF.Min(closest, NavGeometry.Ground(a.Transform.Position, b.Transform.Position));
            if (a.RemainingDistance == 0 && b.RemainingDistance == 0) break;
        }
        // The smallest centre distance seen after any frame must reach the sum of both radii, less
        // a small tolerance for rounding.
        Assert.True(closest >= a.Radius + b.Radius - 1e-3f, $"came within {closest}");
        Assert.Equal(0f, a.RemainingDistance);
        Assert.Equal(0f, b.RemainingDistance);
    }
}
