namespace Keywhistle.Desktop.Input;

/// <summary>
/// The keys that went down since the last frame, from the host's queue of key presses. A quick tap can go down and
/// up between two frames; the key's state then never shows it down, but the queue still holds the press.
/// </summary>
internal sealed class KeyTaps
{
    // The host's queue holds at most this many presses a frame.
    private const int Capacity = 16;

    private readonly List<int> _codes = new(Capacity);

    /// <summary>The first key that went down this frame, or 0.</summary>
    public int First => _codes.Count > 0 ? _codes[0] : 0;

    /// <summary>Empties the host's queue: next gives the pressed key codes in order, then 0.</summary>
    public void Read(Func<int> next)
    {
        _codes.Clear();
        for (int code; _codes.Count < Capacity && (code = next()) != 0;) _codes.Add(code);
    }

    /// <summary>The key went down this frame: its state says so, or the queue holds a press of it.</summary>
    public bool WentDown(int code, Func<int, bool> statePressed) => statePressed(code) || _codes.Contains(code);
}
