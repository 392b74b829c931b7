/*
 * Checks when trigger colliders report enter and leave, to whom and in what order. Most tests
 * place a box trigger around or near a character, attach TriggerLog behaviours that write to a
 * shared list, run fixed steps and compare the lines. Overlaps are found during fixed steps, so a
 * change to the scene shows up in the log after the next one. Moving apart gives a leave, while
 * switching a side off ends the overlap silently.
 */
using System.Numerics;
using static Keywhistle.Platform.Tests.Physics.PhysicsScene;

namespace Keywhistle.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Centred at y = 1, a spot of this size stands on the floor and reaches 1 unit out from its
    /// centre along X and Z.
    /// </summary>
    private static readonly Vector3 SpotSize = new(2, 2, 2);

    /// <summary>
    /// Both logs write to one list, so the tests also pin down that the spot hears of an event
    /// before the character does.
    /// </summary>
    private static (Engine engine, BoxCollider spot, CharacterMover character, List<string> lines) SpotAroundStandingCharacter(bool spotActive = true)
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var character = Character("Player", Vector3.Zero);
        var spot = Box("Spot", new Vector3(0, 1, 0), SpotSize, trigger: true, active: spotActive);
        var lines = new List<string>();
        TriggerLog.On(spot, "spot", lines);
        TriggerLog.On(character, "char", lines);
        return (engine, spot, character, lines);
    }

    [Fact]
    public void A_spot_switched_on_around_a_standing_character_enters_on_the_next_fixed_step()
    {
        var (engine, spot, _, lines) = SpotAroundStandingCharacter(spotActive: false);
        FixedSteps(engine, 5);
        Assert.Empty(lines);

        spot.GameObject.SetActive(true);
        // Activating the spot must not call hooks by itself; the enter waits for the step.
        Assert.Empty(lines);
        OneFixedStep(engine);
        Assert.Equal(new[] { "spot:enter:Player", "char:enter:Spot" }, lines);

        FixedSteps(engine, 5);
        // A lasting overlap is reported once, so five more steps add nothing.
        Assert.Equal(2, lines.Count);
    }

    /// <summary>
    /// The flag tells whether leave lines are expected. It is true where the two sides are moved
    /// apart and false where one of them is deactivated, disabled or destroyed.
    /// </summary>
    public static TheoryData<string, bool> EndsOfAnOverlap => new()
    {
        { "character walks out", true },
        { "spot moved away", true },
        { "spot deactivated", false },
        { "spot collider disabled", false },
        { "spot destroyed", false },
        { "character deactivated", false },
        { "character's parent deactivated", false },
        { "mover disabled", false },
        { "character destroyed", false },
    };

    [Theory]
    [MemberData(nameof(EndsOfAnOverlap))]
    public void An_overlap_that_ends_gives_a_leave_only_while_both_sides_stay_switched_on(string how, bool leaves)
    {
        var engine = Start();
        // The character hangs under a holder so that one case can switch it off through its parent
        // alone.
        Floor(-10, 10, -10, 10);
        var holder = new SceneObject("Holder");
        var character = Character("Player", Vector3.Zero, parent: holder);
        var spot = Box("Spot", new Vector3(0, 1, 0), SpotSize, trigger: true);
        var lines = new List<string>();
        TriggerLog.On(spot, "spot", lines);
        TriggerLog.On(character, "char", lines);
        OneFixedStep(engine);
        Assert.Equal(new[] { "spot:enter:Player", "char:enter:Spot" }, lines);
        // The enter lines are dropped here, so the final comparison sees just what ending the
        // overlap produced.
        lines.Clear();

        switch (how)
        {
            // Both moves clear the spot with room to spare: the character ends at z = 4 while the
            // spot ends at z = 1, or the spot shifts to x = 4 to 6.
            case "character walks out": character.Move(new Vector3(0, 0, 4)); break;
            case "spot moved away": spot.Transform.Position += new Vector3(5, 0, 0); break;
            case "spot deactivated": spot.GameObject.SetActive(false); break;
            case "spot collider disabled": spot.Enabled = false; break;
            case "spot destroyed": SceneObject.Destroy(spot.GameObject); break;
            case "character deactivated": character.GameObject.SetActive(false); break;
            case "character's parent deactivated": holder.SetActive(false); break;
            // This character has no capsule collider, so turning off its mover removes its sole
            // presence in the scene.
            case "mover disabled": character.Enabled = false; break;
            case "character destroyed": SceneObject.Destroy(character.GameObject); break;
        }
        FixedSteps(engine, 3);

        Assert.Equal(leaves ? new[] { "spot:leave:Player", "char:leave:Spot" } : Array.Empty<string>(), lines);
    }

    [Theory]
    [InlineData("spot")]
    [InlineData("character")]
    [InlineData("collider")]
    public void Switching_a_side_back_on_while_still_overlapping_enters_again(string side)
    {
        var (engine, spot, character, lines) = SpotAroundStandingCharacter();
        OneFixedStep(engine);
        Action<bool> set = side switch
        {
            "spot" => on => spot.GameObject.SetActive(on),
            "character" => on => character.GameObject.SetActive(on),
            _ => on => spot.Enabled = on,
        };

        set(false);
        // The steps taken while the side is off make the engine drop the pair. If it still
        // remembered the overlap, switching back on would bring no second enter.
        FixedSteps(engine, 2);
        set(true);
        OneFixedStep(engine);

        // Two pairs of enters with no leave between them, since switching a side off is silent.
        Assert.Equal(new[] { "spot:enter:Player", "char:enter:Spot", "spot:enter:Player", "char:enter:Spot" }, lines);
    }

    [Fact]
    public void The_layer_matrix_keeps_a_layer_out_of_a_spot()
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var player = Character("Player", new Vector3(0, 0, 0), layer: 8);
        var guest = Character("Guest", new Vector3(3, 0, 0), layer: 11);
        // The spot is 8 wide, x from -4 to 4, so the guest at x = 3 is inside from the start and
        // just the layer matrix keeps it out.
        var spot = Box("Spot", new Vector3(0, 1, 0), new Vector3(8, 2, 2), layer: 15, trigger: true);
        Keywhistle.Platform.Physics.IgnoreLayerCollision(15, 11);
        var lines = new List<string>();
        TriggerLog.On(spot, "spot", lines);

        OneFixedStep(engine);
        // Lifting the rule takes effect at the next step: the guest enters without having moved,
        // and the player, already inside, is not reported again.
        Keywhistle.Platform.Physics.IgnoreLayerCollision(15, 11, ignore: false);
        OneFixedStep(engine);

        Assert.Equal(new[] { "spot:enter:Player", "spot:enter:Guest" }, lines);
    }

    [Fact]
    public void Disabled_behaviours_still_hear_triggers()
    {
        var (engine, spot, character, lines) = SpotAroundStandingCharacter();
        // This disables the listening behaviours, not the colliders, so the overlap itself still
        // exists.
        spot.GetComponent<TriggerLog>().Enabled = false;
        character.GetComponent<TriggerLog>().Enabled = false;

        OneFixedStep(engine);

        Assert.Equal(new[] { "spot:enter:Player", "char:enter:Spot" }, lines);
    }

    [Fact]
    public void Fixed_colliders_never_trigger_each_other()
    {
        // All three boxes overlap, but none has a body, agent or mover at or above it. The engine
        // treats them as fixed and tests no pair among them, not even trigger against trigger.
        var engine = Start();
        var lines = new List<string>();
        var spot = Box("Spot", new Vector3(0, 1, 0), SpotSize, trigger: true);
        TriggerLog.On(spot, "spot", lines);
        Box("Crate", new Vector3(0, 1, 0), Vector3.One);
        Box("Other spot", new Vector3(0.5f, 1, 0), SpotSize, trigger: true);

        FixedSteps(engine, 3);

        Assert.Empty(lines);
    }

    [Theory]
    [InlineData("rigid body")]
    [InlineData("navigation agent")]
    [InlineData("mover on the parent")]
    public void A_collider_moves_with_a_body_agent_or_mover_at_or_above_it(string carrier)
    {
        var engine = Start();
        var lines = new List<string>();
        var spot = Box("Spot", new Vector3(0, 1, 0), SpotSize, trigger: true);
        TriggerLog.On(spot, "spot", lines);
        var root = new SceneObject("Carrier");
        var ball = new SceneObject("Ball", root);
        ball.Transform.Position = new Vector3(0, 1, 5);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        switch (carrier)
        {
            // The carrier's presence is what counts, so the agent and the mover are disabled and
            // the body is kinematic, which also keeps it from falling. In the mover case the root
            // is lifted to y = 5, away from the spot, so the ball alone can be reported.
            case "rigid body": ball.AddComponent<RigidBody>().IsKinematic = true; break;
            case "navigation agent": ball.AddComponent<NavAgent>().Enabled = false; break;
            default: root.AddComponent<CharacterMover>().Enabled = false; root.Transform.Position = new Vector3(0, 5, 0); break;
        }

        OneFixedStep(engine);
        // The first step ran with the ball outside. Setting its world position now brings it in,
        // whatever its parent's position.
        ball.Transform.Position = new Vector3(0, 1, 0.5f);
        OneFixedStep(engine);

        Assert.Equal(new[] { "spot:enter:Ball" }, lines);
    }

    [Fact]
    public void A_moving_trigger_hears_fixed_colliders_but_not_its_own_character()
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var character = Character("Player", Vector3.Zero, withCapsule: true);
        var shovel = Box("Shovel", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.6f), trigger: true, parent: character.GameObject);
        // The shovel spans y from -0.05 to 0.15, so it dips into the floor, and z from 0.3 to 0.9,
        // well short of the ice that begins at 1.7.
        shovel.Transform.LocalPosition = new Vector3(0, 0.05f, 0.6f);
        var lines = new List<string>();
        TriggerLog.On(shovel, "shovel", lines);
        var ice = Box("Ice", new Vector3(0, 0.5f, 2), new Vector3(1, 1, 0.6f));
        TriggerLog.On(ice, "ice", lines);

        OneFixedStep(engine);
        Assert.Equal(new[] { "shovel:enter:Floor" }, lines);

        // The child shovel is carried along to z = 1.2 to 1.8, 0.1 into the ice. The floor is not
        // reported again.
        character.Move(new Vector3(0, 0, 0.9f));
        OneFixedStep(engine);
        Assert.Equal(new[] { "shovel:enter:Floor", "shovel:enter:Ice", "ice:enter:Shovel" }, lines);
    }

    [Fact]
    public void A_character_with_a_capsule_and_a_mover_is_reported_once_as_its_capsule()
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var character = Character("Player", Vector3.Zero, withCapsule: true);
        var capsule = character.GetComponent<CapsuleCollider>();
        var spot = Box("Spot", new Vector3(0, 1, 0), SpotSize, trigger: true);
        var log = TriggerLog.On(spot, "spot", new List<string>());

        OneFixedStep(engine);
        // The capsule collider and the mover's own capsule both lie in the spot, yet they count as
        // one character, and the collider is the one handed to the hook.
        Assert.Same(capsule, Assert.Single(log.EnteredBy));

        // Disabling one of the two keeps the character there; disabling both takes it out without a leave.
        capsule.Enabled = false;
        FixedSteps(engine, 2);
        character.Enabled = false;
        FixedSteps(engine, 2);
        Assert.Equal(new[] { "spot:enter:Player" }, log.Lines);
    }

    [Fact]
    public void A_hook_that_throws_out_of_the_frame_does_not_get_its_events_again()
    {
        var (engine, spot, _, lines) = SpotAroundStandingCharacter(spotActive: false);
        // TriggerLog adds its line before it runs this action, so the spot's enter is logged even
        // though the hook fails.
        spot.GetComponent<TriggerLog>().WhenEntered = (_, _) => throw new InvalidOperationException("hook failed");
        spot.GameObject.SetActive(true);

        Assert.Throws<InvalidOperationException>(() => OneFixedStep(engine));
        spot.GetComponent<TriggerLog>().WhenEntered = null;
        spot.Transform.Position += new Vector3(6, 0, 0);
        FixedSteps(engine, 3);

        // The character's enter was still due when the exception broke off the step, and it is not
        // sent later. The overlap itself was already recorded, so moving the spot away gives a
        // leave to both sides.
        Assert.Equal(new[] { "spot:enter:Player", "spot:leave:Player", "char:leave:Spot" }, lines);
    }

    [Fact]
    public void Events_of_one_step_go_out_in_registration_order_and_a_hook_may_deactivate_later_recipients()
    {
        var engine = Start();
        Floor(-10, 10, -10, 10);
        var lines = new List<string>();
        // The spots are created first to third but switched on in reverse, and B is created before
        // A. The expected order follows creation, not activation or name.
        var first = Box("First", new Vector3(0, 1, 0), SpotSize, trigger: true, active: false);
        var second = Box("Second", new Vector3(0, 1, 0), SpotSize, trigger: true, active: false);
        var third = Box("Third", new Vector3(0, 1, 0), SpotSize, trigger: true, active: false);
        var b = Character("B", new Vector3(0.2f, 0, 0));
        var a = Character("A", new Vector3(-0.2f, 0, 0));
        foreach (var spot in new[] { first, second, third }) TriggerLog.On(spot, spot.Name, lines);
        // The first spot switches the second off when it is entered, as an interaction spot switches itself off.
        first.GetComponent<TriggerLog>().WhenEntered = (_, _) => second.GameObject.SetActive(false);

        third.GameObject.SetActive(true);
        second.GameObject.SetActive(true);
        first.GameObject.SetActive(true);
        OneFixedStep(engine);
        FixedSteps(engine, 2);

        // Second overlapped both characters in the same step, but First's hook switched it off
        // before its turn, so its events are dropped.
        Assert.Equal(new[] { "First:enter:B", "First:enter:A", "Third:enter:B", "Third:enter:A" }, lines);
    }
}
