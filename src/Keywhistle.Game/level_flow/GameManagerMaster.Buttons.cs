using Keywhistle.Platform;

namespace Utiltiy;

// Operations bound to the popups' and the HUD's buttons.
public partial class GameManagerMaster
{
    private const string LevelSceneName = "CrazyLevelScene";
    private const int FrontEndBuildIndex = 0;
    private const int LevelSelectBuildIndex = 1;

    private bool movingOn;

    public void startok()
    {
        Allads.instance?.AdmobInt();
        PlayClickSound();
        start.SetActive(false);
        m_LevelManager.ReleaseCountdown();
        ResumeUnlessAPopupWaits();
        m_UpButton.SetActive(true);
    }

    public void PauseMenu()
    {
        PlayClickSound();
        pause.SetActive(true);
        GameTime.Scale = 0;
    }

    public void Resume()
    {
        PlayClickSound();
        pause.SetActive(false);
        ResumeUnlessAPopupWaits();
    }

    // Escape opens the pause popup over any other, so two can be open: answering one leaves the game stopped while
    // the other still waits.
    private void ResumeUnlessAPopupWaits() => GameTime.Scale = APopupWaits() ? 0 : 1;

    private bool APopupWaits() =>
        pause.ActiveSelf || start.ActiveSelf || success.ActiveSelf || failed.ActiveSelf || failSkip.ActiveSelf || rateus.ActiveSelf;

    /// <summary>Reloads the level scene in the background; acts once per scene load.</summary>
    public void Restart()
    {
        if (!Restarting) return;
        Allads.instance?.VendorIntAd();
        Restarting = false;
        PlayClickSound();
        Engine.Current.Scenes.LoadInBackground(Engine.Current.ActiveScene.BuildIndex);
    }

    public void Home()
    {
        Allads.instance?.AdmobBannerHide();
        PlayClickSound();
        LogoPresetation.firstLaunch = false;
        // Home is pressed on a popup that stopped the game; the front end's timed steps need time to run.
        GameTime.Scale = 1;
        Engine.Current.Scenes.Load(FrontEndBuildIndex);
    }

    /// <summary>From the campaign-complete screen: level select, to replay any mission.</summary>
    public void LevelSelect()
    {
        Allads.instance?.AdmobBannerHide();
        PlayClickSound();
        Engine.Current.Scenes.LoadInBackground(LevelSelectBuildIndex);
    }

    /// <summary>Records the mission and loads the level scene again with the next one; acts once per scene load.</summary>
    public void Next()
    {
        if (movingOn) return;
        movingOn = true;
        MarkLevelCompleted();
        Engine.Current.Scenes.LoadInBackground(LevelSceneName);
    }

    public void SkipYesButton()
    {
        PlayClickSound();
        MarkLevelCompleted();
    }

    public void SkipNoButton()
    {
        PlayClickSound();
        failSkip.SetActive(false);
        failed.SetActive(true);
        GameTime.Scale = 0;
    }

    public void skipno()
    {
        PlayClickSound();
        failSkip.SetActive(false);
        failed.SetActive(true);
    }

    public void skip()
    {
        PlayClickSound();
        failed.SetActive(false);
        GameTime.Scale = 0;
    }

    public void aftersSuccess() => success.SetActive(false);

    public void Rateus()
    {
        PlayClickSound();
        Links.Open("market://details?id=" + Constants.PACKAGE_NAME);
        rateus.SetActive(false);
        ResumeUnlessAPopupWaits();
    }

    public void later()
    {
        PlayClickSound();
        rateus.SetActive(false);
        ResumeUnlessAPopupWaits();
    }

    public void cargame()
    {
        PlayClickSound();
        rateus.SetActive(false);
        ResumeUnlessAPopupWaits();
    }

    public void okdone()
    {
        PlayClickSound();
        GameTime.Scale = 1;
        Sound.PlayOneShot(ohno, 0.4f);
    }

    public void ShowInstructnions()
    {
        PlayClickSound();
        m_InsPanel.SetActive(true);
        m_UpButton.SetActive(false);
    }

    public void HideInstructions()
    {
        PlayClickSound();
        m_InsPanel.SetActive(false);
        m_UpButton.SetActive(true);
    }

    public void CloseReport()
    {
        report.SetActive(false);
        m_LevelManager.lbehaviours.GenericTrigger();
    }

    public void Talk() => m_LevelManager.lbehaviours.TalkWrapper();
}
