using Keywhistle.Platform;

// Mission 2 — the room inspection: room service follows the manager, the room report is inspected, room
// service fetches a decoration with the camera on it, and the family members are switched in behind a black screen.
public partial class LevelBehaviours
{
    private static SceneObject Mission2Specifics => Level.m_l2Specifics;

    /// <summary>Mission 2's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission2Handlers() => new()
    {
        [Handler.PlayerOneTrigger] = Mission2PlayerOneTrigger,
        [Handler.PlayerTwoTrigger] = Mission2PlayerTwoTrigger,
        [Handler.PlayerThreeTrigger] = Mission2PlayerThreeTrigger,
        [Handler.PlayerFourTrigger] = Mission2PlayerFourTrigger,
        [Handler.GenericTrigger] = Mission2GenericTrigger,
        [Handler.Generic2Trigger] = Mission2Generic2Trigger,
        [Handler.PerformAnimationAction] = Mission2PerformAnimationAction,
    };

    /// <summary>The first job calls room service along; every later one opens the room report again.</summary>
    private void Mission2PerformAnimationAction()
    {
        if (actionCount == 0)
        {
            ShowTalk(0.3f, Mission02.ComeWithMe, 3, m_Manager);
            SetStopDistance(m_RoomService, 3);
            SetFollowTarget(m_RoomService, m_Manager.Transform);
            actionCount = 1;
        }
        else
        {
            DebugLog.Log("Inspecting Report!");
            ShowTalk(0.1f, Mission02.InspectReport, 2, m_Manager);
            Level.gameManagerMaster.OpenReport();
        }
    }

    /// <summary>The report is closed: room service goes for a decoration, the camera follows it 4 s later.</summary>
    private void Mission2GenericTrigger()
    {
        LookAt(m_Manager, m_RoomService);
        m_Manager.GetComponent<Animator>().SetTrigger("talkA");
        ShowTalk(0.2f, Mission02.RoomIsOk, 3, m_Manager);
        SetStopDistance(m_RoomService, 0.3f);
        SetFollowTarget(m_RoomService, ChildOf(Mission2Specifics, Mission02.VaseInStorage));
        PlayCoroutine(CameraSwitch(4, m_RoomService));
        Level.m_Joystick.SetActive(false);
    }

    /// <summary>Room service has placed the decoration: the camera returns to the manager and the mission is won.</summary>
    private void Mission2Generic2Trigger()
    {
        PlayCoroutine(CameraSwitch(0.1f, m_Manager));
        TriggerSuccess();
    }

    private void Mission2PlayerOneTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        DisableCollider(Mission2Volume(0));
        Level.Success();
    }

    private void Mission2PlayerTwoTrigger() => Mission2SwitchPlayer(0, Mission2Volume(1));

    private void Mission2PlayerThreeTrigger() => Mission2SwitchPlayer(1, Mission2Volume(2));

    private void Mission2PlayerFourTrigger() => Mission2SwitchPlayer(2, Mission2Volume(3));

    /// <summary>The volumes of the specifics' <see cref="Mission02.Volumes"/>; each works once, its collider is switched off.</summary>
    private static Transform Mission2Volume(int index) => ChildOf(Mission2Specifics, Mission02.Volumes).GetChild(index);

    /// <summary>Behind the black screen character number takes over 2 s later.</summary>
    private void Mission2SwitchPlayer(int number, Transform volume)
    {
        BlackOutPlayer(hidePlayer: true);
        PlayCoroutine(PlayerChangeDelay(number));
        DisableCollider(volume);
    }
}
