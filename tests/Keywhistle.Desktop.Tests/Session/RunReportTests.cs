/*
 * Pins the exact text RunReport produces for a run. FormatResult and ExitCode are checked directly
 * from a result and its details, then a report writing to a StringWriter shows the line prefixes
 * and that only the first result is written.
 */
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Session;

namespace Keywhistle.Desktop.Tests.Session;

public class RunReportTests
{
    [Theory]
    [InlineData(RunResult.Success, "success", ExitCodes.Success)]
    [InlineData(RunResult.Done, "done", ExitCodes.Success)]
    [InlineData(RunResult.Failed, "failed", ExitCodes.Failure)]
    [InlineData(RunResult.Timeout, "timeout", ExitCodes.Failure)]
    public void The_result_line_names_the_result_and_its_details(RunResult result, string name, int exitCode)
    {
        // Spaces in the mission name become underscores, so the name stays a single word in the
        // line, and 12.346 seconds are rounded to 12.35.
        var details = new RunDetails("Fix the sink", 4, 12.346, 4, 3, 1200, 2);
        Assert.Equal(
            $"result: {name} mission=Fix_the_sink level_index=4 game_seconds=12.35 Level=4 SavedQuest=3 TotalScore=1200 exceptions=2",
            RunReport.FormatResult(result, details));
        Assert.Equal(exitCode, RunReport.ExitCode(result));
    }

    [Fact]
    public void Missing_values_read_none()
    {
        // Only the nullable values read none; the seconds and the exception count are still
        // printed as numbers.
        Assert.Equal(
            "result: timeout mission=none level_index=none game_seconds=2.00 Level=none SavedQuest=none TotalScore=none exceptions=0",
            RunReport.FormatResult(RunResult.Timeout, new RunDetails(null, null, 2, null, null, null, 0)));
    }

    [Fact]
    public void Every_printed_line_carries_its_prefix_and_the_result_is_written_once()
    {
        var output = new StringWriter();
        var report = new RunReport(output);
        // The text mixes both kinds of line break. Each piece gets its own prefix and keeps its
        // indentation, hence the extra three spaces after "log: " below.
        report.Log("exception in Door\n   at Door.Open()\r\n   at Frame()");
        report.Event("mission 2 started");
        report.Result(RunResult.Done, default);
        // This second result must leave no trace, although it differs from the first.
        report.Result(RunResult.Failed, default);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["log: exception in Door", "log:    at Door.Open()", "log:    at Frame()", "event: mission 2 started"], lines[..4]);
        Assert.Single(lines, l => l.StartsWith("result: "));
        Assert.StartsWith("result: done", lines[^1]);
    }
}
