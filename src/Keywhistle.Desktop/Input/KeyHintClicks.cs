using Keywhistle.Platform;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// Clicks the buttons that key presses stand for. The button must be active, interactable and the topmost thing at
/// its centre (a popup over it hides it). The first such click in a frame goes through the engine's own pointer
/// path: the snapshot gets a press and release at the button's centre, so the click lands in step 3 of the frame
/// like a mouse click. When the mouse is in use that frame (or for a second key in the same frame) the button is
/// clicked directly instead, just before the frame.
/// </summary>
internal sealed class KeyHintClicks
{
    private readonly List<Button> _clicked = new();

    public void Apply(Engine engine, InputSnapshot input, List<HintPress> presses)
    {
        if (presses.Count == 0) return;
        _clicked.Clear();
        bool pointerFree = !input.PointerHeld && !input.PointerPressed && !input.PointerReleased;
        foreach (var press in presses)
        {
            var button = Target(engine.Ui, press.Hint);
            if (button == null || _clicked.Contains(button)) continue;
            _clicked.Add(button);
            if (pointerFree)
            {
                input.PointerPosition = engine.Ui.UiToScreen(engine.Ui.RectOf(button.GameObject).Center);
                input.PointerPressed = true;
                input.PointerReleased = true;
                input.PointerHeld = false;
                pointerFree = false;
            }
            else button.Click();
        }
    }

    /// <summary>The clickable button showing the hint that the pointer would reach at its centre, or null.</summary>
    public static Button? Target(UiSystem ui, string hint)
    {
        var buttons = ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.CanClick || !HintPress.Matches(button.KeyHint, hint)) continue;
            if (ReferenceEquals(ui.HitTest(ui.RectOf(button.GameObject).Center).Button, button)) return button;
        }
        return null;
    }
}
