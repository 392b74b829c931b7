using Keywhistle.Platform.Tests.Core;
using System.Numerics;

namespace Keywhistle.Platform.Tests.Ads;

/// <summary>An engine with a game button in the middle of the screen and a mediation with two house cards.</summary>
internal sealed class AdsStage
{
    public static readonly HouseAdCard First = new("Our hotel", "Ten missions.", Colour.Hex(0x2F4F8F), "https://example.com/hotel");
    public static readonly HouseAdCard Second = new("Our garage", "Fix the cars.", Colour.Hex(0x3DAA5C));

    public readonly Engine Engine;
    public readonly AdMediation Ads;
    public readonly Button GameButton;
    public int GameClicks;

    public AdsStage(bool cards = true, bool debug = false, IReadOnlyDictionary<Advertiser, IAdAdapter> networks = null)
    {
        Engine = TestEngine.Start();
        Links.Opener = null;
        Ads = networks == null ? AdMediation.CreateDefault(debug) : new AdMediation(networks, new HouseAdAdapter(), debug);
        if (cards) Ads.HouseAds.SetCards(new[] { First, Second });
        AdMediation.UseShared(Ads);
        var canvas = new SceneObject("Game canvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Game button", canvas);
        button.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        button.AddComponent<Image>();
        GameButton = button.AddComponent<Button>();
        GameButton.AddListener(() => GameClicks++);
    }

    public SceneObject Find(string name) => Engine.FindObject(name);

    public Button CloseButton => Find("Ad close")?.GetComponent<Button>();

    public UiRect RectOf(string name) => Engine.Ui.RectOf(Find(name));

    /// <summary>A press and a release at a point in UI units, as the pointer would make them (the host marks the pointer used).</summary>
    public void Tap(Vector2 uiPoint)
    {
        var at = Engine.Ui.UiToScreen(uiPoint);
        Engine.Frame(1 / 60f, new InputSnapshot { PointerPosition = at, PointerHeld = true, PointerPressed = true, DeviceUsed = InputDevice.Pointer });
        Engine.Frame(1 / 60f, new InputSnapshot { PointerPosition = at, PointerReleased = true });
    }
}
