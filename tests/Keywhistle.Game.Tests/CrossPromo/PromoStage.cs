using System.Diagnostics;
using System.Numerics;
using Keywhistle.Platform;
using ListedGame = global::Game;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>
/// A game whose front end (build index 0) holds the cross-promotion object, pointed at a local server, and whose
/// menu scene (build index 1) holds one tile of each format. Two other apps are listed, each with three pictures of
/// their own colour and size, and this app itself.
/// </summary>
public sealed class PromoStage : IDisposable
{
    public const string ListPath = "/list.json";
    public const string ThisApp = "https://play.google.com/store/apps/details?id=com.marrowby.keywhistle";

    public static readonly ListedGame Harbour = Listed("harbour", "https://example.com/harbour");
    public static readonly ListedGame Orchard = Listed("orchard", "https://example.com/orchard");

    public readonly PromoServer Server = new();
    public readonly Engine Engine;
    public readonly List<CrossPromotionAd> Tiles = new();
    public string Url;
    public float TimeoutSeconds = 10;
    /// <summary>Replaces the list reader of the cross-promotion object the front end makes, when set.</summary>
    public Func<string, PromoList> ReadList;

    public PromoStage()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        DebugLog.Clear();
        Links.Opener = null;
        Url = Server.Url(ListPath);
        Engine = new Engine();
        Engine.Scenes.Register(0, "FrontEnd", _ =>
        {
            var promo = CrossPromoSetup.Create(Url);
            promo.timeoutSeconds = TimeoutSeconds;
            if (ReadList != null) promo.readList = ReadList;
        });
        Engine.Scenes.Register(1, "Menu", _ => Tiles.AddRange(MenuTiles()));
        foreach (var game in new[] { Harbour, Orchard }) ServePictures(game);
    }

    public CrossPromo Promo => CrossPromo.ins;

    /// <summary>The picture each app shows in each format: its own colour, and a size no other picture has.</summary>
    public static (int Width, int Height, byte R, byte G, byte B) PictureOf(ListedGame game, CrossPromotionAd.AdType type)
    {
        byte shade = game == Orchard ? (byte)200 : (byte)60;
        return type switch
        {
            CrossPromotionAd.AdType.Banner => (game == Orchard ? 96 : 90, 12, shade, 10, 10),
            CrossPromotionAd.AdType.Intersitital => (game == Orchard ? 48 : 44, 36, 10, shade, 10),
            _ => (game == Orchard ? 24 : 20, 24, 10, 10, shade),
        };
    }

    /// <summary>The size the menu's layout gives each format's tile.</summary>
    public static Vector2 TileSize(CrossPromotionAd.AdType type) => type switch
    {
        CrossPromotionAd.AdType.Banner => new Vector2(320, 50),
        CrossPromotionAd.AdType.Intersitital => new Vector2(300, 250),
        _ => new Vector2(120, 120),
    };

    public static string ListOf(params ListedGame[] games) =>
        "{\"Items\":[" + string.Join(",", games.Select(g =>
            $"{{\"GameId\":\"{g.GameId}\",\"GameLink\":\"{g.GameLink}\",\"Interstitial\":\"{g.Interstitial}\",\"Banner\":\"{g.Banner}\",\"Native\":\"{g.Native}\"}}")) + "]}";

    public static ListedGame Listed(string id, string link, string pictures = null) => new()
    {
        GameId = id,
        GameLink = link,
        Interstitial = pictures ?? $"/{id}-interstitial.png",
        Banner = pictures ?? $"/{id}-banner.png",
        Native = pictures ?? $"/{id}-native.png",
    };

    /// <summary>Serves a list whose picture paths become addresses on the server.</summary>
    public PromoStage ServeList(params ListedGame[] games)
    {
        Server.Serve(ListPath, ListOf(games.Select(OnServer).ToArray()));
        return this;
    }

    public void StartFrontEnd() => Engine.LoadNow(0);

    public void OpenMenu()
    {
        Engine.LoadNow(1);
        Engine.Run(1);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the real-time bound.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Engine.Frame(1 / 60f);
            Thread.Sleep(2);
        }
        return true;
    }

    public bool LoggedStartingWith(string start) => DebugLog.Lines.Any(l => l.StartsWith(start));

    public static RawImage Icon(CrossPromotionAd tile) => tile.GetComponent<RawImage>();

    public static bool Shown(CrossPromotionAd tile) => Icon(tile).Colour.A == 1 && Icon(tile).Pixels != null;

    public CrossPromotionAd Tile(CrossPromotionAd.AdType type) => Tiles.First(t => t.adType == type);

    private IEnumerable<CrossPromotionAd> MenuTiles()
    {
        var canvas = new SceneObject("Menu canvas");
        canvas.AddComponent<Canvas>();
        var anchor = new Vector2(0.5f, 0.5f);
        yield return CrossPromoSetup.AddTile(canvas, "Banner tile", CrossPromotionAd.AdType.Banner, anchor, new Vector2(0, 300), TileSize(CrossPromotionAd.AdType.Banner));
        yield return CrossPromoSetup.AddTile(canvas, "Interstitial tile", CrossPromotionAd.AdType.Intersitital, anchor, Vector2.Zero,
            TileSize(CrossPromotionAd.AdType.Intersitital));
        yield return CrossPromoSetup.AddTile(canvas, "Native tile", CrossPromotionAd.AdType.Native, anchor, new Vector2(400, 0), TileSize(CrossPromotionAd.AdType.Native));
    }

    private ListedGame OnServer(ListedGame game) => new()
    {
        GameId = game.GameId,
        GameLink = game.GameLink,
        Interstitial = Absolute(game.Interstitial),
        Banner = Absolute(game.Banner),
        Native = Absolute(game.Native),
    };

    private string Absolute(string path) => path.StartsWith('/') ? Server.Url(path) : path;

    private void ServePictures(ListedGame game)
    {
        foreach (var type in Enum.GetValues<CrossPromotionAd.AdType>())
        {
            var (w, h, r, g, b) = PictureOf(game, type);
            string path = type switch
            {
                CrossPromotionAd.AdType.Banner => game.Banner,
                CrossPromotionAd.AdType.Intersitital => game.Interstitial,
                _ => game.Native,
            };
            Server.Serve(path, PngBuilder.Solid(w, h, r, g, b));
        }
    }

    public void Dispose() => Server.Dispose();
}
