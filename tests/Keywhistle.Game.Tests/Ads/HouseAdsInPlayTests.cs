/*
 * Plays levels with the house ads really on screen and checks the cards, the banner, the countdown
 * and the popups around them. Level stores the consent answer and creates the ads before it loads
 * the level, so the first ad request already has something to show. Most of the tests go on to
 * confirm the start popup, which brings up a card that is dismissed through its "Ad close" button.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Ads;

/// <summary>The desktop's own ads over a level: they show, and the game goes on as it would without them.</summary>
public class HouseAdsInPlayTests
{
    private static (Engine Engine, List<LevelScene> Scenes) Level(int levelIndex)
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        StoredSettings.SetInt(AdMediation.ConsentKey, 1); // answered in an earlier run
        var engine = new Engine();
        engine.NewEmptyScene();
        AdsSetup.Create();
        // The list grows with each reload: entry 0 is the first level and entry 1 the one that
        // Restart brings.
        return (engine, GameFixture.LoadLevelKeepingReloads(engine, levelIndex));
    }

    /// <summary>
    /// Null while no card is up, so the tests also use it to ask whether an interstitial is
    /// showing.
    /// </summary>
    private static string ShownTitle(Engine engine) => engine.FindObject("House ad title")?.GetComponent<TextLabel>().Text;

    [Fact]
    public void The_start_popup_is_followed_by_one_of_the_games_cards_and_the_banner_holds_the_top_edge()
    {
        var (engine, scenes) = Level(0);
        engine.Advance(2.05f);

        scenes[0].Game.startok();

        // Any of the cards will do, so the test does not depend on which one is chosen.
        Assert.Contains(ShownTitle(engine), HouseAdCards.All.Select(c => c.Title));
        Assert.Equal(0, engine.Ui.RectOf(engine.FindObject("House ad banner strip")).Y);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Restart_reloads_the_level_under_an_interstitial_that_stays_until_closed()
    {
        var (engine, scenes) = Level(1);
        engine.Advance(2.05f);
        scenes[0].Game.startok();
        engine.Advance(2.1f);
        // The start popup's card has to be gone first, or the title found after Restart could be
        // that one.
        engine.FindObject("Ad close").GetComponent<Button>().Click();

        scenes[0].Game.Restart();
        engine.Run(5);

        Assert.Equal(2, scenes.Count);
        // The shared instance must have moved on to the reloaded level's manager.
        Assert.Same(scenes[1].Game, GameManagerMaster.instance);
        Assert.NotNull(ShownTitle(engine));
        engine.Advance(2.1f);
        engine.FindObject("Ad close").GetComponent<Button>().Click();
        Assert.Null(engine.FindObject("House ad"));
    }

    [Fact]
    public void A_cleared_level_opens_its_success_popup_once_the_interstitial_that_stopped_game_time_is_closed()
    {
        var (engine, scenes) = Level(0);
        engine.Advance(2.05f);
        scenes[0].Game.startok();
        engine.Advance(2.1f);
        engine.FindObject("Ad close").GetComponent<Button>().Click();

        scenes[0].Level.Success();
        // The interstitial comes 4.5 s after success, so at 5.1 s it is up and the success popup
        // is still held back.
        engine.Advance(5.1f);
        float remaining = scenes[0].Level.time;

        Assert.NotNull(ShownTitle(engine));
        Assert.False(scenes[0].Game.success.ActiveSelf);
        engine.RunSeconds(2.1f); // the close button counts real time while game time stands still
        // Compared exactly: the countdown may not lose even one frame behind the card.
        Assert.Equal(remaining, scenes[0].Level.time);
        engine.FindObject("Ad close").GetComponent<Button>().Click();
        engine.Advance(0.6f);

        Assert.True(scenes[0].Game.success.ActiveSelf);
        // Game time is stopped again, now with the success popup open.
        Assert.Equal(0f, GameTime.Scale);
    }

    [Fact]
    public void The_countdown_loses_nothing_behind_the_interstitial_that_follows_the_start_popup()
    {
        var (engine, scenes) = Level(0);
        engine.Advance(2.05f);
        scenes[0].Game.startok();

        engine.RunSeconds(10);
        Assert.NotNull(ShownTitle(engine));
        // Ten seconds behind the card leave the countdown at 250. After closing it, one second of
        // play must take off one, with 0.05 allowed for frame steps.
        Assert.Equal(250f, scenes[0].Level.time);
        engine.FindObject("Ad close").GetComponent<Button>().Click();
        engine.Advance(1);

        Assert.InRange(scenes[0].Level.time, 248.95f, 249.05f);
    }

    [Fact]
    public void The_banner_test_button_leaves_no_banner()
    {
        var (engine, _) = Level(0);
        engine.Run(1);
        var buttons = new SceneObject("Ad buttons").AddComponent<mainmenus>();

        buttons.admobbanner();

        // The button shows a banner and hides it again, so no banner object may remain.
        Assert.Null(engine.FindObject("House ad banner"));
    }
}
