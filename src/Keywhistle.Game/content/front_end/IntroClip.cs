#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The 8-second intro clip, played by the game itself: the camera sweeps down to the hotel while a car drives up
/// to the entrance and the windows light up, then the title appears. Everything follows the clip's own clock.
/// </summary>
public class IntroClip : Behaviour
{
    // IntroClipContent wires these.
    public Transform ShotCamera = null!;
    public Transform Car = null!;
    public List<MeshShape> Windows = new();
    public Image Fade = null!;
    public TextLabel Presents = null!, Title = null!, Tagline = null!;

    private static readonly Vector3[] CameraPath = { new(-34, 16, -34), new(-14, 7, -22), new(7, 2.4f, -13) };
    private static readonly Vector3 CarFrom = new(-36, 0, -8.2f);
    private static readonly Vector3 CarTo = new(-1.5f, 0, -8.2f);
    private int[] windowOrder = Array.Empty<int>();
    private float clock;

    protected override void OnEnabled()
    {
        clock = 0;
        windowOrder = Enumerable.Range(0, Windows.Count).OrderBy(i => (i * 7919) % 101).ToArray();
        Pose();
    }

    protected override void OnFrame()
    {
        clock += GameTime.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        float sweep = Ease(Span(clock, 0, 6.5f));
        ShotCamera.Position = Bezier(CameraPath[0], CameraPath[1], CameraPath[2], sweep);
        ShotCamera.LookAt(Vector3.Lerp(HotelDiorama.Centre + new Vector3(0, 3, 0), HotelDiorama.Kerb + new Vector3(0, 1.4f, 2), sweep));

        Car.Position = Vector3.Lerp(CarFrom, CarTo, 1 - MathF.Pow(1 - Span(clock, 0.4f, 4.6f), 3));

        int lit = (int)(Span(clock, 2f, 6f) * windowOrder.Length);
        for (int i = 0; i < windowOrder.Length; i++)
            Windows[windowOrder[i]].Colour = i < lit ? HotelDiorama.LitWindow : HotelDiorama.DarkWindow;

        Fade.SetFadeAlpha(1 - Span(clock, 0, 1.2f));
        Presents.SetFadeAlpha(Span(clock, 0.8f, 1.6f) * (1 - Span(clock, 2.6f, 3.2f)));
        float titleIn = Span(clock, 3.6f, 4.2f);
        Title.SetFadeAlpha(titleIn);
        Title.GetComponent<RectTransform>()!.Scale = 1.4f - 0.4f * Ease(titleIn);
        Tagline.SetFadeAlpha(Span(clock, 4.6f, 5.4f));
    }

    /// <summary>Progress 0..1 of t through [from, to].</summary>
    private static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
}
