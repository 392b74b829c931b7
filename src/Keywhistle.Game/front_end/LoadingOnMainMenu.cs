using Keywhistle.Platform;

/// <summary>The loading bar of the opening: fills at <see cref="Speed"/> per second, then shows the main menu.</summary>
public class LoadingOnMainMenu : Behaviour
{
    // Float sums of small steps land just short of 1 at some frame rates; within this, the bar counts as full.
    private const double FullWithin = 1e-6;

    public SceneObject loadobj;
    public SceneObject loadingBarFiller;
    public SceneObject MainCanvas;
    /// <summary>Fill per second: 0.2 fills the bar in 5 s.</summary>
    public float Speed = 0.2f;
    /// <summary>Not used.</summary>
    public SceneObject MainCam;

    private double filled;

    private Image Bar => loadingBarFiller.GetComponent<Image>();

    protected override void OnFirstFrame()
    {
        filled = 0;
        Bar.FillAmount = 0;
    }

    protected override void OnFrame()
    {
        filled = Math.Clamp(filled + (double)Speed * GameTime.DeltaTime, 0, 1);
        bool full = filled >= 1 - FullWithin;
        Bar.FillAmount = full ? 1f : (float)filled;
        if (full)
        {
            loadobj.SetActive(false);
            MainCanvas.SetActive(true);
        }
    }
}
