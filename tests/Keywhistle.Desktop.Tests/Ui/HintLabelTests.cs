/*
 * Checks the text HintLabel.For returns for a button, given its KeyHint, its IsBack flag, the
 * device used last and the key codes read from KeyBindings.
 */
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Ui;

public class HintLabelTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so settings are in memory before any binding is
    /// read or changed.
    /// </summary>
    public HintLabelTests() => StoredSettings.UseMemory();

    private static Button ButtonWith(string hint, bool back = false)
    {
        // The button's object is created without naming a scene, so an engine with an empty scene
        // is set up first.
        var engine = new Engine();
        engine.NewEmptyScene();
        var button = new SceneObject("b").AddComponent<Button>();
        button.KeyHint = hint;
        button.IsBack = back;
        return button;
    }

    [Theory]
    [InlineData("Space", false, "Space", "A")]
    [InlineData("Shift", false, "Shift", "X")]
    [InlineData("Enter", false, "Enter", "A")]
    [InlineData("Esc", false, "Esc", "Start")]
    [InlineData("Esc", true, "Esc", "B")]
    public void Hints_name_the_key_or_the_pad_button_of_the_device_used_last(string hint, bool back, string keyboard, string pad)
    {
        var button = ButtonWith(hint, back);
        Assert.Equal(keyboard, HintLabel.For(button, InputDevice.Keyboard, KeyBindings.Codes()));
        // The pointer shares the keyboard's text; only the gamepad changes it, and there Esc
        // splits into Start or B by IsBack.
        Assert.Equal(keyboard, HintLabel.For(button, InputDevice.Pointer, KeyBindings.Codes()));
        Assert.Equal(pad, HintLabel.For(button, InputDevice.Gamepad, KeyBindings.Codes()));
    }

    [Fact]
    public void Hints_follow_the_players_bindings()
    {
        KeyBindings.Bind(BoundAction.PickUp, KeyCodes.E);
        // Digit key codes are consecutive, so seven past Digit0 is the 7 key.
        KeyBindings.Bind(BoundAction.Run, KeyCodes.Digit0 + 7);
        KeyBindings.Bind(BoundAction.Pause, KeyCodes.F1);
        var codes = KeyBindings.Codes();
        Assert.Equal("E", HintLabel.For(ButtonWith("Space"), InputDevice.Keyboard, codes));
        Assert.Equal("7", HintLabel.For(ButtonWith("Shift"), InputDevice.Keyboard, codes));
        Assert.Equal("F1", HintLabel.For(ButtonWith("Esc"), InputDevice.Keyboard, codes));
        // Pause is now on F1, yet a back button still says Esc: its hint does not follow the Pause
        // binding.
        Assert.Equal("Esc", HintLabel.For(ButtonWith("Esc", back: true), InputDevice.Keyboard, codes));
    }
}
