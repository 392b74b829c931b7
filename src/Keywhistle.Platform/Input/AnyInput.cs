namespace Keywhistle.Platform;

/// <summary>Device-independent presses: anything at all, and the hold that confirms (Space, Enter, pick up, pad south).</summary>
public static class AnyInput
{
    /// <summary>Some key, mouse button, touch or pad button went down this frame.</summary>
    public static bool WasPressed { get; private set; }

    /// <summary>Space, Enter, the bound pick-up key or the pad's south button is held (the pointer is left out: it also steers).</summary>
    public static bool ConfirmHeld { get; private set; }

    internal static void Update(InputSnapshot input)
    {
        WasPressed = input.OtherPressed || input.PointerPressed || Array.IndexOf(input.Pressed, true) >= 0;
        ConfirmHeld = input.PadSouthHeld || input.Held[(int)Key.Space] || input.Held[(int)Key.Enter] || input.Held[(int)Key.PickUp];
    }
}
