using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// The whole campaign played three times in one engine, as one player's process plays it (no reset of the game's
/// static state in between), ends the same way each time, with the same number of behaviours and scene objects left
/// and no finished scene held through the game's static lists. (The 20-run soak with memory figures is a benchmark.)
/// </summary>
[Trait("Category", "Slow")]
public class SoakTests
{
    [Fact]
    public void Three_campaigns_in_one_process_end_alike_and_leave_nothing_behind()
    {
        var first = CampaignRun.Play();
        var engine = Engine.Current;
        var runs = new List<CampaignResult> { first };
        for (int i = 0; i < 2; i++)
        {
            AssertNoGoneSceneIsHeld(engine);
            runs.Add(CampaignRun.PlayAgain(engine));
        }

        foreach (var run in runs)
        {
            Assert.Equal(PlayOutcome.Done, run.Outcome);
            Assert.Equal(10, run.FinalLevel);
        }
        Assert.Single(runs.Skip(1).Select(r => (r.Behaviours, r.Objects, r.Frames)).Distinct());
        AssertNoGoneSceneIsHeld(engine);
    }

    // A campaign ends as the last hotel scene goes live; its first frame is the level start.
    private static void AssertNoGoneSceneIsHeld(Engine engine)
    {
        engine.Run(1);
        Assert.DoesNotContain(PlayerCollection.ItemCollected, item => item.IsDestroyed);
    }
}
