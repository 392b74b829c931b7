using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Missions;

/// <summary>
/// An extinguisher sprays only in the manager's hand while he puts a fire out (3 s); one lying in a room, or
/// carried on the way, stays quiet — foam and its hiss from a lone extinguisher would tell of a fault.
/// </summary>
public class ExtinguisherSprayTests
{
    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(6, false)] // mission 9: the extinguisher lies in room 101, no fire
    [InlineData(9, true)]  // mission 10: the manager takes it and puts the fire in room 101 out
    public void An_extinguisher_sprays_only_in_the_managers_hand_while_he_puts_a_fire_out(int levelIndex, bool hasFire)
    {
        var sprays = new List<ParticleEmitter>();
        SceneObject handSpray = null;
        float handSeconds = 0, last = 0;
        var elsewhere = new HashSet<string>();
        var play = MissionPlay.Run(levelIndex, p =>
        {
            if (handSpray == null)
            {
                p.Level.GameObject.Scene.Collect(sprays, includeInactive: true);
                sprays.RemoveAll(e => e.GameObject.Name != "Spray");
                handSpray = p.Level.lbehaviours.m_Manager.GetComponent<PlayerController>().m_InHandItems[3].Transform.GetChild(0).GameObject;
            }
            float now = GameTime.Time, step = now - last;
            last = now;
            foreach (var spray in sprays)
            {
                if (!spray.GameObject.ActiveInHierarchy) continue;
                if (spray.GameObject == handSpray) handSeconds += step;
                else elsewhere.Add(spray.GameObject.Transform.Parent?.GameObject.Name + " under " + spray.GameObject.Transform.Parent?.Parent?.GameObject.Name);
            }
        });

        Assert.True(play.Outcome == PlayOutcome.Success, play.Describe());
        Assert.True(sprays.Count > 1, "the hotel should hold the manager's extinguisher and one to pick up");
        Assert.Empty(elsewhere);
        if (hasFire) Assert.InRange(handSeconds, 2.9f, 3.2f);
        else Assert.Equal(0, handSeconds);
    }
}
