namespace Keywhistle.Platform;

/// <summary>Key state of the current frame.</summary>
public static class Keyboard
{
    private static readonly bool[] HeldKeys = new bool[(int)Key.Count];
    private static readonly bool[] PressedKeys = new bool[(int)Key.Count];
    private static readonly bool[] SwallowedKeys = new bool[(int)Key.Count];

    public static bool IsHeld(Key key) => HeldKeys[(int)key];
    /// <summary>True only in the frame the key went down.</summary>
    public static bool WasPressed(Key key) => PressedKeys[(int)key];

    /// <summary>
    /// Takes the key for whatever is in front (an overlay that closes on it): from now until it is let go, the key
    /// reads as up to everything else.
    /// </summary>
    public static void Swallow(Key key)
    {
        if (HeldKeys[(int)key] || PressedKeys[(int)key]) SwallowedKeys[(int)key] = true;
        HeldKeys[(int)key] = PressedKeys[(int)key] = false;
    }

    internal static void Update(InputSnapshot input)
    {
        for (int k = 0; k < HeldKeys.Length; k++)
        {
            if (SwallowedKeys[k] && !input.Held[k] && !input.Pressed[k]) SwallowedKeys[k] = false;
            HeldKeys[k] = input.Held[k] && !SwallowedKeys[k];
            PressedKeys[k] = input.Pressed[k] && !SwallowedKeys[k];
        }
    }
}
