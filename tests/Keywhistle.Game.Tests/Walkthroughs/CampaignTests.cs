/*
 * Plays the game headless with the bot until the PlaySession reports an outcome. Each turn of the
 * loop asks the session for input, runs one engine frame with it and then calls AfterFrame, while
 * the session's event texts are collected as evidence. One test starts fresh and must win ten
 * missions; the other starts with saved progress at its end and must stop at level select.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>The whole game from a fresh profile: boot, menus, and all ten missions pressing Next after each.</summary>
[Trait("Category", "Slow")]
public class CampaignTests
{
    [Fact]
    public void Bot_plays_the_whole_game_from_a_fresh_profile()
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(GameScenes.FrontEnd);
        var session = new PlaySession(engine, RunScope.Campaign);
        var scenes = new List<string>();
        var events = new List<string>();
        // Subscribed before the bot starts, so its first events are caught. The prefix "scene "
        // has six characters, so "scene Loading" is stored as "Loading".
        session.Event += e => { if (e.StartsWith("scene ")) scenes.Add(e[6..]); else events.Add(e); };
        session.StartBot(idleOnly: false);

        const float step = 1f / 60f;
        // Gives up after 72,000 frames, 20 minutes of game time; the outcome is then still null
        // and the first assertion reports where the bot stood.
        for (int i = 0; i < 60 * 60 * 20 && session.Outcome == null; i++)
        {
            engine.Frame(step, session.Input(InputSnapshot.Empty, step));
            session.AfterFrame();
        }

        Assert.True(session.Outcome == PlayOutcome.Done,
            $"ended {session.Outcome?.ToString() ?? "without result"} after scenes {string.Join(", ", scenes)}: {session.Bot.Describe()}");
        Assert.Equal(new[] { "FrontEnd", "LevelSelect", "Loading" }, scenes.Take(3));
        Assert.Equal(11, scenes.Count(s => s == GameScenes.HotelName));
        Assert.Equal(10, events.Count(e => e.StartsWith("mission ") && e.Contains(" won at ")));
        Assert.Equal("campaign complete", events[^1]);
        var complete = Utiltiy.GameManagerMaster.instance.campaignComplete;
        Assert.True(complete.GameObject.ActiveInHierarchy);
        // Every mission was won with three stars; the totals line adds them up.
        Assert.StartsWith("30 / 30 stars, ", complete.totalsText.Text);
        Assert.Equal(10, StoredSettings.GetInt("Level"));
        Assert.Equal(10, StoredSettings.GetInt("SavedQuest"));
        // Comes to 500 a mission on average over the ten.
        Assert.Equal(5000, StoredSettings.GetInt("TotalScore"));
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void Bot_on_a_finished_profile_ends_at_level_select_with_nothing_left_to_play()
    {
        GameStatics.Reset();
        // Switching to the memory store comes before the SetInt calls, so the finished profile is
        // written there and is ready when the front end loads.
        StoredSettings.UseMemory();
        StoredSettings.SetInt("Level", 10);
        StoredSettings.SetInt("SavedQuest", 10);
        var engine = new Engine();
        GameScenes.Register(engine);
        engine.LoadNow(GameScenes.FrontEnd);
        var session = new PlaySession(engine, RunScope.Campaign);
        var events = new List<string>();
        session.Event += events.Add;
        session.StartBot(idleOnly: false);

        const float step = 1f / 60f;
        for (int i = 0; i < 60 * 60 && session.Outcome == null; i++)
        {
            engine.Frame(step, session.Input(InputSnapshot.Empty, step));
            session.AfterFrame();
        }

        Assert.Equal(PlayOutcome.Done, session.Outcome);
        // Only the last two events are compared, so whatever came before them is left open.
        Assert.Equal(["scene LevelSelect", "campaign already complete"], events[^2..]);
        Assert.Equal((10, 10), (StoredSettings.GetInt("Level"), StoredSettings.GetInt("SavedQuest")));
    }
}
