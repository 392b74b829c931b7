using Keywhistle.Platform;

/// <summary>The loading bar of the opening: fills at <see cref="Speed"/> per second, then shows the main menu.</summary>
public class LoadingOnMainMenu : Behaviour
{
    public SceneObject loadobj;
    public SceneObject loadingBarFiller;
    public SceneObject MainCanvas;
    /// <summary>Fill per second: 0.2 fills the bar in 5 s.</summary>
    public float Speed = 0.2f;
    /// <summary>Not used.</summary>
    public SceneObject MainCam;

    private Image Bar => loadingBarFiller.GetComponent<Image>();

    protected override void OnFirstFrame() => Bar.FillAmount = 0;

    protected override void OnFrame()
    {
        var bar = Bar;
        bar.FillAmount = Math.Clamp(bar.FillAmount + Speed * GameTime.DeltaTime, 0f, 1f);
        if (bar.FillAmount == 1f)
        {
            loadobj.SetActive(false);
            MainCanvas.SetActive(true);
        }
    }
}
