using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the one snapshot the host reuses: the keys through the player's
/// bindings (<see cref="KeyMap"/>), the pad's buttons through <see cref="PadMap"/>, its stick into the axes.
/// </summary>
internal sealed class DeviceInput
{
    private const int Pad = 0;

    private static readonly Func<int, bool> Down = code => Raylib.IsKeyDown((KeyboardKey)code);
    private static readonly Func<int, bool> StateWentDown = code => Raylib.IsKeyPressed((KeyboardKey)code);
    private static readonly Func<int> NextQueuedPress = () => Raylib.GetKeyPressed();
    private static readonly Func<GamepadButton, bool> PadDown = button => Raylib.IsGamepadButtonDown(Pad, button);
    private static readonly Func<GamepadButton, bool> PadWentDown = button => Raylib.IsGamepadButtonPressed(Pad, button);

    private readonly PadMap _pad = new();
    private readonly KeyTaps _taps = new();
    private readonly Func<int, bool> _wentDown;
    private Vector2 _lastMouse, _lastWindow;
    private int _readings;

    public DeviceInput() => _wentDown = code => _taps.WentDown(code, StateWentDown);

    public InputSnapshot Snapshot { get; } = new();
    public List<HintPress> HintPresses { get; } = new();

    /// <param name="focusTaken">A menu has the focus: the pad's south button confirms it rather than picking up.</param>
    public void Read(bool focusTaken)
    {
        var s = Snapshot;
        _taps.Read(NextQueuedPress);
        var (up, down, left, right) = KeyMap.Apply(s, KeyBindings.Codes(), Down, _wentDown);
        s.Held[(int)Key.Enter] |= Raylib.IsKeyDown(KeyboardKey.KpEnter);
        s.Pressed[(int)Key.Enter] |= _wentDown((int)KeyboardKey.KpEnter);
        s.KeyCodePressed = _taps.First;

        bool pad = Raylib.IsGamepadAvailable(Pad);
        var stick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        bool padUsed = pad && _pad.Apply(s, PadDown, PadWentDown, MoveAxes.DeadZone(stick));
        bool Dpad(GamepadButton button) => pad && PadDown(button);
        s.MoveAxes = MoveAxes.From(up || Dpad(GamepadButton.LeftFaceUp), down || Dpad(GamepadButton.LeftFaceDown),
            left || Dpad(GamepadButton.LeftFaceLeft), right || Dpad(GamepadButton.LeftFaceRight), stick);

        s.PointerPosition = Raylib.GetMousePosition();
        s.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        s.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The drawable size: after a switch to full screen it is right at once, the screen size may lag.
        s.WindowSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        s.HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

        bool pointerUsed = s.PointerPressed || MouseMoved(s.PointerPosition);
        s.DeviceUsed = padUsed ? InputDevice.Gamepad
            : s.KeyCodePressed != 0 ? InputDevice.Keyboard
            : pointerUsed ? InputDevice.Pointer
            : null;
        // Keys the game has no name for, the other mouse buttons and any pad button still count as "a press".
        s.OtherPressed = s.KeyCodePressed != 0 || Raylib.IsMouseButtonPressed(MouseButton.Right) || (pad && AnyPadButtonPressed());
        s.PadSouthHeld = s.Held[(int)Key.PadSouth];

        HintPress.Collect(s, PlayerSettings.IsOn(PlayerSettings.RunToggle), focusTaken, HintPresses);
    }

    // A move of the mouse itself: not the first readings, and not the window moving under a resting mouse.
    private bool MouseMoved(Vector2 mouse)
    {
        var window = Raylib.GetWindowPosition();
        bool moved = _readings >= 2 && window == _lastWindow && Vector2.DistanceSquared(mouse, _lastMouse) > 4f;
        _readings++;
        _lastMouse = mouse;
        _lastWindow = window;
        return moved;
    }

    private static bool AnyPadButtonPressed()
    {
        for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
            if (Raylib.IsGamepadButtonPressed(Pad, button)) return true;
        return false;
    }
}
