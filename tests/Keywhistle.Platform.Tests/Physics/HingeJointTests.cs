/*
 * Checks how a hinge swings its object: staying inside its limits, springing back to rest, and
 * obeying limits narrowed while it runs. Sign builds a hinge on an object with a given rest
 * rotation, and the tests then advance the engine by fixed steps and read Angle, AngularVelocity
 * and the object's rotation. Angles are in degrees.
 */
using System.Numerics;
using static Keywhistle.Platform.Tests.Physics.PhysicsScene;

namespace Keywhistle.Platform.Tests.Physics;

public class HingeJointTests
{
    /// <summary>
    /// The rest rotation goes on before the hinge is added, so the hinge finds the object already
    /// in its rest pose.
    /// </summary>
    private static HingeJoint Sign(Quaternion rest, float spring = 0, float damper = 0, float bounciness = 0, float velocity = 0)
    {
        var obj = new SceneObject("Sign");
        obj.Transform.LocalRotation = rest;
        var hinge = obj.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitX;
        hinge.Spring = spring;
        hinge.Damper = damper;
        hinge.Bounciness = bounciness;
        hinge.AngularVelocity = velocity;
        return hinge;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 400f, -15f, 15f)]
    [InlineData(0f, 0f, 1f, -400f, -15f, 15f)]
    [InlineData(60f, 0f, 1f, 300f, -3f, 3f)]
    [InlineData(60f, 0.5f, 0.5f, 900f, 0f, 0f)]
    [InlineData(20f, 0f, 1f, 300f, 10f, -10f)]
    public void A_swinging_hinge_stays_within_its_limits_and_turns_its_object_by_its_angle(float spring, float damper, float bounciness, float velocity, float min, float max)
    {
        var engine = Start();
        var rest = MathX.FromEuler(0, 90, 0);
        var hinge = Sign(rest, spring, damper, bounciness, velocity);
        hinge.MinAngle = min;
        hinge.MaxAngle = max;
        // The last case passes its limits reversed, 10 and -10, so the allowed range is sorted
        // here and must come out as -10 to 10.
        float low = MathF.Min(min, max), high = MathF.Max(min, max);

        for (int i = 0; i < 200; i++)
        {
            OneFixedStep(engine);
            Assert.InRange(hinge.Angle, low, high);
            // Quaternion products apply the right factor first, so the swing is about the object's
            // own X axis and the rest rotation then carries it into place.
            var expected = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, hinge.Angle * MathX.Deg2Rad);
            Assert.True(MathX.Angle(expected, hinge.Transform.LocalRotation) < 0.01f, $"step {i}: rotation off its angle");
        }
    }

    [Fact]
    public void A_sprung_and_damped_hinge_swings_back_through_rest_and_settles()
    {
        var engine = Start();
        var hinge = Sign(Quaternion.Identity, spring: 40, damper: 1, velocity: 120);
        hinge.UseLimits = false;

        float lowest = 0;
        for (int i = 0; i < 100; i++) { OneFixedStep(engine); lowest = MathF.Min(lowest, hinge.Angle); }
        FixedSteps(engine, 400);

        // Without this, a hinge that merely crept back to zero would pass the settling check.
        Assert.True(lowest < -5, "never swung back past rest");
        Assert.InRange(hinge.Angle, -0.5f, 0.5f);
    }

    [Fact]
    public void Narrowed_limits_pull_the_angle_in_at_the_next_step_and_stop_it_without_bounce()
    {
        var engine = Start();
        var hinge = Sign(Quaternion.Identity, velocity: 200);
        hinge.MinAngle = -15;
        hinge.MaxAngle = 15;
        FixedSteps(engine, 10);
        Assert.Equal(15f, hinge.Angle);

        hinge.MinAngle = -12;
        hinge.MaxAngle = 12;
        OneFixedStep(engine);

        // Limits moved inside the current angle must pull it from 15 to exactly 12 in one step.
        Assert.Equal(12f, hinge.Angle);
        Assert.Equal(0f, hinge.AngularVelocity);
    }
}
