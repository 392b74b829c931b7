/*
 * Builds the main menu canvas and connects its buttons to the mainmenu component that holds the
 * behaviour. The canvas is switched off as soon as it is made and is returned that way; the front
 * end passes it to the boot sequence. Popups are created hidden and stored in fields of the menu,
 * which is how its methods reach them. Only opening the settings, the showroom and the bonus is
 * handled by code here.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// The main menu over the hotel: the title, Play (after its delay), the showroom, rate, more games, share, reset
/// and exit, with the exit confirmation, the reset notice and the share notice.
/// </summary>
public static class MainMenuCanvas
{
    private static readonly Vector2 SmallButton = new(190, 72);
    public const string ResetQuestion = "Delete all progress and vehicles?";

    public static mainmenu Build()
    {
        var canvas = UiBuilders.Canvas(null, "Main menu", 10);
        // Comes before the components are added, so the menu is not live while its fields are
        // still empty.
        canvas.SetActive(false);
        canvas.AddComponent<AudioSource>();
        var menu = canvas.AddComponent<mainmenu>();
        menu.click = GameSounds.Click;
        var share = canvas.AddComponent<sharetext>();

        var plate = Panel(canvas, "Title plate", Top, new Vector2(0, 121), new Vector2(720, 170), PanelColour, 30);
        Label(plate, "Title", "KEYWHISTLE", Top, new Vector2(0, 69), new Vector2(700, 110), 100, Accent, outline: true);
        Label(plate, "Subtitle", "The hotel manager", Bottom, new Vector2(0, -38), new Vector2(700, 44), 32, Colour.White);

        Label(canvas, "Version", "v" + GameVersion.Text, BottomRight, new Vector2(-120, -14), new Vector2(220, 22), 15,
            Colour.Hex(0xFFFFFF, 0.8f), TextAlign.Right, outline: true);
        Label(canvas, "Opening hint", "Opening the doors...", Centre, new Vector2(0, 110), new Vector2(600, 50), 28, Colour.White, outline: true);
        // Shares its place with the opening hint above and starts inactive. The menu gets the
        // object itself through playerButton so that it can show it later.
        menu.playerButton = Button(canvas, "Play", "PLAY", Centre, new Vector2(0, 110), new Vector2(340, 120), Positive, menu.PlayLevel, 56,
            keyHint: "Enter", active: false).GameObject;

        // The order here is the order on screen from left to right. The row's width follows from
        // the number of entries, so a new button needs only a new entry.
        var row = new (string Name, string Text, Colour Colour, Action Click)[]
        {
            ("Showroom", "SHOWROOM", Accent, () => OpenShowroom(menu)),
            ("Rate", "RATE", Neutral, menu.Rateus),
            ("More games", "MORE GAMES", Neutral, menu.more),
            ("Share", "SHARE", Neutral, share.shareText),
            ("Reset", "RESET", Negative, menu.AskReset),
        };
        // Centre of the first button when the row is centred on the screen: five buttons with a
        // pitch of 190 + 24 = 214 give −428, and the last lands on +428.
        float left = -(row.Length - 1) * (SmallButton.X + 24) / 2;
        for (int i = 0; i < row.Length; i++)
            Button(canvas, row[i].Name, row[i].Text, Bottom, new Vector2(left + i * (SmallButton.X + 24), -76), SmallButton, row[i].Colour, row[i].Click, 26);
        Button(canvas, "Exit", "EXIT", TopRight, new Vector2(-100, 62), new Vector2(140, 64), Negative, menu.Exiitscreen, 26);
        // Created once, outside this canvas, and captured by the button's handler, so repeated
        // clicks open the same screen.
        var settings = SettingsScreen.Build(null);
        Button(canvas, "Settings", "SETTINGS", TopRight, new Vector2(-110, 142), new Vector2(180, 64), Neutral, () =>
        {
            menu.PlayClickSound();
            settings.Open();
        }, 26);
        Button(canvas, "Bonus", "BONUS", TopLeft, new Vector2(100, 62), new Vector2(140, 64), Special, () => OpenBonus(menu), 26);

        share.copiedNotice = FrontEndUi.Toast(canvas, "Share notice", "Copied to the clipboard: paste it anywhere to share Keywhistle!");

        var (exit, exitCard) = FrontEndUi.MessagePopup(canvas, "Exit screen", "LEAVING?", "Do you really want to close the hotel for today?",
            new Vector2(620, 360), Negative);
        Button(exitCard, "Exit yes", "YES", Bottom, new Vector2(-130, -70), new Vector2(220, 80), Negative, menu.Exit, 32);
        // A question that quits or deletes starts on NO: one stray Enter keeps everything.
        var exitNo = Button(exitCard, "Exit no", "NO", Bottom, new Vector2(130, -70), new Vector2(220, 80), Positive, menu.noexit, 32);
        // Makes the back action answer NO as well, so backing out of the question does not quit.
        exitNo.IsBack = true;
        exitNo.FirstFocus = true;
        menu.ExitScreen = exit;

        var (question, questionCard) = FrontEndUi.MessagePopup(canvas, "Reset question", "RESET", ResetQuestion,
            new Vector2(620, 360), Negative);
        Button(questionCard, "Reset yes", "YES", Bottom, new Vector2(-130, -70), new Vector2(220, 80), Negative, menu.ResetData, 32);
        // Takes the first focus for the same reason as the NO of the exit question: YES here runs
        // ResetData.
        Button(questionCard, "Reset no", "NO", Bottom, new Vector2(130, -70), new Vector2(220, 80), Positive, menu.KeepData, 32).FirstFocus = true;
        menu.resetQuestion = question;
        // The front end appends the consent question to this array after Build returns, so it has
        // to be set here and must not be null.
        menu.popupsOverMenu = new[] { question };

        var (reset, resetCard) = FrontEndUi.MessagePopup(canvas, "Reset notice", "RESET", "All saved progress, score and vehicles were deleted.",
            new Vector2(620, 360), Neutral);
        // The notice has a single button, so it also serves as the back action; both ways out go
        // through ClosePanel.
        Button(resetCard, "Reset close", "OK", Bottom, new Vector2(0, -70), new Vector2(220, 80), Positive, menu.ClosePanel, 32).IsBack = true;
        menu.resetPanel = reset;
        return menu;
    }

    // The arcade bonus: the little demon who runs and jumps on touch.
    private static void OpenBonus(mainmenu menu)
    {
        // The click is played before the scene change is requested. With no current engine only
        // the sound call is made and nothing loads.
        menu.PlayClickSound();
        Engine.Current?.Scenes.Load(DemonScene.Name);
    }

    // The showroom is one of the menu's own places: a click, then its scene loads behind the menu.
    private static void OpenShowroom(mainmenu menu)
    {
        menu.PlayClickSound();
        // Uses the background load, unlike the bonus, so the menu stays up while the showroom is
        // being prepared.
        Engine.Current?.Scenes.LoadInBackground(GameScenes.Showroom);
    }
}
