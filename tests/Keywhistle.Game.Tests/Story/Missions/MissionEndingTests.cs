/*
 * Checks how missions end, using the recording that MissionPlay.Of keeps for each level index, so
 * the three theories share one bot run per level. Each theory first demands a Success outcome: a
 * run that stopped early could leave the recorded lists empty and let the later assertion pass for
 * nothing.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>How a mission ends, as the bot plays it: one success sequence, and no controls or arrow once it has begun.</summary>
public class MissionEndingTests
{
    public static TheoryData<int> LevelIndices => MissionPlay.LevelIndices;

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void The_success_sequence_starts_once(int levelIndex)
    {
        var play = MissionPlay.Of(levelIndex);
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        // MissionPlay counts calls of the level's SuccessParticles factory, so a second start
        // would make this 2.
        Assert.Equal(1, play.SuccessSequences);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void The_joystick_stays_away_during_cut_scenes_and_the_success_sequence(int levelIndex)
    {
        var play = MissionPlay.Of(levelIndex);
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.True(play.ControlsBackTooEarly.Count == 0,
            $"joystick shown at {string.Join(", ", play.ControlsBackTooEarly.Take(5).Select(t => t.ToString("0.00")))} s");
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void The_arrow_goes_when_the_success_sequence_begins(int levelIndex)
    {
        var play = MissionPlay.Of(levelIndex);
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        // The message is built even when the test passes, so FirstOrDefault must cope with an
        // empty list.
        Assert.True(play.ArrowAfterSuccess.Count == 0, $"arrow shown from {play.ArrowAfterSuccess.FirstOrDefault():0.00} s");
    }
}
