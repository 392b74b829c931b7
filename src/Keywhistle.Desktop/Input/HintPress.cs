using Keywhistle.Platform;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// A press that clicks the button showing a key hint. The pick-up key presses "Space" (pick up, talk), the run key
/// "Shift" (run) while running toggles; the pad's south button presses "Space" when no menu has the focus (a
/// focused menu takes it, and Enter, in the engine).
/// </summary>
internal readonly record struct HintPress(string Hint)
{
    public const string Space = "Space", Shift = "Shift";

    public static void Collect(InputSnapshot input, bool runToggles, bool focusTaken, List<HintPress> into)
    {
        into.Clear();
        if (input.Pressed[(int)Key.PickUp] || (input.Pressed[(int)Key.PadSouth] && !focusTaken)) into.Add(new HintPress(Space));
        if (input.Pressed[(int)Key.Run] && runToggles) into.Add(new HintPress(Shift));
    }

    public static bool Matches(string? keyHint, string hint) => string.Equals(keyHint, hint, StringComparison.OrdinalIgnoreCase);
}
