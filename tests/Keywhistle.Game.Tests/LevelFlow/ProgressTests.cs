/*
 * Checks how completing, skipping, restarting or leaving a level changes the stored Level,
 * SavedQuest and TotalScore. Completing adds 500 points and moves the index on by one, skipping
 * with SkipLevel moves it without points, and SavedQuest rises to the new index but is never
 * lowered. The index stops at 10, one past the last mission. Several tests press buttons twice,
 * because a mission may be credited only once per scene load.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class ProgressTests
{
    /// <summary>
    /// The level index is set through LoadLevel; quest and score are stored before the first engine
    /// step, so callers start from known values.
    /// </summary>
    private static LevelScene Loaded(int levelIndex, int savedQuest, int score)
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, levelIndex);
        StoredSettings.SetInt("SavedQuest", savedQuest);
        StoredSettings.SetInt("TotalScore", score);
        engine.Run(1);
        return scene;
    }

    /// <summary>
    /// The order is Level, SavedQuest, TotalScore. All three are ints, so expected tuples in
    /// another order would still compile and only fail at run time.
    /// </summary>
    private static (int, int, int) Stored() =>
        (StoredSettings.GetInt("Level"), StoredSettings.GetInt("SavedQuest"), StoredSettings.GetInt("TotalScore"));

    /// <summary>
    /// Columns are index, quest and score before, then the same three after. Index 2 with quest 7
    /// moves to 3 while the quest stays 7. Index 12 lies past the last mission, so index and quest
    /// stay put, yet the points still go from 100 to 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1, 500)]
    [InlineData(4, 4, 2000, 5, 5, 2500)]
    [InlineData(2, 7, 0, 3, 7, 500)]
    [InlineData(9, 9, 4500, 10, 10, 5000)]
    [InlineData(12, 4, 100, 12, 4, 600)]
    [InlineData(3, 3, int.MaxValue - 100, 4, 4, int.MaxValue)] // a hand-edited score saturates, never wraps
    public void Marking_a_level_completed_stores_the_next_index_the_points_and_raises_saved_quest(
        int levelIndex, int savedQuest, int score, int level, int quest, int total)
    {
        var scene = Loaded(levelIndex, savedQuest, score);

        scene.Game.MarkLevelCompleted();

        Assert.Equal((level, quest, total), Stored());
    }

    /// <summary>
    /// From index 6 with quest 8 the index becomes 7 and the quest stays 8; from index 9 with quest
    /// 3 both become 10. Index 11 is past the end and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(6, 8, 7, 8)]
    [InlineData(9, 3, 10, 10)]
    [InlineData(11, 5, 11, 5)]
    public void Skipping_a_level_raises_the_index_without_points(int levelIndex, int savedQuest, int level, int quest)
    {
        var scene = Loaded(levelIndex, savedQuest, 700);

        scene.Game.SkipLevel();

        Assert.Equal((level, quest, 700), Stored());
    }

    [Theory]
    // button pressed on the success popup, stored "Level" after it (the level scene plays level index 3)
    [InlineData("NEXT", 4)]
    [InlineData("HOME", 3)]
    [InlineData("RESTART", 3)]
    public void A_win_is_credited_when_the_success_popup_opens_whichever_button_follows(string button, int levelAfter)
    {
        var engine = GameFixture.NewEngine();
        var scenes = new List<LevelScene>();
        GameFixture.RegisterScenes(engine, scenes.Add);
        StoredSettings.SetInt("Level", 3);
        StoredSettings.SetInt("SavedQuest", 3);
        StoredSettings.SetInt("TotalScore", 1000);
        engine.LoadNow("CrazyLevelScene");
        engine.Advance(2.05f);
        var game = scenes[0].Game;
        game.startok();
        scenes[0].Level.time = 200;
        scenes[0].Level.Success();
        engine.Advance(5.1f);
        Assert.True(game.success.ActiveSelf);
        // Opening the popup credits the quest and the points, 1000 + 500, but Level is still 3:
        // only NEXT moves it on.
        Assert.Equal((3, 4, 1500), Stored());

        // The second press must neither move the index again nor add another 500 points.
        for (int press = 0; press < 2; press++)
        {
            if (button == "NEXT") game.Next();
            else if (button == "HOME") game.Home();
            else game.Restart();
        }
        engine.Run(5);

        Assert.Equal((levelAfter, 4, 1500), Stored());
        // Level still holds 3 after a restart, so the same mission must be set up again.
        if (button == "RESTART") Assert.Equal(GameManagerMaster.MissionFor(3), LevelState.CurrentLevel);
    }

    [Fact]
    public void Skip_yes_pressed_twice_and_a_later_next_record_the_mission_once()
    {
        var scene = Loaded(3, 3, 0);

        // Unlike SkipLevel, this button also credits the 500 points. The second press and the
        // later Next must find the mission already recorded.
        scene.Game.SkipYesButton();
        scene.Game.SkipYesButton();
        Assert.Equal((4, 4, 500), Stored());
        scene.Game.Next();

        Assert.Equal((4, 4, 500), Stored());
    }

    [Fact]
    public void Next_pressed_again_while_the_level_loads_records_the_mission_and_loads_once()
    {
        var engine = GameFixture.NewEngine();
        var scenes = GameFixture.LoadLevelKeepingReloads(engine, 2);
        engine.Run(1);

        scenes[0].Game.Next();
        // One step lets the load get under way, so the next two presses arrive while it is in
        // progress. The final count of 2 is the first load plus a single reload.
        engine.Run(1);
        scenes[0].Game.Next();
        scenes[0].Game.Next();
        engine.Run(5);

        Assert.Equal((3, 3, 500), Stored());
        Assert.Equal(2, scenes.Count);
    }

    [Fact]
    public void Watched_video_skips_and_unwatched_restarts()
    {
        var scene = Loaded(5, 5, 0);
        var video = scene.Game.GetComponent<watchvideo>();

        video.onRewardedVideoCompleted();
        // A completed video moves index and quest on from 5 to 6 but leaves the score at 0, as
        // SkipLevel does.
        Assert.Equal((6, 6, 0), Stored());
        video.watchVideo();

        Assert.False(scene.Game.Restarting);
    }

    [Theory]
    [InlineData("Level", 3, 0, 4, 4)]
    [InlineData("Level", 3, 9, 4, 9)]
    [InlineData("Other", 0, 0, 1, 1)]
    public void Progress_update_stores_index_plus_one_and_never_lowers_saved_quest(
        string key, int current, int savedQuest, int stored, int quest)
    {
        var scene = Loaded(0, savedQuest, 0);
        var progress = scene.Game.GetComponent<CLProgress>();

        // Writes current + 1 under the given key and returns the same number. The row with key
        // "Other" shows that the key is honoured, and the one with quest 9 that a higher
        // SavedQuest survives.
        int returned = progress.getUpdatedLevel(key, current);

        Assert.Equal(stored, returned);
        Assert.Equal(stored, StoredSettings.GetInt(key));
        Assert.Equal(quest, StoredSettings.GetInt("SavedQuest"));
    }
}
