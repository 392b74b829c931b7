using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Sequences;

public class SequencePlayerTests
{
    private static Engine NewEngine()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        return engine;
    }

    [Fact]
    public void Events_run_once_each_in_the_update_that_reaches_their_time_and_the_player_stops_at_the_end()
    {
        var engine = NewEngine();
        var fired = new List<(string Name, long Frame)>();
        var player = new SceneObject("director").AddComponent<SequencePlayer>();
        var guest = new SceneObject("guest");
        var line = new SceneObject("line").AddComponent<TextLabel>();
        var controller = new AnimatorController().AddTrigger("talkA");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", 1f, loop: true);
        layer.AddState("Talk", 1f, loop: true);
        layer.AddTransition("Idle", "Talk").WhenTrigger("talkA");
        var animator = new SceneObject("manager").AddComponent<Animator>();
        animator.Controller = controller;
        void Mark(string name) => fired.Add((name, GameTime.FrameCount));

        player.Sequence = new Sequence("Intro", 0.8)
            .Call(0, () => Mark("start"))
            .SetText(0.2, line, "Welcome!")
            .SetActive(0.2, guest, false)
            .SetTrigger(0.4, animator, "talkA")
            .Call(0.4, () => Mark("talk"))
            .Call(0.8, () => Mark("end"))
            .Call(0.9, () => Mark("never"));
        player.Play();
        Assert.Equal((0.0, 0.8, true), (player.Time, player.Duration, player.IsPlaying));

        engine.Run(1, 0.1f);
        Assert.Equal(new[] { ("start", 1L) }, fired);
        engine.Run(1, 0.1f);
        Assert.Equal(("Welcome!", false), (line.Text, guest.ActiveSelf));
        engine.Run(2, 0.1f);
        Assert.Equal("Talk", animator.GetCurrentAnimatorStateInfo(0).Name);
        engine.Run(6, 0.1f);

        Assert.Equal(new[] { ("start", 1L), ("talk", 4L), ("end", 8L) }, fired);
        Assert.Equal((0.8, false), (player.Time, player.IsPlaying));
    }

    [Fact]
    public void Disabled_player_holds_its_time_and_runs_no_events()
    {
        var engine = NewEngine();
        int calls = 0;
        var player = new SceneObject("director").AddComponent<SequencePlayer>();
        player.Sequence = new Sequence("Cut", 2).Call(0.5, () => calls++);
        player.Play();
        engine.Run(2, 0.1f);

        player.Enabled = false;
        engine.Run(10, 0.1f);
        Assert.Equal(0.2, player.Time, 5);
        Assert.Equal(0, calls);

        player.Enabled = true;
        engine.Run(3, 0.1f);
        Assert.Equal(1, calls);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Play_again_restarts_from_zero_and_runs_the_events_again()
    {
        var engine = NewEngine();
        int calls = 0;
        var player = new SceneObject("director").AddComponent<SequencePlayer>();
        player.Sequence = new Sequence("Cut", 0.3).Call(0, () => calls++);
        player.Play();
        engine.Run(5, 0.1f);
        Assert.False(player.IsPlaying);

        player.Play();
        engine.Run(1, 0.1f);
        Assert.Equal(2, calls);
        Assert.Equal(0.1, player.Time, 5);
    }

    private static (Camera Camera, CameraBrain Brain) NewCamera()
    {
        var obj = new SceneObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55;
        return (camera, obj.AddComponent<CameraBrain>());
    }

    private static Sequence Dolly(string name, Vector3 from, Vector3 to) => new Sequence(name, 1)
        .AddCameraKey(0, from, Quaternion.Identity, 40)
        .AddCameraKey(1, to, MathX.FromEuler(0, 90, 0), 60);

    [Fact]
    public void Camera_follows_the_sequence_only_while_the_brain_is_enabled_and_the_sequence_plays()
    {
        var engine = NewEngine();
        var (camera, brain) = NewCamera();
        var player = new SceneObject("director").AddComponent<SequencePlayer>();
        player.Sequence = Dolly("Dolly", Vector3.Zero, new Vector3(10, 0, 0));
        player.Play();

        engine.Run(5, 0.1f);
        var at = camera.Transform;
        Assert.Equal(5f, at.Position.X, 3);
        Assert.Equal(45f, at.EulerAngles.Y, 2);
        Assert.Equal(50f, camera.FieldOfView, 3);

        brain.Enabled = false;
        at.Position = new Vector3(0, 3, -6);
        engine.Run(2, 0.1f);
        Assert.Equal(new Vector3(0, 3, -6), at.Position);

        brain.Enabled = true;
        engine.Run(1, 0.1f);
        Assert.Equal(8.96f, at.Position.X, 3); // eased: 0.8 of the way in time

        engine.Run(2, 0.1f); // the last update of the sequence puts the camera on its last key
        Assert.False(player.IsPlaying);
        Assert.Equal(10f, at.Position.X, 4);
        at.Position = new Vector3(0, 3, -6);
        engine.Run(1, 0.1f);
        Assert.Equal(new Vector3(0, 3, -6), at.Position);
    }

    [Fact]
    public void Latest_started_sequence_drives_the_camera()
    {
        var engine = NewEngine();
        var (camera, _) = NewCamera();
        var first = new SceneObject("director 0").AddComponent<SequencePlayer>();
        var second = new SceneObject("director 1").AddComponent<SequencePlayer>();
        first.Sequence = Dolly("A", Vector3.Zero, new Vector3(10, 0, 0));
        second.Sequence = Dolly("B", new Vector3(0, 0, 100), new Vector3(0, 0, 110));

        second.Play();
        first.Play();
        engine.Run(1, 0.1f);
        Assert.Equal(0f, camera.Transform.Position.Z, 3);

        second.Play();
        engine.Run(1, 0.1f);
        Assert.True(camera.Transform.Position.Z > 100f);
    }
}
