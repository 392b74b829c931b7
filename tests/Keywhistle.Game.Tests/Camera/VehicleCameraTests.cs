/*
 * Exercises VehicleCamera in its two modes: following a target from behind, and standing at one of
 * a list of fixed viewpoints. Rig supplies a new engine, a target and a camera already tied to it;
 * a test then changes the target's pose or the camera's fields, advances time and reads the
 * camera's transform. Several tests first let the camera settle, since its heading is smoothed and
 * an early reading would mix the start-up swing with the movement under test.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.FollowCamera;

public class VehicleCameraTests
{
    /// <summary>
    /// Layer number of the test walls; the camera's mask takes it as the bit 1 &lt;&lt; 9.
    /// </summary>
    private const int WallLayer = 9;

    /// <summary>
    /// The position is nullable because a non-zero vector can't be a default argument; leaving it
    /// out puts the target at (2, 0, 3), away from the origin, so code that ignores the target's
    /// position shows up.
    /// </summary>
    private static (Engine engine, VehicleCamera camera, Transform target) Rig(float targetYaw = 0, Vector3? at = null)
    {
        var engine = GameFixture.NewEngine();
        var target = new SceneObject("Target").Transform;
        target.Position = at ?? new Vector3(2, 0, 3);
        target.Rotation = MathX.FromEuler(0, targetYaw, 0);
        var camera = new SceneObject("Camera").AddComponent<VehicleCamera>();
        camera.target = target;
        return (engine, camera, target);
    }

    /// <summary>
    /// Heading in degrees. It wraps at a full turn, so callers compare it through MathX.DeltaAngle
    /// and not by subtraction.
    /// </summary>
    private static float Yaw(VehicleCamera camera) => camera.Transform.EulerAngles.Y;

    [Theory]
    [InlineData(0f, 5f, 1f, 20f)]
    [InlineData(90f, 3f, 2f, 35f)]
    [InlineData(225f, 8f, 0.5f, 10f)]
    public void Settled_camera_sits_distance_behind_the_target_at_the_fixed_pitch(float yaw, float distance, float height, float pitch)
    {
        var (engine, camera, target) = Rig(yaw);
        camera.distance = distance;
        camera.height = height;
        camera.Angle = pitch;

        engine.Advance(3);

        var expectedRotation = MathX.FromEuler(pitch, yaw, 0);
        // Forward is +Z, so the camera backs off along -Z turned by the pitch and yaw. For yaw 0,
        // distance 5, height 1 and pitch 20 it ends near (2, 2.71, -1.70), above and behind the
        // target.
        var back = Vector3.Transform(-Vector3.UnitZ, expectedRotation);
        var expected = target.Position + new Vector3(0, height, 0) + back * distance;
        Assert.True(MathX.Angle(expectedRotation, camera.Transform.Rotation) < 0.1f);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// The first two rows cross the 0/360 seam and the third crosses 180; in each the short way is
    /// 20 degrees. Plain subtraction of 350 and 10 would send the camera 340 degrees round.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(170f, 190f)]
    public void Heading_swings_the_shorter_way_round_and_settles_in_about_the_smoothing_time(float from, float to)
    {
        var (engine, camera, target) = Rig(from);
        engine.Advance(2);
        Assert.True(MathF.Abs(MathX.DeltaAngle(Yaw(camera), from)) < 0.1f);

        target.Rotation = MathX.FromEuler(0, to, 0);
        engine.Advance(0.1f);
        // Signed progress after a tenth of a second: it must have the sign of the wanted turn and
        // still fall short of it, which excludes both the long way round and a snap.
        float midway = MathX.DeltaAngle(from, Yaw(camera));
        float wanted = MathX.DeltaAngle(from, to);
        Assert.True(MathF.Sign(midway) == MathF.Sign(wanted) && MathF.Abs(midway) < MathF.Abs(wanted), $"yaw {Yaw(camera)}");
        engine.Advance(1);

        Assert.True(MathF.Abs(MathX.DeltaAngle(Yaw(camera), to)) < 0.5f, $"yaw {Yaw(camera)}");
    }

    // A player's turn seen at any frame rate: the same swing, critically damped, never past the new heading.
    [Theory]
    [InlineData(90f)]
    [InlineData(175f)]
    public void Heading_follows_a_turn_alike_at_any_frame_rate_without_overshoot(float turn)
    {
        // Runs the same turn at one frame rate and returns the heading at each tenth of a second,
        // checking on each frame that it stays between 0 and the turn. Turns must stay below 180,
        // or DeltaAngle would report them with the opposite sign.
        float[] YawsAt(float fps)
        {
            var (engine, camera, target) = Rig(0);
            engine.Advance(2);
            target.Rotation = MathX.FromEuler(0, turn, 0);
            var yaws = new List<float>();
            // The small margin keeps rounding in the summed time from adding one more frame at the
            // end.
            for (float t = 0; t < 1.2f - 1e-4f; t += 1 / fps)
            {
                engine.Run(1, 1 / fps);
                float yaw = MathX.DeltaAngle(0, Yaw(camera));
                Assert.True(yaw <= turn + 0.01f && yaw >= -0.01f, $"yaw {yaw} at {fps} fps");
                // Keeps the frame that ends within half a frame of a tenth of a second. At 144 fps
                // that is frame 14, at 0.0972 s, for the first sample; frame 15, at 0.1042 s, is
                // too far off.
                if (MathF.Abs(t + 1 / fps - MathF.Round((t + 1 / fps) * 10) / 10) < 0.5f / fps) yaws.Add(yaw);
            }
            return yaws.ToArray();
        }

        // The finest rate serves as the yardstick. Samples can be up to half a frame off the exact
        // tenth, which the 1.5 degree tolerance has to cover along with the smoothing error.
        var reference = YawsAt(240);
        foreach (var fps in new[] { 30f, 60f, 144f })
        {
            var yaws = YawsAt(fps);
            for (int i = 0; i < Math.Min(reference.Length, yaws.Length); i++)
                Assert.True(MathF.Abs(yaws[i] - reference[i]) < 1.5f, $"{fps} fps at {(i + 1) / 10f} s: {yaws[i]} against {reference[i]}");
        }
    }

    [Fact]
    public void Pitch_never_follows_the_target_tilt()
    {
        var (engine, camera, target) = Rig();
        target.Rotation = MathX.FromEuler(30, 0, 15);

        engine.Advance(2);

        var euler = camera.Transform.EulerAngles;
        // Angle is not set here, so 20 is the camera's own starting pitch; the target's 30 degrees
        // of tilt and 15 of roll must leave no trace.
        Assert.Equal(20f, euler.X, 2);
        Assert.True(MathF.Abs(MathX.DeltaAngle(euler.Z, 0)) < 0.01f);
    }

    [Fact]
    public void Switch_cycles_through_the_viewpoints_and_back_to_following()
    {
        var (engine, camera, _) = Rig();
        var views = new[] { new Vector3(10, 4, 0), new Vector3(-5, 2, 8) }.Select((p, i) =>
        {
            var view = new SceneObject("View" + i).Transform;
            view.Position = p;
            view.Rotation = MathX.FromEuler(15, 90 * (i + 1), 0);
            return view;
        }).ToArray();
        camera.cameraSwitchView = views;
        var seen = new List<int>();

        for (int i = 0; i < 3; i++)
        {
            camera.CamSwitch();
            seen.Add(camera.Switch);
            engine.Advance(2);
            // Switch 0 means following, and a value n stands for viewpoint n - 1. The position
            // matches exactly while the rotation only comes close, because it is eased.
            if (camera.Switch > 0)
            {
                var view = views[camera.Switch - 1];
                Assert.Equal(view.Position, camera.Transform.Position);
                Assert.True(MathX.Angle(view.Rotation, camera.Transform.Rotation) < 0.5f);
            }
        }

        Assert.Equal(new[] { 1, 2, 0 }, seen);
        // The last viewpoint was at Z 8 and the target stands at Z 3, so a smaller Z shows that
        // the camera has left the viewpoint.
        Assert.True(camera.Transform.Position.Z < 3, "following again, behind the target");
    }

    [Fact]
    public void Viewpoint_rotation_turns_gradually()
    {
        var (engine, camera, _) = Rig();
        var view = new SceneObject("View").Transform;
        view.Rotation = MathX.FromEuler(0, 180, 0);
        camera.cameraSwitchView = new[] { view };
        engine.Advance(1);
        float before = MathX.Angle(view.Rotation, camera.Transform.Rotation);

        camera.CamSwitch();
        engine.Run(1, GameFixture.Frame);

        float after = MathX.Angle(view.Rotation, camera.Transform.Rotation);
        // One frame may close only 3 to 15 percent of the remaining angle: it has to move, but not
        // jump.
        Assert.InRange(after, before * 0.85f, before * 0.97f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void C_key_advances_the_view_and_an_empty_list_stays_in_follow_mode(int viewCount, int expected)
    {
        var (engine, camera, _) = Rig();
        camera.cameraSwitchView = Enumerable.Range(0, viewCount).Select(i => new SceneObject("View" + i).Transform).ToArray();

        engine.Frame(GameFixture.Frame, new InputSnapshot().Press(Key.C));
        // The key stays down for a second frame, which must not count as another press: with two
        // views it would reach 2, and with one it would wrap back to 0.
        engine.Frame(GameFixture.Frame, new InputSnapshot().Hold(Key.C));

        Assert.Equal(expected, camera.Switch);
    }

    [Theory]
    [InlineData(1 << WallLayer, true)]
    [InlineData(0, false)]
    [InlineData(1 << (WallLayer + 1), false)]
    public void A_wall_on_the_mask_pulls_the_camera_in_and_it_moves_out_when_clear(int mask, bool pulledIn)
    {
        var (engine, camera, target) = Rig(0, Vector3.Zero);
        // With no pitch the line of sight runs level at height 1, so the distances are easy to
        // read: the wall, 1 deep and centred at Z -3.5, has its near face 3 from the look-from
        // point, against a normal distance of 5.
        camera.Angle = 0;
        camera.lineOfSightMask = mask;
        var wall = new SceneObject("Wall") { Layer = WallLayer };
        wall.Transform.Position = new Vector3(0, 1, -3.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);

        engine.Advance(1);
        Assert.Equal(pulledIn ? 3f : 5f, Vector3.Distance(target.Position + Vector3.UnitY, camera.Transform.Position), 2);

        wall.SetActive(false);
        // Moving back out must be done within a tenth of a second, far quicker than the heading
        // settles.
        engine.Advance(0.1f);
        Assert.Equal(5f, Vector3.Distance(target.Position + Vector3.UnitY, camera.Transform.Position), 2);
    }

    // Seen from high behind, a low wall close behind the target hides its legs while the line from the look-from
    // point above its head clears the wall's top.
    [Fact]
    public void A_low_wall_that_hides_the_body_pulls_the_camera_in_too()
    {
        var (engine, camera, target) = Rig(0, Vector3.Zero);
        camera.Angle = 52;
        camera.height = 1.4f;
        camera.distance = 8;
        camera.lineOfSightMask = 1 << WallLayer;
        var wall = new SceneObject("Wall") { Layer = WallLayer };
        // The wall's near face is at Z -1.1 and its top at 2.5. Unobstructed, the camera would sit
        // near (0, 7.7, -4.9): the line from height 1.4 passes the near face at about 2.8, but the
        // one from 0.2 meets it at about 1.9.
        wall.Transform.Position = new Vector3(0, 1.25f, -1.2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 2.5f, 0.2f);

        engine.Advance(1);

        var eye = camera.Transform.Position;
        foreach (float height in new[] { 0.2f, 0.9f, 1.4f })
        {
            var point = target.Position + new Vector3(0, height, 0);
            var toEye = eye - point;
            // The ray runs from the body to the camera and ends a centimetre short, so a surface
            // the camera itself rests on is not taken as hiding the target.
            Assert.False(Physics.Raycast(point, Vector3.Normalize(toEye), out _, toEye.Length() - 0.01f, camera.lineOfSightMask),
                $"the wall hides the target at {height} m from {eye}");
        }
        // Accepts a camera in front of the wall, or one above a line rising 1.5 per metre behind
        // its top. At Z -4.9 that line is at 8.2, so the unobstructed height of 7.7 would fail.
        Assert.True(eye.Z > -1.1f || eye.Y > 2.5f + (eye.Z + 1.1f) * -1.5f, $"in front of the wall, at {eye}");
    }
}
