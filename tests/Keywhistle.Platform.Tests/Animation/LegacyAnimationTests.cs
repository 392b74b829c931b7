/*
 * Checks the clip player that works by clip name, without a controller: fading between clips,
 * repeated requests, clips that play once, and unknown names. Start gives each test a new engine
 * and an object with three clips; the test then calls Play or CrossFade and runs frames of 0.1 s,
 * which move both clip time and fade.
 */
using Keywhistle.Platform;

namespace Keywhistle.Platform.Tests.Animation;

public class LegacyAnimationTests
{
    private static (Engine Engine, LegacyAnimation Animation) Start()
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        // With no wrap mode given, idle and walk go on past their end, while jump stops after 0.3
        // s.
        var animation = new SceneObject("demon").AddComponent<LegacyAnimation>()
            .AddClip("idle", 1f)
            .AddClip("walk", 1f)
            .AddClip("jump", 0.3f, WrapMode.Once);
        return (engine, animation);
    }

    [Fact]
    public void Cross_fade_blends_from_the_previous_clip_which_plays_on_until_the_fade_ends()
    {
        var (engine, animation) = Start();
        animation.Play("idle");
        engine.Run(2, 0.1f);

        animation.CrossFade("walk", 0.4f);
        // The switch is immediate, before any frame: walk is already current, but with weight 0.
        Assert.Equal(("walk", "idle", 0f), (animation.Current, animation.Previous, animation.CurrentWeight));

        engine.Run(2, 0.1f);
        // Half of the 0.4 s fade has passed. Idle kept running through it, 0.2 s before and 0.2 s
        // since.
        Assert.Equal(0.5f, animation.CurrentWeight, 4);
        Assert.Equal(0.4f, animation.PreviousNormalizedTime, 4);
        Assert.True(animation.IsPlaying("idle") && animation.IsPlaying("walk"));

        engine.Run(2, 0.1f);
        Assert.Equal((1f, null), (animation.CurrentWeight, animation.Previous));
        Assert.False(animation.IsPlaying("idle"));
        Assert.Equal(0.4f, animation.NormalizedTime, 4);
    }

    [Fact]
    public void Cross_fading_to_the_playing_clip_every_frame_does_not_restart_it()
    {
        var (engine, animation) = Start();
        for (int i = 0; i < 15; i++)
        {
            animation.CrossFade("walk");
            engine.Run(1, 0.1f);
        }

        // Fifteen frames of 0.1 s add up, so no call after the first reset the time.
        Assert.Equal(1.5f, animation.NormalizedTime, 4);
        Assert.True(animation.IsPlaying("walk"));
    }

    [Fact]
    public void Clip_played_once_stops_at_its_end_and_starts_again_when_asked()
    {
        var (engine, animation) = Start();
        animation.CrossFade("jump");
        engine.Run(5, 0.1f);
        // Time is held at exactly 1 although 0.5 s have passed.
        Assert.Equal(1f, animation.NormalizedTime);
        Assert.False(animation.IsPlaying("jump"));
        Assert.False(animation.IsPlayingAny);

        // The same call that leaves a running clip alone restarts one that has finished.
        animation.CrossFade("jump");
        Assert.Equal(0f, animation.NormalizedTime);
        Assert.True(animation.IsPlaying("jump"));
    }

    [Fact]
    public void Unknown_clip_changes_nothing()
    {
        DebugLog.Clear();
        var (_, animation) = Start();
        animation.Play("idle");
        animation.CrossFade("fly");
        animation.Play("fly");

        Assert.Equal("idle", animation.Current);
        // CrossFade and Play both fail on "fly" but share one log line.
        Assert.Equal(1, DebugLog.Count("LegacyAnimation on \"demon\": no clip \"fly\""));
    }
}
