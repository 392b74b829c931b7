/*
 * Drives levels and the main menu through engine time and checks which ad calls arrive at a
 * NetworkRecorder. Loaded and MainMenu install the recorder before they create the game objects,
 * so that calls made at start-up are caught as well; Playing goes on past the start popup. Playing
 * and MainMenu then empty the record, so a test sees only what its own action caused. The expected
 * values are the recorder's texts, compared in order.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Ads;

/// <summary>Every place the game asks for an ad reaches the package with the right network and banner form.</summary>
public class CallSiteTests
{
    private const string AdMobInterstitial = "AdMob interstitial";
    private const string VendorInterstitial = "Vendor interstitial";
    private const string TopBanner = "AdMob banner Top SmartBanner";

    private static (Engine Engine, LevelScene Scene, NetworkRecorder Networks) Loaded(int levelIndex)
    {
        var engine = GameFixture.NewEngine();
        // Must come before the level loads, or the calls made while it starts would miss the
        // recorder.
        var networks = NetworkRecorder.Install();
        var scene = GameFixture.LoadLevel(engine, levelIndex);
        return (engine, scene, networks);
    }

    private static (Engine Engine, LevelScene Scene, NetworkRecorder Networks) Playing(int levelIndex)
    {
        var (engine, scene, networks) = Loaded(levelIndex);
        // Lets 2.05 s pass before the start popup is confirmed. Confirming asks for an
        // interstitial of its own, so the record is emptied after startok and not before.
        engine.Advance(2.05f);
        scene.Game.startok();
        networks.Calls.Clear();
        return (engine, scene, networks);
    }

    [Fact]
    public void The_facade_starts_the_package_before_the_level_start_asks_for_the_top_banner()
    {
        var (engine, _, networks) = Loaded(0);

        engine.Run(1);

        // Each network in the enum must be initialised with True, in the enum's order, and the
        // banner request must come after them all.
        Assert.Equal(Enum.GetNames<Advertiser>().Select(n => n + " initialize True").Append(TopBanner), networks.Calls);
    }

    [Fact]
    public void Confirming_the_start_popup_asks_admob_for_an_interstitial()
    {
        var (engine, scene, networks) = Loaded(0);
        engine.Advance(2.05f);
        networks.Calls.Clear();

        scene.Game.startok();

        Assert.Equal(new[] { AdMobInterstitial }, networks.Ads);
    }

    [Fact]
    public void Restart_asks_the_vendor_network_once_and_the_reloaded_level_shows_the_banner_again()
    {
        var (engine, scene, networks) = Playing(3);

        scene.Game.Restart();
        // The second call, made before the reload has run, must not add another request. The five
        // frames then let the level reload, and its start gives the banner entry; the reloaded
        // level's start popup is not confirmed, so no AdMob interstitial follows.
        scene.Game.Restart();
        engine.Run(5);

        Assert.Equal(new[] { VendorInterstitial, TopBanner }, networks.Ads);
    }

    [Fact]
    public void Home_hides_the_banner()
    {
        var (engine, scene, networks) = Playing(0);

        scene.Game.Home();
        engine.Run(1);

        Assert.Equal(new[] { "AdMob hide banner" }, networks.Ads);
        Assert.Null(networks.Package.BannerShownBy);
    }

    /// <summary>
    /// The networks do not simply alternate: levels 4 and 5 both use AdMob, so each level is
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(0, AdMobInterstitial)]
    [InlineData(1, VendorInterstitial)]
    [InlineData(2, AdMobInterstitial)]
    [InlineData(3, VendorInterstitial)]
    [InlineData(4, AdMobInterstitial)]
    [InlineData(5, AdMobInterstitial)]
    [InlineData(6, VendorInterstitial)]
    [InlineData(7, AdMobInterstitial)]
    [InlineData(8, VendorInterstitial)]
    [InlineData(9, AdMobInterstitial)]
    public void A_cleared_level_asks_its_network_one_and_a_half_seconds_after_the_cleared_flag(int levelIndex, string expected)
    {
        var (engine, scene, networks) = Playing(levelIndex);

        // The cleared flag rises 3 s into the success sequence.
        scene.Level.Success();
        // The request is due at 3 + 1.5 = 4.5 s. The test looks just before it, at 4.45 s, and
        // just after, at 4.55 s, which catches a request that comes early as well as one that is
        // late or doubled.
        engine.Advance(4.45f);
        Assert.Empty(networks.Ads);
        engine.Advance(0.1f);

        Assert.Equal(new[] { expected }, networks.Ads);
    }

    private static (Engine Engine, mainmenu Menu, NetworkRecorder Networks) MainMenu()
    {
        var engine = GameFixture.NewEngine();
        var networks = NetworkRecorder.Install();
        engine.Scenes.Register(1, "Level select", _ => { });
        // Kept inactive while its components and fields are put in place, then switched on, so the
        // menu's start-up code finds its click sound, button and panels already set.
        var obj = new SceneObject("Main menu", active: false);
        obj.AddComponent<AudioSource>();
        var menu = obj.AddComponent<mainmenu>();
        menu.click = new SoundClip("Click", new float[8], 8000);
        menu.playerButton = new SceneObject("Play", obj);
        menu.ExitScreen = new SceneObject("Exit screen", obj, active: false);
        menu.resetPanel = new SceneObject("Reset notice", obj, active: false);
        obj.AddComponent<mainmenus>();
        obj.SetActive(true);
        // One frame lets the menu start; whatever it asks for then is dropped from the record.
        engine.Run(1);
        networks.Calls.Clear();
        return (engine, menu, networks);
    }

    public static TheoryData<string, string[]> MenuButtons => new()
    {
        { nameof(mainmenu.PlayLevel), new[] { VendorInterstitial } },
        { nameof(mainmenu.Exiitscreen), new[] { VendorInterstitial } },
        { nameof(mainmenus.VendorCall), new[] { VendorInterstitial } },
        { nameof(mainmenus.ADmobCall), new[] { AdMobInterstitial } },
        { nameof(mainmenus.FbIntcall), new[] { "Facebook interstitial" } },
        { nameof(mainmenus.admobbanner), new[] { TopBanner, "AdMob hide banner" } },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void Main_menu_buttons_reach_the_package(string button, string[] expected)
    {
        var (engine, menu, networks) = MainMenu();
        var buttons = menu.GetComponent<mainmenus>();

        // Turns the row's name into the method to press. Names without an arm of their own fall
        // through to admobbanner, so a new row in MenuButtons needs a new arm here or it would
        // press the wrong button.
        Action press = button switch
        {
            nameof(mainmenu.PlayLevel) => menu.PlayLevel,
            nameof(mainmenu.Exiitscreen) => menu.Exiitscreen,
            nameof(mainmenus.VendorCall) => buttons.VendorCall,
            nameof(mainmenus.ADmobCall) => buttons.ADmobCall,
            nameof(mainmenus.FbIntcall) => buttons.FbIntcall,
            _ => buttons.admobbanner,
        };
        press();
        engine.Run(1);

        Assert.Equal(expected, networks.Ads);
        // Holds for each button: none may leave a banner on screen.
        Assert.Null(networks.Package.BannerShownBy);
    }
}
