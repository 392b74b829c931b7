/*
 * Checks that rigid bodies fall, rest, freeze, respect ignored layers and block a character. Each
 * test builds a small scene from boxes and characters, lets the engine run for a few seconds and
 * then compares positions. Floors have their top at y = 0, so a unit crate at rest has its centre
 * at 0.5.
 */
using System.Numerics;
using static Keywhistle.Platform.Tests.Physics.PhysicsScene;

namespace Keywhistle.Platform.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData("dynamic", 0.5f)]
    [InlineData("kinematic", 3f)]
    [InlineData("frozen", 3f)]
    [InlineData("frozen after it started falling", 2.9f)]
    public void A_dynamic_body_falls_and_rests_on_the_floor_unless_kinematic_or_frozen(string kind, float expectedY)
    {
        var engine = Start();
        Floor(-5, 5, -5, 5);
        var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var body = crate.GameObject.AddComponent<RigidBody>();
        body.IsKinematic = kind == "kinematic";
        if (kind == "frozen") body.Constraints = BodyConstraints.FreezeAll;
        // This case lets the crate fall just past 2.9, freezes it in motion and then expects the
        // exact height it had reached, so the 2.9 in its data row is replaced.
        if (kind.StartsWith("frozen after"))
        {
            while (crate.Transform.Position.Y > 2.9f) OneFixedStep(engine);
            body.Constraints = BodyConstraints.FreezeAll;
            expectedY = crate.Transform.Position.Y;
        }

        engine.RunSeconds(3);

        Assert.Equal(expectedY, crate.Transform.Position.Y, 3);
        if (kind != "kinematic") Assert.True(body.Velocity.Length() < 0.5f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_body_falls_through_a_floor_on_a_layer_it_ignores()
    {
        var engine = Start();
        Floor(-5, 5, -5, 5, layer: 13);
        var crate = Box("Crate", new Vector3(0, 1, 0), Vector3.One, layer: 14);
        crate.GameObject.AddComponent<RigidBody>();
        Keywhistle.Platform.Physics.IgnoreLayerCollision(13, 14);

        engine.RunSeconds(2);

        // Had the floor held it, the crate would have stopped at 0.5.
        Assert.True(crate.Transform.Position.Y < -2);
    }

    [Fact]
    public void A_mover_is_stopped_by_a_body_resting_in_its_way()
    {
        var engine = Start();
        Floor(-5, 5, -5, 10);
        var crate = Box("Crate", new Vector3(0, 0.5f, 2), Vector3.One);
        crate.GameObject.AddComponent<RigidBody>();
        var mover = Character("Walker", Vector3.Zero);
        mover.GameObject.AddComponent<Walker>().Velocity = new Vector3(0, 0, 2);

        engine.RunSeconds(2);

        // The crate's near face is at 2 - 0.5 = 1.5 and the mover stops its 0.3 radius short, at
        // 1.2. Unhindered, 2 seconds at speed 2 would take it to 4.
        Assert.Equal(2 - 0.5f - 0.3f, Feet(mover).Z, 2);
    }
}
