namespace Keywhistle.Platform;

/// <summary>Key state of the current frame.</summary>
public static class Keyboard
{
    private static readonly bool[] HeldKeys = new bool[(int)Key.Count];
    private static readonly bool[] PressedKeys = new bool[(int)Key.Count];

    public static bool IsHeld(Key key) => HeldKeys[(int)key];
    /// <summary>True only in the frame the key went down.</summary>
    public static bool WasPressed(Key key) => PressedKeys[(int)key];

    internal static void Update(InputSnapshot input)
    {
        Array.Copy(input.Held, HeldKeys, HeldKeys.Length);
        Array.Copy(input.Pressed, PressedKeys, PressedKeys.Length);
    }
}
