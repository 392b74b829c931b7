namespace Keywhistle.Platform;

/// <summary>
/// Keys the game and the host care about. C, Escape, PickUp and Run carry the player's key bindings (camera, pause,
/// pick up, run); the others are the physical keys. The host maps a gamepad onto them: d-pad and stick onto the
/// arrows, Start onto Escape, north onto C, west onto Run; south and east are keys of their own (confirm and back).
/// </summary>
public enum Key
{
    None, Escape, F5, F11, C, Space, E, Enter, LeftShift, RightShift, LeftAlt, RightAlt,
    W, A, S, D, Up, Down, Left, Right, Tab, Backspace, PadSouth, PadEast, PickUp, Run, Count
}
