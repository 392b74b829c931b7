using Keywhistle.Platform;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// A press that clicks the button showing a key hint: the first hint's button, or else the second's.
/// Space and E press "Space" (pick up, talk), Shift presses "Shift" (run), Enter presses "Enter" (popup OK);
/// a gamepad's south button presses "Enter", or "Space" when no popup asks, and its west button "Shift".
/// </summary>
internal readonly record struct HintPress(string Hint, string Otherwise = null)
{
    public const string Space = "Space", Shift = "Shift", Enter = "Enter";

    public static void Collect(InputSnapshot input, bool padSouth, bool padWest, List<HintPress> into)
    {
        into.Clear();
        if (input.Pressed[(int)Key.Space] || input.Pressed[(int)Key.E]) into.Add(new HintPress(Space));
        if (input.Pressed[(int)Key.LeftShift] || input.Pressed[(int)Key.RightShift] || padWest) into.Add(new HintPress(Shift));
        // Alt+Enter is the full-screen switch, not a click.
        bool alt = input.Held[(int)Key.LeftAlt] || input.Held[(int)Key.RightAlt];
        if (input.Pressed[(int)Key.Enter] && !alt) into.Add(new HintPress(Enter));
        if (padSouth) into.Add(new HintPress(Enter, Space));
    }

    public static bool Matches(string keyHint, string hint) => string.Equals(keyHint, hint, StringComparison.OrdinalIgnoreCase);
}
