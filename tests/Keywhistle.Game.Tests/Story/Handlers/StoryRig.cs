/*
 * Builds a new animator controller at each call, for the manager, the walkers and the playable
 * characters. It starts in Idle, and the two talk triggers lead from any state to a state of their
 * own, where SceneState can read them by name.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>The cast's animator: the story's parameters and states, with the talk triggers leading to visible states.</summary>
public static class StoryRig
{
    public const float TalkLength = 2f;
    public const float MakingLength = 0.5f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("StoryCast")
            .AddBool("sitting").AddBool("sit").AddBool("longtalk").AddBool("run").AddBool("Run")
            .AddTrigger("talkA").AddTrigger("talkB")
            .AddFloat("Vertical").AddFloat("Horizontal");
        var layer = controller.AddLayer("Base");
        // No transition leads to Enter, talk or making, so code has to name them to play them.
        layer.AddState("Idle", 1.5f, loop: true);
        layer.AddState("Enter", 1f);
        layer.AddState("talk", TalkLength);
        layer.AddState("making", MakingLength);
        layer.AddState("TalkingA", 1f);
        layer.AddState("TalkingB", 1f);
        layer.SetDefaultState("Idle");
        layer.AddAnyStateTransition("TalkingA").WhenTrigger("talkA");
        layer.AddAnyStateTransition("TalkingB").WhenTrigger("talkB");
        return controller;
    }
}
