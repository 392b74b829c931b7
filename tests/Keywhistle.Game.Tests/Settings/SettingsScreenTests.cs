/*
 * Opens the settings from the main menu of a fresh front end and changes values with key taps and
 * button presses. Open gives the run and its menu, Tap sends a key for one frame and then releases
 * it, and Focused names the object the keys act on. Results are read at three levels: the label on
 * screen, the value PlayerSettings or KeyBindings reports, and the raw number in StoredSettings.
 * These stores are static, so tests that depend on particular stored values call UseMemory before
 * they open the screen or write anything.
 */
using Keywhistle.Game.Tests.FrontEnd;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Settings;

/// <summary>The settings screen from the main menu, driven by keys and the pointer as a player would.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The boot has to be passed before the Settings button can be pressed, and the menu component
    /// is looked up after that press.
    /// </summary>
    private static (FrontEndRun Run, SettingsMenu Menu) Open()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        run.Press("Settings");
        return (run, run.Component<SettingsMenu>());
    }

    /// <summary>
    /// Gives null when nothing has focus, so a lost focus shows up as a failed comparison and not
    /// as an exception.
    /// </summary>
    private static string Focused(FrontEndRun run) => run.Engine.Ui.Focus.Target()?.GameObject.Name;

    /// <summary>
    /// The second, empty frame releases the key; without it, repeated taps of one key would not be
    /// separate presses. The key code is what key binding stores, so tests that only navigate leave
    /// it 0.
    /// </summary>
    private static void Tap(FrontEndRun run, Key key, int keyCode = 0)
    {
        run.Engine.Frame(FrontEndRun.Frame, new InputSnapshot { KeyCodePressed = keyCode }.Press(key));
        run.Engine.Frame(FrontEndRun.Frame, InputSnapshot.Empty);
    }

    [Fact]
    public void Focus_starts_on_the_first_tab_and_Tab_walks_tabs_then_rows_then_the_bottom_buttons()
    {
        var (run, menu) = Open();
        Assert.True(menu.IsOpen);
        Assert.Equal("Sound tab", Focused(run));

        var order = new List<string>();
        // The ring has 16 stops: 6 tabs, 8 controls in the sound rows and 2 bottom buttons. Tap 16
        // is back on the sound tab, and two more show that the walk goes on.
        for (int i = 0; i < 18; i++) { Tap(run, Key.Tab); order.Add(Focused(run)); }

        Assert.Equal(new[]
        {
            "Display tab", "Controls tab", "Text tab", "Assist tab", "Privacy tab",
            "Master volume less", "Master volume more", "Music volume less", "Music volume more",
            "Effects volume less", "Effects volume more", "Mute choice", "Mute in the background choice",
            "Settings defaults", "Settings back", "Sound tab", "Display tab", "Controls tab",
        }, order);
    }

    [Fact]
    public void Arrows_and_Enter_change_a_value_which_is_stored_at_once_and_stops_at_its_end()
    {
        var (run, _) = Open();
        Tap(run, Key.Down);
        Assert.Equal("Master volume less", Focused(run));
        Tap(run, Key.Enter);
        // One press takes 10 off the default 100, and the raw store already holds 90 while the
        // screen is still open.
        Assert.Equal(90, StoredSettings.GetInt(PlayerSettings.MasterVolume));
        // Nine of these twelve presses bring 90 down to 0; the other three must change nothing,
        // neither going below 0 nor wrapping round.
        for (int i = 0; i < 12; i++) Tap(run, Key.Enter);
        Assert.Equal(0, PlayerSettings.Get(PlayerSettings.MasterVolume));
        Assert.Equal("0 %", run.Object("Master volume value").GetComponent<TextLabel>().Text);

        Tap(run, Key.Right);
        Assert.Equal("Master volume more", Focused(run));
        Tap(run, Key.Space);
        Assert.Equal(10, PlayerSettings.Get(PlayerSettings.MasterVolume));
    }

    [Fact]
    public void Binding_a_taken_key_swaps_the_two_actions()
    {
        var (run, menu) = Open();
        run.Press("Controls tab");
        run.Press("Camera key");
        Assert.Equal(BoundAction.Camera, menu.Capturing);

        // W belongs to Up and C to Camera until now. Binding W to Camera gives C to Up, so no
        // action is left without a key and no two share one.
        Tap(run, Key.W, KeyCodes.W);

        Assert.Null(menu.Capturing);
        Assert.Equal(KeyCodes.W, KeyBindings.CodeOf(BoundAction.Camera));
        Assert.Equal(KeyCodes.C, KeyBindings.CodeOf(BoundAction.Up));
        Assert.Equal("W", run.Object("Camera key text").GetComponent<TextLabel>().Text);
        Assert.Equal("C", run.Object("Up key text").GetComponent<TextLabel>().Text);
    }

    [Fact]
    public void While_a_key_is_awaited_Escape_is_that_key_and_does_not_close_the_screen()
    {
        var (run, menu) = Open();
        run.Press("Controls tab");
        // Moves Pause off to another key first, so that finding Escape on it below proves that the
        // capture took the key.
        KeyBindings.Bind(BoundAction.Pause, KeyCodes.Digit0 + 1);
        run.Press("Pause key");

        Tap(run, Key.Escape, KeyCodes.Escape);

        Assert.True(menu.IsOpen);
        Assert.Equal(KeyCodes.Escape, KeyBindings.CodeOf(BoundAction.Pause));
        // Nothing is being captured any more, so the same key now closes the screen; that one
        // press must not open the exit screen as well.
        Tap(run, Key.Escape, KeyCodes.Escape);
        Assert.False(menu.IsOpen);
        Assert.False(run.Shown("Exit screen"));
    }

    [Fact]
    public void Defaults_restores_only_the_shown_section()
    {
        StoredSettings.UseMemory();
        var (run, _) = Open();
        PlayerSettings.Set(PlayerSettings.MasterVolume, 30);
        PlayerSettings.Set(PlayerSettings.Mute, 1);
        PlayerSettings.Set(PlayerSettings.TextScale, 150);

        // The sound tab is the one shown on opening, so the volume and mute go back while the text
        // scale, from another section, keeps its 150.
        run.Press("Settings defaults");

        Assert.Equal(100, PlayerSettings.Get(PlayerSettings.MasterVolume));
        Assert.False(PlayerSettings.IsOn(PlayerSettings.Mute));
        Assert.Equal(150, PlayerSettings.Get(PlayerSettings.TextScale));
    }

    [Fact]
    public void Stored_values_an_option_cannot_take_read_as_its_default_and_the_others_stay()
    {
        StoredSettings.UseMemory();
        // Written straight to the store because PlayerSettings.Set refuses such values. 130, 250,
        // 7 and 45 are not allowed for their options; 40 and 0 are, and must survive beside them.
        StoredSettings.SetInt(PlayerSettings.TextScale, 130);
        StoredSettings.SetInt(PlayerSettings.MasterVolume, 250);
        StoredSettings.SetInt(PlayerSettings.Mute, 7);
        StoredSettings.SetInt(PlayerSettings.FrameCap, 45);
        StoredSettings.SetInt(PlayerSettings.MusicVolume, 40);
        StoredSettings.SetInt(PlayerSettings.RunToggle, 0);
        // Three kinds of binding: a code that is no usable key, a key another action already has,
        // and a free key that must be kept.
        StoredSettings.SetInt(KeyBindings.KeyOf(BoundAction.Up), 9999);
        StoredSettings.SetInt(KeyBindings.KeyOf(BoundAction.Camera), KeyCodes.Space);
        StoredSettings.SetInt(KeyBindings.KeyOf(BoundAction.Run), KeyCodes.Digit0 + 2);
        StoredSettings.SetInt("TotalScore", 1500);

        Assert.Equal(100, PlayerSettings.Get(PlayerSettings.TextScale));
        Assert.Equal(100, PlayerSettings.Get(PlayerSettings.MasterVolume));
        Assert.False(PlayerSettings.IsOn(PlayerSettings.Mute));
        Assert.Equal(60, PlayerSettings.Get(PlayerSettings.FrameCap));
        Assert.Equal(40, PlayerSettings.Get(PlayerSettings.MusicVolume));
        Assert.Equal(0, PlayerSettings.Get(PlayerSettings.RunToggle));
        Assert.Equal(KeyCodes.W, KeyBindings.CodeOf(BoundAction.Up));
        // Pick up comes first and keeps Space; the camera falls back to its own key.
        Assert.Equal(KeyCodes.Space, KeyBindings.CodeOf(BoundAction.PickUp));
        Assert.Equal(KeyCodes.C, KeyBindings.CodeOf(BoundAction.Camera));
        Assert.Equal(KeyCodes.Digit0 + 2, KeyBindings.CodeOf(BoundAction.Run));
        Assert.Equal(1500, StoredSettings.GetInt("TotalScore"));
        // Reading falls back to the default 100 without rewriting the store, where 130 remains.
        Assert.Equal(130, StoredSettings.GetInt(PlayerSettings.TextScale));

        // A refused value is dropped whole: 999 is neither stored nor replaced by the default, so
        // the old 130 is still there.
        PlayerSettings.Set(PlayerSettings.TextScale, 999);
        Assert.Equal(130, StoredSettings.GetInt(PlayerSettings.TextScale));
    }

    [Fact]
    public void The_privacy_row_changes_the_ad_consent_through_the_ad_facade()
    {
        var (run, _) = Open();
        run.Press("Privacy tab");
        var answer = run.Object("Ads chosen by how you play choice text").GetComponent<TextLabel>();
        Assert.Equal("Yes", answer.Text);

        run.Press("Ads chosen by how you play choice");

        // One press has to reach three places: the stored consent, the label on the row and the
        // request sent to the ad service.
        Assert.Equal(0, StoredSettings.GetInt(AdMediation.ConsentKey));
        Assert.Equal("No", answer.Text);
        Assert.Contains("SetUserConsent no", Allads.instance.Requests);
    }
}
