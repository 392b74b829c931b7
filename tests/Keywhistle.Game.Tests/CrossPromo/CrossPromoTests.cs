/*
 * Tests the cross-promotion tiles from the list download to the tap, against a local PromoServer.
 * A PromoStage holds the server, the engine and the CrossPromo object: a test serves a list,
 * starts the front end, which requests it, and opens the menu, whose tiles then draw a game and
 * fetch its picture. Serving and settings must come before StartFrontEnd. Because answers arrive
 * in real time, tests wait with RunUntil for something to happen and run a fixed number of frames
 * to show that nothing does.
 */
using System.Numerics;
using Keywhistle.Platform;
using ListedGame = global::Game;
using static Keywhistle.Game.Tests.CrossPromotion.PromoStage;

namespace Keywhistle.Game.Tests.CrossPromotion;

public class CrossPromoTests
{
    private static readonly CrossPromotionAd.AdType[] Formats = Enum.GetValues<CrossPromotionAd.AdType>();

    /// <summary>
    /// Serves the games before the front end starts and returns once the list has loaded, so
    /// callers can open the menu straight away. The caller disposes the stage.
    /// </summary>
    private static PromoStage Loaded(params ListedGame[] games)
    {
        var stage = new PromoStage().ServeList(games);
        stage.StartFrontEnd();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded), "the list never loaded");
        return stage;
    }

    [Fact]
    public void A_good_list_fills_every_format_with_its_apps_picture_in_the_layouts_size_and_a_tap_opens_that_app()
    {
        using var stage = Loaded(Harbour, Orchard);
        Assert.Equal(new[] { "harbour", "orchard" }, stage.Promo.Games.Select(g => g.GameId));

        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Tiles.All(Shown)), "a tile stayed hidden");

        foreach (var type in Formats)
        {
            var tile = stage.Tile(type);
            var icon = Icon(tile);
            var size = tile.GetComponent<RectTransform>().Size;
            // Which app a tile draws is not fixed, so it is recognised from the first pixel: a
            // colour channel of 200 means Orchard, otherwise Harbour. The size, colour and link
            // expected below follow from that.
            var game = icon.Pixels[0] == 200 || icon.Pixels[1] == 200 || icon.Pixels[2] == 200 ? Orchard : Harbour;
            var (w, h, r, g, b) = PictureOf(game, type);

            Assert.Equal((w, h), (icon.PixelWidth, icon.PixelHeight));
            // The picture keeps its own pixel size while the tile keeps the size its layout gave
            // it; the two are checked separately.
            Assert.Equal(TileSize(type), size);
            Assert.Equal(new byte[] { r, g, b, 255 }, icon.Pixels[..4]);
            Assert.True(icon.BlocksPointer);
            var centre = stage.Engine.Ui.RectOf(tile.GameObject).Center;
            // Hit-testing the centre proves that a tap there reaches this tile's button and is not
            // caught by something lying over it.
            Assert.Same(tile.GetComponent<Button>(), stage.Engine.Ui.HitTest(centre).Button);
            tile.GetComponent<Button>().Click();
            Assert.Equal(game.GameLink, Links.Opened[^1]);
        }
    }

    [Theory]
    [InlineData(ThisApp)]
    [InlineData("market://details?id=com.marrowby.keywhistle")]
    public void This_app_is_never_drawn_however_its_link_is_written(string ownLink)
    {
        var self = Listed("self", ownLink);
        // This app is listed twice around Harbour. An even draw without the filter would pick it
        // two times in three, so forty draws would hardly miss it.
        using var stage = Loaded(self, Harbour, self);

        var drawn = Enumerable.Range(0, 40).Select(_ => stage.Promo.LoadGame().GameId).Distinct();
        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Tiles.All(Shown)));

        Assert.Equal(new[] { "harbour" }, drawn);
        // The app's pictures must not even be requested, which also covers the draws made by the
        // tiles themselves.
        Assert.Equal(0, stage.Server.Requests("/self-banner.png") + stage.Server.Requests("/self-native.png") + stage.Server.Requests("/self-interstitial.png"));
    }

    [Fact]
    public void A_tile_trades_its_plain_image_for_an_invisible_raw_image_and_opens_nothing_until_it_shows()
    {
        using var stage = new PromoStage();
        stage.Engine.NewEmptyScene();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The object stays inactive until the image, button and ad component are all on it, so the
        // ad wakes to a complete tile.
        var obj = new SceneObject("Designed tile", canvas, active: false);
        obj.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        obj.AddComponent<Image>().Colour = Colour.Red;
        var button = obj.AddComponent<Button>();
        var tile = obj.AddComponent<CrossPromotionAd>();

        obj.SetActive(true);
        stage.Engine.Run(1);
        // Calls the tap handler directly, past the disabled button, to show that it opens nothing
        // while no game is shown.
        tile.GameLink();

        Assert.Null(obj.GetComponent<Image>());
        Assert.Equal(new Colour(1, 1, 1, 0), Icon(tile).Colour);
        Assert.False(Icon(tile).BlocksPointer);
        // The tile is anchored at the middle of the canvas with no offset, so a hit there would be
        // the tile's own.
        Assert.Null(stage.Engine.Ui.HitTest(stage.Engine.Ui.CanvasRect.Center).Button);
        Assert.False(button.CanClick);
        Assert.Empty(Links.Opened);
    }

    [Fact]
    public void A_list_with_no_other_app_draws_none_and_the_tiles_stay_hidden()
    {
        using var stage = Loaded(Listed("self", ThisApp));

        var drawn = stage.Promo.LoadGame();
        stage.OpenMenu();
        stage.Engine.Run(30);

        Assert.Null(drawn);
        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
        Assert.All(stage.Tiles, tile => Assert.False(tile.GetComponent<Button>().Interactable));
        // The list is the sole request: with no game drawn there is no picture to fetch.
        Assert.Equal(new[] { ListPath }, stage.Server.Paths);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void A_slow_server_runs_into_the_timeout_and_the_tiles_stay_hidden()
    {
        // The server would answer after 20 s, far beyond the 1 s limit, so the timeout is sure to
        // come first.
        using var stage = new PromoStage { TimeoutSeconds = 1 };
        stage.Server.Serve(ListPath, ListOf(Harbour), delaySeconds: 20);

        stage.StartFrontEnd();

        Assert.True(stage.RunUntil(() => stage.LoggedStartingWith(": Error: ")));
        Assert.Contains(": Error: timed out after 1 s", DebugLog.Lines);
        Assert.False(stage.Promo.isloaded);
        stage.OpenMenu();
        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
    }

    /// <summary>
    /// A row holds a description, the body, the HTTP status and the start of the expected log line.
    /// The oversized body is valid JSON followed by 1,048,576 spaces, 1,048,588 bytes in all, so
    /// its size alone can cause the rejection. The lower-case "items" row shows that the member's
    /// name is case-sensitive.
    /// </summary>
    public static TheoryData<string, string, int, string> BadLists => new()
    {
        { "a missing list", "", 404, ": Error: HTTP 404 Not Found" },
        { "an empty answer", "", 200, ": Error: " },
        { "an answer above 1 MiB", "{\"Items\":[]}" + new string(' ', 1 << 20), 200, ": Error: the answer is larger than 1048576 bytes" },
        { "not JSON", "<html>Server error</html>", 200, "cross promo: the list is not valid: " },
        { "a cut-off list", ListOf(Harbour)[..40], 200, "cross promo: the list is not valid: " },
        { "no Items member", "{\"items\":[]}", 200, "cross promo: the list is not valid: " },
        { "Items that is no array", "{\"Items\":{}}", 200, "cross promo: the list is not valid: " },
        { "only an entry with a member that is no string", ListOf(Harbour).Replace("\"harbour\"", "7"), 200, "cross promo: skipped 1 of 1 entries" },
        { "only an entry without a banner", ListOf(Harbour).Replace(",\"Banner\":\"/harbour-banner.png\"", ""), 200, "cross promo: skipped 1 of 1 entries" },
        { "only a null entry", "{\"Items\":[null]}", 200, "cross promo: skipped 1 of 1 entries" },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void A_bad_list_is_logged_and_leaves_every_tile_hidden(string what, string body, int status, string logged)
    {
        using var stage = new PromoStage();
        stage.Server.Serve(ListPath, body, status);

        // Matches by prefix, because some of the expected lines go on with details that the table
        // leaves out.
        int Failures() => DebugLog.Lines.Count(l => l.StartsWith(logged));

        stage.StartFrontEnd();
        // Waiting for exactly one failure before opening the menu keeps the first attempt apart
        // from the retry, so the second count and the two requests can be told apart.
        Assert.True(stage.RunUntil(() => Failures() == 1), what);
        stage.OpenMenu(); // the scene load tries again, and fails the same way
        Assert.True(stage.RunUntil(() => Failures() == 2), what);

        Assert.False(stage.Promo.isloaded, what);
        Assert.Empty(stage.Promo.Games);
        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
        Assert.Equal(2, stage.Server.Requests(ListPath));
    }

    /// <summary>
    /// Each list has two entries with one of them broken: Harbour is damaged in the first three,
    /// and a null is put before Orchard in the last. The expected count is therefore "1 of 2"
    /// throughout.
    /// </summary>
    public static TheoryData<string, string> PartlyBrokenLists => new()
    {
        { "an entry without a banner", ListOf(Harbour, Orchard).Replace(",\"Banner\":\"/harbour-banner.png\"", "") },
        { "an entry with an empty link", ListOf(Harbour, Orchard).Replace("https://example.com/harbour", "") },
        { "an entry whose id is no string", ListOf(Harbour, Orchard).Replace("\"harbour\"", "7") },
        { "a null entry", ListOf(Orchard).Replace("{\"Items\":[", "{\"Items\":[null,") },
    };

    [Theory]
    [MemberData(nameof(PartlyBrokenLists))]
    public void Whole_entries_are_taken_and_the_broken_one_is_skipped_and_counted(string what, string list)
    {
        using var stage = new PromoStage();
        // Points Orchard's picture paths at this stage's server. The leading quote in the pattern
        // limits the change to strings that begin with /orchard, so the game's link is left alone.
        stage.Server.Serve(ListPath, list.Replace("\"/orchard", "\"" + stage.Server.Url("/orchard")));

        stage.StartFrontEnd();

        Assert.True(stage.RunUntil(() => stage.Promo.isloaded), what);
        Assert.Equal(new[] { "orchard" }, stage.Promo.Games.Select(g => g.GameId));
        Assert.Single(DebugLog.Lines, l => l.StartsWith("cross promo: skipped 1 of 2 entries"));
    }

    [Fact]
    public void A_list_of_ten_thousand_entries_loads_whole()
    {
        using var stage = new PromoStage();
        // Short entries, so that ten thousand stay under the list's 1 MiB.
        var many = Enumerable.Range(0, 10_000).Select(i => Listed("a" + i, "https://e.x/" + i, "/p")).ToArray();
        // 1 MiB shared by 10,000 entries leaves about 104 bytes for each, which is why the ids,
        // links and paths are so short.
        stage.Server.Serve(ListPath, ListOf(many));

        stage.StartFrontEnd();

        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));
        Assert.Equal(10_000, stage.Promo.Games.Count);
    }

    [Fact]
    public void The_list_is_read_on_a_worker_while_the_game_goes_on_drawing_frames()
    {
        using var stage = new PromoStage();
        // Holds the reader back until the test lets it go, so the state while reading can be
        // observed without relying on timing.
        using var release = new ManualResetEventSlim();
        int readerThread = 0;
        // Replaces the reader before the front end starts. It notes its thread, waits and then
        // reads the list as usual; the 5 s limit keeps a failed test from blocking the worker for
        // good.
        stage.ReadList = text =>
        {
            Volatile.Write(ref readerThread, Environment.CurrentManagedThreadId);
            release.Wait(TimeSpan.FromSeconds(5));
            return PromoList.Read(text);
        };
        stage.ServeList(Harbour);
        stage.StartFrontEnd();

        // Zero means not read yet, as managed thread ids are never zero. The id is written on
        // another thread, hence the volatile access.
        Assert.True(stage.RunUntil(() => Volatile.Read(ref readerThread) != 0), "the list was never read");
        Assert.NotEqual(Environment.CurrentManagedThreadId, readerThread);
        // These frames complete while the reader is still held, which shows that drawing does not
        // wait for the list.
        stage.Engine.Run(30);
        Assert.False(stage.Promo.isloaded);

        release.Set();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));
        Assert.Equal(new[] { "harbour" }, stage.Promo.Games.Select(g => g.GameId));
    }

    [Fact]
    public void A_picture_larger_than_its_tile_is_drawn_into_the_layouts_size_and_takes_no_taps_beside_it()
    {
        using var stage = new PromoStage();
        // 2048 × 2048 is the largest size accepted, so this covers the upper limit as well as the
        // scaling.
        stage.Server.Serve("/big.png", PngBuilder.Solid(2048, 2048, 9, 9, 9));
        stage.ServeList(Listed("big", "https://example.com/big", "/big.png"));
        stage.StartFrontEnd();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));

        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Tiles.All(Shown)));

        var banner = stage.Tile(CrossPromotionAd.AdType.Banner);
        Assert.Equal((2048, 2048), (Icon(banner).PixelWidth, Icon(banner).PixelHeight));
        var rect = stage.Engine.Ui.RectOf(banner.GameObject);
        Assert.Equal(TileSize(CrossPromotionAd.AdType.Banner), new Vector2(rect.Width, rect.Height));
        // The point lies 40 units left of the tile at half its height. It would hit the button if
        // the touch area followed the picture's 2048 pixels instead of the layout.
        Assert.Null(stage.Engine.Ui.HitTest(new Vector2(rect.X - 40, rect.Y + rect.Height / 2)).Button);
    }

    /// <summary>
    /// The path served as the game's picture, and text its failure must log. Nothing is served at
    /// /missing.png, and /huge.png exceeds the limit by one pixel in width alone.
    /// </summary>
    public static TheoryData<string, string> BadPictures => new()
    {
        { "/page.html", "picture: not a PNG or JPEG picture" },
        { "/missing.png", "HTTP 404 Not Found" },
        { "/huge.png", "picture: the picture is 2049 × 1, above 2048 × 2048" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_picture_that_does_not_come_as_an_image_leaves_its_tile_hidden(string picture, string logged)
    {
        using var stage = new PromoStage();
        stage.Server.Serve("/page.html", "<html>Not here</html>").Serve("/huge.png", PngBuilder.Solid(2049, 1, 1, 2, 3));
        stage.ServeList(Listed("broken", "https://example.com/broken", picture));
        stage.StartFrontEnd();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));

        stage.OpenMenu();

        // Each format's tile tries the same picture and logs its own failure. Waiting for that
        // many lines ensures that the tiles have finished before they are found hidden.
        Assert.True(stage.RunUntil(() => DebugLog.Count(logged) == Formats.Length), DebugLog.Lines.LastOrDefault());
        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
        Assert.All(stage.Tiles, tile => Assert.False(tile.GetComponent<Button>().CanClick));
    }

    [Fact]
    public void With_ads_removed_nothing_is_requested_and_every_tile_switches_itself_off()
    {
        using var stage = new PromoStage().ServeList(Harbour);
        // Must be stored before the front end starts, since that is when the list would be
        // requested.
        StoredSettings.SetInt("RemoveAds", 1);

        stage.StartFrontEnd();
        stage.Engine.Run(30);
        stage.OpenMenu();
        stage.Engine.Run(30);

        Assert.Empty(stage.Server.Paths);
        Assert.Contains("No Internet Connection", DebugLog.Lines);
        // The tiles deactivate their objects here, which is stricter than the invisible but active
        // state they keep after a failed load.
        Assert.All(stage.Tiles, tile => Assert.False(tile.GameObject.ActiveSelf));
        Assert.Null(stage.Promo.LoadGame());
    }

    [Fact]
    public void Without_a_list_address_nothing_is_requested_or_logged()
    {
        using var stage = new PromoStage { Url = "" }.ServeList(Harbour);

        stage.StartFrontEnd();
        stage.OpenMenu();
        stage.Engine.Run(30);

        Assert.Empty(stage.Server.Paths);
        // Having no address is a silent case, unlike removed ads, which log a line.
        Assert.Empty(DebugLog.Lines);
        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
    }

    [Fact]
    public void The_list_is_fetched_once_per_process_and_retried_on_scene_loads_while_it_failed()
    {
        using var stage = new PromoStage();
        stage.Server.Serve(ListPath, "", 503);
        stage.StartFrontEnd();
        Assert.True(stage.RunUntil(() => stage.LoggedStartingWith(": Error: HTTP 503")));

        // Replaces the 503 answer. The menu's scene load then retries, and this time the list
        // loads.
        stage.ServeList(Harbour);
        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));
        // Another round of scene loads after the success must not ask again.
        stage.StartFrontEnd();
        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Tiles.Skip(3).All(Shown)));

        // One failed request and one good one; a third would mean that the loaded list was fetched
        // again.
        Assert.Equal(2, stage.Server.Requests(ListPath));
        // Starting the front end twice must still leave one CrossPromo, the same object that holds
        // the loaded list.
        Assert.Same(stage.Promo, Assert.Single(stage.Engine.FindAll<CrossPromo>(includeInactive: true)));
    }

    [Fact]
    public void Tiles_made_before_the_list_arrived_stay_hidden_in_their_scene()
    {
        using var stage = new PromoStage();
        // The half-second delay lets the menu open, and its tiles wake, before the list is there.
        stage.Server.Serve(ListPath, ListOf(Harbour), delaySeconds: 0.5);
        stage.StartFrontEnd();

        stage.OpenMenu();
        Assert.True(stage.RunUntil(() => stage.Promo.isloaded));
        // Gives a tile that reacted late the time to ask for a picture; the request log below
        // shows that none did.
        stage.Engine.Run(30);

        Assert.All(stage.Tiles, tile => Assert.False(Shown(tile)));
        Assert.Equal(new[] { ListPath }, stage.Server.Paths);
    }
}
