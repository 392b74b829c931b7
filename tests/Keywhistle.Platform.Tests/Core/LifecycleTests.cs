/*
 * Checks when the engine calls a behaviour's hooks and keeps its routines running while objects
 * are activated, reparented, disabled and destroyed. Tests start a fresh engine, put Probe
 * behaviours on small object trees, change the tree and step frames with Run. Probes write
 * "label:hook" lines, and probes given the same list share one log, so the order between them can
 * be compared exactly. Routine tests count ticks instead: StartRoutine runs the body to its first
 * yield at once, and each later frame in which the routine is still alive adds one.
 */
using System.Collections;

namespace Keywhistle.Platform.Tests.Core;

public class LifecycleTests
{
    private static readonly string[] PerFrameHooks = { "first", "frame", "fixed", "late" };

    /// <summary>
    /// Compares the text after the first colon with the per-frame names, so "a:first" is dropped
    /// and "a:disable" stays. Tests can then compare state changes without depending on how many
    /// frames ran.
    /// </summary>
    private static string[] Changes(List<string> log) =>
        log.Where(line => !PerFrameHooks.Contains(line[(line.IndexOf(':') + 1)..])).ToArray();

    [Fact]
    public void Deactivating_an_ancestor_ends_every_routine_below_it_and_reactivation_creates_nothing_again()
    {
        var engine = TestEngine.Start();
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        // Because leaf starts inactive, adding b logs nothing until leaf is switched on. b writes
        // into a's log so that both show up in one sequence.
        var leaf = new SceneObject("leaf", mid, active: false);
        var a = Probe.AddTo(mid, "a");
        var b = Probe.AddTo(leaf, "b", a.Log);
        Assert.Equal(new[] { "a:create", "a:enable" }, a.Log);
        leaf.SetActive(true);

        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        for (int i = 0; i < 3; i++) { a.StartRoutine(Tick()); b.StartRoutine(Tick()); }
        engine.Run(1);
        // Six routines tick once when started and once in the frame, which makes 12.
        Assert.Equal(12, ticks);

        root.SetActive(false);
        engine.Run(3);
        Assert.Equal(12, ticks);
        // Only the topmost object was switched off, yet the routines on mid and leaf are removed
        // rather than paused. That is why ticks stays at 12 after root becomes active again.
        Assert.Equal(0, engine.Routines.Count);

        root.SetActive(true);
        engine.Run(2);
        Assert.Equal(12, ticks);
        // Both the disabling and the enabling reach the ancestor's probe before the descendant's,
        // and neither probe is created a second time.
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable", "a:disable", "b:disable", "a:enable", "b:enable" }, Changes(a.Log));
        // The first-frame hook ran before the deactivation and must not run again after it.
        Assert.Equal(1, a.Log.Count(l => l == "b:first"));
    }

