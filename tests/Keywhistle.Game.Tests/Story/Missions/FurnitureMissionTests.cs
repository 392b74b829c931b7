/*
 * Watches props while missions 9 and 10 (level indices 6 and 9) play through: the carried chair,
 * and the spray of the extinguisher in the manager's hand. Callbacks gather flags and counts
 * during the run, and the assertions read them once it is over.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>Missions 9 and 10: the chair the staff member carries to room 101 ends up standing in its corner.</summary>
public class FurnitureMissionTests
{
    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void The_staff_member_puts_the_chair_down_in_its_corner_and_it_stays(int levelIndex)
    {
        SceneObject chair = null, inHand = null;
        var place = HotelLayout.RoomCorner + new Vector3(0, 0, 0.9f);
        bool putDown = false, takenAgain = false;
        var play = MissionPlay.Run(levelIndex, p =>
        {
            if (chair == null)
            {
                // Both chairs are found on the first call: the one that stands in the room and the
                // one in the staff member's hand.
                var specifics = p.Level.m_l9Specifics;
                chair = MissionPlay.Item(specifics, HandItems.ChairName);
                inHand = p.Level.lbehaviours.m_MaleStaff.GetComponent<AIController>().m_InHandItems.First(i => i.Name == HandItems.ChairName);
            }
            // Down means shown, out of the hand and within 0.01 of the place. After that, a single
            // call where any of the three fails sets takenAgain for good.
            if (chair.ActiveSelf && !inHand.ActiveSelf && Vector3.Distance(chair.Transform.Position, place) < 0.01f) putDown = true;
            else if (putDown) takenAgain = true;
        });
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.True(putDown, $"chair at {chair.Transform.Position}, shown {chair.ActiveSelf}, in hand {inHand.ActiveSelf}");
        Assert.False(takenAgain);
    }

    [Fact]
    public void Mission_10s_spray_plays_while_the_manager_sprays()
    {
        ParticleEmitter spray = null;
        int sprayingFrames = 0, silentFrames = 0;
        var play = MissionPlay.Run(9, p =>
        {
            spray ??= p.Level.lbehaviours.m_Manager.GetComponent<PlayerController>().m_InHandItems[3].Transform.GetChild(0)
                .GameObject.GetComponent<ParticleEmitter>();
            if (!spray.GameObject.ActiveInHierarchy) return;
            if (spray.Playing) sprayingFrames++;
            else silentFrames++;
        });
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        // Without this check, a spray that never appeared would pass with zero silent frames.
        Assert.True(sprayingFrames > 0, "the spray never showed");
        Assert.Equal(0, silentFrames);
    }
}
