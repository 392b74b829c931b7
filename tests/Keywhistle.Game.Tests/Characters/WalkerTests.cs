/*
 * Checks characters that walk without a joystick: HumanAIMovement steering a NavAgent, and
 * FriendController stopping at its point. A walker has two kinds of target: setDestination gives a
 * one-time walk and arms an arrival report, while the destination field is followed from the next
 * frame on and arms nothing. Reports are read from the scene's Heard list, and movement from the
 * agent, the transform and the animator.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Characters;

public class WalkerTests
{
    private static readonly RigLook Look = new(Colour.Hex(0xC58C66), Palette.Green, Palette.Black, Palette.Black, Palette.Black, Palette.White);

    /// <summary>
    /// Builds a walker-bodied figure on the scene's animator controller and moves it to its place
    /// before HumanAIMovement is added, so the component never sees another starting position.
    /// </summary>
    private static (HumanAIMovement Walker, NavAgent Agent, Animator Animator) Walker(CharacterScene scene, string name, Vector3 at)
    {
        var root = HumanoidRig.Build(name, Look, RigBody.Walker, scene.Controller);
        root.Transform.Position = at;
        var walker = root.AddComponent<HumanAIMovement>();
        return (walker, root.GetComponent<NavAgent>(), root.GetComponent<Animator>());
    }

    private static Transform Marker(Vector3 at)
    {
        var marker = new SceneObject("Marker");
        marker.Transform.Position = at;
        return marker.Transform;
    }

    [Fact]
    public void A_follow_target_overrides_a_one_time_walk_on_the_next_frame()
    {
        var scene = new CharacterScene(mission: 1);
        var (walker, agent, _) = Walker(scene, "Chef", Vector3.Zero);
        scene.Run(0.1f);
        var follow = Marker(new Vector3(-6, 0, 0));
        walker.setDestination(Marker(new Vector3(6, 0, 0)));
        walker.destination = follow;
        // setDestination reaches the agent at once, whereas the field assigned after it has had no
        // frame to act yet.
        Assert.Equal(new Vector3(6, 0, 0), agent.Destination);
        scene.Engine.Frame(CharacterScene.Dt);
        Assert.Equal(follow.Position, agent.Destination);

        // The armed report fires when the walker comes near the follow target, once.
        scene.Run(5);
        Assert.Equal(new[] { "AIMeetDestination" }, scene.Heard);
        Assert.True(Vector3.Distance(walker.Transform.Position, follow.Position) <= 0.2f + 1e-3f);
    }

    [Fact]
    public void Two_armed_walkers_both_report_in_the_order_they_arrive()
    {
        var scene = new CharacterScene(mission: 1);
        // Far is created and sent off first but has 8 to go against Near's 3, so neither creation
        // order nor call order can produce the expected result.
        var far = Walker(scene, "Far", new Vector3(0, 0, 0));
        var near = Walker(scene, "Near", new Vector3(0, 0, 4));
        scene.Run(0.1f);
        var arrivals = new List<string>();
        scene.Heard.Clear();
        far.Walker.setDestination(Marker(new Vector3(8, 0, 0)));
        near.Walker.setDestination(Marker(new Vector3(3, 0, 4)));
        for (int frame = 0; frame < 600; frame++)
        {
            int before = scene.Heard.Count;
            scene.Engine.Frame(CharacterScene.Dt);
            if (scene.Heard.Count == before) continue;
            // Each report belongs to the one walker that has just come within 0.2 of its place.
            var arrived = new[] { near, far }.Where(w => w.Agent.RemainingDistance <= 0.2f)
                .Select(w => w.Walker.Name).Except(arrivals).ToList();
            // A walker that has arrived stays within 0.2, so Except drops those already counted.
            // Exactly one newcomer must remain for the frame's report.
            Assert.Single(arrived);
            arrivals.AddRange(arrived);
        }
        Assert.Equal(new[] { "Near", "Far" }, arrivals);
    }

    [Fact]
    public void A_walker_never_given_a_place_reports_nothing()
    {
        var scene = new CharacterScene(mission: 1);
        var (walker, _, _) = Walker(scene, "Guard", Vector3.Zero);
        // Only the field is set. The walker has time to get there, but without setDestination no
        // report was armed.
        walker.destination = Marker(new Vector3(3, 0, 0));
        scene.Run(4);
        Assert.Empty(scene.Heard);
    }

    /// <summary>
    /// At speed 1.5 towards (5, 5) each axis carries 1.5 / √2 ≈ 1.06, and that is the value
    /// expected rather than the full speed. After the one second run the walker has covered about
    /// 1.5 of at least 5 units, so it is still under way when measured.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1.5f)] // along x only: |v.x|
    [InlineData(0, 5, 1.5f)] // along z only: |v.z|
    [InlineData(5, 5, 1.06f)] // diagonal: z alone, slower than the walker goes
    public void Walk_animation_takes_one_world_axis_of_the_velocity(float x, float z, float vertical)
    {
        var scene = new CharacterScene(mission: 1);
        var (walker, agent, animator) = Walker(scene, "Waitress", Vector3.Zero);
        agent.Speed = 1.5f;
        agent.Acceleration = 0;
        walker.destination = Marker(new Vector3(x, 0, z));
        scene.Run(1);
        Assert.Equal(vertical, animator.GetFloat("Vertical"), 2);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    public void Friend_stops_walking_near_its_stopping_point(float distance, bool stopsAtOnce)
    {
        var scene = new CharacterScene(mission: 1);
        var friend = HumanoidRig.Build("Friend", Look, RigBody.Figure, scene.Controller);
        var controller = friend.AddComponent<FriendController>();
        controller.m_StoppingPoint = Marker(new Vector3(distance, 0, 0)).GameObject;
        var animator = friend.GetComponent<Animator>();
        scene.Engine.Frame(CharacterScene.Dt);
        Assert.Equal(!stopsAtOnce, animator.GetBool("walk"));
        // The controller disables itself when it stops, so its Enabled flag must agree with the
        // walk flag.
        Assert.Equal(!stopsAtOnce, controller.Enabled);
        if (stopsAtOnce) return;
        // Puts the friend 0.9 from its point by hand. That must count as near, while the starting
        // distance of 3 did not.
        friend.Transform.Position = new Vector3(distance - 0.9f, 0, 0);
        scene.Engine.Frame(CharacterScene.Dt);
        Assert.False(animator.GetBool("walk"));
        Assert.False(controller.Enabled);
    }
}
