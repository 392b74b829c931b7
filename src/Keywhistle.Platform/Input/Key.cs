namespace Keywhistle.Platform;

/// <summary>
/// Keys the game and the host care about. The host maps a gamepad onto them: d-pad and stick onto the arrows, Start
/// onto Escape, north onto C; south and east are keys of their own (confirm and back in menus).
/// </summary>
public enum Key
{
    None, Escape, F5, F11, C, Space, E, Enter, LeftShift, RightShift, LeftAlt, RightAlt,
    W, A, S, D, Up, Down, Left, Right, Tab, Backspace, PadSouth, PadEast, Count
}
