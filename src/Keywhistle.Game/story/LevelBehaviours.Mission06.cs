using Keywhistle.Platform;

// Mission 6 — the grocery delivery. It ends one of two ways: the grocery man reaching the counter before the
// groceries are checked wins at once; once they are checked, he follows the manager and only the AI character's
// put-down (Generic2Trigger) still wins.
public partial class LevelBehaviours
{
    private static SceneObject Mission6Specifics => Level.m_l6Specifics;

    /// <summary>Mission 6's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission6Handlers() => new()
    {
        [Handler.Triggered] = Mission6Triggered,
        [Handler.PlayerTwoTrigger] = Mission6PlayerTwoTrigger,
        [Handler.GenericTrigger] = Mission6GenericTrigger,
        [Handler.Generic2Trigger] = Mission6Generic2Trigger,
        [Handler.GeneralPurposeMethod] = Mission6GeneralPurposeMethod,
        [Handler.PerformAnimationAction] = Mission6PerformAnimationAction,
        [Handler.AIMeetDestination] = Mission6AIMeetDestination,
    };

    /// <summary>The manager puts his item down and waits; the grocery man walks to the counter.</summary>
    private void Mission6GenericTrigger()
    {
        ShowTalk(0.1f, "Wait for Groceries man to arrive!", 3, m_Manager);
        LookAt(m_Manager, m_GroceryMan);
        Level.m_Joystick.SetActive(false);
        WalkTo(m_GroceryMan, ChildOf(Mission6Specifics, Mission06.GroceryManWaits));
        SetStopDistance(m_GroceryMan, 0);
        var animator = m_Manager.GetComponent<Animator>();
        animator.SetFloat("Vertical", 0);
        animator.SetFloat("Horizontal", 0);
        animator.SetBool("run", false);
    }

    /// <summary>The grocery man is at the counter: a win only while the groceries are unchecked.</summary>
    private void Mission6AIMeetDestination()
    {
        if (actionCount != 0) return;
        TriggerSuccess();
        actionCount = 1;
    }

    /// <summary>The first job checks the groceries; the grocery man then follows the manager to the kitchen.</summary>
    private void Mission6PerformAnimationAction()
    {
        if (actionCount != 0) return;
        PlayCoroutine(PlayAnimation(3, m_Manager, "making"));
        ShowTalk(3.3f, Mission06.NothingIsMissing, 3, m_Manager);
        SetStopDistance(m_GroceryMan, 3);
        SetFollowTarget(m_GroceryMan, m_Manager.Transform);
        actionCount = 1;
    }

    /// <summary>The checking is done: the manager's list goes away.</summary>
    private void Mission6GeneralPurposeMethod() =>
        m_Manager.GetComponent<PlayerController>().m_InHandItems[Mission06.ClipboardInHand].SetActive(false);

    private void Mission6PlayerTwoTrigger()
    {
        Mission6Triggered();
        Instruction("Place Ketchup on table and take pan to cook!");
        Level.StartRoutine(Level.CloseFridgeDoor());
    }

    private void Mission6Triggered()
    {
        Hide(ChildOf(Mission6Specifics, Mission06.Shovel));
        Show(ChildOf(Mission6Specifics, Mission06.DeliveryAtReception));
    }

    /// <summary>The AI character has put the groceries down: the mission is won.</summary>
    private void Mission6Generic2Trigger() => TriggerSuccess();
}
