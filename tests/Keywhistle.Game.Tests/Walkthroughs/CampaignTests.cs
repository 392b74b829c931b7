using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>The whole game from a fresh profile: boot, menus, and all ten missions pressing Next after each.</summary>
public class CampaignTests
{
    [Fact]
    public void Bot_plays_the_whole_game_from_a_fresh_profile()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        DebugLog.Clear();
        var engine = new Engine();
        GameScenes.Register(engine);
        engine.LoadNow(GameScenes.FrontEnd);
        var session = new PlaySession(engine, singleMission: false);
        var scenes = new List<string>();
        session.Event += e => { if (e.StartsWith("scene ")) scenes.Add(e[6..]); };
        session.StartBot(idleOnly: false);

        const float step = 1f / 60f;
        for (int i = 0; i < 60 * 60 * 20 && session.Outcome == null; i++)
        {
            engine.Frame(step, session.Input(InputSnapshot.Empty, step));
            session.AfterFrame();
        }

        Assert.True(session.Outcome == PlayOutcome.Done,
            $"ended {session.Outcome?.ToString() ?? "without result"} after scenes {string.Join(", ", scenes)}: {session.Bot.Describe()}");
        Assert.Equal(new[] { "FrontEnd", "LevelSelect", "Loading" }, scenes.Take(3));
        Assert.Equal(11, scenes.Count(s => s == GameScenes.HotelName));
        Assert.Equal(10, StoredSettings.GetInt("Level"));
        Assert.Equal(10, StoredSettings.GetInt("SavedQuest"));
        Assert.Equal(5000, StoredSettings.GetInt("TotalScore"));
        Assert.Equal(0, engine.ExceptionCount);
    }
}
