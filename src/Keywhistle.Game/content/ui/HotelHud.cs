/*
 * Makes the play screen's controls, the popups and the black fade in one pass, and returns an
 * object whose fields lead to them. Build creates a canvas first and then runs the helpers that
 * fill it, because they read the canvas from its field. The top bar, controls, talk bubble and
 * hurry bar go on the HUD canvas, and the popups on a second one. Offsets run from the named
 * anchor to an element's centre with y growing downward, so things anchored to the bottom or right
 * take negative values there.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The hotel's on-screen controls and popups. The builder only makes the objects; the scene wires the buttons
/// to the game manager, the player switching and the story.
/// </summary>
public sealed class HotelHud
{
    // Build wires every field.
    public SceneObject Canvas = null!, PopupCanvas = null!, FadeCanvas = null!;
    // Always-on HUD
    public SceneObject TimerPanel = null!, SecondaryHud = null!, InstructionBar = null!, UpButton = null!, InsPanel = null!,
        FillingPanel = null!;
    public TextLabel TimeText = null!, InstructionText = null!, InsPanelText = null!, StartText = null!;
    public Button PauseButton = null!, InsCloseButton = null!, HurryButton = null!;
    public Image HurryFill = null!;
    // Controls
    public SceneObject Joystick = null!;
    public VirtualJoystick Stick = null!;
    public Button PickUpButton = null!, RunButton = null!, UseShovelButton = null!, TalkButton = null!, TailOpenButton = null!,
        TailCloseButton = null!;
    // Talk bubble: child 0 the bubble line, children 1 and 2 the extra lines
    public SceneObject TalkPanel = null!;
    /// <summary>
    /// Kept as the Image so that a fade can reach its alpha; code that shows or hides the screen
    /// goes through its GameObject.
    /// </summary>
    public Image BlackScreen = null!;
    // Popups
    public SceneObject Start = null!, Pause = null!, Success = null!, Failed = null!, FailSkip = null!, RateUs = null!,
        Report = null!, Confirm = null!;
    public TextLabel ConfirmText = null!;
    public TextLabel StartInfoText = null!, StartTitle = null!;
    public ResultPanel Result = null!;
    public CampaignCompletePopup CampaignEnd = null!;
    public Button StartOk = null!, ResumeButton = null!, PauseRestart = null!, PauseHome = null!, PauseSettings = null!, PauseQuit = null!, ConfirmYes = null!,
        ConfirmNo = null!, NextButton = null!, SuccessRestart = null!, SuccessHome = null!, RetryButton = null!, FailedHome = null!, SkipButton = null!,
        SkipNoButton = null!, RateButton = null!, LaterButton = null!, ReportClose = null!;

    /// <summary>
    /// The fields are null until this has run, so get a HUD from here and not from the constructor.
    /// </summary>
    public static HotelHud Build(SceneObject? root)
    {
        var hud = new HotelHud();
        hud.Canvas = UiBuilders.Canvas(root, "HUD", 10);
        hud.BuildTopBar();
        hud.BuildControls();
        hud.BuildTalkPanel();
        hud.BuildHurry();
        hud.PopupCanvas = UiBuilders.Canvas(root, "Popups", 20);
        hud.BuildPopups();
        hud.FadeCanvas = UiBuilders.Canvas(root, "Fade", 30);
        // Starts inactive, and the reset behaviour is added before anyone can show it, so the
        // first showing is opaque as well.
        var black = Backdrop(hud.FadeCanvas, "Black screen", Colour.Black, active: false);
        hud.BlackScreen = black.GetComponent<Image>()!;
        black.AddComponent<BlackScreenReset>();
        // Takes the play controls out of focus navigation; popup buttons and the hurry button keep
        // their default. The loop must follow BuildTopBar and BuildControls, which create these
        // buttons. UpButton is stored as a scene object, so its Button has to be fetched.
        foreach (var control in new[] { hud.PauseButton, hud.PickUpButton, hud.TalkButton, hud.RunButton, hud.UseShovelButton,
                     hud.TailOpenButton, hud.TailCloseButton, hud.InsCloseButton, hud.UpButton.GetComponent<Button>()! })
            control.Focusable = false;
        hud.Joystick.AddComponent<TouchControl>();
        hud.RunButton.GameObject.AddComponent<TouchControl>();
        return hud;
    }

    // The top row sits below the ad banner strip (64 units) that the level start requests.
    private const float BannerClearance = 64;

    private void BuildTopBar()
    {
        // The centre lies at 52 + 64 = 116 and the panel is 64 tall, so it spans 84 to 148 and
        // stays below the banner strip.
        TimerPanel = Panel(Canvas, "Timer panel", TopRight, new Vector2(-200, 52 + BannerClearance), new Vector2(170, 64), PanelColour, 18, active: false);
        Panel(TimerPanel, "Clock", Left, new Vector2(30, 0), new Vector2(34, 34), Accent, sprite: "clock");
        TimeText = Label(TimerPanel, "Time", "4:10", Right, new Vector2(-58, 0), new Vector2(100, 50), 36, Colour.White);

        // Each offset is a margin of 16 plus half the bar's size, 300 across and 34 down, so a new
        // size needs a new offset too. With the banner's 64 the top edge lies at 80.
        InstructionBar = Panel(Canvas, "Instruction bar", TopLeft, new Vector2(16 + 300, 16 + 34 + BannerClearance), new Vector2(600, 68), PanelColour, 18);
        // Spans 16 to 536 within the 600 wide bar. The button to its right starts at 540, so a
        // wider text would run under it.
        InstructionText = Label(InstructionBar, "Instruction", "", Left, new Vector2(16 + 260, 0), new Vector2(520, 60), 21, Colour.White, TextAlign.Left);
        UpButton = Button(InstructionBar, "Up button", "i", Right, new Vector2(-34, 0), new Vector2(52, 52), Accent, fontSize: 30).GameObject;

        InsPanel = Panel(Canvas, "Instructions panel", Top, new Vector2(0, 220 + BannerClearance), new Vector2(760, 220), PopupColour, 22, active: false);
        Label(InsPanel, "Instructions title", "Your task", Top, new Vector2(0, 34), new Vector2(600, 50), 34, Ink);
        InsPanelText = Label(InsPanel, "Instructions text", "", Centre, new Vector2(0, 24), new Vector2(700, 110), 28, Ink);
        // The mirror takes the bar's label as its source, so the instruction is set in one place.
        // InstructionText must already exist here, or the source would be null.
        InsPanelText.GameObject.AddComponent<TextMirror>().source = InstructionText;
        InsCloseButton = Button(InsPanel, "Instructions close", "X", TopRight, new Vector2(-30, 30), new Vector2(48, 48), Negative, fontSize: 26);
        // Escape closes the panel before it pauses.
        InsCloseButton.IsBack = true;

        PauseButton = Button(Canvas, "Pause button", "", TopRight, new Vector2(-52, 52 + BannerClearance), new Vector2(72, 72), Neutral, sprite: "pause", keyHint: "Esc");
        FillingPanel = Panel(Canvas, "Filling panel", TopRight, new Vector2(-52, 140 + BannerClearance), new Vector2(72, 30), PanelColour, 10, active: false);
        // Active from the start but empty, so nothing shows until a text is set.
        StartText = Label(Canvas, "Start text", "", Top, new Vector2(0, 130 + BannerClearance), new Vector2(800, 40), 24, Colour.White, outline: true);
    }

    private void BuildControls()
    {
        Joystick = new SceneObject("New_joystick", Canvas);
        Rect(Joystick, BottomLeft, new Vector2(175, -175), new Vector2(230, 230));
        var baseImage = Joystick.AddComponent<Image>();
        baseImage.Colour = Colour.Hex(0xFFFFFF, 0.35f);
        baseImage.Sprite = "joystick-base";
        Stick = Joystick.AddComponent<VirtualJoystick>();
        Stick.XAxisSpeed = 150;
        Stick.YAxisSpeed = 3;

        // Stretched over the canvas so that the buttons inside still measure from the screen's
        // corner. Hiding this one object hides them all, whatever their own active state.
        SecondaryHud = new SceneObject("Secondary HUD", Canvas);
        SecondaryHud.AddComponent<RectTransform>().Stretch();
        // Shares its place, size and key hint with the talk button, so the two would cover each
        // other if shown together. Both start hidden.
        PickUpButton = Button(SecondaryHud, "Pick up button", "PICK UP", BottomRight, new Vector2(-130, -150), new Vector2(170, 170), Positive,
            fontSize: 28, keyHint: "Space", active: false);
        TalkButton = Button(SecondaryHud, "Talk button", "TALK", BottomRight, new Vector2(-130, -150), new Vector2(170, 170), Neutral,
            fontSize: 30, keyHint: "Space", active: false);
        RunButton = Button(SecondaryHud, "Run button", "RUN", BottomRight, new Vector2(-300, -90), new Vector2(110, 110), Accent,
            fontSize: 26, keyHint: "Shift");
        // Spans 280 to 400 units above the bottom edge, clear of the pick-up button, which ends at
        // 235. The two can be seen together, though both name Space.
        UseShovelButton = Button(SecondaryHud, "Use shovel button", "DIG", BottomRight, new Vector2(-130, -340), new Vector2(120, 120), Special,
            fontSize: 28, keyHint: "Space", active: false);
        // The open and close buttons lie on the same spot, one for each state of the lid. They end
        // 245 units from the right edge and the pick-up button begins at 215, so luggage can be
        // offered beside them.
        TailOpenButton = Button(SecondaryHud, "Open tail button", "OPEN TRUNK", BottomRight, new Vector2(-330, -250), new Vector2(170, 70), Neutral,
            fontSize: 22, keyHint: "Space", active: false);
        TailCloseButton = Button(SecondaryHud, "Close tail button", "CLOSE TRUNK", BottomRight, new Vector2(-330, -250), new Vector2(170, 70), Neutral,
            fontSize: 22, keyHint: "Space", active: false);
    }

    private void BuildTalkPanel()
    {
        // The lines are found by child index, which follows the order of creation here. A new
        // child added before or between them would shift the indices.
        TalkPanel = Panel(Canvas, "Talk panel", Bottom, new Vector2(-10, -92), new Vector2(560, 140), Colour.Hex(0xFFFFFF, 0.95f), 26, active: false);
        // child 0: the bubble line used by talks and conversations
        var line0 = new SceneObject("Line 0", TalkPanel);
        line0.AddComponent<RectTransform>().Set(Top, new Vector2(0, 10), new Vector2(530, 122));
        var l0 = line0.AddComponent<TextLabel>();
        l0.FontSize = 22; l0.Colour = Ink; l0.Align = TextAlign.Top;
        // children 1 and 2: two further lines (filled by the dismissal scene)
        for (int i = 1; i <= 2; i++)
        {
            var line = new SceneObject("Line " + i, TalkPanel);
            line.AddComponent<RectTransform>().Set(Top, new Vector2(0, 42 * i + 2), new Vector2(530, 46));
            var l = line.AddComponent<TextLabel>();
            l.FontSize = 19; l.Colour = Colour.Hex(0x3E4A66);
        }
    }

    // Shown while a cut scene or a conversation runs: holding it (or Space / Enter / pad south) fills the bar and hurries.
    private void BuildHurry()
    {
        HurryButton = Button(Canvas, "Hurry button", "", Top, new Vector2(0, 176 + BannerClearance), new Vector2(300, 52), PanelColour, active: false);
        // Laid out at full width, 12 units in from each side of the button. Progress changes only
        // FillAmount, from 0 for empty, and never the panel's size.
        var fill = Panel(HurryButton.GameObject, "Hurry fill", Bottom, new Vector2(0, -5), new Vector2(276, 6), Accent, 3);
        HurryFill = fill.GetComponent<Image>()!;
        HurryFill.FillMethod = FillMethod.Horizontal;
        HurryFill.FillAmount = 0;
        Fill(HurryButton.GameObject, "Hurry text", "Hold Space to hurry", 22, Colour.White, inset: 8);
    }

    private void BuildPopups()
    {
        // Shared by the start, failed, skip and rating popups. Popup returns a pair: the root goes
        // into a field for showing and hiding, and the card is the parent for the contents.
        var size = new Vector2(620, 400);
        (Start, var startCard) = Popup(PopupCanvas, "Start popup", "New Task", size, Neutral);
        StartTitle = Label(startCard, "Start heading", "", Top, new Vector2(0, 110), new Vector2(560, 40), 26, Colour.Hex(0x6B6F80));
        StartInfoText = Label(startCard, "Start info", "", Centre, new Vector2(0, 10), new Vector2(540, 150), 30, Ink);
        StartOk = Button(startCard, "Start OK", "OK", Bottom, new Vector2(0, -60), new Vector2(220, 80), Positive, keyHint: "Enter");

        BuildPause();

        (Success, var successCard) = Popup(PopupCanvas, "Success popup", "Task Complete!", new Vector2(640, 440), Positive);
        Result = successCard.AddComponent<ResultPanel>();
        Result.stars = new Image[MissionStars.Most];
        // Three stars would sit at -100, 0 and 100, centred on the card with gaps of 16. Another
        // value of Most would need a new starting offset to stay centred.
        for (int i = 0; i < MissionStars.Most; i++)
            Result.stars[i] = Panel(successCard, "Star", Centre, new Vector2(-100 + i * 100, -100), new Vector2(84, 84), ResultPanel.LitStar, 0, sprite: "star")
                .GetComponent<Image>()!;
        Result.timeText = Label(successCard, "Time left", "", Centre, new Vector2(0, -20), new Vector2(560, 44), 30, Ink);
        Result.bestText = Label(successCard, "Best time", "", Centre, new Vector2(0, 24), new Vector2(560, 40), 26, SubtleInk);
        // A fixed text that no field keeps, so it does not follow the score; a different reward
        // means editing it here.
        Label(successCard, "Reward", "+500", Centre, new Vector2(0, 66), new Vector2(300, 40), 30, PositiveInk);
        SuccessRestart = Button(successCard, "Success restart", "RESTART", Bottom, new Vector2(-200, -60), new Vector2(170, 76), Accent, fontSize: 24);
        NextButton = Button(successCard, "Next", "NEXT", Bottom, new Vector2(0, -60), new Vector2(200, 76), Positive, keyHint: "Enter");
        SuccessHome = Button(successCard, "Success home", "HOME", Bottom, new Vector2(200, -60), new Vector2(170, 76), Negative, fontSize: 24);

        (Failed, var failedCard) = Popup(PopupCanvas, "Failed popup", "Time's Up!", size, Negative);
        Label(failedCard, "Failed text", "You ran out of time.", Centre, new Vector2(0, -20), new Vector2(520, 60), 30, Ink);
        RetryButton = Button(failedCard, "Retry", "RETRY", Bottom, new Vector2(-130, -70), new Vector2(220, 80), Positive, keyHint: "Enter");
        FailedHome = Button(failedCard, "Failed home", "HOME", Bottom, new Vector2(130, -70), new Vector2(220, 80), Negative);

        (FailSkip, var skipCard) = Popup(PopupCanvas, "Fail skip popup", "Time's Up!", size, Negative);
        Label(skipCard, "Skip text", "Skip this task and go on to the next one?", Centre, new Vector2(0, -20), new Vector2(520, 90), 30, Ink);
        SkipButton = Button(skipCard, "Skip level", "SKIP LEVEL", Bottom, new Vector2(-130, -70), new Vector2(220, 80), Accent, fontSize: 26);
        // Enter is hinted on the refusal, as on LATER in the rating popup, so the quick key does
        // not skip a task.
        SkipNoButton = Button(skipCard, "Skip no", "NO", Bottom, new Vector2(130, -70), new Vector2(220, 80), Neutral, keyHint: "Enter");

        (RateUs, var rateCard) = Popup(PopupCanvas, "Rate us popup", "Enjoying the hotel?", size, Accent);
        Label(rateCard, "Rate text", "Rate Keywhistle and tell us what you think!", Centre, new Vector2(0, -20), new Vector2(520, 90), 30, Ink);
        RateButton = Button(rateCard, "Rate", "RATE", Bottom, new Vector2(-130, -70), new Vector2(220, 80), Positive);
        LaterButton = Button(rateCard, "Later", "LATER", Bottom, new Vector2(130, -70), new Vector2(220, 80), Neutral, keyHint: "Enter");

        (Report, var reportCard) = Popup(PopupCanvas, "Report panel", "Room 101 Report", new Vector2(620, 520), Neutral);
        // The order matters, because the last entry is the one marked as failed. A line appended
        // at the end would take the cross and give the missing decoration a check.
        string[] lines = { "Bed made", "Towels fresh", "Floor clean", "Lamp working", "Table decoration missing" };
        for (int i = 0; i < lines.Length; i++)
        {
            // With five lines, i from 0 to 3 gives a green check and i = 4 a red cross. The rows
            // lie 54 apart, from -110 to 106.
            bool ok = i < lines.Length - 1;
            Panel(reportCard, "Check", Left, new Vector2(90, -110 + i * 54), new Vector2(34, 34), ok ? Positive : Negative, 8, sprite: ok ? "check" : "cross");
            Label(reportCard, "Report line", lines[i], Left, new Vector2(330, -110 + i * 54), new Vector2(440, 44), 26, Ink, TextAlign.Left);
        }
        ReportClose = Button(reportCard, "Report close", "CLOSE", Bottom, new Vector2(0, -55), new Vector2(220, 70), Positive, keyHint: "Enter");

        CampaignEnd = CampaignCompletePopup.Build(PopupCanvas);

        (Confirm, var confirmCard) = Popup(PopupCanvas, "Confirm popup", "Leave the task?", new Vector2(620, 360), Negative);
        // Left empty for the caller to fill with what is about to be lost or left; the heading
        // above it is fixed.
        ConfirmText = Label(confirmCard, "Confirm text", "", Centre, new Vector2(0, -20), new Vector2(540, 100), 28, Ink);
        ConfirmYes = Button(confirmCard, "Confirm yes", "YES", Bottom, new Vector2(-130, -65), new Vector2(220, 76), Negative, fontSize: 30);
        ConfirmNo = Button(confirmCard, "Confirm no", "NO", Bottom, new Vector2(130, -65), new Vector2(220, 76), Positive, fontSize: 30, keyHint: "Enter");
        // Back and the hinted Enter both land on NO, so leaving takes a deliberate YES.
        ConfirmNo.IsBack = true;
    }

    // Resume is the way back: Escape and the pad's east button press it.
    private void BuildPause()
    {
        (Pause, var pauseCard) = Popup(PopupCanvas, "Pause popup", "Paused", new Vector2(620, 470), Neutral);
        ResumeButton = Button(pauseCard, "Resume", "RESUME", Centre, new Vector2(0, -50), new Vector2(300, 74), Positive, keyHint: "Enter");
        ResumeButton.IsBack = true;
        // Two columns at -118 and 118 leave 26 between buttons 210 wide, and rows at 45 and 127
        // leave 18 between heights of 64. Change the size and these offsets together.
        var small = new Vector2(210, 64);
        PauseRestart = Button(pauseCard, "Pause restart", "RESTART", Centre, new Vector2(-118, 45), small, Accent, fontSize: 26);
        PauseHome = Button(pauseCard, "Pause home", "HOME", Centre, new Vector2(118, 45), small, Negative, fontSize: 26);
        PauseSettings = Button(pauseCard, "Pause settings", "SETTINGS", Centre, new Vector2(-118, 127), small, Neutral, fontSize: 26);
        PauseQuit = Button(pauseCard, "Pause quit", "QUIT GAME", Centre, new Vector2(118, 127), small, Negative, fontSize: 26);
    }
}
