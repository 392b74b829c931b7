using Keywhistle.Platform;

// Mission 5 — the groceries list and the kitchen: each finished job switches the next part of the specifics on.
// The second round (the player's cooking) is reached only if the scene starts the player's cooking routine.
public partial class LevelBehaviours
{
    private static SceneObject Mission5Specifics => Level.m_l5Specifics;

    /// <summary>Mission 5's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission5Handlers() => new()
    {
        [Handler.Triggered] = Mission5Triggered,
        [Handler.PlayerTwoTrigger] = Mission5PlayerTwoTrigger,
        [Handler.PlayerOneTrigger2] = Mission5PlayerOneTrigger2,
        [Handler.PlayerTwoTrigger2] = Mission5PlayerTwoTrigger2,
        [Handler.PlayerFourTrigger] = Mission5PlayerFourTrigger,
        [Handler.GenericTrigger] = Mission5GenericTrigger,
        [Handler.Generic2Trigger] = Mission5Generic2Trigger,
    };

    /// <summary>An item changed state: the list goes back onto the island, the kitchen's fire becomes the mission's fire.</summary>
    internal void Mission5GenericTrigger()
    {
        Hide(ChildOf(Mission5Specifics, 2));
        var list = ChildOf(Mission5Specifics, 3);
        var hand = m_Manager?.GetComponent<PlayerController>()?.m_InHandItems;
        if (hand != null) JobSteps.HandToWorld(hand, list.GameObject, list.Position, list.Rotation);
        Show(list);
        Level.m_Fire = ChildOf(Mission5Specifics, 1).GetChild(1).GameObject;
    }

    /// <summary>An item is taken in the first round.</summary>
    internal void Mission5Triggered()
    {
        Hide(ChildOf(Mission5Specifics, 3));
        Show(ChildOf(Mission5Specifics, 4));
        Instruction("Cook a test dish at the stove!");
    }

    /// <summary>An item is placed in the first round, or the fire is sprayed out.</summary>
    internal void Mission5Generic2Trigger()
    {
        var done = ChildOf(Mission5Specifics, 2);
        Hide(done);
        DisableCollider(done);
        var next = ChildOf(Mission5Specifics, 4);
        Show(next);
        ArrowToLook(m_Manager, next, true);
    }

    /// <summary>The AI character's cooking has ended.</summary>
    internal void Mission5PlayerTwoTrigger()
    {
        Hide(ChildOf(Mission5Specifics, 1));
        var done = ChildOf(Mission5Specifics, 5);
        Hide(done);
        DisableCollider(done);
        Show(ChildOf(Mission5Specifics, 6));
        Instruction("Take the order to your office desk!");
    }

    /// <summary>An item is taken in the second round.</summary>
    internal void Mission5PlayerTwoTrigger2()
    {
        var done = ChildOf(Mission5Specifics, 6);
        Hide(done);
        DisableCollider(done);
        Show(ChildOf(Mission5Specifics, 7));
    }

    /// <summary>An item is placed in the second round: the mission is won.</summary>
    internal void Mission5PlayerOneTrigger2()
    {
        Hide(ChildOf(Mission5Specifics, 7));
        Level.Success();
    }

    internal void Mission5PlayerFourTrigger()
    {
        Hide(ChildOf(Mission5Specifics, 0));
        Show(ChildOf(Mission5Specifics, 1));
        Instruction("May be dad is in garage, go there and find him there!");
    }
}
