using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the one snapshot the host reuses. The keys go through the
/// player's bindings (<see cref="KeyMap"/>); the pad's d-pad holds the arrows, its stick steers and, pushed past
/// half way, presses an arrow once (menus); Start is Escape, south and east confirm and go back, west runs, north
/// switches the camera.
/// </summary>
internal sealed class DeviceInput
{
    private const int Pad = 0;
    private const float StickPress = 0.5f;

    private static readonly Func<int, bool> Down = code => Raylib.IsKeyDown((KeyboardKey)code);
    private static readonly Func<int, bool> WentDown = code => Raylib.IsKeyPressed((KeyboardKey)code);

    private Key _stickKey = Key.None;

    public InputSnapshot Snapshot { get; } = new();
    public List<HintPress> HintPresses { get; } = new();

    /// <param name="focusTaken">A menu has the focus: the pad's south button confirms it rather than picking up.</param>
    public void Read(bool focusTaken)
    {
        var s = Snapshot;
        var codes = KeyBindings.Codes();
        var (up, down, left, right) = KeyMap.Apply(s, codes, Down, WentDown);
        s.Held[(int)Key.Enter] |= Raylib.IsKeyDown(KeyboardKey.KpEnter);
        s.Pressed[(int)Key.Enter] |= Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        s.KeyCodePressed = Raylib.GetKeyPressed();

        bool pad = Raylib.IsGamepadAvailable(Pad);
        bool padUsed = pad && ReadPad(s);
        var stick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        var axes = MoveAxes.DeadZone(stick);
        if (pad) PressArrowForStick(s, axes);
        padUsed |= axes != Vector2.Zero;
        bool dpadUp = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp), dpadDown = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown);
        bool dpadLeft = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft), dpadRight = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight);
        s.MoveAxes = MoveAxes.From(up || dpadUp, down || dpadDown, left || dpadLeft, right || dpadRight, stick);

        s.PointerPosition = Raylib.GetMousePosition();
        s.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        s.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The drawable size: after a switch to full screen it is right at once, the screen size may lag.
        s.WindowSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        s.HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

        bool pointerUsed = s.PointerPressed || Raylib.GetMouseDelta() != Vector2.Zero || Raylib.GetTouchPointCount() > 0;
        s.DeviceUsed = padUsed ? InputDevice.Gamepad
            : s.KeyCodePressed != 0 ? InputDevice.Keyboard
            : pointerUsed ? InputDevice.Pointer
            : null;

        HintPress.Collect(s, PlayerSettings.IsOn(PlayerSettings.RunToggle), focusTaken, HintPresses);
    }

    // The pad's buttons onto the snapshot's keys; true when any of them went down.
    private static bool ReadPad(InputSnapshot s)
    {
        bool any = false;
        void Map(GamepadButton button, Key key)
        {
            bool pressed = Raylib.IsGamepadButtonPressed(Pad, button);
            s.Held[(int)key] |= Raylib.IsGamepadButtonDown(Pad, button);
            s.Pressed[(int)key] |= pressed;
            any |= pressed;
        }
        Map(GamepadButton.MiddleRight, Key.Escape);
        Map(GamepadButton.RightFaceDown, Key.PadSouth);
        Map(GamepadButton.RightFaceRight, Key.PadEast);
        Map(GamepadButton.RightFaceLeft, Key.Run);
        Map(GamepadButton.RightFaceUp, Key.C);
        Map(GamepadButton.LeftFaceUp, Key.Up);
        Map(GamepadButton.LeftFaceDown, Key.Down);
        Map(GamepadButton.LeftFaceLeft, Key.Left);
        Map(GamepadButton.LeftFaceRight, Key.Right);
        return any;
    }

    // Menus move one step each time the stick is pushed past half way in a new direction.
    private void PressArrowForStick(InputSnapshot s, Vector2 axes)
    {
        var key = Key.None;
        if (axes.Length() >= StickPress)
            key = MathF.Abs(axes.X) > MathF.Abs(axes.Y) ? (axes.X > 0 ? Key.Right : Key.Left) : (axes.Y > 0 ? Key.Up : Key.Down);
        if (key != Key.None && key != _stickKey) s.Pressed[(int)key] = true;
        _stickKey = key;
    }
}
