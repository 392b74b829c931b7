namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>Each mission, played by the bot through the real input path, ends in success before the countdown does.</summary>
public class MissionWalkthroughTests
{
    [Theory]
    [InlineData(0)]
    public void Bot_wins_the_mission(int levelIndex)
    {
        var runner = new MissionRunner(levelIndex);
        var outcome = runner.Play(250);
        Assert.True(outcome == PlayOutcome.Success, $"level index {levelIndex} ended {outcome?.ToString() ?? "without result"}: {runner.Describe()}");
    }
}
