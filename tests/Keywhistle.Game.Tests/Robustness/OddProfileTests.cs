/*
 * Starts the game from unusual stored values and environment variables and checks where it ends
 * up. The first two tests put odd numbers into the in-memory settings, load the hotel or level
 * select, run some frames and compare the game's static state with the stored values. The last one
 * changes variables of the whole process, resolves the settings folder from them and plays a
 * mission against a real file there, so its cleanup must put the store, the variables and the disk
 * back.
 */
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// Stored values outside their ranges, and environments that name no usable settings folder: the game still
/// starts, plays and saves somewhere sensible.
/// </summary>
public class OddProfileTests
{
    /// <summary>
    /// The play order has indexes 0 to 9, so 10 is the first value past its end. 10 and 9999 must
    /// show the campaign-complete object; -5 and int.MinValue must not.
    /// </summary>
    [Theory]
    [InlineData(9999)]
    [InlineData(-5)]
    [InlineData(10)]
    [InlineData(int.MinValue)]
    public void A_stored_level_outside_the_play_order_opens_the_hotel_without_a_mission(int level)
    {
        var engine = GameStart.NewEngine();
        StoredSettings.SetInt("SavedQuest", 2);
        GameStart.Mission(level).Load(engine);
        Clicks.Run(engine, 5);

        var game = GameManagerMaster.instance;
        Assert.False(game.start.ActiveSelf);
        Assert.False(LevelManager.instance.readytoGo);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, LevelState.CurrentLevel);
        Assert.Equal(level, StoredSettings.GetInt("Level"));
        // Past the last mission the hotel thanks its manager; below the first it shows nothing.
        Assert.Equal(level >= 10, game.campaignComplete.GameObject.ActiveSelf);
    }

    /// <summary>
    /// highestOpen is a zero-based index, while the buttons are named from 1. It follows
    /// SavedQuest, not the odd Level, and stops at the last mission: SavedQuest 10 still gives 9.
    /// </summary>
    [Theory]
    [InlineData(9999, 2, 2)]
    [InlineData(-5, 2, 2)]
    [InlineData(10, 10, 9)]
    public void Level_select_on_an_odd_stored_level_still_starts_only_open_levels(int level, int savedQuest, int highestOpen)
    {
        var engine = GameStart.NewEngine();
        StoredSettings.SetInt("Level", level);
        StoredSettings.SetInt("SavedQuest", savedQuest);
        engine.LoadNow(GameScenes.LevelSelect);
        Clicks.Run(engine, 0.5f);

        // Clicks the first closed level: with highestOpen 2 that is "Level 4", index 3, which must
        // change neither the scene nor the stored Level. With 9 open there is no further level to
        // try.
        if (highestOpen < 9)
        {
            Clicks.Click(engine, $"Level {highestOpen + 2}");
            Clicks.Run(engine, 0.5f);
            Assert.Equal(GameScenes.LevelSelect, engine.ActiveScene.BuildIndex);
            Assert.Equal(level, StoredSettings.GetInt("Level"));
        }
        Clicks.Click(engine, $"Level {highestOpen + 1}");
        // Waits at most 600 frames for the hotel; if it never comes, the scene assertion below
        // fails instead of the loop hanging.
        for (int i = 0; i < 600 && engine.ActiveScene.Name != GameScenes.HotelName; i++) engine.Frame(Clicks.Frame);
        Clicks.Run(engine, 0.5f);

        Assert.Equal(GameScenes.HotelName, engine.ActiveScene.Name);
        Assert.Equal(highestOpen, StoredSettings.GetInt("Level"));
        Assert.Equal(GameManagerMaster.MissionFor(highestOpen), LevelState.CurrentLevel);
    }

    public static TheoryData<string, string, string> Environments => new()
    {
        { "unset HOME, unset XDG_CONFIG_HOME", null, null },
        { "unset HOME, empty XDG_CONFIG_HOME", null, "" },
        { "relative HOME and XDG_CONFIG_HOME", "home/player", "config" },
        { "relative XDG_CONFIG_HOME", "{temp}/home", "config" },
        { "empty XDG_CONFIG_HOME", "{temp}/home", "" },
        { "absolute XDG_CONFIG_HOME", "{temp}/home", "{temp}/config" },
    };

    [SkippableOnWindows]
    [MemberData(nameof(Environments))]
    public void The_settings_folder_from_the_environment_is_absolute_and_the_game_saves_there(string name, string home, string xdg)
    {
        string temp = Path.Combine(Path.GetTempPath(), "keywhistle-env-" + Guid.NewGuid().ToString("N"));
        // A random user name makes the fallback folder under the temp path unique to this run, so
        // the cleanup can recognise it.
        string user = "kwtest" + Guid.NewGuid().ToString("N")[..8];
        // An unset variable is kept as null, and setting null later removes it again.
        var saved = new[] { "HOME", "XDG_CONFIG_HOME", "USER" }.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        string folder = null;
        try
        {
            Environment.SetEnvironmentVariable("HOME", home?.Replace("{temp}", temp));
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg?.Replace("{temp}", temp));
            Environment.SetEnvironmentVariable("USER", user);
            folder = SettingsLocation.DefaultDirectory();

            Assert.True(Path.IsPathRooted(folder), $"{name}: {folder}");
            // A leading "{" marks the values that become absolute paths. An absolute
            // XDG_CONFIG_HOME wins, then an absolute HOME with .config, then the per-user temp
            // folder. For example, "{temp}/home" with the relative "config" gives
            // home/.config/keywhistle under temp.
            string expected = xdg != null && xdg.StartsWith('{') ? Path.Combine(temp, "config", "keywhistle")
                : home != null && home.StartsWith('{') ? Path.Combine(temp, "home", ".config", "keywhistle")
                : Path.Combine(Path.GetTempPath(), "keywhistle-" + user);
            Assert.Equal(expected, folder);

            var engine = GameStart.NewEngine();
            // Has to follow NewEngine, which puts the settings back in memory.
            StoredSettings.UseStore(new SettingsFile(folder));
            GameStart.Mission(0).Load(engine);
            Clicks.Run(engine, 3);
            StoredSettings.SetInt("TotalScore", 500);
            engine.Frame(Clicks.Frame);

            Assert.Equal(0, engine.ExceptionCount);
            Assert.True(File.Exists(Path.Combine(folder, SettingsFile.FileName)), $"{name}: nothing saved in {folder}");
        }
        finally
        {
            // Detaches the store from the folder before the folder is deleted.
            StoredSettings.UseMemory();
            foreach (var (variable, value) in saved) Environment.SetEnvironmentVariable(variable, value);
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
            // The fallback folder lies outside temp. Requiring the random user name in its path
            // keeps an unexpected result, such as a real settings folder, from being deleted.
            if (folder != null && folder.Contains(user) && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>A theory for the Linux and macOS folder rules; Windows takes its folder from APPDATA instead.</summary>
public sealed class SkippableOnWindowsAttribute : TheoryAttribute
{
    public SkippableOnWindowsAttribute()
    {
        // xUnit skips a theory whose Skip is set; left null, the rows run.
        if (OperatingSystem.IsWindows()) Skip = "the folder comes from APPDATA on Windows";
    }
}
