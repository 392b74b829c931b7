using Keywhistle.Platform;

// Mission 4 — the complaint in the office: the parents take their seats, the conversation runs on the talk
// button (DialogClosed takes over when it ends), and the dismissal of the room-service employee is a cut scene.
public partial class LevelBehaviours
{
    private static SceneObject Mission4Specifics => Level.m_l4Specifics;

    /// <summary>Mission 4's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission4Handlers() => new()
    {
        [Handler.PlayerOneTrigger] = Mission4PlayerOneTrigger,
        [Handler.PlayerTwoTrigger] = Mission4PlayerTwoTrigger,
        [Handler.PlayerOneTrigger2] = Mission4PlayerOneTrigger2,
        [Handler.PlayerThreeTrigger] = Mission4PlayerThreeTrigger,
        [Handler.PlayerFourTrigger] = Mission4PlayerFourTrigger,
        [Handler.GenericTrigger] = Mission4GenericTrigger,
        [Handler.Generic2Trigger] = Mission4Generic2Trigger,
        [Handler.ChangeObjectState] = Mission4ChangeObjectState,
    };

    /// <summary>The father reaches his chair.</summary>
    private void Mission4PlayerOneTrigger() => Mission4SeatGuest(m_Father);

    /// <summary>The mother reaches her chair and the conversation can begin.</summary>
    private void Mission4PlayerTwoTrigger()
    {
        Mission4SeatGuest(m_Mother);
        dialogsystem.InitateDialog(m_TalkPanel, m_TalkButton);
        m_TalkButton.SetActive(true);
    }

    /// <summary>A seated guest no longer walks toward its follow target.</summary>
    private void Mission4SeatGuest(SceneObject guest)
    {
        PlaceAtStoredPose(guest);
        var agent = guest.GetComponent<NavAgent>();
        agent.IsStopped = true;
        agent.Enabled = false;
        SitDown(guest);
    }

    private void Mission4PlayerThreeTrigger() => Mission4SeatPlayer(3);

    private void Mission4PlayerFourTrigger() => Mission4SeatPlayer(1);

    /// <summary>The controlled character sits down for good; character number takes over 2 s later.</summary>
    private void Mission4SeatPlayer(int number)
    {
        var player = Level.m_Player;
        PlaceAtStoredPose(player);
        player.GetComponent<CapsuleCollider>().Enabled = false;
        player.GetComponent<CharacterMover>().Enabled = false;
        player.GetComponent<JoystickEvent>().Enabled = false;
        var animator = player.GetComponent<Animator>();
        animator.ApplyRootMotion = false;
        animator.SetBool("sit", true);
        PlayCoroutine(PlayerChangeDelay(number));
    }

    /// <summary>Room service is in the office: the dismissal plays as a cut scene with its three lines.</summary>
    private void Mission4GenericTrigger()
    {
        DebugLog.Log("ok");
        var lines = m_TalkPanel.Transform;
        for (int i = 0; i < Mission04.Dismissal.Length; i++)
            lines.GetChild(i).GameObject.GetComponent<TextLabel>().Text = Mission04.Dismissal[i];
        FollowCamera.target = m_Manager.Transform;
        StartCutScene(1, 1);
    }

    /// <summary>The dismissal has ended: the mission is won.</summary>
    private void Mission4ChangeObjectState() => TriggerSuccess();

    /// <summary>Item 1 is taken: its place switches on.</summary>
    private void Mission4PlayerOneTrigger2()
    {
        var place = ChildOf(Mission4Specifics, Mission04.ForgottenBag);
        place.GameObject.GetComponent<BoxCollider>().Enabled = true;
        Show(place);
    }

    /// <summary>Item 1 is put down.</summary>
    private void Mission4Generic2Trigger() => Show(ChildOf(Mission4Specifics, Mission04.Luggage).GetChild(Mission04.LuggageByTheDoor));
}
