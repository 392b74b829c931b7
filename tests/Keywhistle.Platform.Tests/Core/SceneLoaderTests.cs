/*
 * Checks how the scene loader replaces one scene with another, at the end of a frame, in
 * background steps or through LoadNow. Tests register builders under an index and a name, request
 * loads and step frames. A builder creates objects that stay silent until their scene goes live,
 * and then their creation hooks run. Probes write to _log, and _loaded records each completed
 * switch, so tests can check both the order of teardown and creation and the number of switches.
 * xUnit constructs the class anew for each case, so engine, logs and registrations are not shared.
 */
using System.Collections;

namespace Keywhistle.Platform.Tests.Core;

public class SceneLoaderTests
{
    private readonly Engine _engine = TestEngine.Start();
    private readonly List<string> _log = new();
    private readonly List<string> _loaded = new();

    public SceneLoaderTests()
    {
        _engine.Scenes.Register(1, "B", scene => Probe.AddTo(new SceneObject("b"), "b", _log));
        _engine.Scenes.SceneLoaded += scene => _loaded.Add(scene.Name);
    }

    /// <summary>
    /// A builder in steps: each one adds a root object and then reports progress, so the finished
    /// scene holds as many roots as there are reported values.
    /// </summary>
    private static IEnumerable<float> Steps(float[] reported)
    {
        foreach (var value in reported)
        {
            new SceneObject("part");
            yield return value;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_switches_at_the_end_of_the_frame_and_ends_the_old_scene_with_its_pending_routines(bool byIndex)
    {
        var old = Probe.AddTo(new SceneObject("old"), "old", _log);
        int ticks = 0;
        IEnumerator Tick() { while (true) { yield return Wait.Seconds(0.05f); ticks++; } }
        old.StartRoutine(Tick());
        // Requests the load in the middle of the third frame, which is also the last one of the
        // Run(3) below. B must therefore be active as soon as that frame has ended.
        old.WhenFrame = _ => { if (GameTime.FrameCount == 3) { if (byIndex) _engine.Scenes.Load(1); else _engine.Scenes.Load("B"); } };
        old.WhenLateFrame = _ => _log.Add("late in " + _engine.ActiveScene.Name);

        _engine.Run(3);
        Assert.Equal("B", _engine.ActiveScene.Name);
        Assert.Equal(1, _engine.ActiveScene.BuildIndex);
        Assert.Contains("late in Test", _log);
        int ticksAtSwitch = ticks;
        _engine.Run(20);

        // The routine was waiting on a timer when its scene ended, and that wait must not wake it
        // up later.
        Assert.Equal(ticksAtSwitch, ticks);
        Assert.Equal(new[] { "B" }, _loaded);
        Assert.True(old.IsDestroyed);
        // The old scene is torn down completely before anything in the new one is created.
        Assert.Equal(new[] { "old:create", "old:enable", "old:disable", "old:destroyed", "b:create", "b:enable" },
            _log.Where(l => l.EndsWith("disable") || l.EndsWith("destroyed") || l.EndsWith("create") || l.EndsWith("enable")));
    }

    /// <summary>
    /// Reported progress never falls and NaN is ignored, so 0.5, 0.2, NaN shows as 0.5 three times.
    /// A reported 1 is held at 0.99, because 1 is kept for the extra frame in which the builder is
    /// found to be finished.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.5f, 0.75f, 1f }, new[] { 0.25f, 0.5f, 0.75f, 0.99f, 1f })]
    [InlineData(new[] { 0.5f, 0.2f, float.NaN, 0.9f }, new[] { 0.5f, 0.5f, 0.5f, 0.9f, 1f })]
    [InlineData(new[] { 0f, 0f }, new[] { 0f, 0f, 1f })]
    public void A_background_load_takes_one_builder_step_a_frame_reports_done_then_switches_once(float[] reported, float[] expected)
    {
        _engine.Scenes.Register(2, "big", scene => Steps(reported));
        var op = _engine.Scenes.LoadInBackground("big");
        var progress = new List<float>();
        // The count limit ends the loop if the load never finishes.
        while (!op.IsDone && progress.Count < 20)
        {
            _engine.Run(1);
            progress.Add(op.Progress);
            if (!op.IsDone) Assert.True(op.Progress < 1f);
            // Also holds in the pass where IsDone turns true: the switch comes in a later frame,
            // so a caller can see the finished operation while the old scene is still active.
            Assert.Equal("Test", _engine.ActiveScene.Name);
        }

        Assert.Equal(expected, progress);
        Assert.Empty(_loaded);
        _engine.Run(5);
        Assert.Equal("big", _engine.ActiveScene.Name);
        Assert.Equal(reported.Length, _engine.ActiveScene.RootObjects.Count);
        Assert.Equal(new[] { "big" }, _loaded);
    }

    [Fact]
    public void A_persistent_single_instance_survives_two_loads_and_its_later_duplicate_is_gone_before_the_next_frame()
    {
        Probe instance = null;
        int built = 0, ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        _engine.Scenes.Register(0, "A", scene =>
        {
            var keeper = Probe.AddTo(new SceneObject("keeper"), "k" + ++built, _log);
            // Setting the hook after AddTo works only because the scene is still being built; on a
            // live object the creation hook would already have run.
            keeper.WhenCreated = k =>
            {
                // A later keeper only asks for its destruction, which is deferred, so k2 is still
                // enabled before it is torn down.
                if (instance != null) { SceneObject.Destroy(k.GameObject); return; }
                instance = k;
                k.GameObject.KeepAcrossScenes();
                k.StartRoutine(Tick());
            };
            Probe.AddTo(new SceneObject("after"), "after", _log);
        });

        _engine.LoadNow("A");
        _engine.Run(2);
        _engine.LoadNow("B");
        _engine.Run(2);
        _engine.LoadNow("A");
        _engine.Run(2);

        Assert.Same(_engine.PersistentScene, instance.GameObject.Scene);
        Assert.True(instance.IsActiveAndEnabled);
        // One tick on start plus one in each of the six frames makes 7, so neither load
        // interrupted the routine or added a frame.
        Assert.Equal(7, ticks);
        Assert.DoesNotContain("k1:disable", _log);
        // No "first" or "frame" line appears, so the duplicate was gone before it could take part
        // in a frame.
        Assert.Equal(new[] { "k2:create", "k2:enable", "k2:disable", "k2:destroyed" }, _log.Where(l => l.StartsWith("k2:")));
        // Each load of A builds its own "after" object, which must start normally even though the
        // keeper beside it was destroyed.
        Assert.Equal(2, _log.Count(l => l == "after:first"));
        Assert.Single(_engine.FindAll<Probe>(), p => p.Label.StartsWith('k'));
    }

    [Fact]
    public void An_object_a_builder_keeps_across_scenes_goes_live_with_its_scene_and_stays()
    {
        SceneObject holder = null;
        _engine.Scenes.Register(3, "C", scene =>
        {
            holder = new SceneObject("holder");
            Probe.AddTo(holder, "h", _log);
            holder.KeepAcrossScenes();
            Probe.AddTo(new SceneObject("x"), "x", _log);
        });

        _engine.Scenes.LoadInBackground("C");
        _engine.Run(1);
        // The scene has not gone live after the first frame, so even the object meant to persist
        // must have run no hook.
        Assert.Empty(_log);
        _engine.Run(1);
        // holder goes live in building order, before x, although it belongs to the persistent
        // scene.
        Assert.Equal(new[] { "h:create", "h:enable", "x:create", "x:enable" }, _log);
        Assert.Same(_engine.PersistentScene, holder.Scene);

        _engine.LoadNow("B");
        _engine.Run(1);
        // No frame hook had been logged at the switch to C, so this line comes from a frame after
        // B was loaded.
        Assert.Contains("h:frame", _log);
        Assert.DoesNotContain("h:destroyed", _log);
        Assert.Contains("x:destroyed", _log);
    }

    [Theory]
    [InlineData("background,load", new[] { "B" })]
    [InlineData("load,background", new[] { "big" })]
    [InlineData("background,loadnow", new[] { "B" })]
    public void The_latest_load_request_wins(string requests, string[] expectedLoads)
    {
        _engine.Scenes.Register(2, "big", scene => Steps(new[] { 0.5f, 1f }));
        foreach (var request in requests.Split(','))
        {
            if (request == "background") _engine.Scenes.LoadInBackground("big");
            else if (request == "load") _engine.Scenes.Load("B");
            else _engine.LoadNow("B");
        }
        // The background scene reports done after three frames, so ten are enough for a load that
        // was not dropped to show up in _loaded.
        _engine.Run(10);
        Assert.Equal(expectedLoads, _loaded);
        Assert.Equal(expectedLoads[^1], _engine.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        Assert.Throws<ArgumentException>(() => _engine.Scenes.Load(7));
        Assert.Throws<ArgumentException>(() => _engine.Scenes.Load("nowhere"));
        Assert.Throws<ArgumentException>(() => _engine.Scenes.LoadInBackground(7));
        Assert.Throws<ArgumentException>(() => _engine.Scenes.LoadInBackground("nowhere"));
        // A refused request throws at the call and leaves no load pending.
        Assert.False(_engine.Scenes.IsLoading);
    }
}
