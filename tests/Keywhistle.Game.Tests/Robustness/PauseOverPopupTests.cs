using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// Escape opens the pause popup over any other popup, so two can wait at once. Answering one must leave the game
/// stopped while the other still waits; otherwise the countdown runs behind a popup, and at level index 4 the
/// rate-us popup opens over the start popup (both found by the random player: level index 4, seeds 183 and 6).
/// </summary>
public class PauseOverPopupTests
{
    [Theory]
    [InlineData("start", "Resume", "Start OK")]
    [InlineData("rateus", "Later", "Resume")]
    public void With_two_popups_open_the_game_runs_only_once_both_are_answered(string waiting, string first, string second)
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(4).Load(engine);
        Clicks.Run(engine, 2.1f);
        if (waiting == "rateus")
        {
            Clicks.Click(engine, "Start OK");
            Clicks.Run(engine, 8.5f);
        }
        var game = GameManagerMaster.instance;
        Assert.True((waiting == "start" ? game.start : game.rateus).ActiveSelf);
        float remaining = LevelManager.instance.time;

        engine.Frame(Clicks.Frame, new InputSnapshot().Press(Key.Escape));
        Clicks.Click(engine, first);
        Clicks.Run(engine, 12);

        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(remaining, LevelManager.instance.time);
        Assert.False(game.start.ActiveSelf && game.rateus.ActiveSelf, "the rate-us popup opened over the start popup");

        Clicks.Click(engine, second);
        Clicks.Run(engine, 1);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(game.pause.ActiveSelf || game.start.ActiveSelf || game.rateus.ActiveSelf);
        Assert.True(LevelManager.instance.time < remaining - 0.9f);
    }
}
