using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// The house interstitial and rewarded video: one of the game's cards over a dark full-screen backdrop, marked
/// "Advertisement", with a close button. An interstitial can be closed after <see cref="CloseDelaySeconds"/>; a
/// rewarded video once presses are taken, and counts as watched once its bar has filled for <see cref="RewardSeconds"/>.
/// Both count real time from the frame after they came up. For its first <see cref="IgnorePressesSeconds"/> neither
/// takes a press (a double click on the button that brought it up lands on nothing), and its OPEN button is never
/// placed under a pointer in use and never takes the keyboard's focus, which goes to the close button once it can be pressed. Once it can be closed, Escape or the gamepad's east button closes it too; while it is up,
/// game time stands still and those keys reach nothing behind it.
/// </summary>
internal sealed class HouseAdFullScreen
{
    public const float CloseDelaySeconds = 2f;
    public const float RewardSeconds = 5f;
    public const float IgnorePressesSeconds = 0.5f;
    public const string CloseButtonName = "Ad close";

    private static readonly Vector2 CardSize = new(820, 440);
    // Places for OPEN along the card's foot (its centre OpenY from the foot), first choice first; the pointer keeps
    // PointerRoom around it, and no point is that near all three.
    private static readonly float[] OpenPlaces = { 0, -250, 250 };
    private const float OpenY = -74, PointerRoom = 40;

    private readonly SceneObject _canvas;
    private readonly HouseAdTimer _timer;
    private readonly Image _card;
    private readonly TextLabel _title, _text, _closeText, _rewardText;
    private readonly Button _close, _open;
    private readonly SceneObject _reward;
    private readonly Image _rewardFill;
    private HouseAdCard? _shown;
    private Action? _closed;
    private Action<bool>? _completed;

    public HouseAdFullScreen()
    {
        _canvas = AdOverlayRoot.NewCanvas("House ad", AdSortOrder.FullScreen);
        _timer = _canvas.AddComponent<HouseAdTimer>();
        _timer.Tick = Refresh;
        var backdrop = UiBuilders.Backdrop(_canvas, "House ad backdrop", Colour.Hex(0x05060A, 0.9f));

        AdUi.Mark(backdrop, UiBuilders.TopLeft, new Vector2(55.2f, 45), 34);
        UiBuilders.Label(backdrop, "House ad notice", "Advertisement", UiBuilders.TopLeft, new Vector2(250, 45), new Vector2(300, 34),
            24, Colour.White, TextAlign.Left);

        var card = UiBuilders.Panel(backdrop, "House ad card", UiBuilders.Centre, Vector2.Zero, CardSize, Colour.White, 28);
        _card = card.GetComponent<Image>()!;
        _title = UiBuilders.Label(card, "House ad title", "", UiBuilders.Top, new Vector2(0, 85), new Vector2(760, 90), 56, Colour.White);
        _text = UiBuilders.Label(card, "House ad text", "", UiBuilders.Centre, new Vector2(0, 10), new Vector2(740, 170), 30, Colour.White);
        _open = AdUi.Button(card, "Ad open", "OPEN", UiBuilders.Bottom, new Vector2(0, OpenY), new Vector2(260, 76), AdUi.Ink,
            () => Links.Open(_shown?.Link), 30);
        // The keyboard's confirm right after the popup that brought the ad up must not open the store link.
        _open.Focusable = false;

        _rewardFill = UiBuilders.Bar(backdrop, "Ad reward bar", UiBuilders.Bottom, new Vector2(0, -70), new Vector2(600, 20),
            Colour.Hex(0x3A3D48), AdUi.Badge);
        // A bar's fill sits in its track.
        _reward = _rewardFill.GameObject.Transform.Parent!.GameObject;
        _rewardText = UiBuilders.Label(_reward, "Ad reward text", "", UiBuilders.Top, new Vector2(0, -7), new Vector2(600, 34), 22, Colour.White);

        _close = AdUi.Button(backdrop, CloseButtonName, "X", UiBuilders.TopRight, new Vector2(-72, 72), new Vector2(72, 72),
            Colour.Hex(0x55596A), Close, 32);
        _close.IsBack = true;
        _close.FirstFocus = true;
        _closeText = _close.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        _canvas.Scene.Engine.Input.KeysRead += TakeBackKeys;
    }

    public bool IsLive => AdOverlayRoot.IsLive(_canvas);
    public bool IsShown => IsLive && _canvas.ActiveSelf;
    public Button CloseButton => _close;
    public HouseAdCard? Card => _shown;

    public void ShowInterstitial(HouseAdCard card, Action closed)
    {
        _closed = closed;
        _completed = null;
        Show(card, rewarded: false);
    }

    public void ShowRewarded(HouseAdCard card, Action<bool> completed)
    {
        _closed = null;
        _completed = completed;
        Show(card, rewarded: true);
    }

    private void Show(HouseAdCard card, bool rewarded)
    {
        _shown = card;
        _card.Colour = card.Colour;
        _title.Text = card.Title;
        _text.Text = card.Text;
        _open.GameObject.SetActive(!string.IsNullOrEmpty(card.Link));
        _reward.SetActive(rewarded);
        PlaceOpenAwayFromPointer();
        _canvas.SetActive(true);
        GameTime.StoppedByOverlay = true;
        Refresh(0);
    }

    // Only a mouse in use can click twice; a resting one the player never touched leaves OPEN in the middle.
    private void PlaceOpenAwayFromPointer()
    {
        var engine = _canvas.Scene.Engine;
        var ui = engine.Ui;
        var place = _open.GameObject.GetComponent<RectTransform>()!;
        var pointer = PointerState.UiPosition;
        place.Position = new Vector2(OpenPlaces[0], OpenY);
        if (engine.Input.LastDevice != InputDevice.Pointer) return;
        foreach (float x in OpenPlaces)
        {
            place.Position = new Vector2(x, OpenY);
            var rect = ui.RectOf(_open.GameObject);
            bool nearPointer = pointer.X > rect.X - PointerRoom && pointer.X < rect.X + rect.Width + PointerRoom
                               && pointer.Y > rect.Y - PointerRoom && pointer.Y < rect.Y + rect.Height + PointerRoom;
            if (!nearPointer) return;
        }
    }

    private void TakeBackKeys()
    {
        if (!IsShown) return;
        bool back = Keyboard.WasPressed(Key.Escape) || Keyboard.WasPressed(Key.PadEast);
        Keyboard.Consume(Key.Escape);
        Keyboard.Consume(Key.PadEast);
        if (back && _close.CanClick) Close();
    }

    private void Refresh(float elapsed)
    {
        bool takesPresses = elapsed >= IgnorePressesSeconds;
        _open.Interactable = takesPresses;
        if (_completed != null)
        {
            _close.Interactable = takesPresses;
            _closeText.Text = "X";
            _rewardFill.FillAmount = Math.Min(1f, elapsed / RewardSeconds);
            float left = RewardSeconds - elapsed;
            _rewardText.Text = left > 0 ? $"Reward in {Math.Ceiling(left):0} s" : "Reward earned";
            return;
        }
        float wait = CloseDelaySeconds - elapsed;
        _close.Interactable = wait <= 0;
        _closeText.Text = wait > 0 ? Math.Ceiling(wait).ToString("0") : "X";
    }

    private void Close()
    {
        bool watched = _timer.Elapsed >= RewardSeconds;
        var closed = _closed;
        var completed = _completed;
        _closed = null;
        _completed = null;
        _canvas.SetActive(false);
        GameTime.StoppedByOverlay = false;
        closed?.Invoke();
        completed?.Invoke(watched);
    }
}
