/*
 * Creates the showroom's canvases and stores in the gameplay component each control it has to
 * change later, while the buttons call that component's methods directly. Build lays out the main
 * canvas first, then makes three message screens through MessageScreen, each on a canvas of its
 * own. No showroom logic runs here; the texts and fill set are only starting values. Controls that
 * are not stored, such as the captions and the menu button, keep the look they get here.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The showroom's canvases: the main one (score, vehicle name, previous and next, power bar, price, unlock
/// message, buy and play, menu) and the buy confirmation, the not-enough-score screen and a notice.
/// </summary>
public static class ShowroomUi
{
    private static readonly Vector2 ActionButton = new(250, 92);

    /// <summary>Builds the canvases and wires them into the showroom.</summary>
    public static void Build(gameplay showroom)
    {
        var main = UiBuilders.Canvas(null, "Showroom", 10);
        showroom.maincanvas = main.GetComponent<Canvas>();

        // Offsets go from the named anchor to the element's centre, with y growing downwards. Here
        // 170 - 280 / 2 and 68 - 76 / 2 both leave a margin of 30, which the menu button, power
        // panel and action buttons repeat in their corners.
        var scorePanel = Panel(main, "Score panel", TopLeft, new Vector2(170, 68), new Vector2(280, 76), PanelColour, 22);
        Panel(scorePanel, "Score star", Left, new Vector2(39, 0), new Vector2(50, 50), Accent, sprite: "star");
        Label(scorePanel, "Score caption", "SCORE", TopLeft, new Vector2(171, 19), new Vector2(190, 26), 20, Colour.White, TextAlign.Left);
        showroom.score = Label(scorePanel, "Score", "0", BottomLeft, new Vector2(171, -26), new Vector2(190, 44), 36, Colour.White, TextAlign.Left);

        Label(main, "Showroom title", "SHOWROOM", Top, new Vector2(0, 61), new Vector2(600, 70), 54, Accent, outline: true);
        // Starts empty because ShowroomNameplate, added to the same object, finds this label and
        // fills it from the current index.
        Label(main, "Vehicle name", "", Top, new Vector2(0, 121), new Vector2(600, 50), 34, Colour.White, outline: true)
            .GameObject.AddComponent<ShowroomNameplate>();
        Button(main, "Menu", "MENU", TopRight, new Vector2(-115, 65), new Vector2(170, 70), Neutral, showroom.MainMenu, 28).IsBack = true;

        showroom.back = Button(main, "Previous vehicle", "", Left, new Vector2(95, 0), new Vector2(110, 110), Neutral, showroom.backteam, sprite: "arrow-left");
        showroom.next = Button(main, "Next vehicle", "", Right, new Vector2(-95, 0), new Vector2(110, 110), Neutral, showroom.nextteam, sprite: "arrow");

        var stats = Panel(main, "Power panel", BottomLeft, new Vector2(200, -76), new Vector2(340, 92), PanelColour, 22);
        Label(stats, "Power caption", "POWER", TopLeft, new Vector2(168, 22), new Vector2(300, 28), 22, Colour.White, TextAlign.Left);
        showroom.HealthBar = FrontEndUi.Bar(stats, "Power bar", BottomLeft, new Vector2(168, -31), new Vector2(300, 30), Accent);
        showroom.HealthBar.FillAmount = 0.5f;

        // The panel itself is stored as well as its price label, so caption and price can be shown
        // or hidden together.
        showroom.prices = Panel(main, "Price panel", Bottom, new Vector2(0, -76), new Vector2(320, 92), PanelColour, 22);
        Label(showroom.prices, "Price caption", "PRICE", Top, new Vector2(0, 20), new Vector2(300, 28), 22, Colour.White);
        showroom.carprice = Label(showroom.prices, "Price", "FREE", Bottom, new Vector2(0, -31), new Vector2(300, 50), 40, Accent);

        // Starts hidden. Its lower edge is 172 - 32 = 140 above the bottom and the price panel's
        // top is at 76 + 46 = 122, so the two never overlap.
        showroom.UnlockPanel = Panel(main, "Unlock panel", Bottom, new Vector2(0, -172), new Vector2(560, 64), Colour.Hex(0x000000, 0.6f), 20, active: false);
        Panel(showroom.UnlockPanel, "Unlock lock", Left, new Vector2(34, 0), new Vector2(40, 40), Colour.White, sprite: "lock");
        showroom.Unlocktext = Label(showroom.UnlockPanel, "Unlock text", "", Centre, new Vector2(24, 0), new Vector2(480, 56), 26, Colour.White);

        // Buy and Play have the same anchor, offset and size, so only one of them should be active
        // at a time.
        showroom.buy = Button(main, "Buy", "BUY", BottomRight, new Vector2(-155, -76), ActionButton, Accent, showroom.bikeselect, 40);
        showroom.play = Button(main, "Play vehicle", "PLAY", BottomRight, new Vector2(-155, -76), ActionButton, Positive, showroom.playlevel, 40, keyHint: "Enter");

        // The question starts with the words "the price" where an amount belongs; buyMessage below
        // gives the showroom the label that holds it.
        showroom.buycar = MessageScreen("Buy confirmation", "BUY VEHICLE?", gameplay.BuyQuestion("the price"), Accent,
            ("Buy yes", "YES", Positive, showroom.BUYCAR), ("Buy no", "NO", Negative, showroom.DNTBUYCAR));
        // The label is found by name, which has to equal the screen's name plus " popup message".
        // Renaming the screen without changing this string makes First throw. Inactive objects are
        // included so the search does not depend on what is visible.
        showroom.buyMessage = showroom.buycar.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true)
            .First(label => label.GameObject.Name == "Buy confirmation popup message");
        showroom.notEnoughscr = MessageScreen("Not enough score", "NOT ENOUGH SCORE", "Every finished level earns 500 score. Come back when you have enough!",
            Negative, ("Not enough OK", "OK", Positive, showroom.OK));
        showroom.popup = MessageScreen("Notice", "NOTICE", "Your vehicle is ready in the garage.", Neutral,
            ("Notice OK", "OK", Positive, showroom.popupok));
    }

    // A canvas of its own holding one message card; the showroom shows and hides the whole canvas.
    private static Canvas MessageScreen(string name, string title, string message, Colour titleColour,
        params (string Name, string Text, Colour Colour, Action Click)[] buttons)
    {
        var canvas = UiBuilders.Canvas(null, name, 20);
        var (popup, card) = FrontEndUi.MessagePopup(canvas, name + " popup", title, message, new Vector2(680, 380), titleColour);
        // The popup stays active inside its canvas, since visibility is switched on the canvas
        // alone.
        popup.SetActive(true);
        // Centres the row with 260 between button centres: one button sits at 0, two at -130 and
        // 130. With a width of 220 that leaves gaps of 40. Three would span 740, more than the 680
        // passed for the popup.
        float left = -(buttons.Length - 1) * 130;
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = Button(card, buttons[i].Name, buttons[i].Text, Bottom, new Vector2(left + i * 260, -70), new Vector2(220, 80), buttons[i].Colour, buttons[i].Click, 32);
            // The last answer (NO, OK) is the way back.
            button.IsBack = i == buttons.Length - 1;
        }
        return canvas.GetComponent<Canvas>()!;
    }
}
