using Keywhistle.Platform;
using System.Collections;

namespace Utiltiy;

// Timed popups and ad requests. Every wait counts scaled game time, so none advances while a popup holds the game.
public partial class GameManagerMaster
{
    private const float InterstitialDelay = 1.5f;

    public IEnumerator Add1() => InterstitialAfterDelay(ads => ads.AdmobInt());

    public IEnumerator Add2() => InterstitialAfterDelay(ads => ads.VendorIntAd());

    public IEnumerator Add3() => InterstitialAfterDelay(ads => ads.AdmobInt());

    public IEnumerator Add4() => InterstitialAfterDelay(ads => ads.VendorIntAd());

    public IEnumerator Add5() => InterstitialAfterDelay(ads => ads.AdmobInt());

    private static IEnumerator InterstitialAfterDelay(Action<Allads> request)
    {
        yield return Wait.Seconds(InterstitialDelay);
        if (Allads.instance != null) request(Allads.instance);
    }

    public IEnumerator Suceeswindow()
    {
        m_InsPanel.SetActive(false);
        yield return Wait.Seconds(2);
        m_LevelManager.m_PlayerCamera.GetComponent<RotateAroundObject>().Enabled = false;
        RecordResult();
        RecordWin();
        success.SetActive(true);
        GameTime.Scale = 0;
        LevelState.levelUncleared();
    }

    /// <summary>Alternates the plain fail popup and the one that offers a skip, for the life of the process.</summary>
    public IEnumerator failwindow()
    {
        yield return Wait.Seconds(2);
        Sound.PlayOneShot(FailAudio, 0.7f);
        if (LevelState.getfailCounter() > 0)
        {
            failSkip.SetActive(true);
            LevelState.resetfailCounter();
        }
        else
        {
            failed.SetActive(true);
            LevelState.increasefailCounter();
        }
        GameTime.Scale = 0;
    }

    public IEnumerator strtok() => PopupAfter(2, start);

    public IEnumerator ratesuss() => PopupAfter(10, rateus);

    /// <summary>Opens the popup after the wait and holds the game.</summary>
    private static IEnumerator PopupAfter(float seconds, SceneObject popup)
    {
        yield return Wait.Seconds(seconds);
        popup.SetActive(true);
        GameTime.Scale = 0;
    }

    public IEnumerator doneok()
    {
        PlayClickSound();
        yield return Wait.Seconds(2);
        GameTime.Scale = 0;
    }
}
