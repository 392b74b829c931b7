/*
 * Builds the start-up screens on one canvas and wires their behaviours to each other. Accept and
 * Quit on the gate go to PrivacyPolicy, which is given the loading screen and the canvas. The
 * loading screen carries the behaviours for the loading bar and the consent question, and its logo
 * carries the one for the presentation. The policy text can be opened from the gate and is also
 * handed to the consent behaviour. Each build step uses objects from the steps before it, so their
 * order in Build is fixed.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The canvas that follows the intro clip: the privacy-policy gate, the loading screen with the logo and the
/// loading bar, the ads consent question and the privacy-policy text. Child order is drawing order.
/// </summary>
public sealed class BootCanvas
{
    // Build wires every field.
    public SceneObject Canvas = null!, Gate = null!, LoadingScreen = null!, ConsentQuestion = null!, PolicyText = null!;

    /// <summary>Builds the canvas, inactive: the intro clip hands over to it.</summary>
    public static BootCanvas Build(SceneObject mainCanvas)
    {
        var boot = new BootCanvas { Canvas = UiBuilders.Canvas(null, "Loading canvas", 20) };
        // Switched off before anything is added, so the screens and their behaviours are all
        // created under an inactive canvas.
        boot.Canvas.SetActive(false);
        // The loading screen needs the gate's PrivacyPolicy, the consent question adds its
        // behaviour to the loading screen, and the policy text looks that behaviour up. The same
        // order draws the policy text over the others.
        boot.BuildGate();
        boot.BuildLoadingScreen(mainCanvas);
        boot.BuildConsentQuestion();
        boot.BuildPolicyText();
        return boot;
    }

    private void BuildGate()
    {
        Gate = Backdrop(Canvas, "Privacy gate", Colour.Hex(0x000000, 0.6f));
        var card = Panel(Gate, "Privacy card", Centre, Vector2.Zero, new Vector2(780, 440), PopupColour, 26);
        var banner = Panel(card, "Privacy banner", Top, new Vector2(0, 45), new Vector2(620, 70), Neutral, 22);
        Fill(banner, "Privacy title", "PRIVACY POLICY", 38, Colour.White, inset: 4);
        Label(card, "Privacy summary", PrivacyPolicyText.Summary, Top, new Vector2(0, 195), new Vector2(680, 170), 28, Ink);
        var gate = Gate.AddComponent<PrivacyPolicy>();
        // Three buttons 220 wide at x -230, 0 and 230 leave gaps of 10 and reach ±340, inside the
        // card's ±390.
        Button(card, "Accept", "ACCEPT", Bottom, new Vector2(-230, -76), new Vector2(220, 84), Positive, gate.AcceptPolicy, 32, keyHint: "Enter");
        // The lambda reads PolicyText when pressed; at this point the field is still null, because
        // BuildPolicyText runs last.
        Button(card, "Read policy", "READ POLICY", Bottom, new Vector2(0, -76), new Vector2(220, 84), Neutral, () => PolicyText.SetActive(true), 26);
        Button(card, "Quit", "QUIT", Bottom, new Vector2(230, -76), new Vector2(220, 84), Negative, gate.Exit, 32);
    }

    private void BuildLoadingScreen(SceneObject mainCanvas)
    {
        // Starts inactive, so the gate is what shows when the canvas is switched on.
        LoadingScreen = Backdrop(Canvas, "Loading screen", FrontEndUi.Night, active: false);
        // These links are made here and not in BuildGate because the loading screen did not exist
        // then.
        var gate = Gate.GetComponent<PrivacyPolicy>()!;
        gate.loadingobj = LoadingScreen;
        gate.LoadingCanvas = Canvas;

        // The logo: a golden plate that fills from the left under the name.
        var logo = new SceneObject("Logo", LoadingScreen);
        Rect(logo, Centre, new Vector2(0, -90), new Vector2(820, 190));
        // Added before the labels so that it is drawn behind them.
        var plate = FrontEndUi.Bar(logo, "Logo plate", Centre, Vector2.Zero, new Vector2(820, 190), Palette.Gold);
        Label(logo, "Logo name", "KEYWHISTLE", Centre, new Vector2(0, -8), new Vector2(800, 150), 110, Colour.White, outline: true);
        Label(logo, "Logo line", "HOTEL MANAGER", Bottom, new Vector2(0, -28), new Vector2(800, 40), 28, FrontEndUi.Night);
        var presentation = logo.AddComponent<LogoPresetation>();
        presentation.logoFiller = plate.GameObject;
        presentation.mainCanvas = mainCanvas;

        Label(LoadingScreen, "Loading label", "LOADING", Centre, new Vector2(0, 120), new Vector2(600, 50), 32, Colour.White);
        var bar = FrontEndUi.Bar(LoadingScreen, "Loading bar", Centre, new Vector2(0, 180), new Vector2(700, 40), Positive);
        // Sits on the same object it receives as loadobj; the bar's own object is passed as the
        // part to fill.
        var loading = LoadingScreen.AddComponent<LoadingOnMainMenu>();
        loading.loadobj = LoadingScreen;
        loading.loadingBarFiller = bar.GameObject;
        loading.MainCanvas = mainCanvas;
    }

    private void BuildConsentQuestion()
    {
        var (popup, card) = FrontEndUi.MessagePopup(Canvas, "Consent question", "ADS",
            "Keywhistle is free and shows ads. May the ads be chosen using how you play?", new Vector2(760, 420), Accent);
        ConsentQuestion = popup;
        // Placed on the loading screen and not on the popup it controls, so hiding the popup does
        // not switch this behaviour off; BuildPolicyText also looks for it there.
        var consent = LoadingScreen.AddComponent<UserConsentSeting>();
        consent.consentPopUp = popup;
        Button(card, "Consent Yes", "YES", Bottom, new Vector2(-230, -76), new Vector2(220, 84), Positive, consent.SetYesConsent, 32);
        Button(card, "Consent No", "NO", Bottom, new Vector2(0, -76), new Vector2(220, 84), Neutral, consent.SetNOConsent, 32);
        // The keyboard starts, and after the policy comes back, on the button that records no answer.
        Button(card, "Privacy policy", "PRIVACY", Bottom, new Vector2(230, -76), new Vector2(220, 84), Ink, consent.PrivacyPolice, 28).FirstFocus = true;
    }

    private void BuildPolicyText()
    {
        var (panel, card) = FrontEndUi.MessagePopup(Canvas, "Policy text", "PRIVACY POLICY", PrivacyPolicyText.Full,
            new Vector2(940, 640), Neutral, 24);
        // Close hides only this panel, so whichever screen opened it is still there underneath.
        Button(card, "Policy close", "CLOSE", Bottom, new Vector2(0, -70), new Vector2(220, 80), Positive, () => panel.SetActive(false), 30).IsBack = true;
        PolicyText = panel;
        // Relies on BuildConsentQuestion having added the behaviour; run earlier, the lookup would
        // give null and this assignment would throw.
        LoadingScreen.GetComponent<UserConsentSeting>()!.privacyPolicyPanel = panel;
    }
}
