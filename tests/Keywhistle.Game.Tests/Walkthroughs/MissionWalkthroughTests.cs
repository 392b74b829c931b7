using Utiltiy;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>
/// Each mission, played by the bot through the real input path (joystick axes, button clicks), ends in success
/// before the countdown does; a player who only confirms the start popup fails when the time runs out.
/// </summary>
[Trait("Category", "Slow")]
public class MissionWalkthroughTests
{
    public static TheoryData<int> LevelIndices => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Bot_wins_the_mission_before_the_countdown_ends(int levelIndex)
    {
        var runner = new MissionRunner(levelIndex);
        var outcome = runner.Play(250);
        Assert.True(outcome == PlayOutcome.Success, $"level index {levelIndex} ended {outcome?.ToString() ?? "without result"}: {runner.Describe()}");
        Assert.InRange(Keywhistle.Platform.GameTime.Time, 1, 245);
        // The star thresholds leave the bot's plain run three stars.
        int mission = GameManagerMaster.MissionFor(levelIndex);
        Assert.Equal(3, MissionRecords.Best(mission)?.Stars);
        Assert.False(MissionRecords.Best(mission)?.Assisted);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Idle_player_fails_when_the_time_runs_out(int levelIndex)
    {
        var runner = new MissionRunner(levelIndex, idle: true);
        var outcome = runner.Play(300);
        Assert.True(outcome == PlayOutcome.Failed, $"level index {levelIndex} ended {outcome?.ToString() ?? "without result"}: {runner.Describe()}");
        // The start popup after 2 s, 250 s of countdown from its OK, then the fail popup 2 s later.
        Assert.InRange(Keywhistle.Platform.GameTime.Time, 253, 255);
    }
}
