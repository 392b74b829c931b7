using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A touch (or click) that began, moved or ended, with the object picked under it.</summary>
public readonly record struct TouchEvent(Vector2 ScreenPosition, SceneObject? Picked);

/// <summary>Touch events of the pointer. The object under the finger is picked by a ray from the main camera.</summary>
public static class TouchInput
{
    public static event Action<TouchEvent>? TouchStarted;
    public static event Action<TouchEvent>? TouchHeld;
    public static event Action<TouchEvent>? TouchEnded;

    internal static void RaiseStarted(Engine engine, TouchEvent e) => engine.RunHandler(TouchStarted, e, null);
    internal static void RaiseHeld(Engine engine, TouchEvent e) => engine.RunHandler(TouchHeld, e, null);
    internal static void RaiseEnded(Engine engine, TouchEvent e) => engine.RunHandler(TouchEnded, e, null);

    internal static void Reset()
    {
        TouchStarted = null;
        TouchHeld = null;
        TouchEnded = null;
    }
}
