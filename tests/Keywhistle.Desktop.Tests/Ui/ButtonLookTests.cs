/*
 * Checks the state ButtonLook chooses for a button from the hovered and pressed buttons, and the
 * tint it gives a colour in each state. Both functions are called directly, without a scene or
 * input.
 */
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Ui;

public class ButtonLookTests
{
    [Theory]
    [InlineData(true, false, false, ButtonState.Normal)]
    [InlineData(true, true, false, ButtonState.Hovered)]
    [InlineData(true, true, true, ButtonState.Pressed)]
    // Held down but the pointer slid off: releasing would not click, so it is not drawn pressed.
    [InlineData(true, false, true, ButtonState.Hovered)]
    [InlineData(false, true, true, ButtonState.Disabled)]
    [InlineData(false, false, false, ButtonState.Disabled)]
    public void State_follows_the_pointer_and_interactability(bool interactable, bool hovered, bool pressed, object expected)
    {
        var button = new Button { Interactable = interactable };
        var other = new Button();
        // A pointer elsewhere is passed as another button, not as null, so StateOf must compare
        // with this very button rather than ask whether anything is hovered.
        Assert.Equal(expected, (object)ButtonLook.StateOf(button, hovered ? button : other, pressed ? button : null));
    }

    [Fact]
    public void Hover_brightens_press_darkens_and_disabled_greys_keeping_alpha()
    {
        var orange = new Colour(0.9f, 0.5f, 0.1f, 0.8f);
        float Brightness(Colour c) => c.R + c.G + c.B;
        Assert.True(Brightness(ButtonLook.Tint(orange, ButtonState.Hovered)) > Brightness(orange));
        Assert.True(Brightness(ButtonLook.Tint(orange, ButtonState.Pressed)) < Brightness(orange));
        var grey = ButtonLook.Tint(orange, ButtonState.Disabled);
        // Greying is measured as a smaller gap between red and blue, which is 0.8 in the orange,
        // not as a change in brightness.
        Assert.True(grey.R - grey.B < orange.R - orange.B);
        foreach (ButtonState state in Enum.GetValues<ButtonState>())
            Assert.Equal(orange.A, ButtonLook.Tint(orange, state).A, 5);
    }
}
