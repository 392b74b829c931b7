/*
 * Pins down when the talk bubble shows and whose text it carries. Two tests script ShowTalk calls
 * on a timeline and compare the panel with the expected intervals; the third looks at the panel's
 * child lines directly.
 */
using Keywhistle.Game.Tests.Fixtures;
using static Keywhistle.Game.Tests.Fixtures.Timeline;

namespace Keywhistle.Game.Tests.Story;

public class TalkBubbleTests
{
    [Fact]
    public void A_talk_asked_for_while_another_shows_follows_it_and_gets_its_full_time()
    {
        var (engine, scene) = StoryScene.Idle();
        var story = scene.Story;
        var actions = new List<(float, Action)>
        {
            (0f, () => story.ShowTalk(0.1f, "A", 3)),
            (2f, () => story.ShowTalk(0.3f, "B", 3)),
        };

        // A shows from 0.1 to 3.1 s. B is asked for at 2 s and would be due at 2.3 s, but it waits
        // for A and then keeps its full 3 s, until 6.1 s.
        Play(engine, 8f, actions, new[] { 0f, 0.1f, 2f, 3.1f, 6.1f }, t =>
        {
            bool shown = Within(t, 0.1f, 6.1f);
            Assert.True(shown == scene.TalkPanel.ActiveInHierarchy, $"panel at {t}");
            if (shown) Assert.Equal(t < 3.1f ? "A" : "B", scene.TalkLines[0].Text);
        });
    }

    [Fact]
    public void A_talk_asked_for_after_the_bubble_is_free_keeps_its_own_delay()
    {
        var (engine, scene) = StoryScene.Idle();
        var story = scene.Story;
        var actions = new List<(float, Action)>
        {
            (0f, () => story.ShowTalk(0.1f, "A", 1)),
            (2f, () => story.ShowTalk(0.5f, "B", 1)),
        };

        // A has gone by 1.1 s, so B's delay counts from its own call: 2 + 0.5 gives 2.5 s, and it
        // ends at 3.5 s.
        Play(engine, 4f, actions, new[] { 0f, 0.1f, 1.1f, 2f, 2.5f, 3.5f }, t =>
        {
            bool shown = Within(t, 0.1f, 1.1f) || Within(t, 2.5f, 3.5f);
            Assert.True(shown == scene.TalkPanel.ActiveInHierarchy, $"panel at {t}");
        });
    }

    [Fact]
    public void Talk_shows_only_the_bubble_line()
    {
        var (engine, scene) = StoryScene.Idle();
        var lines = scene.TalkPanel.Transform;
        // Switched off first, so that seeing it on later proves that ShowTalk turned it on.
        lines.GetChild(0).GameObject.SetActive(false);

        scene.Story.ShowTalk(0, "Hello", 1);
        engine.Advance(0.1f);

        Assert.True(scene.TalkPanel.ActiveSelf);
        Assert.True(lines.GetChild(0).GameObject.ActiveSelf);
        Assert.False(lines.GetChild(1).GameObject.ActiveSelf);
        Assert.False(lines.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal("Hello", scene.TalkLines[0].Text);
        engine.Advance(1);
        Assert.False(scene.TalkPanel.ActiveSelf);
        Assert.False(lines.GetChild(0).GameObject.ActiveSelf);
    }
}
