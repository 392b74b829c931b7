using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>
/// The manager with in-hand entries 0–3 ("Bag", "Card", "Tray" with two children, "Extinguisher" with its spray
/// as child 0), their world items off to the side, controlled through player switching. Spots are laid out
/// straight ahead of the manager, so pushing the joystick forward walks into them in turn.
/// </summary>
internal sealed class JobScene
{
    public static readonly string[] ItemNames = { "Bag", "Card", "Tray", "Extinguisher" };

    public readonly CharacterScene Scene;
    public readonly PlayerRig Manager;
    public readonly SceneObject[] InHand;
    public readonly SceneObject[] World;

    public JobScene(int mission, params RigStateEvent[] events)
    {
        Scene = new CharacterScene(mission, events);
        Manager = Scene.AddPlayer("Manager", Vector3.Zero);
        InHand = new[]
        {
            Scene.AddInHand(Manager, ItemNames[0]), Scene.AddInHand(Manager, ItemNames[1]),
            Scene.AddInHand(Manager, ItemNames[2], children: 2), Scene.AddInHand(Manager, ItemNames[3], children: 1),
        };
        World = ItemNames.Select((n, i) => CharacterScene.Item(n, new Vector3(4 + i, 0.8f, 1))).ToArray();
        Scene.Switching.getDad();
        Scene.Run(0.1f);
    }

    public SceneObject Spray => InHand[3].Transform.GetChild(0).GameObject;
    public Animator Animator => Manager.Animator;
    public AnimatorStateInfo State => Animator.GetCurrentAnimatorStateInfo(0);

    /// <summary>A spot the next stretch of the walk reaches; its chain's next state is an inactive marker spot.</summary>
    public pickItem Spot(pickItem.JOBTYPE job, SceneObject item, float z, int animation = 2)
    {
        var spot = Scene.PickSpot($"{job} at {z}", new Vector3(0, 0, z), job, item);
        spot.m_Animation = animation;
        spot.nextState = new SceneObject($"after {job} at {z}", active: false);
        spot.nextState.Transform.Position = new Vector3(0, 0, z + 3);
        return spot;
    }

    /// <summary>Walks into the spot and presses the pick-up button; returns the game time of the press.</summary>
    public float WalkAndPress()
    {
        Scene.WalkUntilButton();
        Scene.Press(Scene.PickUpButton);
        return GameTime.Time;
    }

    /// <summary>Runs until the in-hand copy shows; returns the pick state's normalised time then and just before.</summary>
    public (float Before, float At) RunUntilInHand(SceneObject copy, float maxSeconds = 3)
    {
        float before = State.NormalizedTime;
        for (float t = 0; t < maxSeconds && !copy.ActiveSelf; t += CharacterScene.Dt)
        {
            before = State.NormalizedTime;
            Scene.Engine.Frame(CharacterScene.Dt);
        }
        Assert.True(copy.ActiveSelf, $"{copy.Name} never reached the hand");
        return (before, State.NormalizedTime);
    }
}
