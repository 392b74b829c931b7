using System.Numerics;
using Keywhistle.Desktop.Input;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Input;

/// <summary>
/// A player with one device only, keyboard or gamepad, whose presses go through the host's own path: key map or
/// pad map, hint presses, key-hint clicks, then the engine's frame. What to do next comes from the autoplay bot:
/// the button it would click is reached by the focus (Tab, or the d-pad toward it) and confirmed, a button that
/// shows the pick-up key is pressed with it, a back button with Escape or B, and the bot's stick becomes the WASD
/// keys or the pad's stick. Nothing here ever touches the pointer.
/// </summary>
internal sealed class OneDevicePlayer
{
    private readonly Engine _engine;
    private readonly InputDevice _device;
    private readonly AutoplayBot _bot;
    private readonly PadMap _pad = new();
    private readonly List<HintPress> _presses = new();
    private readonly KeyHintClicks _clicks = new();
    private readonly HashSet<int> _keysDown = new(), _keysPressed = new();
    private readonly HashSet<GamepadButton> _padDown = new(), _padPressed = new();
    private bool _restFrame;

    /// <summary>A button to press instead of whatever the bot would, when it is shown (the way back home).</summary>
    public string Preferred { get; set; }

    public OneDevicePlayer(Engine engine, InputDevice device)
    {
        _engine = engine;
        _device = device;
        _bot = new AutoplayBot(engine) { PressesNext = false };
    }

    public string Describe() => _bot.Describe();

    public void Frame(float dt)
    {
        _keysDown.Clear(); _keysPressed.Clear(); _padDown.Clear(); _padPressed.Clear();
        var wanted = _bot.NextInput(dt);
        var stick = Vector2.Zero;
        var target = PreferredShown() ?? (wanted.PointerPressed ? _engine.Ui.HitTest(_engine.Ui.ScreenToUi(wanted.PointerPosition)).Button : null);
        // Every press is followed by a frame with nothing down, so each one is a new edge.
        if (_restFrame) _restFrame = false;
        else if (target != null) { Reach(target); _restFrame = true; }
        else stick = wanted.MoveAxes;
        Send(stick, dt);
    }

    private Button PreferredShown()
    {
        if (Preferred == null) return null;
        foreach (var button in _engine.Ui.Buttons)
            if (button.GameObject.Name == Preferred && button.CanClick
                && ReferenceEquals(_engine.Ui.HitTest(_engine.Ui.RectOf(button.GameObject).Center).Button, button))
                return button;
        return null;
    }

    private void Reach(Button target)
    {
        bool keys = _device == InputDevice.Keyboard;
        if (HintPress.Matches(target.KeyHint, HintPress.Space)) { if (keys) Press(KeyCodes.Space); else Press(GamepadButton.RightFaceDown); }
        else if (ReferenceEquals(_engine.Ui.Focus.Target(), target)) { if (keys) Press(KeyCodes.Enter); else Press(GamepadButton.RightFaceDown); }
        else if (target.IsBack && !target.Focusable) { if (keys) Press(KeyCodes.Escape); else Press(GamepadButton.RightFaceRight); }
        else if (keys) Press(KeyCodes.Tab);
        else Press(Toward(_engine.Ui.Focus.Current, target));
    }

    private GamepadButton Toward(Button from, Button to)
    {
        var offset = _engine.Ui.RectOf(to.GameObject).Center - _engine.Ui.RectOf(from.GameObject).Center;
        if (MathF.Abs(offset.X) > MathF.Abs(offset.Y)) return offset.X > 0 ? GamepadButton.LeftFaceRight : GamepadButton.LeftFaceLeft;
        return offset.Y > 0 ? GamepadButton.LeftFaceDown : GamepadButton.LeftFaceUp;
    }

    private void Press(int code) { _keysDown.Add(code); _keysPressed.Add(code); }
    private void Press(GamepadButton button) { _padDown.Add(button); _padPressed.Add(button); }

    // What the window host does with the devices' state.
    private void Send(Vector2 steer, float dt)
    {
        var s = new InputSnapshot { WindowSize = new Vector2(Screen.Width, Screen.Height) };
        if (_device == InputDevice.Keyboard)
        {
            if (steer.Y > 0.3f) _keysDown.Add(KeyCodes.W);
            if (steer.X < -0.3f) _keysDown.Add(KeyCodes.A);
            if (steer.X > 0.3f) _keysDown.Add(KeyCodes.D);
        }
        var (up, down, left, right) = KeyMap.Apply(s, KeyBindings.Codes(), _keysDown.Contains, _keysPressed.Contains);
        var stick = _device == InputDevice.Gamepad ? steer : Vector2.Zero;
        bool padUsed = _pad.Apply(s, _padDown.Contains, _padPressed.Contains, MoveAxes.DeadZone(stick));
        s.MoveAxes = MoveAxes.From(up, down, left, right, stick);
        s.KeyCodePressed = _keysPressed.FirstOrDefault();
        s.DeviceUsed = padUsed ? InputDevice.Gamepad : _keysPressed.Count > 0 ? InputDevice.Keyboard : null;
        HintPress.Collect(s, runToggles: true, focusTaken: _engine.Ui.Focus.Target() != null, _presses);
        _clicks.Apply(_engine, s, _presses);
        _engine.Frame(dt, s);
    }
}
