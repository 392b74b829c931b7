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
    private void Mission3PlayerOneTrigger()
    {
        ShowTalk(0.1f, Mission03.WaitHere, 3, m_Manager);
        Level.m_Joystick.SetActive(false);
        m_Manager.GetComponent<JoystickEvent>().Enabled = false;
        LookAt(m_Manager, m_Father);
        SetFollowTarget(m_Father, ChildOf(Mission3Specifics, Mission03.FatherByTheDesk));
        SetStopDistance(m_Father, 1);
    }

    /// <summary>Only the first job counts: the manager apologises and the father answers.</summary>
    private void Mission3PerformAnimationAction()
    {
        if (actionCount != 0) return;
        ShowTalk(0.3f, Mission03.Sorry, 3, m_Manager);
        PlayCoroutine(PlayAnimation(3, m_Father, "talk"));
        actionCount = 1;
    }

    /// <summary>The father's answer; then the room keys can be taken, where the manager stands.</summary>
    private void Mission3GeneralPurposeMethod()
    {
        ShowTalk(0.1f, Mission03.NoProblem, 2, m_Father);
        var keys = ChildOf(Mission3Specifics, Mission03.RoomKeys);
        Show(keys);
        PlayerArrowToLook(keys, true);
    }

    /// <summary>The keys are taken: the whole family follows the manager.</summary>
    private void Mission3PlayerTwoTrigger2()
    {
        SetStopDistance(m_Father, 3);
        SetStopDistance(m_Mother, 3);
        SetStopDistance(m_Daughter, 4);
        SetStopDistance(m_Son, 4);
        foreach (var guest in new[] { m_Father, m_Mother, m_Daughter, m_Son })
            SetFollowTarget(guest, m_Manager.Transform);
        ShowTalk(0.1f, Mission03.FollowMe, 2, m_Manager);
    }

    private void Mission3GenericTrigger()
    {
        Hide(ChildOf(Mission3Specifics, Mission03.RoomKeys));
        Show(ChildOf(Mission3Specifics, Mission03.TableForKeys));
        Level.m_FillingPanel.SetActive(false);
        Instruction("Take Car to Picnic Point!");
    }

    private void Mission3Triggered()
    {
        Hide(ChildOf(Mission3Specifics, Mission03.BeforeTheStore));
        Show(ChildOf(Mission3Specifics, Mission03.AtTheStore));
        Instruction("Get Out of car and go into store and buy snacks for your family!");
    }
}
