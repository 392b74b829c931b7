/*
 * Builds test characters: Controller() makes an animation controller with the parameters and
 * states the story uses, and Walker() gives each new character its own copy with the collider,
 * agent and walker.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Fixtures;

/// <summary>Characters as the story sees them: an animator with the story's parameters, a body, and a walker.</summary>
public static class Rigs
{
    /// <summary>
    /// Named so that tests can reckon Idle's loop by the same length the state is built with.
    /// </summary>
    public const float IdleLength = 1.5f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Story")
            .AddBool("sitting").AddBool("longtalk").AddBool("run").AddBool("Run")
            .AddTrigger("talkA").AddTrigger("talkB")
            .AddFloat("Vertical").AddFloat("Horizontal");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", IdleLength, loop: true);
        layer.AddState("Enter", 1f);
        layer.AddState("talk", 2f);
        layer.AddState("making", 0.5f);
        layer.AddState("talkA", 1f);
        // The single transition: the other states have none leading in, and setting the talkB
        // trigger moves nothing.
        layer.AddTransition("Idle", "talkA").WhenTrigger("talkA");
        layer.SetDefaultState("Idle");
        return controller;
    }

    /// <summary>A walking character: animator, navigation agent, story walker.</summary>
    public static SceneObject Walker(string name, bool active = false)
    {
        // Inactive unless asked, so the caller decides when it appears.
        var person = new SceneObject(name, active: active) { Tag = name };
        person.AddComponent<Animator>().Controller = Controller();
        person.AddComponent<CapsuleCollider>();
        person.AddComponent<NavAgent>();
        person.AddComponent<HumanAIMovement>();
        return person;
    }
}
