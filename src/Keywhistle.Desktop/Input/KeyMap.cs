using Keywhistle.Platform;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// Turns the state of the host's keys into the snapshot's keys and axes, through the player's bindings: the bound
/// keys drive steering, pick up, run, camera (C) and pause (Escape, which is always also back). The arrows steer,
/// E picks up and Right Shift runs as well, unless the player has bound that key to another action.
/// </summary>
internal static class KeyMap
{
    private static readonly (Key Key, int Code)[] Physical =
    [
        (Key.Escape, KeyCodes.Escape), (Key.F5, KeyCodes.F5), (Key.F11, KeyCodes.F11), (Key.Space, KeyCodes.Space),
        (Key.E, KeyCodes.E), (Key.Enter, KeyCodes.Enter), (Key.LeftShift, KeyCodes.LeftShift), (Key.RightShift, KeyCodes.RightShift),
        (Key.LeftAlt, KeyCodes.LeftAlt), (Key.RightAlt, KeyCodes.RightAlt), (Key.W, KeyCodes.W), (Key.A, KeyCodes.A),
        (Key.S, KeyCodes.S), (Key.D, KeyCodes.D), (Key.Up, KeyCodes.Up), (Key.Down, KeyCodes.Down), (Key.Left, KeyCodes.Left),
        (Key.Right, KeyCodes.Right), (Key.Tab, KeyCodes.Tab), (Key.Backspace, KeyCodes.Backspace),
    ];

    /// <param name="codes">Each action's key (<see cref="KeyBindings.Codes"/>).</param>
    /// <param name="down">Whether the host's key is down.</param>
    /// <param name="pressed">Whether it went down this frame.</param>
    /// <returns>The steering from the keys (W/up = +Y forward, D/right = +X), before any stick.</returns>
    public static (bool Up, bool Down, bool Left, bool Right) Apply(InputSnapshot s, int[] codes, Func<int, bool> down, Func<int, bool> pressed)
    {
        foreach (var (key, code) in Physical)
        {
            s.Held[(int)key] = down(code);
            s.Pressed[(int)key] = pressed(code);
        }
        bool Held(BoundAction action, int alternate = 0) =>
            down(codes[(int)action]) || (alternate != 0 && Free(codes, alternate, action) && down(alternate));
        bool Went(BoundAction action, int alternate = 0) =>
            pressed(codes[(int)action]) || (alternate != 0 && Free(codes, alternate, action) && pressed(alternate));

        Set(s, Key.PickUp, Held(BoundAction.PickUp, KeyCodes.E), Went(BoundAction.PickUp, KeyCodes.E));
        Set(s, Key.Run, Held(BoundAction.Run, KeyCodes.RightShift), Went(BoundAction.Run, KeyCodes.RightShift));
        Set(s, Key.C, Held(BoundAction.Camera), Went(BoundAction.Camera));
        Set(s, Key.Escape, s.Held[(int)Key.Escape] || Held(BoundAction.Pause), s.Pressed[(int)Key.Escape] || Went(BoundAction.Pause));
        return (Held(BoundAction.Up, KeyCodes.Up), Held(BoundAction.Down, KeyCodes.Down),
            Held(BoundAction.Left, KeyCodes.Left), Held(BoundAction.Right, KeyCodes.Right));
    }

    // An alternate key serves an action only while no other action is bound to it.
    private static bool Free(int[] codes, int alternate, BoundAction action)
    {
        int holder = Array.IndexOf(codes, alternate);
        return holder < 0 || holder == (int)action;
    }

    private static void Set(InputSnapshot s, Key key, bool held, bool pressed)
    {
        s.Held[(int)key] = held;
        s.Pressed[(int)key] = pressed;
    }
}
