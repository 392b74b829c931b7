/*
 * Checks three small motion components by stepping the engine and comparing transforms or joint
 * limits with values worked out in the test. Pointer turns its object toward a point,
 * RotateAroundObject circles a centre, and spingAround moves a hinge's limits up and down in
 * steps. Each test makes a new engine before its scene objects, then sets the component's fields
 * and runs frames.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class SceneMotionTests
{
    [Fact]
    public void Pointer_keeps_facing_its_point_as_the_point_moves()
    {
        var engine = GameFixture.NewEngine();
        var carrier = new SceneObject("Carrier");
        carrier.Transform.Position = new Vector3(1, 0, 1);
        var pointer = new SceneObject("Arrow", carrier).AddComponent<Pointer>();
        var point = new SceneObject("Target").Transform;
        pointer.point = point;

        // One point lies straight ahead, one to the side, and one behind and above. A single frame
        // is run for each, so the pointer must arrive at once, without easing.
        foreach (var place in new[] { new Vector3(1, 0, 10), new Vector3(-4, 0, 1), new Vector3(6, 3, -4) })
        {
            point.Position = place;
            engine.Run(1);
            var wanted = Vector3.Normalize(place - pointer.Transform.Position);
            // A dot product of 0.9999 allows about 0.8 degrees of error.
            Assert.True(Vector3.Dot(wanted, pointer.Transform.Forward) > 0.9999f, $"toward {place}");
        }
    }

    [Fact]
    public void Pointer_without_a_point_stays_as_it_is()
    {
        var engine = GameFixture.NewEngine();
        var pointer = new SceneObject("Arrow").AddComponent<Pointer>();
        pointer.Transform.Rotation = MathX.FromEuler(0, 40, 0);

        engine.Run(3);

        Assert.True(MathX.Angle(MathX.FromEuler(0, 40, 0), pointer.Transform.Rotation) < 1e-3f);
    }

    /// <summary>
    /// The total is frames times angle, with the frame time left out: 30 × 2 = 60, 60 × 2 = 120, 10
    /// × 4.5 = 45. Scaling by delta time would break these rows.
    /// </summary>
    [Theory]
    [InlineData(30, 1f / 30f, 2f, 60f)]
    [InlineData(60, 1f / 60f, 2f, 120f)]
    [InlineData(10, 1f / 20f, 4.5f, 45f)]
    public void Orbit_turns_a_fixed_angle_per_frame_whatever_the_frame_time(int frames, float delta, float anglePerFrame, float total)
    {
        var engine = GameFixture.NewEngine();
        var centre = new SceneObject("Centre").Transform;
        centre.Position = new Vector3(3, 0, 3);
        var orbit = new SceneObject("Camera").AddComponent<RotateAroundObject>();
        orbit.Transform.Position = new Vector3(3, 2, -2);
        orbit.player = centre;
        // The axis is deliberately not of unit length: its direction sets the sense of the turn,
        // and its length of 3 must not multiply the angle.
        orbit.axis = new Vector3(0, -3, 0);
        orbit.angle = anglePerFrame;

        engine.Run(frames, delta);

        var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitY, total * MathX.Deg2Rad);
        // (0, 2, -5) is the camera's starting offset from the centre, (3, 2, -2) minus (3, 0, 3);
        // the height of 2 survives a turn about the vertical.
        var expected = centre.Position + Vector3.Transform(new Vector3(0, 2, -5), turn);
        Assert.True(Vector3.Distance(expected, orbit.Transform.Position) < 1e-3f, $"at {orbit.Transform.Position}");
    }

    [Fact]
    public void Disabled_orbit_does_not_move()
    {
        var engine = GameFixture.NewEngine();
        var orbit = new SceneObject("Camera").AddComponent<RotateAroundObject>();
        orbit.Transform.Position = new Vector3(0, 0, -5);
        orbit.player = new SceneObject("Centre").Transform;
        orbit.axis = Vector3.UnitY;
        orbit.angle = 5;
        orbit.Enabled = false;

        engine.Run(10);

        Assert.Equal(new Vector3(0, 0, -5), orbit.Transform.Position);
    }

    /// <summary>
    /// Upper limits after each step of 3. The direction turns down once the limit is 15 or more and
    /// up once it is 0 or less, with no clamping: from 16 it passes 1, reaches -2 and climbs back
    /// to 16.
    /// </summary>
    public static TheoryData<float, float[]> SwingStarts => new()
    {
        { 0f, new[] { 3f, 6, 9, 12, 15, 12, 9, 6, 3, 0, 3, 6 } },
        { 15f, new[] { 12f, 9, 6, 3, 0, 3 } },
        { 16f, new[] { 13f, 10, 7, 4, 1, -2, 1, 4, 7, 10, 13, 16, 13 } },
    };

    [Theory]
    [MemberData(nameof(SwingStarts))]
    public void Swing_steps_its_hinge_limits_every_second(float start, float[] maxima)
    {
        var engine = GameFixture.NewEngine();
        var hinged = new SceneObject("Sign");
        var hinge = hinged.AddComponent<HingeJoint>();
        hinge.MinAngle = -start;
        hinge.MaxAngle = start;
        hinged.AddComponent<spingAround>();
        var seen = new List<(float min, float max)>();

        // A step takes one second plus the frame that starts the next one: 65 frames at 64 frames a second.
        engine.Run(1, GameFixture.Frame);
        for (int step = 0; step < maxima.Length; step++)
        {
            // 62 and 3 frames make up the 65 of one step. The limit is read shortly before the
            // change is due and again just after, which pins down the moment as well as the
            // amount.
            engine.Run(62, GameFixture.Frame);
            Assert.Equal(step == 0 ? start : maxima[step - 1], hinge.MaxAngle);
            engine.Run(3, GameFixture.Frame);
            seen.Add((hinge.MinAngle, hinge.MaxAngle));
        }

        // The lower limit mirrors the upper one, so at -2 the pair is (2, -2), with the minimum
        // above the maximum.
        Assert.Equal(maxima.Select(m => (-m, m)), seen);
    }

    [Fact]
    public void Swing_overwrites_limits_changed_on_the_joint_by_anything_else()
    {
        var engine = GameFixture.NewEngine();
        var hinged = new SceneObject("Sign");
        var hinge = hinged.AddComponent<HingeJoint>();
        hinge.MinAngle = 0;
        hinge.MaxAngle = 0;
        hinged.AddComponent<spingAround>();
        engine.Advance(1.05f);
        Assert.Equal(3f, hinge.MaxAngle);

        // The swing steps from a value it keeps itself: 3 + 3 gives 6. Reading the joint back
        // would step from 40 instead.
        hinge.MinAngle = -40;
        hinge.MaxAngle = 40;
        engine.Advance(1);

        Assert.Equal((-6f, 6f), (hinge.MinAngle, hinge.MaxAngle));
    }
}
