/*
 * Drives the real front end through a simulated app process and checks what is shown, reachable,
 * stored and requested at each step. Every FrontEndRun.Start stands for a new process; with
 * freshProfile: false it keeps the settings left by the run before, which is how tests of a later
 * start work. Within one run, going back to the front end keeps the process state. The waits
 * follow from three spans: 8 s of intro, 5 s of loading bar after the gate, and 8 s before Play
 * appears on the first menu.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>The opening at app start: intro clip, privacy gate, loading bar, consent question, then the main menu.</summary>
public class BootSequenceTests
{
    [Fact]
    public void First_start_runs_intro_gate_and_loading_bar_before_the_menu_and_shows_play_after_eight_seconds()
    {
        var run = FrontEndRun.Start();
        // A first launch in the process logs "first"; coming back to the front end later logs
        // "second".
        Assert.Equal(new[] { "first" }, DebugLog.Lines);

        // The intro clip plays for 8 s with nothing else on screen.
        run.Advance(7.9f);
        Assert.True(run.Shown("Intro clip"));
        Assert.False(run.Shown("Loading canvas"));
        Assert.False(run.Shown("Main menu"));
        // 7.9 s and 0.2 s make 8.1 s, so the checks on both sides bracket the end of the clip at 8
        // s.
        run.Advance(0.2f);
        Assert.False(run.Shown("Intro clip"));
        Assert.True(run.Shown("Front end camera"));

        // The privacy gate waits for an answer.
        Assert.NotNull(run.Reachable("Accept"));
        run.Advance(3);
        Assert.True(run.Shown("Privacy gate"));
        Assert.False(run.Shown("Loading screen"));
        Assert.False(StoredSettings.HasKey("PrivacyPolicy"));

        run.Press("Accept");
        Assert.Equal(1, StoredSettings.GetInt("PrivacyPolicy"));
        Assert.False(run.Shown("Privacy gate"));
        Assert.True(run.Shown("Loading screen"));
        Assert.True(run.Shown("Consent question"));

        // The bar fills at 0.2 per second: the menu opens when 5 s of frame time have gone into it.
        float filling = 0;
        var bar = run.Object("Loading bar fill").GetComponent<Image>();
        // The 6 s cap ends the loop if the menu never opens; the range check after it then fails
        // instead of the test hanging.
        while (!run.Shown("Main menu") && filling < 6)
        {
            // After 2.5 s the fill must lie between 0.49 and 0.51. The tolerance also has to
            // absorb the one frame of filling that came before the loop.
            Assert.InRange(bar.FillAmount, 0.2f * filling - 0.01f, 0.2f * filling + 0.01f);
            run.Frames(1);
            filling += FrontEndRun.Frame;
        }
        // The press's release frame counts too: the bar started filling one frame before this loop.
        Assert.InRange(filling + FrontEndRun.Frame, 5 - 1.5f * FrontEndRun.Frame, 5 + 1.5f * FrontEndRun.Frame);
        Assert.False(run.Shown("Loading screen"));

        // Play appears 8 s after the menu opened (the consent answer takes two frames of them).
        Assert.False(run.Shown("Play"));
        run.Press("Consent Yes");
        // 7.8 s plus the two frames of the press still falls short of 8 s; the next 0.3 s goes
        // past it.
        run.Advance(7.8f);
        Assert.Null(run.Reachable("Play"));
        run.Advance(0.3f);
        Assert.NotNull(run.Reachable("Play"));
    }

    [Fact]
    public void Second_start_passes_the_gate_at_once_and_asks_no_consent_again()
    {
        // This run leaves the policy acceptance and the consent answer in the stored settings,
        // which the second start then reads.
        FrontEndRun.Start().PassBootToMainMenu();

        var second = FrontEndRun.Start(freshProfile: false);
        second.Advance(8.1f);

        Assert.True(second.Shown("Loading screen"));
        Assert.False(second.Shown("Privacy gate"));
        Assert.False(second.Shown("Consent question"));
        // With an answer already stored, the ads are started without the question being shown.
        Assert.Contains("InitializeAds", Allads.instance.Requests);
        Assert.True(second.RunUntil(() => second.Shown("Main menu"), 5.1f));
    }

    [Fact]
    public void Returning_to_the_front_end_in_the_same_process_shows_the_main_menu_at_once()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        // Play cannot be reached until 8 s after the menu opened, so the wait must come before the
        // press.
        run.Advance(8.1f);
        run.Press("Play");
        run.DismissAd();
        Assert.Equal(GameScenes.LevelSelect, run.Active.BuildIndex);

        // Drops the "first" line of the boot, so that the check below sees just what the return
        // logs.
        DebugLog.Clear();
        run.Press("Back");
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 1));

        Assert.Equal(new[] { "second" }, DebugLog.Lines);
        Assert.True(run.Shown("Main menu"));
        Assert.False(run.Shown("Loading canvas"));
        Assert.False(run.Shown("Intro clip"));
        Assert.True(run.Shown("Front end camera"));
        // The music and the ad facade came along; the copies the front end built again remove themselves.
        run.Frames(1);
        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // still fail the check.
        var music = Assert.Single(run.Engine.FindAll<SoundManager>(includeInactive: true));
        Assert.True(music.GetComponent<AudioSource>().IsPlaying);
        Assert.Single(run.Engine.FindAll<Allads>());
    }

    public static TheoryData<string> Presses => new() { "key", "click", "other" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Any_key_click_or_pad_button_skips_the_intro_and_the_loading_bar_keeps_its_time(string press)
    {
        var run = FrontEndRun.Start();
        run.Advance(2);
        Assert.True(run.Shown("Intro clip"));

        var input = new InputSnapshot();
        switch (press)
        {
            case "key": input.Press(Key.Tab); break;
            case "click": input.PointerPressed = input.PointerHeld = true; input.PointerPosition = new(5, 5); break;
            default: input.OtherPressed = true; break;
        }
        // The input lasts for one frame; the plain frame after it gives the scene time to change
        // over.
        run.Engine.Frame(FrontEndRun.Frame, input);
        run.Frames(1);

        Assert.False(run.Shown("Intro clip"));
        Assert.True(run.Shown("Front end camera"));
        Assert.True(run.Shown("Privacy gate"));
        run.Press("Accept");
        // The bar needs its 5 s after the gate even though the intro was cut short: 4.8 s is too
        // little, and a further 0.4 s, 5.2 s in all, is enough.
        Assert.False(run.RunUntil(() => run.Shown("Main menu"), 4.8f));
        Assert.True(run.RunUntil(() => run.Shown("Main menu"), 0.4f));
    }

    [Fact]
    public void Play_waits_eight_seconds_only_the_first_time_the_menu_opens_in_a_process()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        run.Advance(7.5f);
        Assert.Null(run.Reachable("Play"));
        run.Advance(0.6f);
        run.Press("Play");
        run.DismissAd();
        run.Press("Back");
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 1));
        // Two frames after the return Play is already reachable, far short of the 8 s the first
        // opening took.
        run.Frames(2);

        Assert.NotNull(run.Reachable("Play"));
    }

    [Fact]
    public void The_app_starts_full_screen_once_and_a_window_chosen_with_F5_stays_on_the_way_back()
    {
        var run = FrontEndRun.Start();
        Assert.True(Screen.FullScreen);
        run.PassBootToMainMenu();
        // F5 switches from full screen to a window. The rest of the test stays in this process, so
        // a front end that set full screen again on loading would undo the choice.
        run.Hold(Key.F5);
        Assert.False(Screen.FullScreen);

        run.Advance(8.1f);
        run.Press("Play");
        run.DismissAd();
        run.Press("Back");
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 1));
        run.Frames(1);
        Assert.False(Screen.FullScreen);
    }

    [Theory]
    [InlineData(PlayerSettings.Windowed, false)]
    [InlineData(PlayerSettings.FullScreen, true)]
    public void A_later_start_opens_in_the_display_mode_chosen_last(int stored, bool fullScreen)
    {
        // The profile is made here and kept by freshProfile: false; a fresh start would replace it
        // and lose the stored mode.
        StoredSettings.UseMemory();
        StoredSettings.SetInt(PlayerSettings.DisplayMode, stored);
        FrontEndRun.Start(freshProfile: false);
        Assert.Equal(fullScreen, Screen.FullScreen);
    }

    [Theory]
    [InlineData("Consent Yes", 1)]
    [InlineData("Consent No", 0)]
    public void The_consent_answer_is_recorded_the_ads_start_and_the_next_start_does_not_ask(string answer, int stored)
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Accept");
        // Accepting the policy sends no ad request by itself; the first one follows the consent
        // answer.
        Assert.Empty(Allads.instance.Requests);

        run.Press(answer);

        // The default of -1 tells a stored "No", which is 0, from an answer that was never
        // written.
        Assert.Equal(stored, StoredSettings.GetInt("UserConsent", -1));
        Assert.Equal("InitializeAds", Allads.instance.Requests.Last());
        Assert.False(run.Shown("Consent question"));
        var next = FrontEndRun.Start(freshProfile: false);
        next.Advance(8.2f);
        Assert.False(next.Shown("Consent question"));
    }

    [Fact]
    public void Nothing_is_recorded_until_the_question_is_answered_so_a_game_closed_at_it_asks_again()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Accept");
        run.Advance(1);

        Assert.True(run.Shown("Consent question"));
        Assert.False(StoredSettings.HasKey(AdMediation.ConsentKey));
        Assert.False(AdMediation.Shared.IsInitialized);

        // The policy was accepted in the first run, so this start passes the gate by itself and
        // arrives at the question again, because its answer is still missing.
        var next = FrontEndRun.Start(freshProfile: false);
        next.Advance(8.2f);
        Assert.True(next.Shown("Consent question"));
    }

    [Fact]
    public void A_no_stands_on_later_starts_and_reaches_the_ad_networks_as_given()
    {
        FrontEndRun.Start().PassBootToMainMenu(consent: "Consent No");

        var next = FrontEndRun.Start(freshProfile: false);
        var networks = new[] { Advertiser.AdMob, Advertiser.Vendor }.Select(a => new NetworkAdapter(a)).ToArray();
        // Must come after Start, which resets the shared mediation, and before the 8.2 s in which
        // the boot initialises the ads with the stored answer.
        AdMediation.UseShared(new AdMediation(networks.ToDictionary(n => n.Network, n => (IAdAdapter)n), new HouseAdAdapter()));
        next.Advance(8.2f);

        Assert.Equal(0, StoredSettings.GetInt(AdMediation.ConsentKey, -1));
        // A "No" does not keep the networks from starting: each is initialised, but with consent
        // false.
        Assert.All(networks, n => Assert.True(n.Initialized && !n.Consent));
    }

    [Fact]
    public void Escape_at_the_consent_question_does_not_reach_the_menu_behind_it()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Accept");
        // 5.2 s fills the 5 s bar, so the main menu is open behind the question when Escape
        // arrives.
        run.Advance(5.2f);
        Assert.True(run.Shown("Consent question"));

        // One frame of press and nine of hold, so a reaction to the held key would show up as
        // well.
        run.Hold(Key.Escape, 10);

        Assert.False(run.Shown("Exit screen"));
        Assert.DoesNotContain("VendorIntAd", Allads.instance.Requests);
        Assert.True(run.Shown("Consent question"));
    }

    [Fact]
    public void The_settings_privacy_row_changes_the_answer_for_this_run_and_the_next()
    {
        var run = FrontEndRun.Start();
        run.PassBootToMainMenu();
        Assert.Equal(1, StoredSettings.GetInt(AdMediation.ConsentKey));

        run.Press("Settings");
        run.Press("Privacy tab");
        // The label is fetched once and read again after the press, so the row has to change its
        // text in place.
        var row = run.Object("Ads chosen by how you play choice").GetComponentInChildren<TextLabel>();
        Assert.Equal("Yes", row.Text);
        run.Press("Ads chosen by how you play choice");

        Assert.Equal("No", row.Text);
        // Checks the running mediation as well as the stored value at the end: the new answer must
        // hold without a restart.
        Assert.False(AdMediation.Shared.UserConsentAccepted());
        run.Press("Settings back");
        Assert.Null(run.Reachable("Settings back"));
        var next = FrontEndRun.Start(freshProfile: false);
        next.Advance(8.2f);
        Assert.False(next.Shown("Consent question"));
        Assert.Equal(0, StoredSettings.GetInt(AdMediation.ConsentKey));
    }

    [Fact]
    public void An_unanswered_consent_question_stays_over_the_main_menu_until_answered()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Accept");
        run.Advance(5.2f);

        Assert.True(run.Shown("Main menu"));
        Assert.NotNull(run.Reachable("Consent No"));
        // Reachable needs the button to be the one hit at its own centre, so null here shows that
        // the question covers the menu. The same button becomes reachable once the answer is
        // given.
        Assert.Null(run.Reachable("Reset"));
        run.Press("Consent No");
        Assert.NotNull(run.Reachable("Reset"));
    }

    [Fact]
    public void The_privacy_policy_text_opens_in_the_game_from_the_gate_and_from_the_consent_question()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);

        // The gate and the question have differently named buttons, but both open the same "Policy
        // text" panel and share its close button.
        run.Press("Read policy");
        Assert.True(run.Shown("Policy text"));
        run.Press("Policy close");
        Assert.False(run.Shown("Policy text"));

        run.Press("Accept");
        run.Press("Privacy policy");
        Assert.True(run.Shown("Policy text"));
        // With no address set, the text is shown inside the game and no link is opened.
        Assert.Empty(Links.Opened);
        run.Press("Policy close");
        Assert.NotNull(run.Reachable("Consent Yes"));
    }

    [Fact]
    public void A_privacy_policy_address_when_set_opens_instead_of_the_panel()
    {
        var run = FrontEndRun.Start();
        // Set on the live component before the button is pressed; left unset, the same press opens
        // the panel.
        run.Component<UserConsentSeting>().privacyPolicyLink = "https://keywhistle.example/privacy";
        run.Advance(8.1f);
        run.Press("Accept");

        run.Press("Privacy policy");

        Assert.Equal(new[] { "https://keywhistle.example/privacy" }, Links.Opened);
        Assert.False(run.Shown("Policy text"));
    }

    [Fact]
    public void Quit_on_the_privacy_gate_quits_the_app()
    {
        var run = FrontEndRun.Start();
        run.Advance(8.1f);
        run.Press("Quit");
        Assert.True(App.QuitRequested);
        // Leaving by Quit does not count as accepting, so nothing is stored for the gate.
        Assert.False(StoredSettings.HasKey("PrivacyPolicy"));
    }
}
