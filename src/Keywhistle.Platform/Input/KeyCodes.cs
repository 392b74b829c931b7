namespace Keywhistle.Platform;

/// <summary>
/// The host's key codes (those of GLFW, which the desktop host reads through Raylib): printable keys are their
/// upper-case ASCII code, the others numbers from 256 up. Stored key bindings hold these codes.
/// </summary>
public static class KeyCodes
{
    public const int Space = 32, Apostrophe = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47;
    public const int Digit0 = 48, Digit9 = 57, Semicolon = 59, Equal = 61, A = 65, C = 67, D = 68, E = 69, S = 83, W = 87, Z = 90;
    public const int LeftBracket = 91, Backslash = 92, RightBracket = 93, Grave = 96;
    public const int Escape = 256, Enter = 257, Tab = 258, Backspace = 259, Insert = 260, Delete = 261;
    public const int Right = 262, Left = 263, Down = 264, Up = 265, PageUp = 266, PageDown = 267, Home = 268, End = 269;
    public const int F1 = 290, F5 = 294, F11 = 300, F12 = 301, Keypad0 = 320, Keypad9 = 329;
    public const int LeftShift = 340, LeftControl = 341, LeftAlt = 342, RightShift = 344, RightControl = 345, RightAlt = 346;

    /// <summary>Whether the code names a key the player may bind (F5 and F11 switch full screen).</summary>
    public static bool IsKey(int code) => code != F5 && code != F11 && NameOf(code) != null;

    /// <summary>The key's name as the player sees it, or null for a code that is no key.</summary>
    public static string? NameOf(int code) => code switch
    {
        Space => "Space",
        >= A and <= Z => ((char)code).ToString(),
        >= Digit0 and <= Digit9 => ((char)code).ToString(),
        Apostrophe or Comma or Minus or Period or Slash or Semicolon or Equal or LeftBracket or Backslash or RightBracket or Grave
            => ((char)code).ToString(),
        Escape => "Esc",
        Enter => "Enter",
        Tab => "Tab",
        Backspace => "Backspace",
        Insert => "Insert",
        Delete => "Delete",
        Right => "Right",
        Left => "Left",
        Down => "Down",
        Up => "Up",
        PageUp => "Page Up",
        PageDown => "Page Down",
        Home => "Home",
        End => "End",
        >= F1 and <= F12 => "F" + (code - F1 + 1),
        >= Keypad0 and <= Keypad9 => "Num " + (code - Keypad0),
        LeftShift => "Shift",
        RightShift => "Right Shift",
        LeftControl => "Ctrl",
        RightControl => "Right Ctrl",
        LeftAlt => "Alt",
        RightAlt => "Right Alt",
        _ => null,
    };
}
