using Keywhistle.Platform;
using System.Collections;

namespace Utiltiy;

/// <summary>
/// Runs the level scene's play: picks the mission from stored "Level", owns the popups, reacts to the failure
/// signal and the level-cleared flag, records progress and calls the ad facade at fixed points.
/// </summary>
public partial class GameManagerMaster : Behaviour
{
    public static GameManagerMaster instance;
    public const string levelKey = "Level";

    /// <summary>Mission (<see cref="LevelState.CurrentLevel"/>) for each level index, in play order.</summary>
    private static readonly int[] MissionByLevelIndex = { 1, 2, 5, 6, 3, 4, 9, 7, 8, 10 };
    private const int RateUsLevelIndex = 4;

    public SceneObject success;
    public SceneObject failSkip;
    public SceneObject failed;
    public SceneObject pause;
    public SceneObject start;
    public SceneObject rateus;
    public SceneObject report;
    /// <summary>Shown instead of a mission once the campaign has been played to its end.</summary>
    public CampaignComplete campaignComplete;
    public SoundClip ohno;
    public SoundClip Click;
    public SoundClip FailAudio;
    /// <summary>True until the success window has been started once in this scene load.</summary>
    public bool levelup;
    public LevelManager m_LevelManager;
    public SceneObject m_InsPanel;
    public SceneObject m_UpButton;
    public TextLabel m_StartInfoText;
    public TextLabel m_InstructionText;
    private int levelId;
    /// <summary>Failure signal from the level manager; consumed on the next frame.</summary>
    public bool isfailed;
    /// <summary>Restart acts once per scene load.</summary>
    public bool Restarting = true;
    /// <summary>Shows the won mission's stars and times on the success popup.</summary>
    public ResultPanel resultPanel;
    /// <summary>The result recorded when the success popup last opened in this scene load.</summary>
    public MissionResult? lastResult;

    /// <summary>All of the game manager's sounds play as one-shots on this source.</summary>
    private AudioSource Sound => GetComponent<AudioSource>();

    private static bool IsMissionIndex(int index) => index >= 0 && index < MissionByLevelIndex.Length;

    /// <summary>The mission a level index plays, or 0 for an index outside the play order.</summary>
    public static int MissionFor(int levelIndex) => IsMissionIndex(levelIndex) ? MissionByLevelIndex[levelIndex] : 0;

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroyed() => SingleInstance.Release(ref instance, this);

    protected override void OnFirstFrame()
    {
        PlayerCollection.ForgetGoneItems();
        Allads.instance?.AdmobBannershow();
        levelup = true;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        GameTime.Scale = 1;
        levelId = StoredSettings.GetInt(levelKey, 0);
        if (CampaignComplete.IsFinished(levelId)) campaignComplete.Show();
        if (!IsMissionIndex(levelId)) return;
        LevelState.makeArrowNeeded();
        LevelState.levelUncleared();
        LevelState.CurrentLevel = MissionFor(levelId);
        if (levelId == RateUsLevelIndex) StartRoutine(ratesuss());
        StartRoutine(strtok());
        SetUpMission(LevelState.CurrentLevel);
        // The mission's time starts when the player confirms the start popup, not while it is still on its way.
        m_LevelManager.HoldCountdownForStart();
    }

    private void SetUpMission(int mission)
    {
        switch (mission)
        {
            case 1: m_LevelManager.LevelOne(); break;
            case 2: m_LevelManager.LevelTwo(); break;
            case 3: m_LevelManager.LevelThree(); break;
            case 4: m_LevelManager.LevelFour(); break;
            case 5: m_LevelManager.LevelFive(); break;
            case 6: m_LevelManager.LevelSix(); break;
            case 7: m_LevelManager.LevelSeven(); break;
            case 8: m_LevelManager.LevelEight(); break;
            case 9: m_LevelManager.LevelNine(); break;
            case 10: m_LevelManager.LevelTen(); break;
        }
    }

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.Escape))
        {
            pause.SetActive(true);
            GameTime.Scale = 0;
        }
        if (isfailed)
        {
            StartRoutine(failwindow());
            isfailed = false;
        }
        if (IsMissionIndex(levelId) && LevelState.levelCleared() && levelup)
        {
            StartRoutine(InterstitialAfterSuccess(levelId % 5));
            StartRoutine(Suceeswindow());
            LevelState.levelUncleared();
            levelup = false;
        }
    }

    private IEnumerator InterstitialAfterSuccess(int remainder) => remainder switch
    {
        0 => Add1(),
        1 => Add2(),
        2 => Add3(),
        3 => Add4(),
        _ => Add5(),
    };

    public void setInstructions(string instructions) => m_InstructionText.Text = instructions;

    public void setStartInfo(string instructions) => m_StartInfoText.Text = instructions;

    public void OpenReport() => report.SetActive(true);

    public void ShowStartPopUp() => StartRoutine(strtok());

    public void ShowSuccessPopUp() => StartRoutine(Suceeswindow());

    public void PlayClickSound() => Sound.PlayOneShot(Click, 0.8f);
}
