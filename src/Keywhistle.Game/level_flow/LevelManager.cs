using Keywhistle.Platform;
using System.Collections;
using System.Numerics;
using Utiltiy;

/// <summary>
/// Turns the hotel scene into one mission: the per-mission set-ups, the countdown and the success sequence.
/// Holds the story logic in <see cref="lbehaviours"/>; reached through <see cref="instance"/>.
/// </summary>
public partial class LevelManager : Behaviour
{
    public static LevelManager instance;
    public const int PLAYER = 10;

    // Per mission: a position marker (its children give further places) and the mission's specifics object.
    public SceneObject m_l1PlayerPosition, m_l1Specifics;
    public SceneObject m_l2PlayerPosition, m_l2Specifics;
    public SceneObject m_l3PlayerPosition, m_l3Specifics;
    public SceneObject m_l4PlayerPosition, m_l4Specifics;
    public SceneObject m_l5PlayerPosition, m_l5Specifics;
    public SceneObject m_l6PlayerPosition, m_l6Specifics;
    public SceneObject m_l7PlayerPosition, m_l7Specifics;
    public SceneObject m_l8PlayerPosition, m_l8Specifics;
    public SceneObject m_l9PlayerPosition, m_l9Specifics;
    public SceneObject m_l10PlayerPosition, m_l10Specifics;

    /// <summary>The character the player controls; replaced by player switching.</summary>
    public SceneObject m_Player;
    public LevelBehaviours lbehaviours = new LevelBehaviours();
    /// <summary>Carries the game manager, the player switching and an audio source.</summary>
    public SceneObject m_GameManager;
    public SceneObject m_Joystick;
    public SceneObject m_useShovel;
    /// <summary>Carries the follow camera and the orbit used at success.</summary>
    public SceneObject m_PlayerCamera;
    public SoundClip SuccessAudio;
    /// <summary>
    /// Builds one copy of the success particles (the scene's template); optional. The copy is a new root object
    /// of the active scene, placed by the success sequence.
    /// </summary>
    public Func<SceneObject> SuccessParticles;
    public SceneObject m_SecondaryHud;
    public SceneObject m_TimerPanel;
    public SceneObject m_FillingPanel;
    public SceneObject m_RunButton;
    public TextLabel m_StartText;
    public TextLabel m_TimeText;
    public TextLabel m_InsText;
    /// <summary>The current mission's fire, stored by the story.</summary>
    public SceneObject m_Fire;
    public SceneObject CLevelSpecifics;
    public int m_CurrentCarCounter;
    public int m_totalKill;
    public string m_CarName = "";
    /// <summary>The countdown runs while true.</summary>
    public bool readytoGo;
    public bool islevelEnded;
    public bool isSpawning;
    public bool CarDestroyCounter, arrowcall, countSpecificCar, called;
    /// <summary>Remaining mission time in seconds.</summary>
    public float time = 250;
    public int tempLevel;
    /// <summary>A stored pose, written by end-of-level volumes and read by the story to place a character.</summary>
    public Vector3 m_PPosition;
    public Quaternion m_PRotation;
    public Transform ManagerArrow;
    public GameManagerMaster gameManagerMaster;

    private bool expiryHandled;
    // Set while the start popup has yet to be confirmed: the countdown shows its full time and waits.
    private bool waitsForStart;
    private bool countdownShown = true;
    /// <summary>Seconds left on the countdown when the success sequence began.</summary>
    public float timeLeftAtSuccess;
    /// <summary>An assist option that marks the result was on at some point of this mission.</summary>
    public bool assistedRun;

    /// <summary>How many times the success sequence has started in this scene load.</summary>
    public int SuccessSequencesStarted { get; private set; }

    // Every text of the first ten minutes, made once, so a running countdown allocates no string per frame.
    private static readonly string[] CountdownTexts = Enumerable.Range(0, 600).Select(s => CountdownText(s / 60, s % 60)).ToArray();

    private static string CountdownText(int minutes, int seconds) => string.Format("{0:0}:{1:00}", minutes, seconds);

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroyed() => SingleInstance.Release(ref instance, this);

    protected override void OnFirstFrame()
    {
        gameManagerMaster = m_GameManager.GetComponent<GameManagerMaster>();
        lbehaviours.cutSceneManager = GetComponent<CutSceneManager>();
    }

    protected override void OnFrame() => Countdown();

