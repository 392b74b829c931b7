using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Input;

/// <summary>Reads keyboard, mouse and the first gamepad into the one snapshot the host reuses.</summary>
internal sealed class DeviceInput
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.F5, KeyboardKey.F5), (Key.F11, KeyboardKey.F11), (Key.C, KeyboardKey.C),
        (Key.Space, KeyboardKey.Space), (Key.E, KeyboardKey.E), (Key.Enter, KeyboardKey.Enter),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
    ];

    private const int Pad = 0;

    public InputSnapshot Snapshot { get; } = new();
    public List<HintPress> HintPresses { get; } = new();

    public void Read()
    {
        var s = Snapshot;
        foreach (var (key, device) in Keys)
        {
            s.Held[(int)key] = Raylib.IsKeyDown(device);
            s.Pressed[(int)key] = Raylib.IsKeyPressed(device);
        }
        s.Held[(int)Key.Enter] |= Raylib.IsKeyDown(KeyboardKey.KpEnter);
        s.Pressed[(int)Key.Enter] |= Raylib.IsKeyPressed(KeyboardKey.KpEnter);

        bool pad = Raylib.IsGamepadAvailable(Pad);
        var stick = pad ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        if (pad)
        {
            // Start pauses like Escape.
            s.Held[(int)Key.Escape] |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight);
            s.Pressed[(int)Key.Escape] |= Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight);
        }
        s.MoveAxes = MoveAxes.From(Held(Key.W) || Held(Key.Up), Held(Key.S) || Held(Key.Down), Held(Key.A) || Held(Key.Left), Held(Key.D) || Held(Key.Right), stick);

        s.PointerPosition = Raylib.GetMousePosition();
        s.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        s.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The drawable size: after a switch to full screen it is right at once, the screen size may lag.
        s.WindowSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        s.HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

        // Keys the game has no name for, the other mouse buttons and any pad button still count as "a press".
        s.OtherPressed = Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Right) ||
            (pad && AnyPadButtonPressed());
        s.PadSouthHeld = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);

        HintPress.Collect(s,
            pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown),
            pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceLeft),
            HintPresses);
    }

    private static bool AnyPadButtonPressed()
    {
        for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
            if (Raylib.IsGamepadButtonPressed(Pad, button)) return true;
        return false;
    }

    private bool Held(Key key) => Snapshot.Held[(int)key];
}
