/*
 * Feeds hand-written traces to StoryCheck.Faults: the clean one must give no fault, and each
 * theory row swaps some of its lines and looks for the text of the fault that follows. The rows
 * address the clean trace by position, so adding or moving a line there shifts the indices in the
 * table.
 */
namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>Each rule of the story check catches the fault it is there for, on a told trace.</summary>
public class StoryCheckTests
{
    private static readonly MissionStory Story = new(6, 9,
        new[] { "Arrange some furniture!" },
        new[] { ("Manager", "Come with me"), ("Male staff", "Yes, sir!") },
        new[] { ("Chair", "in room 101") });

    /// <summary>
    /// Agrees with Story line by line, and the first spoken line is shown for exactly the 1.5 s
    /// minimum, so the clean trace also tests that limit.
    /// </summary>
    private static readonly string[] Clean =
    {
        "instruction \"Arrange some furniture!\"",
        "say Manager \"Come with me\" shown 1.5",
        "say Male staff \"Yes, sir!\" shown 2.0",
        "picked Chair by Male staff",
        "placed Chair by Male staff in room 101",
        "button joystick hidden",
        "success sequence",
        "mission 9 won at 20.0 s",
    };

    [Fact]
    public void A_clean_trace_has_no_fault() =>
        Assert.Empty(StoryCheck.Faults(Story, StoryRun.Told(PlayOutcome.Success, Clean)));

    public static TheoryData<int, int, string, string> Faults => new()
    {
        // from line at, remove that many lines and put these in their place: the fault expected
        { 6, 1, "success sequence\nsuccess sequence", "2 success sequences" },
        { 6, 1, "", "0 success sequences" },
        { 7, 0, "button joystick shown", "after the success sequence began: button joystick shown" },
        { 1, 1, "say Manager \"Come with me\" shown 1.2", "needs 1.5 s" },
        { 2, 1, "say Male staff \"Yes, sir! Right away, I will bring it.\" shown 1.5", "needs 1.9 s" },
        { 0, 1, "instruction \"Take a chair!\"", "instructions" },
        { 1, 2, "say Male staff \"Yes, sir!\" shown 2.0\nsay Manager \"Come with me\" shown 1.5", "talk" },
        { 5, 0, "picked Chair by Male staff", "Chair ends held by Male staff, expected in room 101" },
        { 4, 1, "placed Chair by Male staff in storage", "Chair ends in storage" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_trace_names_its_fault(int at, int remove, string with, string fault)
    {
        var lines = Clean.ToList();
        lines.RemoveRange(at, remove);
        // Dropping empty entries makes an empty replacement insert nothing, which is how the row
        // for "0 success sequences" only removes a line.
        lines.InsertRange(at, with.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var faults = StoryCheck.Faults(Story, StoryRun.Told(PlayOutcome.Success, lines));

        // One change can cause several faults, as a longer spoken line also breaks the talk
        // comparison, so any match will do.
        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// The trace is the clean one, so only the outcome can cause the fault.
    /// </summary>
    [Fact]
    public void A_run_that_is_not_won_is_a_fault() =>
        Assert.Contains(StoryCheck.Faults(Story, StoryRun.Told(PlayOutcome.Failed, Clean)), f => f.StartsWith("ended Failed", StringComparison.Ordinal));
}
