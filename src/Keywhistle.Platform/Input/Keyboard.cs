namespace Keywhistle.Platform;

/// <summary>Key state of the current frame.</summary>
public static class Keyboard
{
    private static readonly bool[] HeldKeys = new bool[(int)Key.Count];
    private static readonly bool[] PressedKeys = new bool[(int)Key.Count];
    private static readonly bool[] ConsumedKeys = new bool[(int)Key.Count];

    public static bool IsHeld(Key key) => HeldKeys[(int)key] && !ConsumedKeys[(int)key];
    /// <summary>True only in the frame the key went down.</summary>
    public static bool WasPressed(Key key) => PressedKeys[(int)key] && !ConsumedKeys[(int)key];

    /// <summary>The host's code of a key that went down this frame (any key, bound or not), or 0.</summary>
    public static int KeyCodePressed { get; private set; }

    /// <summary>The key reads as up until it is released: a press that has done its job (closed a menu) does no more.</summary>
    public static void Consume(Key key) => ConsumedKeys[(int)key] = true;

    internal static void Update(InputSnapshot input)
    {
        Array.Copy(input.Held, HeldKeys, HeldKeys.Length);
        Array.Copy(input.Pressed, PressedKeys, PressedKeys.Length);
        for (int i = 0; i < ConsumedKeys.Length; i++) ConsumedKeys[i] &= HeldKeys[i] && !PressedKeys[i];
        KeyCodePressed = input.KeyCodePressed;
    }
}
