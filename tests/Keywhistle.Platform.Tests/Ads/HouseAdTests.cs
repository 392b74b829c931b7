/*
 * Drives the house interstitials, rewarded videos and banners with simulated taps, keys and
 * stretches of engine time, and checks what is drawn, which presses count and when the callbacks
 * run. Each test starts from Initialised and makes its requests through stage.Ads, where the house
 * adapter serves them. The order of steps matters: a full-screen ad refuses presses for a while
 * after it appears, so tests run the engine to just before or just after such a limit and then
 * press.
 */
using Keywhistle.Platform.Tests.Core;
using System.Numerics;

namespace Keywhistle.Platform.Tests.Ads;

public class HouseAdTests
{
    /// <summary>
    /// The mediation shows nothing before Initialize, so the tests get their stage with that
    /// already done.
    /// </summary>
    private static AdsStage Initialised()
    {
        var stage = new AdsStage();
        stage.Ads.Initialize();
        return stage;
    }

    [Fact]
    public void An_interstitial_is_a_marked_full_screen_card_over_the_game_that_closes_after_two_seconds_of_real_time()
    {
        var stage = Initialised();
        var closed = new List<string>();
        // The game button lies at the centre of the canvas, so a tap here raises GameClicks unless
        // something above takes it. The same tap is used with the ad up and after it has closed.
        var middle = stage.Engine.Ui.CanvasRect.Center;

        stage.Ads.ShowInterstitial(Advertiser.AdMob, closed.Add);
        GameTime.Scale = 0; // a popup of the game has stopped its clock
        stage.Tap(middle);
        // Stops just short of the two seconds, so the next tap on the close button must do
        // nothing. The further 0.2 s below passes the limit even though the game's time scale is
        // 0.
        stage.Engine.RunSeconds(1.9f);
        stage.Tap(stage.RectOf("Ad close").Center);

        Assert.Equal(0, stage.GameClicks);
        Assert.Empty(closed);
        Assert.Equal("Advertisement", stage.Find("House ad notice").GetComponent<TextLabel>().Text);
        Assert.Equal("AD", stage.Find("Ad mark text").GetComponent<TextLabel>().Text);
        Assert.Equal(AdsStage.First.Title, stage.Find("House ad title").GetComponent<TextLabel>().Text);
        Assert.Equal(stage.Engine.Ui.CanvasRect, stage.RectOf("House ad backdrop"));
        Assert.True(stage.Find("House ad").GetComponent<Canvas>().SortOrder > stage.Find("Game canvas").GetComponent<Canvas>().SortOrder);

        stage.Engine.RunSeconds(0.2f);
        stage.Tap(stage.RectOf("Ad close").Center);

        Assert.Equal(new[] { "AdMob" }, closed);
        Assert.Null(stage.Find("House ad"));
        stage.Tap(middle);
        Assert.Equal(1, stage.GameClicks);
    }

    [Fact]
    public void A_second_interstitial_while_one_is_up_is_dropped_and_the_next_one_shows_the_next_card()
    {
        var stage = Initialised();
        var closed = new List<string>();

        stage.Ads.ShowInterstitial(Advertiser.AdMob, closed.Add);
        // The dropped request must neither report a close nor use up a card. There are two cards,
        // so if it did use one, the next ad would be back at the first card instead of the second.
        stage.Ads.ShowInterstitial(Advertiser.Vendor, closed.Add);
        stage.Engine.RunSeconds(2.1f);
        stage.CloseButton.Click();
        stage.Ads.ShowInterstitial(Advertiser.Vendor, closed.Add);

        Assert.Equal(new[] { "AdMob" }, closed);
        Assert.Equal(AdsStage.Second.Title, stage.Find("House ad title").GetComponent<TextLabel>().Text);
        Assert.Null(stage.Find("Ad open")); // the second card has no link
        // The close delay starts afresh for each ad; the time the first one was up does not count.
        Assert.False(stage.CloseButton.CanClick);
    }

