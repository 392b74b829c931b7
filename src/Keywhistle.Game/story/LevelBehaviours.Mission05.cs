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
    private void Mission5GenericTrigger()
    {
        Hide(ChildOf(Mission5Specifics, Mission05.ListSpot));
        var list = ChildOf(Mission5Specifics, Mission05.GroceriesList);
        var hand = m_Manager?.GetComponent<PlayerController>()?.m_InHandItems;
        if (hand != null) JobSteps.HandToWorld(hand, list.GameObject, list.Position, list.Rotation);
        Show(list);
        Level.m_Fire = ChildOf(Mission5Specifics, Mission05.Pot).GetChild(Mission05.PotFire).GameObject;
    }

    /// <summary>An item is taken in the first round.</summary>
    private void Mission5Triggered()
    {
        Hide(ChildOf(Mission5Specifics, Mission05.GroceriesList));
        Show(ChildOf(Mission5Specifics, Mission05.CookAtTheStove));
        Instruction(Mission05.Cook);
    }

    /// <summary>An item is placed in the first round, or the fire is sprayed out.</summary>
    private void Mission5Generic2Trigger()
    {
        var done = ChildOf(Mission5Specifics, Mission05.ListSpot);
        Hide(done);
        DisableCollider(done);
        var next = ChildOf(Mission5Specifics, Mission05.CookAtTheStove);
        Show(next);
        ArrowToLook(m_Manager, next, true);
    }

    /// <summary>The AI character's cooking has ended.</summary>
    private void Mission5PlayerTwoTrigger()
    {
        Hide(ChildOf(Mission5Specifics, Mission05.Pot));
        var done = ChildOf(Mission5Specifics, Mission05.DirtyDishes);
        Hide(done);
        DisableCollider(done);
        Show(ChildOf(Mission5Specifics, Mission05.FinishedOrder));
        Instruction(Mission05.TakeTheOrder);
    }

    /// <summary>An item is taken in the second round.</summary>
    private void Mission5PlayerTwoTrigger2()
    {
        var done = ChildOf(Mission5Specifics, Mission05.FinishedOrder);
        Hide(done);
        DisableCollider(done);
        Show(ChildOf(Mission5Specifics, Mission05.DeskForTheOrder));
    }

    /// <summary>An item is placed in the second round: the mission is won.</summary>
    private void Mission5PlayerOneTrigger2()
    {
        Hide(ChildOf(Mission5Specifics, Mission05.DeskForTheOrder));
        Level.Success();
    }

    private void Mission5PlayerFourTrigger()
    {
        Hide(ChildOf(Mission5Specifics, Mission05.SpareSlot));
        Show(ChildOf(Mission5Specifics, Mission05.Pot));
        Instruction("May be dad is in garage, go there and find him there!");
    }
}
