/*
 * Lays out the level select screen and wires it to a CLManager on the canvas, which receives the
 * hint label, the lock sprite, the picture ids and the button container. A button's click plays a
 * sound and then passes its level index to the manager. The picture shown on a button follows the
 * sprite on the button's own image: LevelPictureView watches that sprite and shows the matching
 * painting, or nothing for the lock.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static Keywhistle.Platform.UiBuilders;
using static UiKit;

/// <summary>
/// Level select (build index 1): ten level buttons, "Level 1" to "Level 10", in two rows of five under one
/// container (child i is level index i), each with its level picture or the lock, and a back button.
/// </summary>
public static class LevelSelectScene
{
    /// <summary>
    /// Must not start with the level picture prefix, or LevelOf could read it as a level and the
    /// view would show a picture instead of the lock.
    /// </summary>
    public const string LockSprite = "lock";
    private const int Columns = 5;
    private static readonly Vector2 ButtonSize = new(190, 170);
    private static readonly Vector2 Gap = new(28, 40);
    private static readonly Colour CardColour = Colour.Hex(0xFFF7E6);

    public static void Build(Scene scene)
    {
        new SceneObject("Level select camera").AddComponent<Camera>().Background = FrontEndUi.Night;
        new SceneObject("Screen options").AddComponent<FullScreenOption>();

        var canvas = UiBuilders.Canvas(null, "Level select", 10);
        Backdrop(canvas, "Level select backdrop", FrontEndUi.Night);
        Label(canvas, "Level select title", "CHOOSE A LEVEL", Top, new Vector2(0, 80), new Vector2(800, 80), 60, Accent, outline: true);
        var hint = Label(canvas, "Level select hint", CLManager.Hint, Bottom, new Vector2(0, -62), new Vector2(900, 44), 26, Colour.White);
        var totals = Label(canvas, "Star totals", "", TopRight, new Vector2(-170, 65), new Vector2(300, 44), 26, Colour.White, TextAlign.Right);
        totals.GameObject.AddComponent<StarTotalsView>().label = totals;

        var manager = canvas.AddComponent<CLManager>();
        manager.message = hint;
        manager.lockImage = LockSprite;
        manager.levelIcons = Enumerable.Range(0, LevelPictures.Count).Select(LevelPictures.Id).ToArray();
        var speaker = canvas.AddComponent<AudioSource>();
        speaker.Priority = SoundPriority.Interface;
        // Wraps an action so that the click sound starts first. The speaker sits on the canvas, so
        // one source serves the back button and the level buttons.
        Action Clicked(Action then) => () => { speaker.PlayOneShot(GameSounds.Click, 0.7f); then(); };
        Button(canvas, "Back", "BACK", TopLeft, new Vector2(110, 65), new Vector2(160, 70), Neutral, Clicked(manager.MainMenu), 28).IsBack = true;

        // Division rounded up, so a part-filled last row still counts: 10 levels give (10 + 4) / 5
        // = 2, and 11 would give 3.
        var rows = (LevelPictures.Count + Columns - 1) / Columns;
        // Gaps are counted only between buttons: 5 × 190 + 4 × 28 = 1062 wide and 2 × 170 + 40 =
        // 380 high.
        var gridSize = new Vector2(Columns * ButtonSize.X + (Columns - 1) * Gap.X, rows * ButtonSize.Y + (rows - 1) * Gap.Y);
        var container = new SceneObject("Levels", canvas);
        Rect(container, Centre, new Vector2(0, 20), gridSize);
        manager.container = container;
        for (int i = 0; i < LevelPictures.Count; i++)
        {
            // The lambda needs its own copy for each pass. Capturing i would leave every button
            // sending the loop's final value, 10.
            int levelIndex = i;
            // Gives the button's centre, measured from the container's top left corner, hence the
            // added half size. Index 7 is column 2, row 1: x = 2 × 218 + 95 = 531 and y = 210 + 85
            // = 295.
            var at = new Vector2(i % Columns * (ButtonSize.X + Gap.X), i / Columns * (ButtonSize.Y + Gap.Y)) + ButtonSize / 2;
            LevelButton(container, levelIndex, at, Clicked(() => manager.setLevel(levelIndex)));
        }
    }

    // The button's own image carries the picture id (or the lock); the picture and the number sit on top.
    private static void LevelButton(SceneObject container, int levelIndex, Vector2 at, Action choose)
    {
        var button = Button(container, "Level " + (levelIndex + 1), "", TopLeft, at, ButtonSize, CardColour, choose,
            sprite: LevelPictures.Id(levelIndex));
        var picture = new SceneObject("Level picture", button.GameObject, active: false);
        // Keeps the 120 by 90 shape of the painting: 166 wide gives 124.5 high.
        var pictureSize = new Vector2(ButtonSize.X - 24, (ButtonSize.X - 24) * LevelPictures.Height / LevelPictures.Width);
        Rect(picture, Top, new Vector2(0, 12 + pictureSize.Y / 2), pictureSize);
        // The view goes on the button, not on the picture it switches off, so it can keep watching
        // the sprite while the picture is hidden.
        var view = button.GameObject.AddComponent<LevelPictureView>();
        view.Source = button.GetComponent<Image>()!;
        view.Picture = picture.AddComponent<RawImage>();
        var badge = Panel(button.GameObject, "Level number", Bottom, new Vector2(0, -28), new Vector2(64, 40), Ink, 14);
        Fill(badge, "Level number text", (levelIndex + 1).ToString(), 26, Colour.White, inset: 2);
        RecordRow(button.GameObject, Utiltiy.GameManagerMaster.MissionFor(levelIndex));
    }

    // Stars and best time in the gap under the button.
    private static void RecordRow(SceneObject button, int mission)
    {
        var row = new SceneObject("Level record", button);
        // Offsets grow downwards, so +20 from the bottom edge puts the row below the button, from
        // 5 to 35 within the 40 gap.
        Rect(row, Bottom, new Vector2(0, 20), new Vector2(ButtonSize.X + Gap.X, 30));
        var view = button.AddComponent<LevelRecordView>();
        view.mission = mission;
        view.row = row;
        view.stars = new Image[MissionStars.Most];
        for (int i = 0; i < MissionStars.Most; i++)
            view.stars[i] = Panel(row, "Record star", Left, new Vector2(14 + i * 24, 0), new Vector2(22, 22), ResultPanel.LitStar, 0, sprite: "star").GetComponent<Image>()!;
        // The text's left edge is at 86, clear of three stars, which end at 73. A fourth star
        // would run into it.
        view.bestText = Label(row, "Record time", "", Left, new Vector2(86 + 70, 0), new Vector2(140, 28), 18, Colour.White, TextAlign.Left);
    }
}
