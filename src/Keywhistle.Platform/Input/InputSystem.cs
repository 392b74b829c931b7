/*
 * Spreads one frame's device snapshot over the static key and pointer state, then routes the
 * pointer to sticks, buttons or the 3D scene. Process runs the steps in a fixed order: keys,
 * window, pointer, hit test, press, sticks, release, focus. A press is claimed by one target,
 * remembered in a field until the pointer lets go, so later frames follow that claim rather than
 * what lies under the pointer. Joysticks add themselves through Register when they go live.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Turns the host's snapshot into key state, button clicks, joystick motion and touch events.</summary>
public sealed class InputSystem
{
    private readonly Engine _engine;
    private readonly List<VirtualJoystick> _joysticks = new();
    private Button? _pressedButton;
    private VirtualJoystick? _dragged;
    private bool _touchActive;

    internal InputSystem(Engine engine) => _engine = engine;

    /// <summary>The button under the pointer when it went down (drawn pressed).</summary>
    public Button? PressedButton => _pressedButton;
    /// <summary>The topmost interactable button under the pointer (drawn hovered).</summary>
    public Button? HoveredButton { get; private set; }
    /// <summary>The device the player used last; the keyboard until something else is touched.</summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Keyboard;

    /// <summary>Raised right after the keys are read, before buttons and behaviours see them (overlays take theirs here).</summary>
    internal event Action? KeysRead;

    internal void Register(VirtualJoystick joystick) => _joysticks.Add(joystick);
    internal void Unregister(VirtualJoystick joystick) => _joysticks.Remove(joystick);

    internal void Process(InputSnapshot input, float unscaledDelta)
    {
        Keyboard.Update(input);
        AnyInput.Update(input);
        // Handlers can call Keyboard.Consume here to hide a key from later Keyboard reads;
        // AnyInput is already computed from the raw snapshot and does not change.
        KeysRead?.Invoke();
        if (input.WindowSize.X > 0 && input.WindowSize.Y > 0) Screen.SetSize((int)input.WindowSize.X, (int)input.WindowSize.Y);
        Screen.HasFocus = input.HasFocus;
        if (input.DeviceUsed is InputDevice device) LastDevice = device;

        var ui = _engine.Ui;
        var uiPos = ui.ScreenToUi(input.PointerPosition);
        PointerState.ScreenPosition = input.PointerPosition;
        PointerState.UiPosition = uiPos;
        PointerState.Held = input.PointerHeld;
        PointerState.Pressed = input.PointerPressed;
        PointerState.Released = input.PointerReleased;

        var hit = ui.HitTest(uiPos);
        HoveredButton = hit.Button;

        // Joystick wins over button, button over scene, and a blocked hit claims nothing. The else
        // keeps a touch from raising Held in the frame it started.
        if (input.PointerPressed)
        {
            if (hit.Joystick != null) _dragged = hit.Joystick;
            else if (hit.Button != null) _pressedButton = hit.Button;
            else if (!hit.Blocked)
            {
                _touchActive = true;
                TouchInput.RaiseStarted(_engine, new TouchEvent(input.PointerPosition, PickUnder(input.PointerPosition)));
            }
        }
        else if (_touchActive && input.PointerHeld)
            TouchInput.RaiseHeld(_engine, new TouchEvent(input.PointerPosition, PickUnder(input.PointerPosition)));

        UpdateJoysticks(input, uiPos);

        // An unheld pointer also ends the touch, even if no release edge arrived, but a click
        // needs the real edge over the button first pressed.
        if (input.PointerReleased || !input.PointerHeld)
        {
            if (_touchActive)
            {
                _touchActive = false;
                TouchInput.RaiseEnded(_engine, new TouchEvent(input.PointerPosition, PickUnder(input.PointerPosition)));
            }
            var pressed = _pressedButton;
            _pressedButton = null;
            if (pressed != null && input.PointerReleased && hit.Button == pressed) pressed.Click();
        }
        ui.Focus.Update(input, hit.Button);
    }

    private void UpdateJoysticks(InputSnapshot input, Vector2 uiPos)
    {
        // Runs before the loop, so a stick let go this frame already reads MoveAxes below.
        if (_dragged != null && (!input.PointerHeld || !_dragged.GameObject.ActiveInHierarchy || _dragged.IsDestroyed))
        {
            _dragged.Release(_engine.Ui.JoystickRadius(_dragged));
            _dragged = null;
        }
        float dt = GameTime.DeltaTime;
        // Indexed because SetAxes runs event handlers, and a foreach would throw if one changed
        // the list.
        for (int i = 0; i < _joysticks.Count; i++)
        {
            var stick = _joysticks[i];
            float radius = _engine.Ui.JoystickRadius(stick);
            if (!stick.GameObject.ActiveInHierarchy)
            {
                // Once released, both flags are false, so a hidden stick raises MoveEnded only
                // once.
                if (stick.IsMoving || stick.IsDragged) stick.Release(radius);
                continue;
            }
            if (stick == _dragged)
            {
                stick.IsDragged = true;
                var centre = _engine.Ui.RectOf(stick.GameObject).Center;
                // UI y grows downwards, hence the flip: centre (100, 100), radius 50 and pointer
                // (125, 80) give axes (0.5, 0.4).
                var offset = (uiPos - centre) / radius;
                stick.SetAxes(new Vector2(offset.X, -offset.Y), radius);
            }
            else
            {
                stick.IsDragged = false;
                stick.SetAxes(input.MoveAxes, radius);
            }
            stick.Drive(dt);
        }
    }

    /// <summary>
    /// Null without a main camera or when the ray hits no collider within the camera's far
    /// distance.
    /// </summary>
    private SceneObject? PickUnder(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(screen);
        return _engine.Physics.Raycast(ray.Origin, ray.Direction, out var hit, camera.Far) ? hit.Collider.GameObject : null;
    }
}
