/*
 * Builds the demon's scene in a fresh engine for each test and drives it with input snapshots, one
 * per frame. DemonRun turns a target's name into a screen point and offers hold, release and tap
 * on it; the tests then read the demon's position, its mover and the current clip. Time passes
 * only when a test runs frames, so each check sees the state after the last frame run.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Tools;

/// <summary>The demon's bonus scene played through the pointer on its touch targets, and through the arrow keys.</summary>
public class DemonTests
{
    private const float Dt = 1f / 60;

    private sealed class DemonRun
    {
        public readonly Engine Engine = GameFixture.NewEngine();
        public readonly SceneObject Demon;
        public readonly CharacterMover Mover;
        public readonly LegacyAnimation Clips;

        /// <summary>
        /// The front end is registered as scene 0 so that the Back button has a scene to load. The
        /// 30 frames at the end give the demon half a second to settle before a test reads its
        /// starting place.
        /// </summary>
        public DemonRun()
        {
            Engine.Scenes.Register(0, "FrontEnd", _ => { new SceneObject("Menu"); });
            Engine.Scenes.Register(5, DemonScene.Name, DemonScene.Build);
            Engine.LoadNow(DemonScene.Name);
            Demon = SceneObject.Find("demon");
            Mover = Demon.GetComponent<CharacterMover>();
            Clips = Demon.GetComponent<LegacyAnimation>();
            Engine.Run(30, Dt);
        }

        public Vector2 ScreenOf(string target) => Camera.Main.WorldToScreen(SceneObject.Find(target).Transform.Position).Screen;

        /// <summary>A finger put down on the target and held for the given time; it stays down.</summary>
        public void Hold(string target, float seconds)
        {
            // The point is worked out once, so the finger stays at that place on the screen for
            // the whole hold. Only the first frame carries PointerPressed; the later ones carry
            // just PointerHeld, as one long touch does.
            var at = ScreenOf(target);
            Engine.Frame(Dt, new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true });
            Engine.RunSeconds(seconds, Dt, new InputSnapshot { PointerPosition = at, PointerHeld = true });
        }

        public void Release(string target) =>
            Engine.Frame(Dt, new InputSnapshot { PointerPosition = ScreenOf(target), PointerReleased = true });

        /// <summary>
        /// A press frame followed by a release frame, with no held time between them.
        /// </summary>
        public void Tap(string target)
        {
            Hold(target, 0);
            Release(target);
        }

        public float X => Demon.Transform.Position.X;
        public float Y => Demon.Transform.Position.Y;
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(900, 1200)]
    public void Every_target_and_its_name_lie_inside_the_window_and_the_left_one_walks(int width, int height)
    {
        var d = new DemonRun();
        var window = new InputSnapshot { WindowSize = new Vector2(width, height) };
        // Frames with the new window size must run before anything is measured, since the
        // positions on screen depend on it.
        d.Engine.Run(2, Dt, window);

        foreach (var name in new[] { DemonController.LeftTarget, DemonController.RightTarget, DemonController.UpTarget })
        {
            var target = SceneObject.Find(name).Transform;
            // Two opposite corners in the target's own space, turned into world points by
            // TransformPoint and then into screen points.
            foreach (var corner in new[] { new Vector3(-0.55f, -0.4f, 0), new Vector3(0.55f, 0.4f, 0) })
            {
                var (screen, inFront) = Camera.Main.WorldToScreen(target.TransformPoint(corner));
                Assert.True(inFront && screen.X >= 0 && screen.X <= width && screen.Y >= 0 && screen.Y <= height, $"{name} corner at {screen}");
            }
            var label = d.Engine.Ui.RectOf(SceneObject.Find(name + " label"));
            // The label's rectangle is in UI units, so its centre goes through UiToScreen before
            // it is compared with the window's width and height.
            Assert.True(label.Center.X >= 0 && d.Engine.Ui.UiToScreen(label.Center).X <= width && d.Engine.Ui.UiToScreen(label.Center).Y <= height);
        }

        float start = d.X;
        var at = d.ScreenOf(DemonController.LeftTarget);
        // Hold is not used here because its snapshots set no window size, and this walk has to
        // happen in the window under test.
        d.Engine.Frame(Dt, new InputSnapshot { WindowSize = window.WindowSize, PointerPosition = at, PointerHeld = true, PointerPressed = true });
        d.Engine.RunSeconds(0.5f, Dt, new InputSnapshot { WindowSize = window.WindowSize, PointerPosition = at, PointerHeld = true });
        Assert.True(d.X < start - 0.1f);
    }

    [Theory]
    [InlineData("Right", 1)]
    [InlineData("Left", -1)]
    public void Holding_a_walk_target_walks_the_demon_that_way_and_letting_go_stops_it(string target, int sign)
    {
        var d = new DemonRun();
        float start = d.X;

        d.Hold(target, 1f);
        // The sign turns a walk to the left into a positive distance, so one range serves both
        // rows: a start at 0 and an end at -0.65 gives 0.65.
        Assert.InRange(sign * (d.X - start), 0.6f, 0.72f);
        Assert.Equal(sign, d.Demon.Transform.Forward.X, 2);
        Assert.Equal("walk", d.Clips.Current);

        d.Release(target);
        // Read after the release frame, so movement within that frame is not counted as drifting
        // on.
        float stopped = d.X;
        d.Engine.RunSeconds(0.5f, Dt);
        Assert.Equal(stopped, d.X, 4);
        Assert.Equal("idle", d.Clips.Current);
    }

    [Fact]
    public void Touching_up_jumps_from_the_ground_and_the_jump_clip_plays_until_it_lands()
    {
        var d = new DemonRun();
        float ground = d.Y;

        d.Tap("Up");
        Assert.False(d.Mover.IsGrounded);
        float peak = ground;
        // The limit of 120 frames, two seconds, keeps a demon that never lands from hanging the
        // test; the check after the loop fails instead.
        for (int i = 0; i < 120 && !d.Mover.IsGrounded; i++)
        {
            Assert.Equal("jump", d.Clips.Current);
            peak = MathF.Max(peak, d.Y);
            d.Engine.Frame(Dt);
        }
        Assert.True(d.Mover.IsGrounded);
        Assert.True(peak > ground + 0.15f, $"peak {peak - ground:0.00} m");
        // One landing: the demon stays down, idles, and can jump again.
        for (int i = 0; i < 30; i++)
        {
            d.Engine.Frame(Dt);
            Assert.True(d.Mover.IsGrounded, $"off the ground again {i + 1} frames after landing");
        }
        Assert.Equal("idle", d.Clips.Current);
        d.Tap("Up");
        Assert.False(d.Mover.IsGrounded);
    }

    [Fact]
    public void Touching_up_while_airborne_does_nothing()
    {
        (float Peak, long Frames) Jump(bool touchAgain)
        {
            // Each jump gets its own scene, so the two results can be compared without one
            // affecting the other.
            var d = new DemonRun();
            float ground = d.Y, peak = 0;
            long start = GameTime.FrameCount;
            d.Tap("Up");
            for (int i = 0; i < 120 && !d.Mover.IsGrounded; i++)
            {
                // The second tap takes the place of a plain frame but runs frames of its own. That
                // is why the length of the jump is taken from GameTime.FrameCount and not from the
                // loop counter.
                if (touchAgain && i == 6) d.Tap("Up");
                else d.Engine.Frame(Dt);
                peak = MathF.Max(peak, d.Y - ground);
            }
            return (peak, GameTime.FrameCount - start);
        }

        var once = Jump(touchAgain: false);
        var twice = Jump(touchAgain: true);
        Assert.Equal(once.Peak, twice.Peak, 3);
        Assert.Equal(once.Frames, twice.Frames);
    }

    [Fact]
    public void The_arrow_keys_walk_and_jump_like_the_targets()
    {
        var d = new DemonRun();
        float start = d.X;
        d.Engine.RunSeconds(1f, Dt, new InputSnapshot().Hold(Key.Left));
        // The same range as for the touch targets, which holds both kinds of input to the same
        // walking speed.
        Assert.InRange(start - d.X, 0.6f, 0.72f);
        Assert.Equal("walk", d.Clips.Current);

        d.Engine.Frame(Dt, new InputSnapshot().Press(Key.Up));
        // A frame without keys follows the press, as the release frame does in a tap, before the
        // demon is expected in the air.
        d.Engine.Frame(Dt);
        Assert.False(d.Mover.IsGrounded);
    }

    [Fact]
    public void Back_returns_to_the_front_end()
    {
        var d = new DemonRun();
        var back = SceneObject.Find("Back").GetComponent<Button>();
        d.Engine.Press(back, Dt);
        Assert.Equal(0, d.Engine.ActiveScene.BuildIndex);
    }
}
