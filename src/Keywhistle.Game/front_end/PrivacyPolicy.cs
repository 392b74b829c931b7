/*
 * Swaps its own scene object for the loading ones once the stored flag is 1, found at creation or
 * set by accepting.
 */
using Keywhistle.Platform;

/// <summary>The privacy-policy gate: answered once, then passed at once on every later start.</summary>
public class PrivacyPolicy : Behaviour
{
    /// <summary>
    /// Absent reads as 0, unanswered; mainmenu.ResetData deletes it too.
    /// </summary>
    private const string AcceptedKey = "PrivacyPolicy";

    public SceneObject loadingobj;
    public SceneObject LoadingCanvas;

    protected override void OnCreate()
    {
        if (StoredSettings.GetInt(AcceptedKey, 0) == 1) PassGate();
    }

    public void AcceptPolicy()
    {
        StoredSettings.SetInt(AcceptedKey, 1);
        PassGate();
    }

    /// <summary>
    /// Stores no answer, so the next start asks again.
    /// </summary>
    public void Exit() => App.Quit();

    private void PassGate()
    {
        loadingobj.SetActive(true);
        LoadingCanvas.SetActive(true);
        GameObject.SetActive(false);
    }
}
