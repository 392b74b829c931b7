/*
 * Runs missions through the input layer with the window focused or not, and checks the pause popup
 * and the time scale. Clicks feeds the frames, so focus loss reaches the game as it would from a
 * host. The game's state is read through static instances, which must be fetched after the mission
 * has loaded.
 */
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// Losing the window's focus (or being minimised: the host reports both as no focus) pauses a running mission as
/// the pause button does; only the pause popup's button resumes it.
/// </summary>
public class FocusPauseTests
{
    /// <summary>
    /// The start popup needs about two seconds to appear, and its button can be clicked only then;
    /// the mission runs once it is confirmed.
    /// </summary>
    private static Engine PlayingMission(int level)
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(level).Load(engine);
        Clicks.Run(engine, 2.1f);
        Clicks.Click(engine, "Start OK");
        return engine;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Focus_loss_in_play_opens_the_pause_popup_until_the_player_resumes(int level)
    {
        var engine = PlayingMission(level);
        var game = GameManagerMaster.instance;
        Clicks.Run(engine, 1);
        float remaining = LevelManager.instance.time;

        Clicks.Run(engine, 3, focused: false);
        Assert.True(game.pause.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        // The tolerance is a little over one 1/60 second frame, so at most about one frame may be
        // counted before the pause takes hold.
        Assert.Equal(remaining, LevelManager.instance.time, 0.02f);

        // Focus coming back does not resume by itself.
        Clicks.Run(engine, 1);
        Assert.True(game.pause.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);

        Clicks.Click(engine, "Resume");
        Clicks.Run(engine, 1);
        Assert.False(game.pause.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(LevelManager.instance.time < remaining - 0.9f);
    }

    [Fact]
    public void Resuming_while_the_window_is_still_unfocused_does_not_pause_again()
    {
        // Pausing must follow the loss of focus, not its absence, or the two unfocused seconds
        // after Resume would open the popup again.
        var engine = PlayingMission(0);
        Clicks.Run(engine, 0.5f, focused: false);

        Clicks.Click(engine, "Resume", focused: false);
        Clicks.Run(engine, 2, focused: false);

        Assert.False(GameManagerMaster.instance.pause.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Focus_loss_over_the_start_popup_opens_no_second_popup()
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(0).Load(engine);
        Clicks.Run(engine, 2.1f);
        var game = GameManagerMaster.instance;
        Assert.True(game.start.ActiveSelf);

        Clicks.Run(engine, 1, focused: false);

        Assert.False(game.pause.ActiveSelf);
        Assert.True(game.start.ActiveSelf);
        // The start popup itself already holds the time at 0.
        Assert.Equal(0f, GameTime.Scale);
    }

    [Fact]
    public void Focus_loss_after_the_mission_is_won_or_without_a_mission_does_not_pause()
    {
        var engine = PlayingMission(0);
        LevelManager.instance.Success();
        Clicks.Run(engine, 1, focused: false);
        Assert.False(GameManagerMaster.instance.pause.ActiveSelf);

        engine = GameStart.NewEngine();
        // Level index 10 is past the missions' indices 0 to 9, so no countdown or popup stops the
        // time and the scale stays 1.
        GameStart.Mission(10).Load(engine);
        Clicks.Run(engine, 1);
        Clicks.Run(engine, 1, focused: false);
        Assert.False(GameManagerMaster.instance.pause.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }
}
