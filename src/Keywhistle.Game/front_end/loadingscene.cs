using System.Collections;
using Keywhistle.Platform;

/// <summary>The loading screen: loads the hotel (build index 3) in the background behind a progress bar.</summary>
public class loadingscene : Behaviour
{
    private const int LevelBuildIndex = 3;
    private const float NearlyDone = 0.8f;

    public SceneObject loadobj;
    public SceneObject loadingBarFiller;
    /// <summary>Not used: the scene to load is fixed by build index.</summary>
    public string levelName = "MainScene";

    protected override void OnFirstFrame() => StartRoutine(LoadLevel());

    private IEnumerator LoadLevel()
    {
        var load = Engine.Current.Scenes.LoadInBackground(LevelBuildIndex);
        var bar = loadingBarFiller.GetComponent<Image>();
        while (!load.IsDone)
        {
            bar.FillAmount = load.Progress;
            if (bar.FillAmount > NearlyDone) bar.FillAmount = 1;
            yield return null;
        }
        DebugLog.Log("Loading complete");
        loadobj.SetActive(false);
    }
}
