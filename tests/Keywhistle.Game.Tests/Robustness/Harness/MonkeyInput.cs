using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// A seeded random player at the input layer: joystick axes held for a while, taps of the game's keys (Escape
/// sometimes held), clicks and drags on clickable buttons or anywhere in the window, spells without focus and
/// window resizes. The same seed against the same game gives the same snapshots.
/// </summary>
public sealed class MonkeyInput
{
    private static readonly Key[] Keys = { Key.Escape, Key.F5, Key.C, Key.Space, Key.E, Key.LeftShift };
    private static readonly Vector2[] OddSizes = { new(1, 1), new(320, 2000), new(3840, 200), new(480, 270), new(2560, 1440) };

    private readonly Random _random;
    private readonly InputSnapshot _input = new() { WindowSize = new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight) };
    private float _axesFor, _pointerFor, _unfocusedFor, _escapeFor;

    public MonkeyInput(int seed) => _random = new Random(seed);

    /// <summary>The snapshot for the coming frame of <paramref name="dt"/> seconds. The instance is reused.</summary>
    public InputSnapshot Next(Engine engine, float dt)
    {
        var s = _input;
        s.EndFrame();
        s.WindowSize = Vector2.Zero;
        Array.Clear(s.Held);

        SteerAxes(dt);
        PressKeys(dt);
        UsePointer(engine, dt);
        ChangeWindow(dt);
        return s;
    }

    private bool Chance(float perSecond, float dt) => _random.NextDouble() < perSecond * dt;

    private float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    private void SteerAxes(float dt)
    {
        _axesFor -= dt;
        if (_axesFor > 0) return;
        _axesFor = Between(0.2f, 3f);
        _input.MoveAxes = _random.Next(4) == 0 ? Vector2.Zero : new Vector2(Between(-1, 1), Between(-1, 1));
    }

    private void PressKeys(float dt)
    {
        foreach (var key in Keys)
            if (Chance(key == Key.Space || key == Key.E ? 1.5f : 0.25f, dt)) _input.Press(key);
        if (_input.Pressed[(int)Key.Escape] && _random.Next(3) == 0) _escapeFor = Between(0.1f, 1.5f);
        if (_escapeFor > 0)
        {
            _escapeFor -= dt;
            _input.Hold(Key.Escape);
        }
        if (_input.Held[(int)Key.LeftShift] || _random.Next(8) == 0) _input.Hold(Key.LeftShift);
    }

    private void UsePointer(Engine engine, float dt)
    {
        var s = _input;
        if (s.PointerHeld)
        {
            _pointerFor -= dt;
            // A drag: the pointer wanders while held, then lets go where it is.
            s.PointerPosition += new Vector2(Between(-25, 25), Between(-25, 25));
            if (_pointerFor <= 0)
            {
                s.PointerHeld = false;
                s.PointerReleased = true;
            }
            return;
        }
        if (!Chance(2.5f, dt)) return;
        s.PointerPosition = _random.Next(4) == 0 ? AnywhereInWindow() : OnAButton(engine) ?? AnywhereInWindow();
        s.PointerPressed = true;
        s.PointerHeld = true;
        // Mostly a tap (released on the next frame), sometimes a long hold or drag.
        _pointerFor = _random.Next(5) == 0 ? Between(0.2f, 2.5f) : 0;
    }

    private Vector2 AnywhereInWindow() => new(Between(-10, Screen.Width + 10), Between(-10, Screen.Height + 10));

    private Vector2? OnAButton(Engine engine)
    {
        var ui = engine.Ui;
        var buttons = ui.Buttons;
        int clickable = 0;
        for (int i = 0; i < buttons.Count; i++) if (buttons[i].CanClick) clickable++;
        if (clickable == 0) return null;
        int pick = _random.Next(clickable);
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].CanClick || pick-- > 0) continue;
            var rect = ui.RectOf(buttons[i].GameObject);
            var inside = new Vector2(rect.X + rect.Width * Between(0.1f, 0.9f), rect.Y + rect.Height * Between(0.1f, 0.9f));
            return ui.UiToScreen(inside);
        }
        return null;
    }

    private void ChangeWindow(float dt)
    {
        var s = _input;
        _unfocusedFor -= dt;
        if (_unfocusedFor <= 0 && Chance(0.08f, dt)) _unfocusedFor = Between(0.1f, 6f);
        s.HasFocus = _unfocusedFor <= 0;
        if (!Chance(0.08f, dt)) return;
        s.WindowSize = _random.Next(3) == 0
            ? OddSizes[_random.Next(OddSizes.Length)]
            : new Vector2(_random.Next(480, 2561), _random.Next(270, 1441));
    }
}
