/*
 * Plays level index 8 four times to show that the seed alone decides a mischievous run. The seeded
 * run must also end over ten seconds later than plain play, so mischief that did nothing would
 * fail.
 */
namespace Keywhistle.Game.Tests.StoryChecks;

[Trait("Category", "Slow")]
public class MischiefTests
{
    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_or_none_plays_another()
    {
        var first = new StoryRun(levelIndex: 8, mischiefSeed: 4);
        var again = new StoryRun(levelIndex: 8, mischiefSeed: 4);
        var other = new StoryRun(levelIndex: 8, mischiefSeed: 1);
        var plain = new StoryRun(levelIndex: 8);

        Assert.Equal(first.Events, again.Events);
        Assert.NotEqual(first.Events, other.Events);
        Assert.True(first.EndTime > plain.EndTime + 10, $"seed 4 ended at {first.EndTime:0.0} s, plain play at {plain.EndTime:0.0} s");
    }
}
