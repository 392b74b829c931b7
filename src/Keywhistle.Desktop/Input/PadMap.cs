using System.Numerics;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Input;

/// <summary>
/// Puts the first gamepad onto the snapshot's keys: Start is Escape, south and east confirm and go back, west runs,
/// north switches the camera, the d-pad holds the arrows; the stick, pushed past half way in a new direction,
/// presses that arrow once (menus move a step; steering takes the stick's axes).
/// </summary>
internal sealed class PadMap
{
    private const float StickPress = 0.5f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.MiddleRight, Key.Escape), (GamepadButton.RightFaceDown, Key.PadSouth), (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.Run), (GamepadButton.RightFaceUp, Key.C),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private Key _stickKey = Key.None;

    /// <param name="stick">The stick after its dead zone (+Y forward).</param>
    /// <returns>True when the pad was used this frame (a button went down or the stick is off centre).</returns>
    public bool Apply(InputSnapshot s, Func<GamepadButton, bool> down, Func<GamepadButton, bool> pressed, Vector2 stick)
    {
        bool used = stick != Vector2.Zero;
        foreach (var (button, key) in Buttons)
        {
            s.Held[(int)key] |= down(button);
            s.Pressed[(int)key] |= pressed(button);
            used |= pressed(button);
        }
        var arrow = Key.None;
        if (stick.Length() >= StickPress)
            arrow = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0 ? Key.Right : Key.Left) : (stick.Y > 0 ? Key.Up : Key.Down);
        if (arrow != Key.None && arrow != _stickKey) s.Pressed[(int)arrow] = true;
        _stickKey = arrow;
        return used;
    }
}
