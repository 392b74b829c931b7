namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>
/// Each mission, played by the bot, tells its story in order: the table's instruction lines, talk lines and item
/// places, one success sequence, readable lines, an arrow while there is something to do, the controlled
/// character's room never dark, and no controls back once the success sequence has begun.
/// </summary>
[Trait("Category", "Slow")]
public class MissionStoryTests
{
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
                for (int seed = 1; seed <= 5; seed++) data.Add(story.LevelIndex, seed);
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
