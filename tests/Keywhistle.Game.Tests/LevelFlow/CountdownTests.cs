/*
 * Plays missions on the test engine to check the countdown: its text, when it runs or stands
 * still, and what follows when it reaches zero. LevelStart.Playing gives a level already under
 * way, whose time field the tests overwrite to bring a chosen moment close; the last test goes
 * through whole scene loads instead. On expiry the controls go at once and a fail popup follows 2
 * s later, while a win stops the clock and rules that popup out. Which fail popup appears depends
 * on the failures before it, even across scenes.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class CountdownTests
{
    /// <summary>
    /// Seconds are cut off, not rounded: 59.5 shows as 0:59, and 125.75 is 2 minutes and 5.75
    /// seconds, shown as 2:05.
    /// </summary>
    [Theory]
    [InlineData(250f, "4:10")]
    [InlineData(59.5f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(125.75f, "2:05")]
    [InlineData(0.5f, "0:00")]
    public void Remaining_time_shows_as_minutes_and_two_digit_seconds(float remaining, string shown)
    {
        var (engine, scene) = LevelStart.Playing(0);
        // One frame is added because the frame run next takes it off again.
        scene.Level.time = remaining + GameFixture.Frame;

        engine.Run(1, GameFixture.Frame);

        Assert.Equal(remaining, scene.Level.time);
        Assert.Equal(shown, scene.Level.m_TimeText.Text);
    }

    [Fact]
    public void Countdown_stands_still_while_the_game_is_paused()
    {
        var (engine, scene) = LevelStart.Playing(0);
        engine.Advance(1);
        float before = scene.Level.time;
        string shown = scene.Level.m_TimeText.Text;

        scene.Game.PauseMenu();
        engine.Advance(30);

        Assert.Equal(before, scene.Level.time);
        Assert.Equal(shown, scene.Level.m_TimeText.Text);
        scene.Game.Resume();
        engine.Advance(1);
        Assert.InRange(scene.Level.time, before - 1.05f, before - 0.95f);
    }

    [Fact]
    public void Expiry_is_handled_once_and_the_fail_popup_follows_two_seconds_later()
    {
        var (engine, scene) = LevelStart.Playing(0);
        scene.Level.time = 0.5f;

        // Expiry falls 0.5 s in. The checks come about 0.05 s, 1.95 s and 2.15 s after it, on both
        // sides of the 2 s delay.
        engine.Advance(0.55f);
        Assert.False(scene.Level.readytoGo);
        Assert.False(scene.Level.m_Joystick.ActiveSelf);
        Assert.False(scene.Level.m_TimerPanel.ActiveSelf);
        engine.Advance(1.9f);
        Assert.False(scene.Game.failed.ActiveSelf);
        engine.Advance(0.2f);
        Assert.True(scene.Game.failed.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Contains(engine.Audio.PendingOneShots, s => s.Clip == scene.Game.FailAudio && s.Volume == 0.7f);

        scene.Game.skip();
        // The popup stopped game time. It is set running again so that a second expiry would have
        // ten seconds in which to show.
        GameTime.Scale = 1;
        engine.Advance(10);

        Assert.False(scene.Game.failed.ActiveSelf);
        Assert.False(scene.Game.failSkip.ActiveSelf);
        Assert.Equal(1, LevelState.getfailCounter());
    }

    [Fact]
    public void A_mission_won_in_its_last_seconds_does_not_also_fail()
    {
        var (engine, scene) = LevelStart.Playing(0);
        scene.Level.time = 1;

        scene.Level.Success();
        // Without the win the clock would run out after 1 s and the popup would come at 3 s, well
        // inside these 6 s.
        engine.Advance(6);

        Assert.True(scene.Game.success.ActiveSelf);
        Assert.False(scene.Game.failed.ActiveSelf);
        Assert.False(scene.Game.failSkip.ActiveSelf);
        Assert.Equal(0, LevelState.getfailCounter());
    }

    [Fact]
    public void The_countdown_halts_when_the_mission_is_won_so_the_popup_and_the_timer_agree()
    {
        var (engine, scene) = LevelStart.Playing(0);
        scene.Level.time = 100.5f + GameFixture.Frame;
        engine.Run(1, GameFixture.Frame);

        scene.Level.Success();
        string shown = scene.Level.m_TimeText.Text;
        engine.Advance(6);

        Assert.True(scene.Game.success.ActiveSelf);
        // 100.5 s is 1 minute and 40.5 seconds.
        Assert.Equal("1:40", shown);
        Assert.Equal(100.5f, scene.Level.time, 3);
        Assert.Equal(scene.Level.timeLeftAtSuccess, scene.Level.time);
        Assert.Equal(shown, scene.Level.m_TimeText.Text);
    }

    /// <summary>
    /// The popup follows the order of failures, not the level. The callback points scene at the
    /// latest level built, while playing holds the one used in this round, so NotSame proves that
    /// Restart built a new one.
    /// </summary>
    [Fact]
    public void Fail_popups_alternate_across_restarts_and_levels_for_the_life_of_the_process()
    {
        var engine = GameFixture.NewEngine();
        LevelScene scene = null;
        GameFixture.RegisterScenes(engine, s => scene = s);
        var expected = new[] { (0, "Failed"), (3, "FailSkip"), (0, "Failed"), (7, "FailSkip") };
        StoredSettings.SetInt("Level", expected[0].Item1);
        engine.LoadNow("CrazyLevelScene");

        for (int i = 0; i < expected.Length; i++)
        {
            var playing = scene;
            engine.Advance(2.05f);
            Assert.Equal(GameManagerMaster.MissionFor(expected[i].Item1), LevelState.CurrentLevel);
            playing.Game.startok();
            playing.Level.time = 0.5f;
            engine.Advance(3);

            var shown = playing.Popups.Where(p => p.ActiveSelf).Select(p => p.Name);
            Assert.Equal(new[] { expected[i].Item2 }, shown);

            // Stored before Restart, since the new scene takes its mission from the stored level;
            // the next round checks that it did.
            if (i + 1 < expected.Length) StoredSettings.SetInt("Level", expected[i + 1].Item1);
            playing.Game.Restart();
            engine.Run(3);
            Assert.NotSame(playing, scene);
        }
    }
}
