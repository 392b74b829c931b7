/*
 * Plays a hotel mission through HotelRun, feeding it key snapshots and button presses, then reads
 * back which popups show, what has focus, the time left and the global GameTime.Scale. Each test
 * builds its own HotelRun, and those about the menu open it with Escape before doing anything
 * else. Tap and Press stand for complete player actions, while the tests about holding a key build
 * the input of each frame themselves. The last test leaves the menu aside and checks the
 * hold-to-run setting on the character's animator.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Settings;

/// <summary>The pause menu: game time stands still behind it and behind the settings opened from it; keys walk it.</summary>
public class PauseMenuTests
{
    [Fact]
    public void Game_time_stands_still_while_paused_and_in_the_settings_and_runs_again_on_resume()
    {
        var run = new HotelRun();
        run.Tap(Key.Escape);
        Assert.True(run.Shown("Pause popup"));
        float paused = run.TimeLeft;

        run.Press("Pause settings");
        Assert.True(run.Shown("Settings"));
        run.Engine.RunSeconds(3, HotelRun.Frame);
        run.Tap(Key.Escape);
        Assert.False(run.Shown("Settings"));
        Assert.True(run.Shown("Pause popup"));
        run.Engine.RunSeconds(2, HotelRun.Frame);
        // Exact equality is meant: with the scale at 0, the 3 s in the settings and the 2 s after
        // them may not take off even a fraction.
        Assert.Equal(paused, run.TimeLeft);
        Assert.Equal(0, GameTime.Scale);

        run.Tap(Key.Escape);
        Assert.False(run.Shown("Pause popup"));
        run.Engine.RunSeconds(2, HotelRun.Frame);
        // Two seconds of play must cost about two seconds of countdown; the 0.1 s either way
        // leaves room for the frames of the tap itself.
        Assert.InRange(paused - run.TimeLeft, 1.9f, 2.1f);
    }

    [Fact]
    public void The_settings_opened_in_a_mission_lie_over_the_ad_banner()
    {
        var run = new HotelRun(withAds: true);
        Assert.True(run.Shown("House ad banner strip"));
        var banner = run.Engine.Ui.RectOf(run.Find("House ad banner strip"));
        run.Engine.RunSeconds(3, HotelRun.Frame);
        run.Press("Ad close"); // the card that follows the start popup
        run.Tap(Key.Escape);
        run.Press("Pause settings");

        var title = run.Engine.Ui.RectOf(run.Find("Settings title")).Center;
        Assert.True(banner.Contains(title), "the settings title lies in the banner's strip");
        // The topmost hit at the title must carry no button, so a click on the title cannot land
        // on a button of the banner beneath it.
        Assert.Null(run.Engine.Ui.HitTest(title).Button);
    }

    [Fact]
    public void Holding_Escape_keeps_the_pause_open_and_only_a_new_press_resumes()
    {
        var run = new HotelRun();
        run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Press(Key.Escape));
        // The key goes down in one frame and is merely held for 30 more; were Hold read as a
        // press, the menu would flip shut and open again.
        for (int i = 0; i < 30; i++) run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Hold(Key.Escape));
        Assert.True(run.Shown("Pause popup"));
        // An empty frame lets the key go, so that the next Press is a new one.
        run.Engine.Frame(HotelRun.Frame, InputSnapshot.Empty);

        run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Press(Key.Escape));
        for (int i = 0; i < 30; i++) run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Hold(Key.Escape));

        Assert.False(run.Shown("Pause popup"));
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void The_menu_opens_on_Resume_and_Tab_and_the_arrows_walk_it_in_reading_order()
    {
        var run = new HotelRun();
        run.Tap(Key.Escape);
        Assert.Equal("Resume", run.Focused);

        var order = new List<string>();
        // Five taps for five buttons: the last one wraps round to Resume, where the focus began.
        for (int i = 0; i < 5; i++) { run.Tap(Key.Tab); order.Add(run.Focused); }
        Assert.Equal(new[] { "Pause restart", "Pause home", "Pause settings", "Pause quit", "Resume" }, order);

        run.Tap(Key.Down);
        Assert.Equal("Pause restart", run.Focused);
        run.Tap(Key.Right);
        Assert.Equal("Pause home", run.Focused);
        // Down from home goes to quit, skipping settings, which is next in Tab order; Shift+Tab
        // then steps back from quit to settings.
        run.Tap(Key.Down);
        Assert.Equal("Pause quit", run.Focused);
        run.Tap(Key.Tab, shiftHeld: true);
        Assert.Equal("Pause settings", run.Focused);
        run.Tap(Key.Enter);
        Assert.True(run.Shown("Settings"));
    }

    [Theory]
    [InlineData("Pause home")]
    [InlineData("Pause quit")]
    public void Leaving_a_running_mission_asks_once_and_no_stays(string button)
    {
        var run = new HotelRun();
        run.Tap(Key.Escape);
        run.Press(button);
        Assert.True(run.Shown("Confirm popup"));
        Assert.Equal("Confirm no", run.Focused);
        Assert.Equal(GameScenes.Hotel, run.Engine.ActiveScene.BuildIndex);

        // Escape counts as no: it closes the question alone and leaves the pause menu open behind
        // it.
        run.Tap(Key.Escape);
        Assert.False(run.Shown("Confirm popup"));
        Assert.True(run.Shown("Pause popup"));

        run.Press(button);
        run.Press("Confirm yes");
        // Two frames let the scene change or the quit request take effect before it is checked.
        run.Engine.Run(2, HotelRun.Frame);
        if (button == "Pause home") Assert.Equal(GameScenes.FrontEnd, run.Engine.ActiveScene.BuildIndex);
        else Assert.True(App.QuitRequested);
    }

    [Fact]
    public void With_hold_to_run_the_character_runs_exactly_while_the_run_key_is_held()
    {
        var run = new HotelRun();
        // 0 turns the toggle off, so running depends on the key being down and not on how often it
        // was pressed.
        PlayerSettings.Set(PlayerSettings.RunToggle, 0);
        var manager = LevelManager.instance.m_Player.GetComponent<Animator>();

        run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Press(Key.Run));
        for (int i = 0; i < 10; i++) run.Engine.Frame(HotelRun.Frame, new InputSnapshot().Hold(Key.Run));
        Assert.True(manager.GetBool("Run"));

        // Five frames without input release the key, which must end the run.
        run.Engine.Run(5, HotelRun.Frame);
        Assert.False(manager.GetBool("Run"));
    }
}
