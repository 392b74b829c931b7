using Keywhistle.Platform;

namespace Keywhistle.Desktop.Ui;

internal enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>How a button's picture changes with the pointer: brighter under it, darker while held, dimmed when it cannot be clicked.</summary>
internal static class ButtonLook
{
    /// <summary>Opacity of a button that cannot be clicked, and of everything drawn on it.</summary>
    public const float DisabledAlpha = 0.45f;

    public static ButtonState StateOf(Button button, Button? hovered, Button? pressed)
    {
        if (!button.Interactable) return ButtonState.Disabled;
        if (ReferenceEquals(button, pressed)) return ReferenceEquals(button, hovered) ? ButtonState.Pressed : ButtonState.Hovered;
        return ReferenceEquals(button, hovered) ? ButtonState.Hovered : ButtonState.Normal;
    }

    public static Colour Tint(Colour colour, ButtonState state) => state switch
    {
        ButtonState.Hovered => Colour.Lerp(colour, Colour.White.WithAlpha(colour.A), 0.18f),
        ButtonState.Pressed => colour.Scaled(0.78f),
        ButtonState.Disabled => Grey(colour, 0.6f),
        _ => colour,
    };

    // Moves the colour toward its own grey, so a dimmed button reads as off rather than merely faint.
    private static Colour Grey(Colour c, float amount)
    {
        float luma = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        return Colour.Lerp(c, new Colour(luma, luma, luma, c.A), amount);
    }
}
