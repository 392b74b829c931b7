using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Which button the keyboard and gamepad act on. The candidates are the focusable buttons that can be clicked and
/// are the topmost element at their centre (a popup hides what lies under it). The first focus is the button marked
/// <see cref="Button.FirstFocus"/>, else the one that shows the "Enter" hint, else the first in reading order; it
/// follows what is shown (a button appearing later that should have it takes it) until the player moves it. Arrows (and the d-pad or stick, which the host maps onto
/// them) move to the nearest candidate that way (<see cref="FocusDirection"/>; Left and Right step a focused button that adjusts), Tab and Shift+Tab step through reading order, Enter, Space and the
/// pad's south button click the focus, Escape and the pad's east button click the visible back button.
/// </summary>
public sealed class UiFocus
{
    // Centres this close in height read as one row.
    private const float RowHeight = 24f;

    private readonly UiSystem _ui;
    private readonly List<Button> _candidates = new();

    private readonly Comparison<Button> _readingOrder;
    private readonly Func<Button, UiRect> _rectOf;
    // True once the player (or the game) put the focus somewhere; until then it follows the first focus.
    private bool _chosen;

    internal UiFocus(UiSystem ui)
    {
        _ui = ui;
        _readingOrder = ReadingOrder;
        _rectOf = button => _ui.RectOf(button.GameObject);
    }

    /// <summary>The focused button (refreshed by <see cref="Target"/> and every frame).</summary>
    public Button? Current { get; private set; }

    /// <summary>
    /// A screen waits for a key to bind: keys neither move nor confirm the focus, and Escape goes to that screen
    /// alone (nothing goes back, no behaviour sees it).
    /// </summary>
    public bool CapturingKeys { get; set; }

    /// <summary>The candidates in reading order: rows top to bottom, each left to right.</summary>
    public IReadOnlyList<Button> Candidates()
    {
        _candidates.Clear();
        var buttons = _ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].Focusable && Reachable(buttons[i])) _candidates.Add(buttons[i]);
        _candidates.Sort(_readingOrder);
        return _candidates;
    }

    /// <summary>The focused button, moved to the first focus when the old one is gone; null when nothing can take it.</summary>
    public Button? Target()
    {
        Candidates();
        if (Current == null || !_candidates.Contains(Current) || !_chosen)
        {
            Current = First(_candidates);
            _chosen = false;
        }
        return Current;
    }

    /// <summary>Puts the focus on a button (it keeps it while it stays a candidate).</summary>
    public void Set(Button? button)
    {
        Current = button;
        _chosen = button != null;
    }

    internal void Update(InputSnapshot input, Button? hovered)
    {
        if (CapturingKeys)
        {
            if (Pressed(input, Key.Escape)) Keyboard.Consume(Key.Escape);
            return;
        }
        if (Pressed(input, Key.Escape) || Pressed(input, Key.PadEast)) TakeBack();
        var target = Target();
        if (target == null) return;
        if (input.DeviceUsed == InputDevice.Pointer && hovered != null && _candidates.Contains(hovered)) Set(target = hovered);

        if (Pressed(input, Key.Tab)) Set(Step(target, Shift(input) ? -1 : 1));
        else if (Direction(input) is Vector2 direction)
        {
            if (target.Adjust != null && direction.Y == 0) target.Adjust((int)direction.X);
            else Set(Nearest(target, direction) ?? target);
        }

        bool alt = input.Held[(int)Key.LeftAlt] || input.Held[(int)Key.RightAlt];
        bool confirm = (Pressed(input, Key.Enter) && !alt) || Pressed(input, Key.PadSouth)
            || (Pressed(input, Key.Space) && !SpaceHasItsButton());
        if (confirm) Current?.Click();
    }

    private void TakeBack()
    {
        var buttons = _ui.Buttons;
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var button = buttons[i];
            if (!button.IsBack || !Reachable(button)) continue;
            button.Click();
            Keyboard.Consume(Key.Escape);
            return;
        }
    }

    private bool Reachable(Button button) =>
        button.CanClick && ReferenceEquals(_ui.HitTest(_ui.RectOf(button.GameObject).Center).Button, button);

    // Space presses the visible button that shows it (pick up, talk), which the host clicks; then it is not a confirm.
    private bool SpaceHasItsButton()
    {
        var buttons = _ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (string.Equals(buttons[i].KeyHint, "Space", StringComparison.OrdinalIgnoreCase) && Reachable(buttons[i])) return true;
        return false;
    }

    private static Button? First(List<Button> candidates)
    {
        foreach (var button in candidates)
            if (button.FirstFocus) return button;
        foreach (var button in candidates)
            if (string.Equals(button.KeyHint, "Enter", StringComparison.OrdinalIgnoreCase)) return button;
        return candidates.Count > 0 ? candidates[0] : null;
    }

    private Button Step(Button from, int by)
    {
        int index = _candidates.IndexOf(from);
        int count = _candidates.Count;
        return _candidates[((index + by) % count + count) % count];
    }

    private Button? Nearest(Button current, Vector2 direction) =>
        FocusDirection.Nearest(_ui.RectOf(current.GameObject), direction, _candidates, current, _rectOf);

    private static Vector2? Direction(InputSnapshot input)
    {
        if (Pressed(input, Key.Up) || Pressed(input, Key.W)) return new Vector2(0, -1);
        if (Pressed(input, Key.Down) || Pressed(input, Key.S)) return new Vector2(0, 1);
        if (Pressed(input, Key.Left) || Pressed(input, Key.A)) return new Vector2(-1, 0);
        if (Pressed(input, Key.Right) || Pressed(input, Key.D)) return new Vector2(1, 0);
        return null;
    }

    private int ReadingOrder(Button a, Button b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        int rows = MathF.Round(ca.Y / RowHeight).CompareTo(MathF.Round(cb.Y / RowHeight));
        return rows != 0 ? rows : ca.X.CompareTo(cb.X);
    }

    private Vector2 Centre(Button button) => _ui.RectOf(button.GameObject).Center;

    // Through the keyboard, so a key an overlay has already taken (a full-screen ad's Escape) is not taken twice.
    private static bool Pressed(InputSnapshot input, Key key) => Keyboard.WasPressed(key);
    private static bool Shift(InputSnapshot input) => input.Held[(int)Key.LeftShift] || input.Held[(int)Key.RightShift];
}
