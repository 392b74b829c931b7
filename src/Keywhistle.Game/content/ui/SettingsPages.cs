/*
 * Fills the pages of the settings screen, one per section. SettingsScreen calls Build once for
 * each section with a fresh SettingsRows, and Build passes it to that section's method. Rows stack
 * in call order, so moving a call moves its row. Most rows name a PlayerSettings key and a
 * function that turns its number into text; full screen and ad consent pass their own read and
 * change delegates instead.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>The rows of each section of the settings screen.</summary>
public static class SettingsPages
{
    public const string GamepadMapping =
        "Gamepad: left stick or d-pad steers and moves through menus, A picks up and confirms, B goes back, X runs, Y switches the camera, Start pauses.";

    public static void Build(SettingsSection section, SettingsRows rows)
    {
        // SettingsScreen makes a tab for every SettingsSection value, so a new value needs a case
        // here or its page stays empty.
        switch (section)
        {
            case SettingsSection.Sound: Sound(rows); break;
            case SettingsSection.Display: Display(rows); break;
            case SettingsSection.Controls: Controls(rows); break;
            case SettingsSection.Text: Text(rows); break;
            case SettingsSection.Assist: Assist(rows); break;
            case SettingsSection.Privacy: Privacy(rows); break;
        }
    }

    private static void Sound(SettingsRows rows)
    {
        rows.Range("Master volume", PlayerSettings.MasterVolume, SettingsRows.Percent);
        rows.Range("Music volume", PlayerSettings.MusicVolume, SettingsRows.Percent);
        rows.Range("Effects volume", PlayerSettings.EffectsVolume, SettingsRows.Percent);
        rows.Choice("Mute", PlayerSettings.Mute, SettingsRows.OnOff);
        rows.Choice("Mute in the background", PlayerSettings.MuteInBackground, SettingsRows.OnOff);
    }

    private static void Display(SettingsRows rows)
    {
        // The state is read from Screen, not from a PlayerSettings key, so the text follows the
        // window itself.
        rows.Choice("Display", () => Screen.FullScreen ? "Full screen" : "Window", () => Screen.FullScreen = !Screen.FullScreen);
        rows.Choice("Vertical sync", PlayerSettings.VSync, SettingsRows.OnOff);
        rows.Choice("Frame cap", PlayerSettings.FrameCap, cap => cap == 0 ? "Off" : cap + " fps");
        rows.Choice("Graphics quality", PlayerSettings.GraphicsQuality, quality => quality switch { 0 => "Low", 1 => "High", _ => "Auto" });
        rows.Note("F11, F5 and Alt+Enter also switch full screen. The window's size and place are kept for the next start.", 2);
    }

    private static void Controls(SettingsRows rows)
    {
        var actions = KeyBindings.Actions;
        // Rounds up so the left column takes the odd one: 7 actions give half = 4, so indexes 0 to
        // 3 fill column 0 and 4 to 6 fill column 1, rows 0 to 2. With no actions half is 0, but
        // the loop never divides by it.
        int half = (actions.Length + 1) / 2;
        for (int i = 0; i < actions.Length; i++) rows.Binding(actions[i], i / half, i % half);
        rows.Choice("Run mode", PlayerSettings.RunToggle, toggle => toggle != 0 ? "Press to toggle" : "Hold");
        rows.Note("Choose a key, then press the new key. A key another action has is swapped with it. The arrow keys also steer.");
        rows.Note(GamepadMapping, 2);
    }

    private static void Text(SettingsRows rows)
    {
        rows.Choice("Text size", PlayerSettings.TextScale, scale => scale + " %");
        rows.Note("The size of the instruction line, talk bubbles, conversations, popups and menus.");
    }

    private static void Assist(SettingsRows rows)
    {
        // Passes step 1 in place of the default 10 the volumes use.
        rows.Range("Game speed", PlayerSettings.AssistSpeed, SettingsRows.Percent, step: 1);
        rows.Choice("Countdown off", PlayerSettings.AssistNoCountdown, SettingsRows.OnOff);
        rows.Choice("Countdown hidden", PlayerSettings.AssistHideCountdown, SettingsRows.OnOff);
        rows.Choice("Guidance trail", PlayerSettings.GuidanceTrail, SettingsRows.OnOff);
        rows.Note("Play the way that suits you. Missions finished with a slower game or no countdown are marked as assisted.", 2);
    }

    private static void Privacy(SettingsRows rows)
    {
        rows.Choice("Ads chosen by how you play", ConsentText, ToggleConsent);
        rows.Note("Your answer is passed to the ad service as you give it.");
    }

    /// <summary>
    /// WasAnswered is tested first, because a false Accepted alone would read as a refusal.
    /// </summary>
    private static string ConsentText() => !AdConsent.WasAnswered ? "Not answered" : AdConsent.Accepted ? "Yes" : "No";

    private static void ToggleConsent() => AdConsent.Answer(!AdConsent.Accepted);
}
