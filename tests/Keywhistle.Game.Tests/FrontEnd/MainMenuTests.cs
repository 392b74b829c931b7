/*
 * Presses the main menu's buttons in a whole front-end run and checks what each leaves behind:
 * stored settings, ad requests, opened links, clipboard text, a changed scene or a quit request.
 * Every test starts from AtMainMenu, which passes the boot sequence and empties the list of ad
 * requests. Some buttons bring up an ad over the menu; where a test needs what lies under it, it
 * closes the ad first.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The main menu's buttons, reached through the pointer once the boot sequence is over.</summary>
public class MainMenuTests
{
    private static FrontEndRun AtMainMenu()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        run.Advance(8.1f);
        // Requests made during boot are dropped, so a test that compares the whole list sees only
        // what its own button asked for.
        Allads.instance.Requests.Clear();
        return run;
    }

    [Fact]
    public void Reset_asks_first_and_no_keeps_everything()
    {
        var run = AtMainMenu();
        StoredSettings.SetInt("SavedQuest", 5);

        run.Press("Reset");
        Assert.True(run.Shown("Reset question"));
        Assert.Equal(MainMenuCanvas.ResetQuestion, run.Object("Reset question message").GetComponent<TextLabel>().Text);
        Assert.Equal(5, StoredSettings.GetInt("SavedQuest"));
        run.Press("Reset no");

        Assert.False(run.Shown("Reset question"));
        Assert.False(run.Shown("Reset notice"));
        Assert.Equal(5, StoredSettings.GetInt("SavedQuest"));
        Assert.True(StoredSettings.HasKey("PrivacyPolicy"));
    }

    /// <summary>
    /// The second start passes freshProfile: false so that it runs on the store the reset emptied;
    /// a fresh profile would show the gate whether or not the reset worked. Level select then shows
    /// ten pictures, the first level open and nine locks, because the stored level is gone too.
    /// </summary>
    [Fact]
    public void Reset_answered_yes_deletes_every_stored_setting_and_the_next_start_shows_the_gate_and_only_level_zero()
    {
        var run = AtMainMenu();
        foreach (var key in new[] { "Level", "SavedQuest", "TotalScore", "car1", "car2", "Tutorial", "RemoveAds", "CcpaConsent" })
            StoredSettings.SetInt(key, 5);
        Assert.True(StoredSettings.HasKey("PrivacyPolicy"));
        Assert.True(StoredSettings.HasKey("UserConsent"));

        run.Press("Reset");
        run.Press("Reset yes");

        // HasKey is asked instead of GetInt because a key overwritten with 0 would still be
        // stored.
        foreach (var key in new[] { "Level", "SavedQuest", "TotalScore", "car1", "car2", "Tutorial", "RemoveAds", "CcpaConsent", "PrivacyPolicy", "UserConsent" })
            Assert.False(StoredSettings.HasKey(key), key);
        Assert.True(run.Shown("Reset notice"));
        run.Press("Reset close");
        Assert.False(run.Shown("Reset notice"));

        var next = FrontEndRun.Start(freshProfile: false);
        next.Advance(8.1f);
        Assert.NotNull(next.Reachable("Accept"));
        next.PassBootToMainMenuFromGate();
        next.Advance(8.1f);
        next.Press("Play");
        Assert.True(next.RunUntil(() => next.Active.BuildIndex == GameScenes.LevelSelect, 1));
        next.Frames(1);
        Assert.Equal(new[] { "level-1", "lock", "lock", "lock", "lock", "lock", "lock", "lock", "lock", "lock" }, LevelSelectTests.Pictures(next));
    }

    [Fact]
    public void Play_requests_an_interstitial_and_opens_level_select()
    {
        var run = AtMainMenu();
        run.Press("Play");
        Assert.Equal(new[] { "VendorIntAd" }, Allads.instance.Requests);
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.LevelSelect, 1));
    }

    [Fact]
    public void A_double_click_on_play_lands_on_nothing_in_the_interstitial_it_brings_up()
    {
        var run = AtMainMenu();
        // Taken before the press, while Play can still be clicked; the later clicks go to this
        // point whatever lies there by then.
        var play = run.Engine.Ui.UiToScreen(run.Engine.Ui.RectOf(run.Object("Play")).Center);

        run.Press("Play");
        // Raw snapshots are used because these clicks must go to a point on the screen, not to a
        // named button. One comes straight after the press and one 0.6 s later; neither may open a
        // link or close the ad.
        run.Engine.Frame(FrontEndRun.Frame, new InputSnapshot { PointerPosition = play, PointerHeld = true, PointerPressed = true, DeviceUsed = InputDevice.Pointer });
        run.Engine.Frame(FrontEndRun.Frame, new InputSnapshot { PointerPosition = play, PointerReleased = true });
        run.Advance(0.6f);
        run.Engine.Frame(FrontEndRun.Frame, new InputSnapshot { PointerPosition = play, PointerHeld = true, PointerPressed = true, DeviceUsed = InputDevice.Pointer });
        run.Engine.Frame(FrontEndRun.Frame, new InputSnapshot { PointerPosition = play, PointerReleased = true });

        Assert.Empty(Links.Opened);
        Assert.True(run.Shown("House ad"));
    }

    [Fact]
    public void Showroom_opens_the_vehicle_showroom()
    {
        var run = AtMainMenu();
        run.Press("Showroom");
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.Showroom, 1));
        Assert.True(run.Shown("Turntable"));
    }

    [Theory]
    [InlineData("Rate", "https://play.google.com/store/apps/details?id=com.marrowby.keywhistle")]
    [InlineData("More games", "https://play.google.com/store/search?q=pub%3A%20Marrowby%20Games")]
    public void Store_buttons_open_the_store_pages(string button, string page)
    {
        var run = AtMainMenu();
        run.Press(button);
        Assert.Equal(page, Links.Opened.Last());
    }

    [Fact]
    public void Share_copies_subject_and_body_and_says_so_for_a_moment()
    {
        var run = AtMainMenu();
        run.Press("Share");

        Assert.Equal("Keywhistle\nPLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK https://play.google.com/store/apps/details?id=com.marrowby.keywhistle",
            App.LastClipboardText);
        Assert.True(run.Shown("Share notice"));
        run.Advance(2.6f);
        Assert.False(run.Shown("Share notice"));
    }

    /// <summary>
    /// The focus starts on the answer that changes nothing, so a second press of the Enter key that
    /// opened the question cannot confirm it.
    /// </summary>
    [Theory]
    [InlineData("Reset", "Reset question", "Reset no")]
    [InlineData("Exit", "Exit screen", "Exit no")]
    public void A_question_that_deletes_or_quits_opens_with_no_focused_so_enter_keeps_everything(string opener, string question, string no)
    {
        var run = AtMainMenu();
        StoredSettings.SetInt("SavedQuest", 5);
        run.Engine.Ui.Focus.Set(run.Reachable(opener));
        run.Hold(Key.Enter);
        // An ad may lie over the question and its close button may take time to appear, so this
        // waits up to 3 s. An opener without an ad just uses up the wait, and Escape is then not
        // sent, since it would reach the question itself.
        if (run.RunUntil(() => run.Reachable("Ad close") != null, 3)) run.Hold(Key.Escape);
        run.Frames(1);

        Assert.True(run.Shown(question));
        Assert.Equal(no, run.Engine.Ui.Focus.Target()?.GameObject.Name);
        run.Hold(Key.Enter);
        Assert.False(run.Shown(question));
        Assert.Equal(5, StoredSettings.GetInt("SavedQuest"));
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void Exit_asks_first_no_closes_the_question_and_yes_quits()
    {
        var run = AtMainMenu();
        run.Press("Exit");
        Assert.Equal(new[] { "VendorIntAd" }, Allads.instance.Requests);
        Assert.True(run.Shown("Exit screen"));
        run.DismissAd();
        // Even with the ad gone, the open question keeps the menu's own buttons out of reach.
        Assert.Null(run.Reachable("Play"));
        run.Press("Exit no");
        Assert.False(run.Shown("Exit screen"));
        Assert.False(App.QuitRequested);

        run.Hold(Key.Escape);
        Assert.True(run.Shown("Exit screen"));
        run.DismissAd();
        run.Press("Exit yes");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void F5_pressed_twice_returns_to_the_starting_window_mode()
    {
        var run = AtMainMenu();
        // The mode is read, not assumed, so the test holds whether the run starts in a window or
        // full screen.
        bool start = Screen.FullScreen;
        run.Hold(Key.F5);
        Assert.NotEqual(start, Screen.FullScreen);
        run.Frames(1);
        run.Hold(Key.F5);
        Assert.Equal(start, Screen.FullScreen);
    }
}
