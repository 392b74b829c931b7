/*
 * Plays level index 4 and checks which hotel area each of the four family members is in when the
 * level ends.
 */
namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>Mission 3: the family is shown to its room before the mission counts as won.</summary>
public class GuestsMissionTests
{
    [Fact]
    public void The_mission_is_won_only_with_the_family_in_room_101()
    {
        string[] familyAt = null;
        var play = MissionPlay.Run(4, p =>
        {
            var story = p.Level.lbehaviours;
            // The null check keeps the first reading after the level ends, so later movement
            // cannot change the result.
            if (familyAt == null && p.Level.islevelEnded)
                familyAt = new[] { story.m_Father, story.m_Mother, story.m_Son, story.m_Daughter }
                    .Select(g => $"{g.Name} in {HotelAreas.At(g.Transform.Position)}").ToArray();
        });
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.All(familyAt, at => Assert.EndsWith("in " + HotelAreas.GuestRoom, at));
    }
}
