using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>The pointer (mouse or first finger) this frame, in window pixels and in UI reference units.</summary>
public static class PointerState
{
    public static Vector2 ScreenPosition { get; internal set; }
    public static Vector2 UiPosition { get; internal set; }
    public static bool Held { get; internal set; }
    public static bool Pressed { get; internal set; }
    public static bool Released { get; internal set; }
}
