#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Keeps a UI element over a point of the 3D scene, as the main camera sees it.</summary>
public class ScreenLabel : Behaviour
{
    public Transform? target;
    /// <summary>World offset from the target's position.</summary>
    public Vector3 offset;

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        var rect = GetComponent<RectTransform>();
        if (camera == null || target == null || rect == null || Engine.Current is not { } engine) return;
        var (screen, inFront) = camera.WorldToScreen(target.Position + offset);
        if (!inFront) return;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Position = engine.Ui.ScreenToUi(screen);
    }
}
