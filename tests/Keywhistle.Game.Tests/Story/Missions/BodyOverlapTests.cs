namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>Wherever a mission's spots and stand points send the characters, no body stands inside another or in furniture.</summary>
public class BodyOverlapTests
{
    public static TheoryData<int> LevelIndices => MissionPlay.LevelIndices;

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void No_body_stands_inside_another_or_in_furniture(int levelIndex)
    {
        var play = MissionPlay.Of(levelIndex);
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.True(play.Bodies.Found.Count == 0, string.Join("; ", play.Bodies.Found.Take(8)));
    }
}
