namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>Every talk, conversation and cut-scene line of a mission stays on screen long enough to be read.</summary>
public class TalkLineTests
{
    public static TheoryData<int> LevelIndices => MissionPlay.LevelIndices;

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_line_shows_for_at_least_a_second_and_a_half_and_a_twentieth_of_a_second_a_letter(int levelIndex)
    {
        var play = MissionPlay.Of(levelIndex);
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        var short_ = play.Lines.Where(l => l.Seconds + 0.05f < MathF.Max(1.5f, 0.05f * l.Text.Length)).ToList();
        Assert.True(short_.Count == 0, string.Join("; ", short_.Select(l => $"\"{l.Text}\" {l.Seconds:0.00} s at {l.From:0.0} s")));
    }
}
