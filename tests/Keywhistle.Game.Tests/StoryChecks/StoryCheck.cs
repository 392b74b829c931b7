/*
 * Turns a finished run into a list of fault texts, which stays empty when the run keeps the rules.
 * Faults starts from what the run noted frame by frame, adds the rules on outcome, success
 * sequence, controls and reading time, then compares instructions, talk and item places with the
 * mission's table. All of this reads the text of the event lines, so a change in their wording
 * must be matched in the parsing here. Report joins the faults and the whole trace into one
 * message.
 */
using System.Globalization;

namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>Compares a run's story events with the mission's table and with the rules every mission keeps.</summary>
internal static class StoryCheck
{
    private const float MinimumSeconds = 1.5f;
    private const float SecondsPerCharacter = 0.05f;

    public static List<string> Faults(MissionStory story, StoryRun run)
    {
        // A copy, so that the faults added here do not end up in the run's own list.
        var faults = new List<string>(run.FrameFaults);
        if (run.Outcome != PlayOutcome.Success) faults.Add($"ended {run.Outcome?.ToString() ?? "without result"} at {run.EndTime:0.0} s");
        else if (run.TimeLeft <= 0) faults.Add("won after the countdown ran out");

        int sequences = run.Lines("success").Count(l => l == "sequence");
        if (sequences != 1) faults.Add($"{sequences} success sequences");
        ControlsStayAwayAfterSuccess(run, faults);
        LinesStayReadable(run, faults);

        Same("instructions", story.Instructions, run.Lines("instruction").Select(Unquote), faults);
        Same("talk", story.Talk.Select(t => $"{t.Speaker}: {t.Line}"),
            run.Lines("say").Select(Said).Select(s => $"{s.Speaker}: {s.Text}"), faults);
        var ends = ItemEnds(run);
        // The union catches both an item that moved without being in the table and a listed one
        // that was never touched.
        foreach (var item in ends.Keys.Union(story.Items.Select(i => i.Item)))
        {
            if (story.SideItems?.Contains(item) == true) continue;
            string expected = story.Items.FirstOrDefault(i => i.Item == item).EndsIn ?? "(not moved)";
            string actual = ends.GetValueOrDefault(item, "(not moved)");
            if (expected != actual) faults.Add($"{item} ends {actual}, expected {expected}");
        }
        return faults;
    }

    public static string Report(MissionStory story, StoryRun run, List<string> faults) =>
        $"{story}{(run.MischiefSeed is { } seed ? $" with mischief seed {seed}" : "")}:\n" +
        string.Join("\n", faults.Select(f => "- " + f)) + "\nevent trace:\n" + run.Trace();

    private static void ControlsStayAwayAfterSuccess(StoryRun run, List<string> faults)
    {
        // Order matters: a button shown before the success sequence is fine, the same line after
        // it is a fault.
        bool started = false;
        foreach (var e in run.Events)
        {
            if (e.Line == "success sequence") started = true;
            else if (started && e.Line.StartsWith("button ", StringComparison.Ordinal) && e.Line.EndsWith(" shown", StringComparison.Ordinal))
                faults.Add($"at {e.Time:0.0} s, after the success sequence began: {e.Line}");
        }
    }

    private static void LinesStayReadable(StoryRun run, List<string> faults)
    {
        foreach (var line in run.Lines("say"))
        {
            var (_, text) = Said(line);
            float shown = float.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            // The two limits meet at 30 characters: a line of 12 needs the minimum 1.5 s, one of
            // 38 needs 38 * 0.05 = 1.9 s.
            float needed = MathF.Max(MinimumSeconds, SecondsPerCharacter * text.Length);
            // Shown times are rounded to a tenth.
            if (shown + 0.05f < needed) faults.Add($"say {line}: needs {needed:0.0} s");
        }
    }

    private static void Same(string what, IEnumerable<string> expected, IEnumerable<string> actual, List<string> faults)
    {
        // Order and repeats count, so the same lines in another order are a fault.
        var e = expected.ToList();
        var a = actual.ToList();
        if (!e.SequenceEqual(a))
            faults.Add($"{what}: expected\n    {string.Join("\n    ", e)}\n  but got\n    {string.Join("\n    ", a)}");
    }

    /// <summary>"Male staff \"Sir! …\" shown 5.0" → (Male staff, Sir! …).</summary>
    private static (string Speaker, string Text) Said(string line)
    {
        // The first opening mark and the last closing one are used, so quotes inside the spoken
        // text survive. A line without either mark makes the slicing throw.
        int open = line.IndexOf(" \"", StringComparison.Ordinal);
        int close = line.LastIndexOf("\" shown ", StringComparison.Ordinal);
        return (line[..open], line[(open + 2)..close]);
    }

    private static string Unquote(string quoted) => quoted.Length >= 2 ? quoted[1..^1] : quoted;

    private static Dictionary<string, string> ItemEnds(StoryRun run)
    {
        // Later events overwrite earlier ones, so an item's last pick or place decides where it
        // ends.
        var ends = new Dictionary<string, string>();
        foreach (var e in run.Events)
        {
            if (e.Line.StartsWith("picked ", StringComparison.Ordinal))
            {
                int by = e.Line.LastIndexOf(" by ", StringComparison.Ordinal);
                ends[e.Line[7..by]] = "held by " + e.Line[(by + 4)..];
            }
            else if (e.Line.StartsWith("placed ", StringComparison.Ordinal))
            {
                // "placed Chair by Male staff in room 101" gives the item "Chair" and the end "in
                // room 101"; 7 is the length of both "picked " and "placed ".
                int by = e.Line.IndexOf(" by ", StringComparison.Ordinal);
                int @in = e.Line.LastIndexOf(" in ", StringComparison.Ordinal);
                ends[e.Line[7..by]] = "in " + e.Line[(@in + 4)..];
            }
        }
        return ends;
    }
}
