using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>A touch (or click) that began, moved or ended, with the object picked under it.</summary>
public readonly record struct TouchEvent(Vector2 ScreenPosition, SceneObject Picked);

/// <summary>Touch events of the pointer. The object under the finger is picked by a ray from the main camera.</summary>
public static class TouchInput
{
    public static event Action<TouchEvent> TouchStarted;
    public static event Action<TouchEvent> TouchHeld;
    public static event Action<TouchEvent> TouchEnded;

    internal static void RaiseStarted(TouchEvent e) => TouchStarted?.Invoke(e);
    internal static void RaiseHeld(TouchEvent e) => TouchHeld?.Invoke(e);
    internal static void RaiseEnded(TouchEvent e) => TouchEnded?.Invoke(e);

    internal static void Reset()
    {
        TouchStarted = null;
        TouchHeld = null;
        TouchEnded = null;
    }
}
