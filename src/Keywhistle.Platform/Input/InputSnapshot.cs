using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>What the host read from the devices this frame. Hosts reuse one instance; tests build them by hand.</summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public readonly bool[] Held = new bool[(int)Key.Count];
    public readonly bool[] Pressed = new bool[(int)Key.Count];

    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    /// <summary>Joystick axes from keys or a gamepad stick (each -1..1); used while the stick is not dragged.</summary>
    public Vector2 MoveAxes;
    /// <summary>Window size in pixels; zero means unchanged.</summary>
    public Vector2 WindowSize;
    public bool HasFocus = true;
    /// <summary>The host's code of a key that went down this frame (for rebinding), or 0.</summary>
    public int KeyCodePressed;
    /// <summary>The device the player touched this frame, if any (an injected key-hint click does not count).</summary>
    public InputDevice? DeviceUsed;
    /// <summary>A key, mouse button or pad button outside the named ones went down this frame.</summary>
    public bool OtherPressed;
    /// <summary>The gamepad's south button is held.</summary>
    public bool PadSouthHeld;

    public InputSnapshot Press(Key key) { Held[(int)key] = true; Pressed[(int)key] = true; return this; }
    public InputSnapshot Hold(Key key) { Held[(int)key] = true; return this; }

    /// <summary>Clears the one-frame events (presses, pointer edges) and keeps held state.</summary>
    public void EndFrame()
    {
        Array.Clear(Pressed);
        OtherPressed = false;
        PointerPressed = false;
        PointerReleased = false;
        KeyCodePressed = 0;
        DeviceUsed = null;
    }

    public void Clear()
    {
        Array.Clear(Held);
        Array.Clear(Pressed);
        PointerHeld = PointerPressed = PointerReleased = false;
        OtherPressed = PadSouthHeld = false;
        MoveAxes = Vector2.Zero;
    }

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Held, Held, Held.Length);
        Array.Copy(other.Pressed, Pressed, Pressed.Length);
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        PointerPressed = other.PointerPressed;
        PointerReleased = other.PointerReleased;
        MoveAxes = other.MoveAxes;
        WindowSize = other.WindowSize;
        HasFocus = other.HasFocus;
        KeyCodePressed = other.KeyCodePressed;
        DeviceUsed = other.DeviceUsed;
        OtherPressed = other.OtherPressed;
        PadSouthHeld = other.PadSouthHeld;
    }
}
