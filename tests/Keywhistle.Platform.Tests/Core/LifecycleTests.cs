using System.Collections;
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        public string Label = "";
        protected internal override void OnCreate() => Calls.Add(Label + "create");
        protected internal override void OnEnabled() => Calls.Add(Label + "enable");
        protected internal override void OnDisabled() => Calls.Add(Label + "disable");
        protected internal override void OnFirstFrame() => Calls.Add(Label + "first");
        protected internal override void OnFrame() => Calls.Add(Label + "frame");
        protected internal override void OnDestroyed() => Calls.Add(Label + "destroyed");
    }

    [Fact]
    public void Activation_creates_once_and_routines_end_on_deactivation()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root, active: false);
        var probe = child.AddComponent<Probe>();
        Assert.Empty(probe.Calls);

        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }

        child.SetActive(true);
        Assert.Equal(new[] { "create", "enable" }, probe.Calls);
        probe.StartRoutine(Count());
        engine.Run(3);
        Assert.Equal(4, ticks);
        root.SetActive(false);
        engine.Run(3);
        Assert.Equal(4, ticks);
        root.SetActive(true);
        engine.Run(1);
        Assert.Equal(new[] { "create", "enable", "first", "frame", "frame", "frame", "disable", "enable", "frame" }, probe.Calls);
        Assert.Equal(4, ticks);
    }

    [Theory]
    [InlineData(1f, 1f / 60, 60)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(2f, 0.25f, 20)] // clamped to 0.1 s per frame
    public void Scaled_wait_resumes_on_first_frame_reaching_deadline(float wait, float delta, int expectedFrame)
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var owner = new SceneObject("o").AddComponent<Probe>();
        long resumedAt = -1;
        IEnumerator Body() { yield return Wait.Seconds(wait); resumedAt = GameTime.FrameCount; }
        owner.StartRoutine(Body());
        engine.Run(expectedFrame + 5, delta);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var owner = new SceneObject("o").AddComponent<Probe>();
        bool scaled = false, real = false;
        IEnumerator S() { yield return Wait.Seconds(0.5f); scaled = true; }
        IEnumerator R() { yield return Wait.RealSeconds(0.5f); real = true; }
        owner.StartRoutine(S());
        owner.StartRoutine(R());
        GameTime.Scale = 0;
        engine.Run(60, 0.02f);
        Assert.False(scaled);
        Assert.True(real);
        Assert.Equal(0, engine.Clock.FixedStepCount);
    }
}
