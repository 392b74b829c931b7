using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>Leaving the hotel from a popup that stopped the game never leaves the front end with its time stopped.</summary>
public class LeavingALevelTests
{
    [Fact]
    public void Home_from_the_pause_popup_lets_the_intro_that_never_played_hand_over()
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(0).Load(engine);
        Clicks.Run(engine, 2.1f);
        Clicks.Click(engine, "Start OK");
        Clicks.Run(engine, 1);
        engine.Frame(Clicks.Frame, new InputSnapshot().Press(Key.Escape));
        Assert.True(GameManagerMaster.instance.pause.ActiveSelf);

        Clicks.Click(engine, "Pause home");
        Clicks.Click(engine, "Confirm yes");
        Clicks.Run(engine, 8.5f);

        Assert.Equal(GameScenes.FrontEnd, engine.ActiveScene.BuildIndex);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(engine.FindObject("Loading canvas").ActiveInHierarchy);
    }
}
