using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// The logo presentation: the logo fills in 2 s, and <see cref="loadSceneAfter"/> seconds later the main menu shows.
/// Skipped once the player has come back to the front end in this process.
/// </summary>
public class LogoPresetation : Behaviour
{
    private const float FillPerSecond = 0.5f;

    /// <summary>Cleared by the ways back to the main menu (home from a level, back from level select).</summary>
    public static bool firstLaunch = true;

    /// <summary>Optional: the object whose image's fill amount shows the progress.</summary>
    public SceneObject logoFiller;
    public SceneObject mainCanvas;
    public float loadSceneAfter = 4f;

    private bool execution;
    private float counter;

    protected override void OnCreate()
    {
        if (!firstLaunch)
        {
            mainCanvas.SetActive(true);
            GameObject.SetActive(false);
            return;
        }
        mainCanvas.SetActive(false);
        execution = true;
    }

    protected override void OnFrame()
    {
        if (!execution) return;
        if (counter < 1)
        {
            counter += FillPerSecond * GameTime.DeltaTime;
            var filler = logoFiller?.GetComponent<Image>();
            if (filler != null) filler.FillAmount = Math.Min(counter, 1f);
            return;
        }
        execution = false;
        StartRoutine(StartMainCanvasAfter(loadSceneAfter));
    }

    public void StartMainCanvas()
    {
        mainCanvas.SetActive(true);
        GameObject.SetActive(false);
    }

    private IEnumerator StartMainCanvasAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartMainCanvas();
    }
}
