using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// The main menu: play (shown 8 s after the menu first opens in a process, at once after that), exit confirmation, rate, more games, social buttons
/// and the reset of all saved data. Clicks play on the audio source of its own scene object.
/// </summary>
public class mainmenu : Behaviour
{
    private const float PlayButtonDelay = 8f;
    private const int LevelSelectBuildIndex = 1;

    /// <summary>Play has been shown once in this process; later menus show it at once.</summary>
    public static bool playShown;

    public SceneObject playerButton;
    public SoundClip click;
    /// <summary>The notice shown after a reset.</summary>
    public SceneObject resetPanel;
    /// <summary>The question the reset button asks before <see cref="ResetData"/> deletes anything.</summary>
    public SceneObject resetQuestion;
    public SceneObject ExitScreen;
    /// <summary>Questions shown over the menu (the ads consent, the privacy choice): while one is up, the back key is not the menu's.</summary>
    public SceneObject[] popupsOverMenu = Array.Empty<SceneObject>();

    protected override void OnFirstFrame()
    {
        GameTime.Scale = 1;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        playerButton.SetActive(playShown);
        ExitScreen.SetActive(false);
        if (!playShown) StartRoutine(playButtonDelay());
    }

    // The back key repeats the exit screen (and its ad request) on every frame it is held, unless a question is up.
    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.Escape) && !Array.Exists(popupsOverMenu, p => p != null && p.ActiveInHierarchy)) Exiitscreen();
    }

    private IEnumerator playButtonDelay()
    {
        yield return Wait.Seconds(PlayButtonDelay);
        playerButton.SetActive(true);
        playShown = true;
    }

    public void PlayLevel()
    {
        Allads.instance?.VendorIntAd();
        PlayClickSound();
        Engine.Current.Scenes.LoadInBackground(LevelSelectBuildIndex);
    }

    public void Exiitscreen()
    {
        Allads.instance?.VendorIntAd();
        PlayClickSound();
        ExitScreen.SetActive(true);
    }

    public void Exit()
    {
        PlayClickSound();
        App.Quit();
    }

    public void noexit()
    {
        PlayClickSound();
        ExitScreen.SetActive(false);
    }

    public void Rateus()
    {
        PlayClickSound();
        Links.Open("market://details?id=" + Constants.PACKAGE_NAME);
    }

    public void more()
    {
        PlayClickSound();
        Links.Open(Constants.MORE_APPS_URL);
    }

    public void fb() => PlayClickSound();

    public void twitter() => PlayClickSound();

    public void yt() => PlayClickSound();

    /// <summary>The reset button: asks whether to delete everything.</summary>
    public void AskReset()
    {
        PlayClickSound();
        resetQuestion.SetActive(true);
    }

    /// <summary>No to the reset question.</summary>
    public void KeepData()
    {
        PlayClickSound();
        resetQuestion.SetActive(false);
    }

    /// <summary>Yes to the reset question: deletes every stored setting.</summary>
    public void ResetData()
    {
        PlayClickSound();
        resetQuestion?.SetActive(false);
        StoredSettings.DeleteAll();
        resetPanel.SetActive(true);
    }

    public void ClosePanel()
    {
        resetPanel.SetActive(false);
        PlayClickSound();
    }

    public void PlayClickSound() => GetComponent<AudioSource>().PlayOneShot(click, 0.7f);
}
