using System.Collections;
using Keywhistle.Platform;

/// <summary>The share button: on the desktop the text goes to the clipboard, and a short notice says so.</summary>
public class sharetext : Behaviour
{
    private const float NoticeSeconds = 2.5f;

    private readonly string subject = Constants.GAME_FULLNAME;
    private readonly string body = "PLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK "
        + "https://play.google.com/store/apps/details?id=" + Constants.PACKAGE_NAME;

    /// <summary>Shown for a moment after the text was copied.</summary>
    public SceneObject copiedNotice;

    public void shareText()
    {
        App.CopyToClipboard(subject + "\n" + body);
        if (copiedNotice == null) return;
        StopAllRoutines();
        StartRoutine(ShowNotice());
    }

    private IEnumerator ShowNotice()
    {
        copiedNotice.SetActive(true);
        yield return Wait.Seconds(NoticeSeconds);
        copiedNotice.SetActive(false);
    }
}
