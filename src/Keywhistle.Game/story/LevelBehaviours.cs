using Keywhistle.Platform;
using System.Collections;
using System.Numerics;
using Utiltiy;

/// <summary>
/// The story logic of the ten missions: the story's cast and panels, the actions the story reuses, and the
/// per-mission handlers. Not a behaviour: its timed routines run on the level manager.
/// </summary>
public partial class LevelBehaviours
{
    public SceneObject m_Manager;
    public SceneObject m_Receiptionist;
    public SceneObject m_MaleStaff;
    public SceneObject m_RoomService;
    public SceneObject m_Security;
    public SceneObject m_GroceryMan;
    public SceneObject m_Waitress;
    public SceneObject m_Chef;
    public SceneObject m_Father;
    public SceneObject m_Mother;
    public SceneObject m_Daughter;
    public SceneObject m_Son;
    public SceneObject m_Office;
    /// <summary>Set by the level manager on its first frame.</summary>
    public CutSceneManager cutSceneManager;
    public List<StatePreserver> CutSceneInvisibles = new();
    /// <summary>Child 0 is the bubble line; children 1 and 2 are further lines only a cut scene fills.</summary>
    public SceneObject m_TalkPanel;
    public SceneObject m_TalkButton;
    public Image blackScreen;
    public DialogSystem dialogsystem;
    private string talkText;
    private SceneObject talkSpeaker;
    /// <summary>Game time at which the bubble is free for the next talk.</summary>
    private float talkFreeAt;
    /// <summary>Counts the talks shown, so only the latest one's timer hides the bubble.</summary>
    private int talksShown;
    /// <summary>Story step counter of the running mission.</summary>
    private int actionCount;

    public LevelBehaviours()
    {
        dialogsystem = new DialogSystem();
        actionCount = 0;
    }

    public void SetPositionRotation(SceneObject Person, Vector3 place, Quaternion direction)
    {
        Person.Transform.Position = place;
        Person.Transform.Rotation = direction;
    }

    /// <summary>Seats the person: no collisions, no walking, the sitting pose.</summary>
    public void SitDown(SceneObject Person)
    {
        SetBody(Person, false);
        var animator = Person.GetComponent<Animator>();
        animator.ApplyRootMotion = false;
        animator.Play("Enter");
        animator.SetBool("sitting", true);
    }

    public void GetUp(SceneObject Person)
    {
        SetBody(Person, true);
        var animator = Person.GetComponent<Animator>();
        animator.ApplyRootMotion = false;
        animator.SetBool("sitting", false);
    }

    // Guests walk by navigation and may carry no mover; the joystick drive exists only on playable characters.
    private static void SetBody(SceneObject person, bool enabled)
    {
        var capsule = person.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = enabled;
        var mover = person.GetComponent<CharacterMover>();
        if (mover != null) mover.Enabled = enabled;
        var joystick = person.GetComponent<JoystickEvent>();
        if (joystick != null) joystick.Enabled = enabled;
    }

    /// <summary>Points the "Arrow" child of ArrowParent at lookAt; shows it only when isActive.</summary>
    public void ArrowToLook(SceneObject ArrowParent, Transform lookAt, bool isActive)
    {
        var arrow = ArrowParent.Transform.Find("Arrow").GameObject;
        if (isActive) arrow.SetActive(true);
        arrow.GetComponent<Pointer>().point = lookAt;
    }

    public void PlayerArrowToLook(Transform lookAt, bool isActive) =>
        ArrowToLook(LevelManager.instance.m_Player, lookAt, isActive);

    public void setInstructions(string instruct, bool startInstruction)
    {
        GameManagerMaster.instance.setInstructions(instruct);
        if (startInstruction) GameManagerMaster.instance.setStartInfo(instruct);
    }

    public void setCurrentLevelSpecifitcs(SceneObject LevelSpecifics, bool makeActive)
    {
        LevelManager.instance.CLevelSpecifics = LevelSpecifics;
        if (makeActive) LevelSpecifics.SetActive(true);
    }

    /// <summary>Hides the cut-scene invisibles, remembering which were visible, and plays the sequence.</summary>
    public void StartCutScene(int director, int cutScene)
    {
        // Every state is read before anything is hidden, so a child listed after its parent keeps its true state.
        foreach (var invisible in CutSceneInvisibles) invisible.preState = invisible.item.ActiveInHierarchy;
        foreach (var invisible in CutSceneInvisibles) invisible.item.SetActive(false);
        cutSceneManager.PlayFromTimelines(director, cutScene);
    }

    /// <summary>Brings back what was visible before the cut scene, then continues the mission's story.</summary>
    public void AfterCutSceneLogic()
    {
        foreach (var invisible in CutSceneInvisibles)
            if (invisible.preState) invisible.item.SetActive(true);
        ChangeObjectState();
    }

    /// <summary>
    /// Shows text in the bubble from startdelay seconds from now for maxduration seconds; speaker is the character
    /// who says it (a line may instead name its speaker before a colon). A talk asked for while another is on screen
    /// or waiting follows it, so every line gets its full time.
    /// </summary>
    public void ShowTalk(float startdelay, string text, float maxduration, SceneObject speaker = null)
    {
        bool busy = talkFreeAt > GameTime.Time;
        float delay = busy ? MathF.Max(startdelay, talkFreeAt - GameTime.Time) : startdelay;
        talkFreeAt = GameTime.Time + delay + maxduration;
        if (!busy) SetTalkLine(text, speaker);
        PlayCoroutine(Talk(delay, busy ? text : null, maxduration, speaker));
    }

    private void SetTalkLine(string text, SceneObject speaker)
    {
        var panel = m_TalkPanel.Transform;
        var line = panel.GetChild(0).GameObject;
        line.GetComponent<TextLabel>().Text = text;
        talkText = text;
        talkSpeaker = speaker;
        if (!line.ActiveInHierarchy) line.SetActive(true);
        panel.GetChild(1).GameObject.SetActive(false);
        panel.GetChild(2).GameObject.SetActive(false);
    }

    /// <summary>Who says the bubble's text, when a talk named its speaker and the bubble still shows that talk's text.</summary>
    public SceneObject SpeakerOf(string shownText) => ReferenceEquals(shownText, talkText) ? talkSpeaker : null;

    public void HideTalk()
    {
        m_TalkPanel.Transform.GetChild(0).GameObject.SetActive(false);
        m_TalkPanel.SetActive(false);
    }

    public void PlayCoroutine(IEnumerator coroutineToPlay) => LevelManager.instance.StartRoutine(coroutineToPlay);

    public void TriggerSuccess() => LevelManager.instance.Success();

    public void TalkWrapper() => dialogsystem.Dialog(0);

    /// <summary>After the office conversation: black screen, the manager stands up by the door, the camera follows room service.</summary>
    public void DialogClosed()
    {
        var level = LevelManager.instance;
        var specifics = level.m_l4Specifics.Transform;
        m_TalkButton.SetActive(false);
        blackScreen.GameObject.SetActive(true);
        m_Manager.Transform.Position = specifics.GetChild(Mission04.StandUpPlace).GetChild(Mission04.BesideTheDesk).Position;
        GetUp(m_Manager);
        PlayCoroutine(fadeOut());
        var follow = level.m_PlayerCamera.GetComponent<VehicleCamera>();
        follow.CamSwitch();
        follow.target = m_RoomService.Transform;
        ShowTalk(0.1f, Mission04.RoomServiceIsComing, 3, m_Manager);
        m_RoomService.GetComponent<NavAgent>().SetDestination(specifics.GetChild(Mission04.OfficeDoor).Position);
    }

    public void PickUpAction() { }
}
