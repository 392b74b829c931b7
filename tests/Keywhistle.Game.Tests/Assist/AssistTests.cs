/*
 * Checks each assist option against a running level. A test starts level play with
 * LevelStart.Playing, writes an assist key to StoredSettings while the level is live, steps the
 * engine, and reads the countdown, the panels or the recorded result. The settings are therefore
 * expected to take effect in the middle of a run, without a reload.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Assist;

/// <summary>The assist options as the game reads them: slower play, the countdown off or hidden, and the mark they leave.</summary>
public class AssistTests
{
    /// <summary>
    /// Converts the seconds to the nearest whole number of frames, so the time run can be off by up
    /// to half a frame. The checks below allow 0.05 s for it.
    /// </summary>
    private static float RealSeconds(Engine engine, float seconds)
    {
        engine.Run((int)MathF.Round(seconds / GameFixture.Frame), GameFixture.Frame);
        return seconds;
    }

    /// <summary>
    /// Values of 40 and 130 are expected to play at normal pace, not at the nearest allowed speed.
    /// For 70, two seconds of frames must take 1.4 off the countdown, accepted from 1.35 to 1.45.
    /// </summary>
    [Theory]
    [InlineData(100, 1.0f)]
    [InlineData(70, 0.7f)]
    [InlineData(50, 0.5f)]
    [InlineData(40, 1.0f)]
    [InlineData(130, 1.0f)]
    public void Assist_speed_slows_the_countdown_and_a_popup_still_stops_it(int percent, float pace)
    {
        var (engine, scene) = LevelStart.Playing(0);
        StoredSettings.SetInt("AssistSpeed", percent);
        // Gives the new setting a few frames to take hold before the countdown is sampled.
        RealSeconds(engine, 0.25f);
        float before = scene.Level.time;

        RealSeconds(engine, 2);
        Assert.InRange(before - scene.Level.time, 2 * pace - 0.05f, 2 * pace + 0.05f);

        scene.Game.PauseMenu();
        float paused = scene.Level.time;
        RealSeconds(engine, 2);
        Assert.Equal(paused, scene.Level.time);

        scene.Game.Resume();
        // Scale returns to a full 1 even in the 50 percent row, because the assist pace is held
        // apart from it in GameTime.Speed.
        Assert.Equal(1f, GameTime.Scale);
        RealSeconds(engine, 2);
        Assert.InRange(paused - scene.Level.time, 2 * pace - 0.05f, 2 * pace + 0.05f);
    }

    [Fact]
    public void Leaving_the_hotel_puts_the_pace_back()
    {
        var (engine, _) = LevelStart.Playing(0);
        StoredSettings.SetInt("AssistSpeed", 60);
        engine.Run(2, GameFixture.Frame);
        Assert.Equal(0.6f, GameTime.Speed, 3);

        engine.LoadNow("FrontEnd");

        Assert.Equal(1f, GameTime.Speed);
    }

    [Fact]
    public void With_the_countdown_off_time_running_out_fails_nothing_and_the_panel_is_hidden()
    {
        var (engine, scene) = LevelStart.Playing(0);
        StoredSettings.SetInt("AssistNoCountdown", 1);
        // One second is left and ten are run, so an active countdown would have run out.
        scene.Level.time = 1;

        engine.Advance(10);

        Assert.False(scene.Level.m_TimerPanel.ActiveSelf);
        Assert.False(scene.Game.failed.ActiveSelf);
        Assert.False(scene.Game.failSkip.ActiveSelf);
        Assert.True(scene.Level.readytoGo);
    }

    [Fact]
    public void A_hidden_countdown_still_counts_and_still_runs_out()
    {
        var (engine, scene) = LevelStart.Playing(0);
        StoredSettings.SetInt("AssistHideCountdown", 1);
        // With 3 seconds left, one second must leave about 2, and 5.5 seconds in all must end in
        // failure.
        scene.Level.time = 3;

        engine.Advance(1);
        Assert.False(scene.Level.m_TimerPanel.ActiveSelf);
        Assert.InRange(scene.Level.time, 1.9f, 2.1f);
        engine.Advance(4.5f);

        Assert.True(scene.Game.failed.ActiveSelf);
    }

    /// <summary>
    /// Even 90 percent marks the win, while 100 percent does not. Hiding the countdown leaves no
    /// mark, as it still runs.
    /// </summary>
    [Theory]
    [InlineData("AssistSpeed", 90, true)]
    [InlineData("AssistNoCountdown", 1, true)]
    [InlineData("AssistHideCountdown", 1, false)]
    [InlineData("AssistSpeed", 100, false)]
    public void A_win_with_an_assist_on_is_recorded_as_done_and_marked(string key, int value, bool marked)
    {
        var (engine, scene) = LevelStart.Playing(0);
        StoredSettings.SetInt(key, value);
        engine.Advance(1);
        StoredSettings.DeleteKey(key); // switched off again before the end: the run stays marked
        // The same time is set in every row, so what the assist did to the countdown cannot change
        // the 500 points expected below.
        scene.Level.time = 240;
        scene.Level.Success();
        engine.Advance(5.1f);

        Assert.Equal(marked, scene.Game.lastResult?.Assisted);
        Assert.Equal(marked ? 1 : 0, StoredSettings.GetInt("Assisted.1"));
        scene.Game.Next();
        Assert.Equal(500, StoredSettings.GetInt("TotalScore"));
        Assert.Equal(1, StoredSettings.GetInt("SavedQuest"));
    }
}
