/*
 * Calls the game manager's button handlers directly and checks the popups, time scale, sounds, ad
 * requests and scene loads that follow. Handlers that only switch popups share one table of cases,
 * while those that load a scene, open a page or depend on a held key have tests of their own.
 * Popup changes take effect inside the call, whereas scene loads need the engine to run
 * afterwards. Tests that reload the level collect each scene as it is built, so entry 0 is the
 * first load and entry 1 the reload.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class PopupButtonTests
{
    /// <summary>
    /// A null OpenBefore means that no popup is opened first. A null Scale means that the handler
    /// must leave the time scale as it found it, which differs from setting it to 1.
    /// </summary>
    public record Case(string Name, string OpenBefore, Action<GameManagerMaster> Press, string[] Shown, string[] Hidden, float? Scale)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print all its members, with the
        /// button's name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// SkipNoButton and skipno switch the same popups and differ only in time: the first stops it,
    /// the second leaves it alone. Likewise skip closes its popup but keeps time at 0, while
    /// Rateus, later and cargame set it running again.
    /// </summary>
    public static TheoryData<Case> Buttons => new()
    {
        new("PauseMenu", null, g => g.PauseMenu(), new[] { "Pause" }, new string[0], 0f),
        new("Resume", "Pause", g => g.Resume(), new string[0], new[] { "Pause" }, 1f),
        new("startok", "Start", g => g.startok(), new[] { "UpButton" }, new[] { "Start" }, 1f),
        new("SkipNoButton", "FailSkip", g => g.SkipNoButton(), new[] { "Failed" }, new[] { "FailSkip" }, 0f),
        new("skipno", "FailSkip", g => g.skipno(), new[] { "Failed" }, new[] { "FailSkip" }, null),
        new("skip", "Failed", g => g.skip(), new string[0], new[] { "Failed" }, 0f),
        new("Rateus", "RateUs", g => g.Rateus(), new string[0], new[] { "RateUs" }, 1f),
        new("later", "RateUs", g => g.later(), new string[0], new[] { "RateUs" }, 1f),
        new("cargame", "RateUs", g => g.cargame(), new string[0], new[] { "RateUs" }, 1f),
        new("okdone", null, g => g.okdone(), new string[0], new string[0], 1f),
        new("aftersSuccess", "Success", g => g.aftersSuccess(), new string[0], new[] { "Success" }, null),
        new("ShowInstructnions", null, g => g.ShowInstructnions(), new[] { "InstructionsPanel" }, new[] { "UpButton" }, null),
        new("HideInstructions", null, g => g.HideInstructions(), new[] { "UpButton" }, new[] { "InstructionsPanel" }, null),
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Buttons_switch_their_popups_and_the_time_scale(Case c)
    {
        var (engine, scene) = LevelStart.Playing(1);
        // The popup is switched on directly and not through the game, so opening it has no side
        // effects on time or sound.
        if (c.OpenBefore != null) Named(scene, c.OpenBefore).SetActive(true);
        // Half speed is neither 0 nor 1, so a handler that sets either value can be told from one
        // that does not touch the scale.
        const float untouched = 0.5f;
        GameTime.Scale = untouched;

        c.Press(scene.Game);

        foreach (var name in c.Shown) Assert.True(Named(scene, name).ActiveSelf, name);
        foreach (var name in c.Hidden) Assert.False(Named(scene, name).ActiveSelf, name);
        Assert.Equal(c.Scale ?? untouched, GameTime.Scale);
        // aftersSuccess is exempt from the click check; the other handlers in the table must queue
        // the click sound at volume 0.8.
        if (c.Name != "aftersSuccess")
            Assert.Contains(engine.Audio.PendingOneShots, s => s.Clip == scene.Game.Click && s.Volume == 0.8f);
    }

    /// <summary>
    /// Searches the popups by name first, then maps the two names that are kept as fields of the
    /// game manager. A name that matches nothing gives null, so a mistyped row fails at the first
    /// use of the result.
    /// </summary>
    private static SceneObject Named(LevelScene scene, string name) =>
        scene.Popups.FirstOrDefault(p => p.Name == name)
        ?? (name == "UpButton" ? scene.Game.m_UpButton : name == "InstructionsPanel" ? scene.Game.m_InsPanel : null);

    [Fact]
    public void Rate_us_opens_the_store_page_and_okdone_plays_its_sound()
    {
        var (engine, scene) = LevelStart.Playing(4);

        scene.Game.Rateus();
        scene.Game.okdone();

        // The whole list is compared, so Rateus must open the page once and okdone must open none.
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.marrowby.keywhistle" }, Links.Opened);
        Assert.Contains(engine.Audio.PendingOneShots, s => s.Clip == scene.Game.ohno && s.Volume == 0.4f);
    }

    [Fact]
    public void Start_ok_requests_an_interstitial()
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, 0);
        engine.Advance(2.05f);
        // Loading the level has already requested the banner. Clearing the list leaves only what
        // startok adds.
        Allads.instance.Requests.Clear();

        scene.Game.startok();

        Assert.Equal(new[] { "AdmobInt" }, Allads.instance.Requests);
    }

    [Fact]
    public void Holding_escape_keeps_the_pause_popup_open_and_the_game_stopped()
    {
        var (engine, scene) = LevelStart.Playing(0);
        var held = new InputSnapshot().Hold(Key.Escape);

        engine.Frame(GameFixture.Frame, held);
        Assert.True(scene.Game.pause.ActiveSelf);
        scene.Game.Resume();
        Assert.Equal(1f, GameTime.Scale);
        // The key is still down, so this frame opens the popup again and undoes Resume: the pause
        // reacts to a held key, not just to the moment it goes down.
        engine.Frame(GameFixture.Frame, held);

        Assert.True(scene.Game.pause.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        // A frame without the key comes before the second Resume, so the popup can now stay
        // closed.
        engine.Frame(GameFixture.Frame);
        scene.Game.Resume();
        engine.Frame(GameFixture.Frame);
        Assert.False(scene.Game.pause.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Restart_reloads_the_level_scene_once_per_scene_load()
    {
        var engine = GameFixture.NewEngine();
        var scenes = new List<LevelScene>();
        GameFixture.RegisterScenes(engine, scenes.Add);
        engine.LoadNow("CrazyLevelScene");
        engine.Run(1);

        // Both presses come before the engine runs again. They must lead to one reload and one
        // interstitial, which the two counts below confirm.
        scenes[0].Game.Restart();
        scenes[0].Game.Restart();
        engine.Run(5);

        Assert.Equal(2, scenes.Count);
        Assert.Equal(1, Allads.instance.Requests.Count(r => r == "VendorIntAd"));
        // The static instances must have moved on to the reloaded scene's components; code that
        // goes through them would otherwise act on the old scene.
        Assert.Same(scenes[1].Level, LevelManager.instance);
        Assert.Same(scenes[1].Game, GameManagerMaster.instance);
        Assert.True(scenes[1].Game.Restarting);
        Assert.Equal("CrazyLevelScene", engine.ActiveScene.Name);
    }

    [Fact]
    public void Home_hides_the_banner_and_returns_to_the_front_end()
    {
        var (engine, scene) = LevelStart.Playing(0);

        scene.Game.Home();
        engine.Run(1);

        Assert.Equal(0, engine.ActiveScene.BuildIndex);
        Assert.False(LogoPresetation.firstLaunch);
        // This is the only request in the list, so the banner request from loading was cleared
        // before LevelStart.Playing returned.
        Assert.Equal(new[] { "AdmobBannerHide" }, Allads.instance.Requests);
    }

    [Fact]
    public void Next_records_the_mission_and_reloads_the_level_scene_with_the_next_mission()
    {
        var engine = GameFixture.NewEngine();
        var scenes = GameFixture.LoadLevelKeepingReloads(engine, 2);
        engine.Run(1);

        scenes[0].Game.Next();
        engine.Run(5);

        Assert.Equal(2, scenes.Count);
        // The stored index moves from 2 to 3, and index 3 plays mission 6, so both the saved value
        // and the reloaded scene are covered.
        Assert.Equal(3, StoredSettings.GetInt("Level"));
        Assert.Equal(6, LevelState.CurrentLevel);
    }

    [Fact]
    public void Closing_the_report_hides_it()
    {
        var (_, scene) = LevelStart.Playing(1);
        scene.Game.OpenReport();
        Assert.True(scene.Game.report.ActiveSelf);

        scene.Game.CloseReport();

        Assert.False(scene.Game.report.ActiveSelf);
    }
}
