#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Keeps the bonus game's picture as wide as it was made for (16:9) in any window: a narrower window gets a taller
/// view, the same width of arena with more above and below, and the touch targets (their names follow them) keep
/// their place low in the picture. A wider window keeps the made view.
/// </summary>
public class DemonView : Behaviour
{
    public const float MadeAspect = 16f / 9f;

    /// <summary>The vertical field of view at 16:9, in degrees.</summary>
    public float madeFieldOfView = 50;
    public Transform[] targets = Array.Empty<Transform>();
    /// <summary>Each target's camera-space place at 16:9.</summary>
    public Vector3[] places = Array.Empty<Vector3>();

    /// <summary>How much taller the view is than the made one: 1 at 16:9 and wider.</summary>
    private static float Stretch(float aspect) => aspect > 0 && aspect < MadeAspect ? MadeAspect / aspect : 1f;

    protected override void OnFrame()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        float stretch = Stretch(camera.Aspect);
        float tan = MathF.Tan(madeFieldOfView * MathX.Deg2Rad / 2) * stretch;
        camera.FieldOfView = 2 * MathF.Atan(tan) / MathX.Deg2Rad;
        for (int i = 0; i < targets.Length; i++)
            targets[i].LocalPosition = new Vector3(places[i].X, places[i].Y * stretch, places[i].Z);
    }
}
