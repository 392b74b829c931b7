namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// The whole campaign played three times in one process ends the same way each time, with the same number of
/// behaviours and scene objects left: nothing piles up from one run to the next. (The 20-run soak with memory
/// figures is a benchmark.)
/// </summary>
public class SoakTests
{
    [Fact]
    public void Three_campaigns_in_one_process_end_alike_and_leave_nothing_behind()
    {
        var runs = Enumerable.Range(0, 3).Select(_ => CampaignRun.Play()).ToList();

        foreach (var run in runs)
        {
            Assert.Equal(PlayOutcome.Done, run.Outcome);
            Assert.Equal(10, run.FinalLevel);
        }
        Assert.Single(runs.Select(r => (r.Behaviours, r.Objects, r.Frames)).Distinct());
    }
}
