namespace Keywhistle.Platform;

/// <summary>Keys the game and the host care about. <see cref="PadEast"/> is the gamepad's east face button (back).</summary>
public enum Key
{
    None, Escape, F5, F11, C, Space, E, Enter, LeftShift, RightShift, LeftAlt, RightAlt,
    W, A, S, D, Up, Down, Left, Right, Tab, Backspace, PadEast, Count
}
