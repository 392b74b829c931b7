using Keywhistle.Platform;

// Mission 3 — guests to their room: the manager waits at reception, hands over the keys, and the family follows
// him; the drive to the picnic point and the shopping switch the specifics on the way.
public partial class LevelBehaviours
{
    private static SceneObject Mission3Specifics => Level.m_l3Specifics;

    /// <summary>Mission 3's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission3Handlers() => new()
    {
        [Handler.Triggered] = Mission3Triggered,
        [Handler.PlayerOneTrigger] = Mission3PlayerOneTrigger,
        [Handler.PlayerTwoTrigger2] = Mission3PlayerTwoTrigger2,
        [Handler.GenericTrigger] = Mission3GenericTrigger,
        [Handler.GeneralPurposeMethod] = Mission3GeneralPurposeMethod,
        [Handler.PerformAnimationAction] = Mission3PerformAnimationAction,
    };

    /// <summary>The manager waits at reception while the father walks up. No story code gives the joystick back.</summary>
    internal void Mission3PlayerOneTrigger()
    {
        ShowTalk(0.1f, "Wait here for Guests to arrive!", 3, m_Manager);
        Level.m_Joystick.SetActive(false);
        m_Manager.GetComponent<JoystickEvent>().Enabled = false;
        LookAt(m_Manager, m_Father);
        SetFollowTarget(m_Father, ChildOf(Mission3Specifics, 10));
        SetStopDistance(m_Father, 1);
    }

    /// <summary>Only the first job counts: the manager apologises and the father answers.</summary>
    internal void Mission3PerformAnimationAction()
    {
        if (actionCount != 0) return;
        ShowTalk(0.3f, "Sorry for delay, let me take room keys for you!", 3, m_Manager);
        PlayCoroutine(PlayAnimation(3, m_Father, "talk"));
        actionCount = 1;
    }

    /// <summary>The father's answer; then the room keys can be taken, where the manager stands.</summary>
    internal void Mission3GeneralPurposeMethod()
    {
        ShowTalk(0.1f, "No problem, take us to room!", 2, m_Father);
        var keys = ChildOf(Mission3Specifics, 7);
        Show(keys);
        PlayerArrowToLook(keys, true);
    }

    /// <summary>The keys are taken: the whole family follows the manager.</summary>
    internal void Mission3PlayerTwoTrigger2()
    {
        SetStopDistance(m_Father, 3);
        SetStopDistance(m_Mother, 3);
        SetStopDistance(m_Daughter, 4);
        SetStopDistance(m_Son, 4);
        foreach (var guest in new[] { m_Father, m_Mother, m_Daughter, m_Son })
            SetFollowTarget(guest, m_Manager.Transform);
        ShowTalk(0.1f, "Follow Me!", 2, m_Manager);
    }

    internal void Mission3GenericTrigger()
    {
        Hide(ChildOf(Mission3Specifics, 7));
        Show(ChildOf(Mission3Specifics, 8));
        Level.m_FillingPanel.SetActive(false);
        Instruction("Take Car to Picnic Point!");
    }

    internal void Mission3Triggered()
    {
        Hide(ChildOf(Mission3Specifics, 1));
        Show(ChildOf(Mission3Specifics, 2));
        Instruction("Get Out of car and go into store and buy snacks for your family!");
    }
}
