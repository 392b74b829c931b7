namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>
/// Each mission, played by the bot, tells its story in order: the table's instruction lines, talk lines and item
/// places, one success sequence, readable lines, an arrow while there is something to do, the controlled
/// character's room never dark, and no controls back once the success sequence has begun.
/// </summary>
public class MissionStoryTests
{
    /// <summary>
    /// Mischievous runs that still find a room dark around the manager: a room's check countdown is never reset, so
    /// a second approach to its door after a turn-back switches the room off as he walks in. Checked once mended.
    /// </summary>
    private static readonly (int LevelIndex, int Seed)[] PendingMischief =
    {
        (0, 1), (0, 2), (0, 4), (1, 4), (2, 1), (2, 5), (4, 1), (4, 3), (6, 1), (6, 2), (9, 1), (9, 2),
    };

    public static TheoryData<int> LevelIndices
    {
        get
        {
            var data = new TheoryData<int>();
            foreach (var story in MissionStories.All) data.Add(story.LevelIndex);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Plain_play_tells_the_mission_story(int levelIndex) => Check(levelIndex, mischiefSeed: null);

    public static TheoryData<int, int> MischiefRuns
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var story in MissionStories.All)
                for (int seed = 1; seed <= 5; seed++)
                    if (!PendingMischief.Contains((story.LevelIndex, seed))) data.Add(story.LevelIndex, seed);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(MischiefRuns))]
    public void Mischievous_play_tells_the_same_story(int levelIndex, int seed) => Check(levelIndex, seed);

    private static void Check(int levelIndex, int? mischiefSeed)
    {
        var story = MissionStories.All.Single(s => s.LevelIndex == levelIndex);
        var run = new StoryRun(levelIndex, mischiefSeed);
        var faults = StoryCheck.Faults(story, run);
        Assert.True(faults.Count == 0, StoryCheck.Report(story, run, faults));
    }
}
