using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The vehicle showroom: pages through three vehicles, buys them with the score or unlocks them by progress, and
/// starts play with the one on display. <see cref="count"/> carries the choice into the play scene.
/// </summary>
public partial class gameplay : Behaviour
{
    public const string levelKey = "Level";
    private const string ScoreKey = "TotalScore";
    private const int FrontEndBuildIndex = 0;
    private const float ClickVolume = 0.7f;

    /// <summary>Index of the vehicle on display, 0..2; read by the play scene.</summary>
    public static int count;

    public SceneObject[] bikes;
    /// <summary>A marker shown over a locked vehicle.</summary>
    public SceneObject LockedBike;
    public Transform cam, pos1, pos2, pos3, pos4;
    /// <summary>Turned together with the camera.</summary>
    public SceneObject light;
    /// <summary>Camera approach speed.</summary>
    public float speed = 2;
    public SceneObject prices;
    public TextLabel score, carprice, Unlocktext;
    /// <summary>Optional: the buy confirmation's message, which names the price.</summary>
    public TextLabel buyMessage;
    public Canvas buycar, maincanvas, popup, notEnoughscr;
    public Button buy, play, next, back;
    public Image HealthBar;
    public SceneObject UnlockPanel;
    public SoundClip sound_touch;

    private int scorecount;
    private int purchasedcar1, purchasedcar2;
    private int levelId;
    /// <summary>The vehicle being shown and the one being hidden.</summary>
    private int p, q;
    private float startTime, journeyLength;

    private AudioSource Sound => GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        Sound.Volume = 1;
        levelId = StoredSettings.GetInt(levelKey, 0);
        journeyLength = Vector3.Distance(cam.Position, pos2.Position);
        startTime = GameTime.Time;
        GameTime.Scale = 1;
        count = 0;
        Show(buycar, false);
        Show(popup, false);
        Show(notEnoughscr, false);
        scorecount = StoredSettings.GetInt(ScoreKey, 0);
        purchasedcar1 = StoredSettings.GetInt(car1, 0);
        purchasedcar2 = StoredSettings.GetInt(car2, 0);
        Show(back, false);
        score.Text = scorecount.ToString();
        for (int i = 0; i < 3; i++) bikes[i].SetActive(false);
        bikes[0].SetActive(true);
        carprice.Text = FreePrice;
        Show(buy, false);
        prices.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.Escape)) Engine.Current.Scenes.LoadInBackground(FrontEndBuildIndex);
        MoveCamera();
    }

    // The approach runs on the time since start only, so once it has arrived every later change of vehicle
    // puts the camera on its viewpoint in one frame.
    private void MoveCamera()
    {
        var viewpoint = count switch { 0 => pos1, 1 => pos2, 2 => pos3, 3 => pos4, _ => null };
        if (viewpoint == null) return;
        // A camera that starts on pos2 has no way to go: it is there at once (and no division by zero).
        float t = journeyLength > 0 ? Math.Clamp((GameTime.Time - startTime) * speed / journeyLength, 0f, 1f) : 1f;
        cam.Position = Vector3.Lerp(cam.Position, viewpoint.Position, t);
        cam.Rotation = Quaternion.Slerp(cam.Rotation, viewpoint.Rotation, t);
        light.Transform.Rotation = Quaternion.Slerp(light.Transform.Rotation, viewpoint.Rotation, t);
    }

    private void Click() => Sound.PlayOneShot(sound_touch, ClickVolume);

    private static void Show(Canvas canvas, bool on) => canvas.GameObject.SetActive(on);

    private static void Show(Button button, bool on) => button.GameObject.SetActive(on);
}
