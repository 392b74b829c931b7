using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// Escape opens the pause popup over any other popup. Resuming from it must leave the game stopped while the popup
/// underneath still waits; otherwise the countdown runs behind the start popup and, at level index 4, the rate-us
/// popup opens over it (found by the random player: level index 4, seed 183).
/// </summary>
public class PauseOverPopupTests
{
    private static void PressEscape(Engine engine)
    {
        engine.Frame(Clicks.Frame, new InputSnapshot().Press(Key.Escape));
        engine.Frame(Clicks.Frame);
    }

    [Fact]
    public void Resuming_over_the_start_popup_keeps_the_game_stopped_until_it_is_answered()
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(4).Load(engine);
        Clicks.Run(engine, 2.1f);
        var game = GameManagerMaster.instance;
        Assert.True(game.start.ActiveSelf);
        float remaining = LevelManager.instance.time;

        PressEscape(engine);
        Clicks.Click(engine, "Resume");
        Clicks.Run(engine, 12);

        Assert.False(game.pause.ActiveSelf);
        Assert.True(game.start.ActiveSelf);
        Assert.False(game.rateus.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(remaining, LevelManager.instance.time);

        Clicks.Click(engine, "Start OK");
        Clicks.Run(engine, 1);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(LevelManager.instance.time < remaining - 0.9f);
    }
}
