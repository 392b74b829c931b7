/*
 * Opens the level select scene on a prepared profile and checks which levels are open, what a
 * choice stores and loads, and which hints and records are shown. Open() writes the settings first
 * and then starts the run on them. Stored values and method arguments count levels from 0, while
 * button names and pictures count from 1, so index 3 is "Level 4".
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.FrontEnd;

/// <summary>Level select opens exactly the levels up to stored "SavedQuest"; a locked level cannot be chosen.</summary>
public class LevelSelectTests
{
    /// <summary>The picture id each level button shows, by level index.</summary>
    internal static string[] Pictures(FrontEndRun run)
    {
        // The order of the children under "Levels" is the level index.
        var container = run.Object("Levels").Transform;
        return Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).GameObject.GetComponent<Image>().Sprite).ToArray();
    }

    private static FrontEndRun Open(int? savedQuest, int? level = null)
    {
        // The settings must be in place before the scene loads, and freshProfile: false keeps
        // Start from replacing them. A null argument leaves its key unset.
        StoredSettings.UseMemory();
        if (savedQuest is { } s) StoredSettings.SetInt("SavedQuest", s);
        if (level is { } l) StoredSettings.SetInt("Level", l);
        var run = FrontEndRun.Start(freshProfile: false, scene: GameScenes.LevelSelect);
        run.Frames(1);
        return run;
    }

    /// <summary>
    /// A missing key opens the first level just as 0 does, and 10, one past the last index, opens
    /// all ten.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    [InlineData(10, 9)]
    public void Buttons_up_to_SavedQuest_show_their_picture_and_the_rest_the_lock(int? savedQuest, int lastOpen)
    {
        var run = Open(savedQuest);
        var pictures = Pictures(run);

        Assert.Equal(10, pictures.Length);
        for (int i = 0; i < pictures.Length; i++)
        {
            Assert.Equal(i <= lastOpen ? "level-" + (i + 1) : "lock", pictures[i]);
            Assert.Equal(i <= lastOpen, run.Object("Levels").Transform.GetChild(i).Find("Level picture").GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Stored SavedQuest, chosen index, and whether the choice opens. Indexes 10 and -1 lie outside
    /// the ten levels and are refused whatever is stored.
    /// </summary>
    public static TheoryData<int?, int, bool> Choices => new()
    {
        { null, 0, true },
        { null, 1, false },
        { 3, 3, true },
        { 3, 4, false },
        { 10, 9, true },
        { 10, 10, false },
        { 0, -1, false },
        { -5, 0, true },   // a damaged profile still opens the first level
        { -5, 1, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void setLevel_stores_an_open_level_and_loads_the_loading_screen_and_ignores_any_other(int? savedQuest, int chosen, bool opens)
    {
        // 7 is a marker that no case chooses, so finding it afterwards proves that a refused
        // choice wrote nothing.
        var run = Open(savedQuest, level: 7);
        run.Component<CLManager>().setLevel(chosen);
        run.Frames(1);

        Assert.Equal(opens ? GameScenes.LoadingName : "LevelSelect", run.Active.Name);
        Assert.Equal(opens ? chosen : 7, StoredSettings.GetInt("Level"));
    }

    [Fact]
    public void Pressing_an_open_level_button_goes_through_loading_and_a_locked_one_does_nothing()
    {
        var run = Open(savedQuest: 2);
        // "Level 4" is index 3, above the stored 2. The button can still be pressed, or Press
        // would throw; the choice is what gets refused.
        run.Press("Level 4");
        run.Frames(2);
        Assert.Equal("LevelSelect", run.Active.Name);

        run.Press("Level 3");
        Assert.True(run.RunUntil(() => run.Active.Name == GameScenes.LoadingName, 0.1f));
        Assert.Equal(2, StoredSettings.GetInt("Level"));
    }

    [Fact]
    public void A_stored_level_above_the_last_leaves_the_pictures_as_built()
    {
        // SavedQuest 0 would normally put the lock on Levels 2 to 10; with 12 stored as the level,
        // all ten keep their pictures.
        var run = Open(savedQuest: 0, level: 12);
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "level-" + n), Pictures(run));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_and_the_back_key_return_to_the_main_menu_without_the_logo(bool useKey)
    {
        var run = Open(savedQuest: 0);
        if (useKey) run.Hold(Key.Escape);
        else run.Press("Back");

        // Checked before the front end has to be loaded, since this flag decides whether the intro
        // runs there.
        Assert.False(LogoPresetation.firstLaunch);
        Assert.True(run.RunUntil(() => run.Active.BuildIndex == GameScenes.FrontEnd, 0.5f));
    }

    [Fact]
    public void Pressing_a_locked_level_says_what_opens_it()
    {
        var run = Open(savedQuest: 2);
        Assert.Equal("Finish a level to open the next one.", run.Object("Level select hint").GetComponent<TextLabel>().Text);

        run.Press("Level 5");

        // The hint names the level just before the pressed one, even though Level 3 is the last
        // one open here.
        Assert.Equal("Level 5 is locked: finish Level 4 to open it.", run.Object("Level select hint").GetComponent<TextLabel>().Text);
        Assert.Equal("LevelSelect", run.Active.Name);
    }

    [Fact]
    public void Each_level_shows_its_best_stars_and_time_and_the_top_shows_the_totals()
    {
        StoredSettings.UseMemory();
        StoredSettings.SetInt("SavedQuest", 3);
        MissionRecords.Record(MissionResult.Of(1, 230.5f, assisted: false), out _);   // level index 0
        MissionRecords.Record(MissionResult.Of(5, 160f, assisted: true), out _);      // level index 2
        var run = FrontEndRun.Start(freshProfile: false, scene: GameScenes.LevelSelect);
        run.Frames(1);

        var levels = run.Object("Levels").Transform;
        LevelRecordView Record(int index) => levels.GetChild(index).GameObject.GetComponent<LevelRecordView>();
        Assert.True(Record(0).row.ActiveSelf);
        // 230.5 s is 3 minutes and 50 seconds, with the half second dropped.
        Assert.Equal("3:50 left", Record(0).bestText.Text);
        Assert.All(Record(0).stars, s => Assert.Equal(ResultPanel.LitStar, s.Colour));
        Assert.False(Record(1).row.ActiveSelf);
        Assert.Equal("2:40 left (assisted)", Record(2).bestText.Text);
        Assert.Equal(new[] { ResultPanel.LitStar, ResultPanel.LitStar, ResultPanel.UnlitStar }, Record(2).stars.Select(s => s.Colour));
        // Three stars from the first record and two from the assisted one make 5, out of ten
        // levels with three stars each.
        Assert.Equal("5 / 30 stars (1 assisted)", run.Object("Star totals").GetComponent<TextLabel>().Text);
    }
}