    /// <summary>
    /// A create hook that hides its object leaves p1 created but not enabled, while an enable hook
    /// that does so gets a matching disable. In both cases the activation stops before p2 on the
    /// same object and p3 on the child.
    /// </summary>
    [Theory]
    [InlineData("create", new[] { "p1:create" })]
    [InlineData("enable", new[] { "p1:create", "p1:enable", "p1:disable" })]
    public void A_hook_that_deactivates_its_own_object_during_activation_stops_the_activation(string hook, string[] expected)
    {
        var engine = TestEngine.Start();
        var log = new List<string>();
        var obj = new SceneObject("obj", active: false);
        var child = new SceneObject("child", obj);
        var p1 = Probe.AddTo(obj, "p1", log);
        Probe.AddTo(obj, "p2", log);
        Probe.AddTo(child, "p3", log);
        // Without this flag the "enable" case would hide the object again during the second
        // activation below.
        bool once = true;
        Action<Probe> hide = p => { if (once) { once = false; p.GameObject.SetActive(false); } };
        if (hook == "create") p1.WhenCreated = hide; else p1.WhenEnabled = hide;

        obj.SetActive(true);
        Assert.Equal(expected, log);
        Assert.False(obj.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        log.Clear();
        obj.SetActive(true);
        engine.Run(1);
        // p1 was already created in both cases, so it is only enabled here; p2 and p3 were not
        // reached before and get their creation now.
        Assert.Equal(new[] { "p1:enable", "p2:create", "p2:enable", "p3:create", "p3:enable" }, Changes(log));
        Assert.Equal(3, log.Count(l => l.EndsWith(":first")));
    }

    /// <summary>
    /// The probe sits two levels below the new parent, so a change of active state has to travel
    /// down through moved. Hooks are expected only where that state differs between the two
    /// parents.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "disable" }, false)]
    [InlineData(false, true, new[] { "create", "enable" }, true)]
    [InlineData(true, true, new string[0], true)]
    [InlineData(false, false, new string[0], false)]
    public void Reparenting_between_active_and_inactive_parents(bool fromActive, bool toActive, string[] expected, bool activeAfter)
    {
        var engine = TestEngine.Start();
        var from = new SceneObject("from", active: fromActive);
        var to = new SceneObject("to", active: toActive);
        var moved = new SceneObject("moved", from);
        var grandchild = new SceneObject("grandchild", moved);
        var probe = Probe.AddTo(grandchild, "g");
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        if (fromActive) probe.StartRoutine(Tick());
        // Drops the create and enable lines of an active start, leaving only what the move itself
        // causes.
        probe.Log.Clear();

        moved.Transform.SetParent(to.Transform);
        engine.Run(2);

        Assert.Equal(expected.Select(e => "g:" + e), Changes(probe.Log));
        Assert.Equal(activeAfter, grandchild.ActiveInHierarchy);
        // A routine started under an active parent has ticked once before the move. Two more
        // frames give 3 if it stays active, and it stays at 1 if the move ends it; under an
        // inactive parent none was started.
        Assert.Equal(fromActive ? (toActive ? 3 : 1) : 0, ticks);
    }

    // Whatever hook adds a behaviour, its first-frame hook comes before any per-frame, fixed-step or late hook.
    [Theory]
    [InlineData("frame")]
    [InlineData("fixed")]
    [InlineData("late")]
    [InlineData("first")]
    public void A_behaviour_added_during_a_frame_is_created_at_once_and_gets_its_first_frame_before_any_other_hook(string hook)
    {
        var engine = TestEngine.Start();
        var host = Probe.AddTo(new SceneObject("host"), "host");
        var target = new SceneObject("target");
        Probe added = null;
        // The hook runs in several frames, but the null check lets it add only one behaviour.
        Action<Probe> add = _ => added ??= Probe.AddTo(target, "n");
        switch (hook)
        {
            case "frame": host.WhenFrame = add; break;
            case "fixed": host.WhenFixedStep = add; break;
            case "late": host.WhenLateFrame = add; break;
            default: host.WhenFirstFrame = add; break;
        }

        // Frames as long as the fixed step make the fixed-step hook run. Several frames are needed
        // because a behaviour added in a late hook has to wait for the next frame to get its other
        // hooks.
        engine.Run(3, GameTime.FixedDelta);

        Assert.NotNull(added);
        Assert.Equal(new[] { "n:create", "n:enable", "n:first" }, added.Log.Take(3));
        Assert.Single(added.Log, "n:first");
        Assert.Contains("n:fixed", added.Log);
        Assert.Contains("n:frame", added.Log);
        Assert.Contains("n:late", added.Log);
    }

    [Fact]
    public void Objects_destroyed_during_the_frame_loop_finish_the_frame_and_are_torn_down_once_at_its_end()
    {
        var engine = TestEngine.Start();
        var log = new List<string>();
        var holder = new SceneObject("holder");
        var a = new SceneObject("a", holder);
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        new SceneObject("c-child", c);
        Probe.AddTo(a, "a", log);
        var pb = Probe.AddTo(b, "b", log);
        Probe.AddTo(c.Transform.GetChild(0).GameObject, "c", log);
        // Uses up the first-frame hooks before the log is cleared. The very short frames here keep
        // fixed-step lines out of the exact comparison below.
        engine.Run(1, 0.001f);
        log.Clear();
        pb.WhenFrame = _ =>
        {
            SceneObject.Destroy(a);
            SceneObject.Destroy(c);
            SceneObject.Destroy(c);
            SceneObject.Destroy(b);
        };
        engine.Run(1, 0.001f);
        // The doomed objects still get their frame and late hooks. Teardown then follows the order
        // of the Destroy calls, a, c, b, and the second call for c adds nothing.
        Assert.Equal(new[] { "a:frame", "b:frame", "c:frame", "a:late", "b:late", "c:late",
            "a:disable", "a:destroyed", "c:disable", "c:destroyed", "b:disable", "b:destroyed" }, log);

        log.Clear();
        engine.Run(2);
        Assert.Empty(log);
        // Destroying c also destroys its child, which was not named in any Destroy call.
        Assert.True(a.IsDestroyed && b.IsDestroyed && c.IsDestroyed && c.Transform.GetChild(0).GameObject.IsDestroyed);
        Assert.False(a.ActiveInHierarchy);
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Equal(new[] { holder }, engine.ActiveScene.RootObjects);
        Assert.Null(SceneObject.Find("c-child"));
        Assert.Equal(0, engine.Lifecycle.BehaviourCount);
    }

    [Fact]
    public void Destroying_a_behaviour_disables_it_ends_its_routines_and_removes_it_from_its_object()
    {
        var engine = TestEngine.Start();
        var obj = new SceneObject("obj");
        var probe = Probe.AddTo(obj, "p");
        // A second probe on the same object shows that destroying one behaviour leaves its
        // neighbour and the object alone.
        var other = Probe.AddTo(obj, "q");
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        probe.StartRoutine(Tick());
        probe.StartRoutine(Tick());

        SceneObject.Destroy(probe);
        engine.Run(3);

        // Destruction waits for the end of the frame, so both routines tick once more in it.
        Assert.Equal(new[] { "p:create", "p:enable", "p:disable", "p:destroyed" }, Changes(probe.Log));
        Assert.Equal(4, ticks);
        Assert.Same(other, obj.GetComponent<Probe>());
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_per_frame_hooks_but_not_its_routines()
    {
        var engine = TestEngine.Start();
        var probe = Probe.AddTo(new SceneObject("obj"), "p");
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        probe.StartRoutine(Tick());
        engine.Run(1);

        probe.Log.Clear();
        probe.Enabled = false;
        engine.Run(3, GameTime.FixedDelta);
        Assert.Equal(new[] { "p:disable" }, probe.Log);
        // One tick at the start, one in the first frame and three while disabled make 5.
        Assert.Equal(5, ticks);

        probe.Enabled = true;
        engine.Run(1, GameTime.FixedDelta);
        // Enabling again brings back the per-frame hooks, but "first" is missing because it
        // already ran before the disabling.
        Assert.Equal(new[] { "p:disable", "p:enable", "p:fixed", "p:frame", "p:late" }, probe.Log);
    }

    [Fact]
    public void A_behaviour_created_disabled_is_created_but_neither_enabled_nor_started_until_enabled()
    {
        var engine = TestEngine.Start();
        var obj = new SceneObject("obj", active: false);
        var probe = Probe.AddTo(obj, "p");
        // Set while the object is inactive, so the probe has not been created yet and the flag is
        // already off when activation reaches it.
        probe.Enabled = false;
        obj.SetActive(true);
        engine.Run(2, 0.001f);
        Assert.Equal(new[] { "p:create" }, probe.Log);

        probe.Enabled = true;
        engine.Run(1, 0.001f);
        // The first-frame hook was held back through the two disabled frames and comes in the
        // first frame after enabling.
        Assert.Equal(new[] { "p:create", "p:enable", "p:first", "p:frame", "p:late" }, probe.Log);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_logs_and_returns_null()
    {
        // The engine is not needed by name here, but it must be started before the first object is
        // made, and starting it empties DebugLog for the check below.
        TestEngine.Start();
        var obj = new SceneObject("sleeper");
        var probe = Probe.AddTo(obj, "p");
        obj.SetActive(false);
        bool ran = false;
        IEnumerator Body() { ran = true; yield break; }

        Assert.Null(probe.StartRoutine(Body()));
        // An accepted routine would have run its body at once, so this shows the refusal comes
        // before the first step.
        Assert.False(ran);
        Assert.Contains(DebugLog.Lines, l => l.Contains("sleeper"));
    }

    [Fact]
    public void A_disable_hook_can_tell_a_removal_from_a_plain_deactivation()
    {
        var engine = TestEngine.Start();
        var parent = new SceneObject("parent");
        var probe = Probe.AddTo(new SceneObject("child", parent), "p");
        var seen = new List<bool>();
        // The flag is read on the child although only the parent is deactivated and later
        // destroyed, so a removal has to be visible below the destroyed object by the time the
        // disable hook runs.
        probe.WhenDisabled = p => seen.Add(p.GameObject.IsBeingRemoved);
        parent.SetActive(false);
        parent.SetActive(true);
        SceneObject.Destroy(parent);
        engine.Run(1);
        Assert.Equal(new[] { false, true }, seen);
    }
}
