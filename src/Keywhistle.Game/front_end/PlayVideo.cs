using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// The intro clip at app start, once per process: it plays for 8 s, or until any key, click or pad button, and then
/// hands over to the loading canvas. Later visits to the front end go straight to the main menu.
/// </summary>
public class PlayVideo : Behaviour
{
    private const float ClipSeconds = 8f;

    /// <summary>The clip has not been shown yet in this process.</summary>
    public static bool firstLaunch = true;

    public SceneObject mainCanvas;
    public SceneObject Exitscreen;
    public SceneObject MainCam;
    public SceneObject Video;
    public SceneObject LoadingCanvas;
    public bool ifVideo = true;

    private Routine playing;

    protected override void OnCreate()
    {
        if (!ifVideo)
        {
            Video.SetActive(false);
            mainCanvas.SetActive(false);
            Exitscreen.SetActive(false);
            LoadingCanvas.SetActive(true);
            MainCam.SetActive(true);
            return;
        }
        if (firstLaunch)
        {
            // The display mode once, at app start: full screen on the first start, later the mode the player chose
            // last; a window chosen meanwhile (F5) stays a window on the way back.
            Screen.FullScreen = PlayerSettings.Get(PlayerSettings.DisplayMode) == PlayerSettings.FullScreen;
            firstLaunch = false;
            DebugLog.Log("first");
            Video.SetActive(true);
            mainCanvas.SetActive(false);
            Exitscreen.SetActive(false);
            LoadingCanvas.SetActive(false);
            MainCam.SetActive(false);
            playing = StartRoutine(VideoPlay());
        }
        else
        {
            DebugLog.Log("second");
            MainCam.SetActive(true);
            Video.SetActive(false);
            LoadingCanvas.SetActive(false);
            mainCanvas.SetActive(true);
            GameObject.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (playing == null || !Video.ActiveSelf || !AnyInput.WasPressed) return;
        StopRoutine(playing);
        playing = null;
        EndClip();
    }

    // The clip is not watched for its end: the wait (or a press) alone decides when it is replaced.
    private IEnumerator VideoPlay()
    {
        yield return Wait.Seconds(ClipSeconds);
        playing = null;
        EndClip();
    }

    private void EndClip()
    {
        MainCam.SetActive(true);
        Video.SetActive(false);
        LoadingCanvas.SetActive(true);
    }
}
