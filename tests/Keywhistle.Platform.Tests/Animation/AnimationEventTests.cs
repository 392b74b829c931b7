/*
 * Checks when an Animator fires the events of a state and which methods they reach. Start builds
 * an engine and an object "chef" with a single state; a test adds events and receivers, then steps
 * the engine in frames of 0.1 s and counts the calls. Events name their method by a string, so the
 * private methods of the receivers have no visible caller, and renaming one silently cuts it off
 * from its event.
 */
using System.Collections;
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Animation;

public class AnimationEventTests
{
    private class Kitchen : Behaviour
    {
        public readonly List<string> Calls = new();
        public bool RoutineResumed;
        private void Ping() => Calls.Add("Ping");
        public void Pong() => Calls.Add("Pong");
        private IEnumerator Cooking()
        {
            Calls.Add("Cooking");
            yield return Wait.Seconds(0.2f);
            RoutineResumed = true;
        }
    }

    /// <summary>
    /// Empty on purpose: Ping and Cooking are private to the base class, so the search for a method
    /// by name has to look through base types too.
    /// </summary>
    private sealed class SousChef : Kitchen { }

    private sealed class Waiter : Behaviour
    {
        public int Pings;
        private void Ping() => Pings++;
    }

    private static (Engine Engine, Animator Animator, AnimatorState State) Start(bool loop, float length)
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var controller = new AnimatorController("Chef");
        var state = controller.AddLayer("Base").AddState("Stir", length, loop);
        var animator = new SceneObject("chef").AddComponent<Animator>();
        animator.Controller = controller;
        return (engine, animator, state);
    }

    /// <summary>
    /// The time of an event is a fraction of the state's length. With length 1, 16 frames reach 1.6
    /// cycles and pass 0.5 and 1.5, so two calls are expected.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1f, 10, 1)]
    [InlineData(true, 0.5f, 1f, 16, 2)] // once per cycle
    [InlineData(false, 0.5f, 1f, 30, 1)] // once per entry
    [InlineData(false, 0.5f, 0.05f, 5, 1)] // one big step past it: still once
    [InlineData(true, 0.5f, 0.04f, 3, 3)] // 2.5 cycles per frame: once per frame, never twice in one update
    [InlineData(true, 0f, 1f, 1, 1)] // an event at 0 fires on the first update
    [InlineData(true, 0f, 1f, 11, 2)]
    [InlineData(true, 1f, 1f, 5, 0)] // an event at 1 fires at the end of each cycle, not at entry
    [InlineData(true, 1f, 1f, 11, 1)]
    public void Event_fires_once_per_pass_through_its_time(bool loop, float at, float length, int frames, int expected)
    {
        var (engine, animator, state) = Start(loop, length);
        state.AddEvent(at, "Ping");
        var kitchen = animator.GameObject.AddComponent<Kitchen>();

        engine.Run(frames, 0.1f);

        Assert.Equal(expected, kitchen.Calls.Count(c => c == "Ping"));
    }

    [Fact]
    public void Event_reaches_every_behaviour_of_the_object_with_the_method_and_starts_iterator_methods_as_routines()
    {
        var (engine, animator, state) = Start(loop: false, length: 0.4f);
        // Added out of order: the event at 0.1 must still come first, and the two at 0.2 keep the
        // order in which they were added. One 0.1 s frame of the 0.4 s state reaches 0.25, past
        // all three.
        state.AddEvent(0.2f, "Ping").AddEvent(0.2f, "Cooking").AddEvent(0.1f, "Pong");
        var obj = animator.GameObject;
        var kitchen = obj.AddComponent<Kitchen>();
        var waiter = obj.AddComponent<Waiter>();
        // A disabled behaviour still receives events, so one ping is expected here, while the
        // child object gets none.
        waiter.Enabled = false;
        var inherited = obj.AddComponent<SousChef>();
        var child = new SceneObject("child", obj).AddComponent<Waiter>();

        engine.Run(1, 0.1f); // passes 0.1 and 0.2 in one update

        Assert.Equal(new[] { "Pong", "Ping", "Cooking" }, kitchen.Calls);
        Assert.Equal(new[] { "Pong", "Ping", "Cooking" }, inherited.Calls);
        Assert.Equal((1, 0), (waiter.Pings, child.Pings));
        Assert.False(kitchen.RoutineResumed);
        // Another 0.3 s covers the 0.2 s wait, which shows that Cooking runs as a routine and not
        // just up to its first yield.
        engine.Run(3, 0.1f);
        Assert.True(kitchen.RoutineResumed);
    }

    [Fact]
    public void An_event_nobody_hears_is_logged_once()
    {
        // The log is shared between tests, so older lines would upset the count.
        DebugLog.Clear();
        var (engine, _, state) = Start(loop: true, length: 0.2f);
        state.AddEvent(0.5f, "Washing");

        // 0.5 s is two and a half cycles, so the event comes up more than once but may be logged
        // only once.
        engine.Run(5, 0.1f);

        Assert.Equal(1, DebugLog.Count("Animator on \"chef\": animation event \"Washing\" has no receiver"));
    }

    [Fact]
    public void A_request_made_by_an_event_waits_for_the_next_update()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var controller = new AnimatorController().AddTrigger("done");
        var layer = controller.AddLayer("Base");
        // Half of 0.2 s is 0.1 s, so Finish runs within the first frame. The state must still be
        // Work after it and change in the second.
        layer.AddState("Work", length: 0.2f).AddEvent(0.5f, "Finish");
        layer.AddState("Rest", length: 1f);
        layer.AddTransition("Work", "Rest").WhenTrigger("done");
        var animator = new SceneObject("worker").AddComponent<Animator>();
        animator.Controller = controller;
        animator.GameObject.AddComponent<Finisher>();

        engine.Run(1, 0.1f);
        Assert.Equal("Work", animator.GetCurrentAnimatorStateInfo(0).Name);
        engine.Run(1, 0.1f);
        Assert.Equal("Rest", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    private sealed class Finisher : Behaviour
    {
        private void Finish() => GetComponent<Animator>().SetTrigger("done");
    }
}