    private void Countdown()
    {
        if (readytoGo && !islevelEnded)
        {
            if (AssistOptions.MarksResult) assistedRun = true;
            ShowCountdown(!AssistOptions.HideCountdown && !AssistOptions.NoCountdown);
        }
        if (readytoGo && time <= 0 && AssistOptions.NoCountdown) return;
        if (readytoGo && time > 0)
        {
            // A won mission keeps the time it was won with: the success popup reports it, and the timer shows it.
            if (!waitsForStart && !islevelEnded) time -= GameTime.DeltaTime;
            // The last frame overshoots zero; it shows 0:00, not -1:59.
            float shown = MathF.Max(time, 0);
            int minutes = (int)MathF.Floor(shown / 60f);
            int seconds = (int)MathF.Floor(shown - minutes * 60);
            int whole = minutes * 60 + seconds;
            m_TimeText.Text = whole < CountdownTexts.Length ? CountdownTexts[whole] : CountdownText(minutes, seconds);
        }
        else if (readytoGo && time <= 0 && !expiryHandled)
        {
            expiryHandled = true;
            readytoGo = false;
            // A mission already won in its last seconds does not also fail.
            if (!islevelEnded) failwindow();
            m_TimerPanel.SetActive(false);
        }
    }

    // Only a change of the assist option touches the panel: cut scenes hide and restore it on their own.
    private void ShowCountdown(bool shown)
    {
        if (shown == countdownShown) return;
        countdownShown = shown;
        m_TimerPanel.SetActive(shown);
    }

    public void StartTime()
    {
        m_TimerPanel.SetActive(true);
        readytoGo = true;
    }

    /// <summary>Holds the countdown at its full time until <see cref="ReleaseCountdown"/> (the start popup's OK).</summary>
    public void HoldCountdownForStart() => waitsForStart = true;

    public void ReleaseCountdown() => waitsForStart = false;

    public void failwindow()
    {
        m_Joystick.SetActive(false);
        m_GameManager.GetComponent<GameManagerMaster>().isfailed = true;
    }

    public void Success() => StartRoutine(successWait());

    /// <summary>Whether controls hidden for a moment (a gesture, a talk) may come back: not during a cut scene, and never once the success sequence has begun.</summary>
    public bool ControlsMayReturn => !islevelEnded && !(lbehaviours.cutSceneManager?.IsPlaying ?? false);

    /// <summary>Waits out a running cut scene, then shows the joystick again unless the mission has been won meanwhile.</summary>
    public IEnumerator ReturnControls(SceneObject stick)
    {
        while (lbehaviours.cutSceneManager?.IsPlaying ?? false) yield return null;
        if (!islevelEnded) stick.SetActive(true);
    }

    /// <summary>The camera circles the player, the controls go, and 3 s later the level counts as cleared.</summary>
    public IEnumerator successWait()
    {
        var orbit = m_PlayerCamera.GetComponent<RotateAroundObject>();
        var follow = m_PlayerCamera.GetComponent<VehicleCamera>();
        if (LevelState.CurrentLevel == 1) orbit.axis = new Vector3(0, -3, 0);
        SuccessSequencesStarted++;
        islevelEnded = true;
        timeLeftAtSuccess = MathF.Max(time, 0);
        LevelState.ArrowNotNeeded();
        // Nothing is left to do: the arrow goes for the orbit.
        m_Player?.Transform.Find("Arrow")?.GameObject.SetActive(false);
        follow.Enabled = false;
        orbit.player = follow.target;
        orbit.Enabled = true;
        hidePlayerUI();
        m_Joystick.SetActive(false);
        if (SuccessParticles != null)
        {
            var copy = SuccessParticles();
            copy.Transform.Position = m_Player.Transform.Position - new Vector3(0, 0, 0.3f);
            copy.Transform.Rotation = Quaternion.Identity;
        }
        m_GameManager.GetComponent<AudioSource>().Volume = 0.2f;
        GetComponent<AudioSource>().PlayOneShot(SuccessAudio, 1f);
        yield return Wait.Seconds(3);
        LevelState.MakelevelCleared();
    }

    public void hidePlayerUI()
    {
        m_SecondaryHud.SetActive(false);
        m_Joystick.SetActive(false);
    }

    public void showPlayerUI()
    {
        m_SecondaryHud.SetActive(true);
        m_Joystick.SetActive(true);
    }

    public void PlayerPosNRot(Vector3 Pos, Quaternion Rot)
    {
        m_PPosition = Pos;
        m_PRotation = Rot;
    }

    public SceneObject getLevelSpecifics() => CLevelSpecifics;

    public void DialogFinished() => lbehaviours.DialogClosed();

    public IEnumerator CloseFridgeDoor()
    {
        yield return Wait.Seconds(2);
    }
}
