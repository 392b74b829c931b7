using Keywhistle.Platform;
using System.Collections;
using Utiltiy;

// Timed routines of the shared story actions; started on the level manager. Waits count scaled game time.
public partial class LevelBehaviours
{
    /// <summary>Shows the bubble after delay for duration; a queued talk puts its line in first.</summary>
    private IEnumerator Talk(float delay, string queuedText, float duration, SceneObject speaker)
    {
        yield return Wait.Seconds(delay);
        if (queuedText != null) SetTalkLine(queuedText, speaker);
        m_TalkPanel.SetActive(true);
        int shown = ++talksShown;
        yield return Wait.Seconds(duration);
        if (shown == talksShown) HideTalk();
    }

    /// <summary>After 2 s character number (0 to 3) becomes the controlled one.</summary>
    public IEnumerator PlayerChangeDelay(int number)
    {
        yield return Wait.Seconds(2);
        if (number < 0 || number > 3) yield break;
        var switching = LevelManager.instance.m_GameManager.GetComponent<PlayerSwitching>();
        switching.getPlayer(number);
        switching.number = number;
    }

    /// <summary>
    /// Plays the state anim after delay, waits twice the length the animator reports right after the request
    /// (the state it is leaving, as the request takes effect later in the frame), then continues the story.
    /// </summary>
    public IEnumerator PlayAnimation(float delay, SceneObject Person, string anim)
    {
        bool isPlayer = Person.CompareTag("Player");
        if (isPlayer) LevelManager.instance.m_Joystick.SetActive(false);
        yield return Wait.Seconds(delay);
        var animator = Person.GetComponent<Animator>();
        animator.Play(anim);
        float length = animator.GetCurrentAnimatorStateInfo(0).Length;
        yield return Wait.Seconds(2 * length);
        if (isPlayer && LevelManager.instance.ControlsMayReturn) LevelManager.instance.m_Joystick.SetActive(true);
        GeneralPurposeMethod();
    }

    public IEnumerator CameraSwitch(float delay, SceneObject Person)
    {
        yield return Wait.Seconds(delay);
        LevelManager.instance.m_PlayerCamera.GetComponent<VehicleCamera>().target = Person.Transform;
    }

    /// <summary>Fades the black screen out over 2 s of real time, starting after 1 s of game time.</summary>
    public IEnumerator fadeOut()
    {
        yield return Wait.Seconds(1);
        blackScreen.CrossFadeAlpha(0, 2, true);
        yield return Wait.Seconds(2);
        blackScreen.GameObject.SetActive(false);
    }

    public IEnumerator PlayerTalk()
    {
        yield return Wait.Seconds(2);
        m_Manager.GetComponent<Animator>().SetTrigger("talkA");
        ShowTalk(0.3f, Mission07.LetMeCheck, 3, m_Manager);
    }

    /// <summary>The chef and the waitress go back to work; 2 s later the mission is won.</summary>
    public IEnumerator NextAction()
    {
        yield return Wait.Seconds(3);
        var level = LevelManager.instance;
        m_Chef.GetComponent<HumanAIMovement>().setDestination(level.m_l7PlayerPosition.Transform.GetChild(Mission07.ChefsStove));
        m_Waitress.GetComponent<HumanAIMovement>().setDestination(level.m_l7Specifics.Transform.GetChild(Mission07.WaitressStation));
        yield return Wait.Seconds(2);
        TriggerSuccess();
    }
}
