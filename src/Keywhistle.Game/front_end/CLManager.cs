using Keywhistle.Platform;

/// <summary>
/// Level select: child i of <see cref="container"/> is the button of level index i. Level i is open once stored
/// "SavedQuest" has reached i; only open levels can be chosen.
/// </summary>
public class CLManager : Behaviour
{
    public const string levelKey = "Level";
    private const string UnlockedKey = "SavedQuest";
    private const int FrontEndBuildIndex = 0;
    private const string LoadingSceneName = "Loading";

    /// <summary>The highest open level index; the first level is open whatever a damaged profile says.</summary>
    private static int Unlocked => Math.Max(0, StoredSettings.GetInt(UnlockedKey, 0));

    /// <summary>The current level index read at start.</summary>
    public int level;
    /// <summary>Picture of each open level's button, by level index.</summary>
    public string[] levelIcons = Array.Empty<string>();
    public SceneObject container;
    public string lockImage;
    /// <summary>Highest selectable level index.</summary>
    public int totalLevels = 9;
    /// <summary>Optional: the hint line, which says what opens a locked level when one is pressed.</summary>
    public TextLabel message;

    public const string Hint = "Finish a level to open the next one.";

    /// <summary>What opens the level at this index: finishing the one before it.</summary>
    public static string UnlockText(int levelIndex) => $"Level {levelIndex + 1} is locked: finish Level {levelIndex} to open it.";

    protected override void OnFirstFrame()
    {
        level = StoredSettings.GetInt(levelKey, 0);
        var buttons = container.Transform;
        // Keys and the pad start on the newest open level.
        if (buttons.ChildCount > 0) buttons.GetChild(Math.Min(Unlocked, buttons.ChildCount - 1)).GameObject.GetComponent<Button>().FirstFocus = true;
        if (level > totalLevels) return;
        for (int i = 0; i < buttons.ChildCount; i++)
        {
            var image = buttons.GetChild(i).GameObject.GetComponent<Image>();
            int unlocked = Unlocked;
            if (unlocked >= i && i < levelIcons.Length) image.Sprite = levelIcons[i];
            else if (unlocked < i) image.Sprite = lockImage;
        }
    }

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.Escape)) MainMenu();
    }

    public void MainMenu()
    {
        LogoPresetation.firstLaunch = false;
        Engine.Current.Scenes.LoadInBackground(FrontEndBuildIndex);
    }

    public void setLevel(int selectedLevel)
    {
        // A negative index is no level at all: storing it would start the hotel without a mission.
        if (selectedLevel < 0) return;
        if (totalLevels < selectedLevel) return;
        if (Unlocked < selectedLevel)
        {
            if (message != null) message.Text = UnlockText(selectedLevel);
            return;
        }
        StoredSettings.SetInt(levelKey, selectedLevel);
        Engine.Current.Scenes.Load(LoadingSceneName);
    }
}