    [Fact]
    public void The_card_button_takes_no_press_in_the_first_half_second_then_opens_its_link_through_the_safe_link_rules()
    {
        var stage = Initialised();

        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        // A tap takes two frames, about 0.03 s, so this one falls well inside the half second in
        // which presses are ignored.
        stage.Tap(stage.RectOf("Ad open").Center);
        Assert.Empty(Links.Opened);

        stage.Engine.RunSeconds(HouseAdFullScreen.IgnorePressesSeconds);
        stage.Tap(stage.RectOf("Ad open").Center);
        Assert.Equal(new[] { "https://example.com/hotel" }, Links.Opened);
    }

    /// <summary>
    /// The canvas is 1280 by 720, and (640, 506) is the usual place of the OPEN button: 146 below
    /// the middle, 360 + 146 = 506. With the pointer there, the button has to move elsewhere.
    /// </summary>
    [Theory]
    [InlineData(640, 506)]
    [InlineData(390, 506)]
    [InlineData(520, 520)]
    [InlineData(890, 480)]
    public void The_card_button_is_never_placed_under_the_pointer_that_brought_the_ad_up(float x, float y)
    {
        var stage = Initialised();
        var pointer = new Vector2(x, y);
        // Marks the pointer as the device in use and leaves it at this point before the ad
        // appears.
        stage.Tap(pointer);

        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        // Waits past the half second, so the second tap would count if the button were under it.
        // Otherwise an ignored press could hide a badly placed button.
        stage.Engine.RunSeconds(0.6f);
        stage.Tap(pointer);

        Assert.False(stage.RectOf("Ad open").Contains(pointer));
        Assert.Empty(Links.Opened);
        Assert.True(stage.Find("House ad").ActiveSelf);
    }

