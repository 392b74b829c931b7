using Keywhistle.Platform;

namespace Keywhistle.Desktop.Ui;

/// <summary>
/// What a button's key hint says: the key the player bound to it, or the gamepad button when the pad was used
/// last. "Space" is the pick-up key, "Shift" the run key, "Esc" the pause key (or Esc on a back button).
/// </summary>
internal static class HintLabel
{
    public static string For(Button button, InputDevice device, int[] codes)
    {
        string hint = button.KeyHint;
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
