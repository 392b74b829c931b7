/*
 * Plays level index 3 with a callback that moves the manager off the expected route to the shovel,
 * then checks that the mission still succeeds. The first test detours as soon as the level is
 * ready and watches the arrow; the second goes to the delivery first and leaves before the talk.
 * Local flags captured by each callback carry the progress from one call to the next.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>A detour to a side item leaves the arrow on the mission's next step, and that step can still be done.</summary>
public class DetourTests
{
    [Fact]
    public void After_taking_the_shovel_in_mission_6_the_arrow_still_shows_the_delivery()
    {
        bool detoured = false, shovelTaken = false;
        SceneObject arrow = null;
        var arrowLost = new List<float>();
        var play = MissionPlay.Run(3, p =>
        {
            var level = p.Level;
            var manager = level.lbehaviours.m_Manager;
            // Looked up once and kept, so its active state can be read on later calls.
            arrow ??= manager.Transform.Find("Arrow").GameObject;
            var shovelSpot = level.m_l6Specifics.Transform.GetChild(0);
            if (!detoured && level.readytoGo)
            {
                // The flag limits this to one jump; without it the manager would be put back on
                // the spot at each call while the level stays ready.
                manager.Transform.Position = shovelSpot.Position;
                detoured = true;
            }
            // Latched, so the shovel may leave the hand later and the arrow is still watched until
            // the level ends.
            if (!shovelTaken && level.m_useShovel != null && level.m_useShovel.ActiveInHierarchy) shovelTaken = true;
            if (shovelTaken && !level.islevelEnded && !arrow.ActiveInHierarchy) arrowLost.Add(GameTime.Time);
        });
        Assert.True(shovelTaken, "the shovel was not taken");
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.True(arrowLost.Count == 0, $"no arrow from {arrowLost.FirstOrDefault():0.0} s");
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Taking_the_shovel_after_reaching_the_delivery_keeps_the_talk_and_the_mission_finishes()
    {
        bool atDelivery = false, detoured = false, shovelTaken = false;
        var play = MissionPlay.Run(3, p =>
        {
            var level = p.Level;
            var manager = level.lbehaviours.m_Manager;
            var shovelSpot = level.m_l6Specifics.Transform.GetChild(0);
            var checkSpot = level.m_l6Specifics.Transform.GetChild(3);
            if (!atDelivery && level.readytoGo)
            {
                manager.Transform.Position = checkSpot.Position;
                atDelivery = true;
            }
            else if (atDelivery && !detoured && !checkSpot.GameObject.ActiveSelf)
            {
                // The talk is armed and not yet pressed: walk off to the shovel first.
                manager.Transform.Position = shovelSpot.Position;
                detoured = true;
            }
            if (level.m_useShovel != null && level.m_useShovel.ActiveInHierarchy) shovelTaken = true;
        });
        Assert.True(detoured && shovelTaken, "the shovel was not taken at the talk step");
        // Success alone would not show that the talk survived the detour, so its line must have
        // been spoken too.
        Assert.Contains(play.Lines, l => l.Text.Contains("Nothing is missing"));
        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
    }
}
