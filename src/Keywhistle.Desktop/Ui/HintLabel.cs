using Keywhistle.Platform;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// What a button's key hint says: the key the player bound to it, or the gamepad button when the pad was used
/// last. "Space" is the pick-up key, "Shift" the run key, "Esc" the pause key (or Esc on a back button). Enter
/// confirms the focused button, so while the keyboard or pad holds the focus on a screen that shows an "Enter" hint,
/// that hint sits on the focused button.
/// </summary>
internal static class HintLabel
{
    private const string Enter = "Enter";

    public static string? For(Button button, InputDevice device, int[] codes) =>
        button.KeyHint == null ? null : For(button.KeyHint, button, device, codes);

    /// <summary>The button the "Enter" hint moves to: the focus, when some reachable button shows that hint; else null.</summary>
    public static Button? EnterOwner(UiSystem ui, Button? focused)
    {
        if (focused == null) return null;
        var buttons = ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (IsEnter(buttons[i].KeyHint) && buttons[i].CanClick
                && ReferenceEquals(ui.HitTest(ui.RectOf(buttons[i].GameObject).Center).Button, buttons[i]))
                return focused;
        return null;
    }

    /// <summary>The badge a button shows given the "Enter" hint's owner (<see cref="EnterOwner"/>), or null for none.</summary>
    public static string? Shown(Button button, Button? enterOwner, InputDevice device, int[] codes)
    {
        if (enterOwner != null && ReferenceEquals(button, enterOwner) && (string.IsNullOrEmpty(button.KeyHint) || IsEnter(button.KeyHint)))
            return For(Enter, button, device, codes);
        if (string.IsNullOrEmpty(button.KeyHint) || (IsEnter(button.KeyHint) && enterOwner != null)) return null;
        return For(button, device, codes);
    }

    private static bool IsEnter(string? hint) => string.Equals(hint, Enter, StringComparison.OrdinalIgnoreCase);

    private static string? For(string hint, Button button, InputDevice device, int[] codes)
    {
        if (device == InputDevice.Gamepad)
            return hint.ToLowerInvariant() switch
            {
                "space" or "enter" => "A",
                "shift" => "X",
                "esc" => button.IsBack ? "B" : "Start",
                _ => hint,
            };
        return hint.ToLowerInvariant() switch
        {
            "space" => KeyCodes.NameOf(codes[(int)BoundAction.PickUp]),
            "shift" => KeyCodes.NameOf(codes[(int)BoundAction.Run]),
            "esc" => button.IsBack ? "Esc" : KeyCodes.NameOf(codes[(int)BoundAction.Pause]),
            _ => hint,
        };
    }
}