    // A mouse the player has not touched rests wherever it was left, here at the OPEN button's place.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(900, 1200)]
    public void For_a_keyboard_player_open_sits_centred_on_a_card_inside_the_window(int width, int height)
    {
        var stage = Initialised();
        var window = new Vector2(width, height);
        stage.Engine.Frame(1 / 60f, new InputSnapshot { WindowSize = window, DeviceUsed = InputDevice.Keyboard });
        var card = new Vector2(stage.Engine.Ui.CanvasRect.Width, stage.Engine.Ui.CanvasRect.Height) / 2;
        var resting = stage.Engine.Ui.UiToScreen(card + new Vector2(0, 220 - 74));
        // Moves the pointer without naming it as the device used. That is the difference from the
        // test above: here the button must keep its centred place although the pointer rests on
        // it.
        stage.Engine.Frame(1 / 60f, new InputSnapshot { WindowSize = window, PointerPosition = resting });

        stage.Ads.ShowInterstitial(Advertiser.AdMob);
        stage.Engine.Frame(1 / 60f, new InputSnapshot { WindowSize = window, PointerPosition = resting });

        var open = stage.RectOf("Ad open");
        var cardRect = stage.RectOf("House ad card");
        Assert.Equal(cardRect.Center.X, open.Center.X, 0.01f);
        Assert.True(open.X >= cardRect.X && open.Max.X <= cardRect.Max.X && open.Max.Y <= cardRect.Max.Y);
        Assert.True(cardRect.X >= 0 && cardRect.Y >= 0);
        // The card is measured in UI units and the window in pixels, so the far corner is
        // converted before the two are compared.
        Assert.True(stage.Engine.Ui.UiToScreen(cardRect.Max).X <= width && stage.Engine.Ui.UiToScreen(cardRect.Max).Y <= height);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadSouth)]
    public void The_card_button_never_takes_the_focus_and_the_close_button_takes_it_once_it_can_be_pressed(Key confirm)
    {
        var stage = Initialised();
        var closed = new List<string>();
        stage.Ads.ShowInterstitial(Advertiser.AdMob, closed.Add);
        var open = stage.Find("Ad open").GetComponent<Button>();

        // Presses before, at and after the first half second, all while the close button counts down.
        foreach (float wait in new[] { 0.2f, 0.5f, 0.9f })
        {
            stage.Engine.RunSeconds(wait);
            // A confirm key presses the focused button, so focus on OPEN would let a player who is
            // hammering the key in the game open the link by accident.
            Assert.NotSame(open, stage.Engine.Ui.Focus.Target());
            stage.Engine.Frame(1 / 60f, new InputSnapshot().Press(confirm));
            // A frame without input lets go of the key, so that the next round is a new press.
            stage.Engine.Frame(1 / 60f);
        }
        Assert.Empty(Links.Opened);
        Assert.Empty(closed);

        // The waits add up to 1.6 s and the six frames to 0.1 s; another 0.5 s makes about 2.2 s,
        // past the close delay.
        stage.Engine.RunSeconds(0.5f);
        Assert.Equal("Ad close", stage.Engine.Ui.Focus.Target()?.GameObject.Name);
        stage.Engine.Frame(1 / 60f, new InputSnapshot().Press(confirm));

        Assert.Equal(new[] { "AdMob" }, closed);
        Assert.Empty(Links.Opened);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadEast)]
    public void The_back_key_closes_a_full_screen_ad_once_it_may_close_and_reaches_nothing_behind_it(Key back)
    {
        var stage = Initialised();
        var closed = new List<string>();
        stage.Ads.ShowInterstitial(Advertiser.AdMob, closed.Add);

        stage.Engine.RunSeconds(1);
        stage.Engine.Frame(1 / 60f, new InputSnapshot().Press(back));
        // Even while the ad refuses to close, it keeps the key from the game, which might
        // otherwise leave a menu behind the ad.
        Assert.False(Keyboard.IsHeld(back));
        Assert.Empty(closed);

        stage.Engine.RunSeconds(1.1f);
        stage.Engine.Frame(1 / 60f, new InputSnapshot().Press(back));
        Assert.Equal(new[] { "AdMob" }, closed);
        // The player is still holding the key after the ad has gone. It stays hidden from the game
        // until it is released, or one press would act twice.
        stage.Engine.Frame(1 / 60f, new InputSnapshot().Hold(back));
        Assert.False(Keyboard.IsHeld(back), "the key that closed the ad reached the game");

        // The key is up for one frame, which ends the blocking; the press after it belongs to the
        // game.
        stage.Engine.Frame(1 / 60f);
        stage.Engine.Frame(1 / 60f, new InputSnapshot().Press(back));
        Assert.True(Keyboard.WasPressed(back));
    }

    [Fact]
    public void Game_time_stands_still_while_a_full_screen_ad_is_up_and_its_close_delay_counts_only_time_it_was_shown()
    {
        var stage = Initialised();
        stage.GameButton.AddListener(() => stage.Ads.ShowInterstitial(Advertiser.AdMob));
        var at = stage.Engine.Ui.UiToScreen(stage.Engine.Ui.RectOf(stage.GameButton.GameObject).Center);
        // Press and release are sent by hand instead of through Tap, because the releasing frame,
        // whose click opens the ad, has to last 0.1 s.
        stage.Engine.Frame(1 / 60f, new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true });
        // A long frame brings the ad up: none of it was spent looking at the ad.
        stage.Engine.Frame(0.1f, new InputSnapshot { PointerPosition = at, PointerReleased = true });
        float gameTime = GameTime.Time;

        // If the long frame counted, 0.1 + 1.95 = 2.05 s would already have freed the close
        // button. Counted from the ad's appearance it is still short of 2 s.
        stage.Engine.RunSeconds(1.95f);
        Assert.False(stage.CloseButton.CanClick);
        Assert.Equal(gameTime, GameTime.Time);
        // The ad stops game time without touching the scale, so a scale the game has set itself is
        // not overwritten.
        Assert.Equal(1f, GameTime.Scale);

        stage.Engine.RunSeconds(0.1f);
        stage.CloseButton.Click();
        stage.Engine.RunSeconds(1);
        Assert.InRange(GameTime.Time - gameTime, 0.95f, 1.05f);
    }

    /// <summary>
    /// Expected strips on the 1280 by 720 canvas. The smart banner spans the full width; the plain
    /// one is centred, (1280 - 640) / 2 = 320, and at the bottom starts at 720 - 100 = 620.
    /// </summary>
    public static TheoryData<BannerPosition, BannerType, float, float, float, float> Banners => new()
    {
        { BannerPosition.Top, BannerType.SmartBanner, 0, 0, 1280, 64 },
        { BannerPosition.Bottom, BannerType.SmartBanner, 0, 720 - 64, 1280, 64 },
        { BannerPosition.Top, BannerType.Banner, 320, 0, 640, 100 },
        { BannerPosition.Bottom, BannerType.Banner, 320, 620, 640, 100 },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_is_a_marked_strip_at_its_edge_until_hidden(BannerPosition position, BannerType type, float x, float y, float width, float height)
    {
        var stage = Initialised();

        stage.Ads.ShowBanner(position, type);
        // Asking again while the banner is up must not stack a second canvas, which one HideBanner
        // might then leave behind.
        stage.Ads.ShowBanner(position, type);

        Assert.Equal(new UiRect(x, y, width, height), stage.RectOf("House ad banner strip"));
        Assert.Single(stage.Engine.Ui.Canvases, c => c.GameObject.Name == "House ad banner");
        Assert.Equal(AdsStage.First.Title, stage.Find("House ad banner title").GetComponent<TextLabel>().Text);
        Assert.NotNull(stage.Find("Ad mark"));
        stage.Ads.HideBanner();
        Assert.Null(stage.Find("House ad banner"));
    }

    [Fact]
    public void The_banner_stays_through_scene_loads_and_a_tap_on_it_opens_its_card()
    {
        var stage = Initialised();
        // The new scene builds nothing, so a banner found after the load has survived it.
        stage.Engine.Scenes.Register(1, "Next", _ => { });
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);

        stage.Engine.LoadNow("Next");
        stage.Tap(stage.RectOf("House ad banner strip").Center);

        Assert.Equal("Next", stage.Engine.ActiveScene.Name);
        Assert.NotNull(stage.Find("House ad banner"));
        Assert.Equal(new[] { "https://example.com/hotel" }, Links.Opened);
    }

    /// <summary>
    /// The bar must not be full at 1.0 s and must be by 5.1 s.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(5.1f, true)]
    public void A_rewarded_video_can_be_closed_after_half_a_second_and_counts_as_watched_once_its_bar_is_full(float seconds, bool watched)
    {
        var stage = Initialised();
        var results = new List<bool>();

        stage.Ads.ShowRewardedVideo(results.Add);
        Assert.False(stage.CloseButton.CanClick);
        stage.Engine.RunSeconds(HouseAdFullScreen.IgnorePressesSeconds);
        Assert.True(stage.CloseButton.CanClick);
        // Takes off the time already run, so the ad is closed at the given second: 5.1 - 0.5
        // leaves 4.6.
        stage.Engine.RunSeconds(seconds - HouseAdFullScreen.IgnorePressesSeconds);
        stage.CloseButton.Click();

        // Closing early still reports once, with false, so the caller learns that no reward is
        // due.
        Assert.Equal(new[] { watched }, results);
        Assert.Null(stage.Find("House ad"));
    }

    [Fact]
    public void The_full_screen_ads_buttons_carry_text_at_the_text_contrast()
    {
        var stage = Initialised();
        stage.Ads.ShowInterstitial(Advertiser.AdMob);

        var buttons = stage.Engine.FindAll<Button>(includeInactive: true).Where(b => b.GameObject.Name.StartsWith("Ad ")).ToList();
        // Without this check the loop would pass on an empty list, for example after the buttons
        // were renamed.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var text = button.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
            float ratio = Contrast.Ratio(text.Colour, button.GameObject.GetComponent<Image>().Colour);
            Assert.True(ratio >= Contrast.TextMinimum, $"{button.GameObject.Name}: {ratio:0.00}:1");
        }
    }

    [Fact]
    public void A_new_engine_gets_new_overlays()
    {
        var stage = Initialised();
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        var old = stage.Find("House ad banner");

        // The mediation and its house adapter live on while the engine is replaced, so overlays
        // they still hold belong to the old engine and must be built again.
        var engine = TestEngine.Start();
        stage.Ads.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        stage.Ads.ShowInterstitial(Advertiser.AdMob);

        Assert.NotSame(old, engine.FindObject("House ad banner"));
        // Needed beside the line above, since NotSame also passes when the banner is missing.
        Assert.NotNull(engine.FindObject("House ad banner"));
        Assert.NotNull(engine.FindObject("House ad"));
        Assert.Equal(engine.PersistentScene, engine.FindObject("Ad overlays").Scene);
    }
}
