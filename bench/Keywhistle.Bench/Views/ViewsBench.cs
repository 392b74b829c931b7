/*
 * Plays the game in up to four window passes, one after another in the same process, and turns the
 * measurements into a report and an exit code. Run picks the passes and opens a window for each,
 * inside which ViewPass.Run does the measuring; a result is printed at once and also kept in a
 * list. That list then feeds the side-by-side table and Missed, which holds it against the
 * constant limits. The exit code is 0 with the limits met, 1 with a miss and 2 without a display.
 */
using System.Globalization;
using Keywhistle.Bench.Render;

namespace Keywhistle.Bench.Views;

/// <summary>
/// Every mission as the player sees it: the campaign played by the bot in a hidden window at 1280 × 720 and at
/// 1920 × 1080, at Low and at High quality, frame times per mission, the longest frame of each scene change, peak
/// resident memory per mission, and each quality's ratio to the bare Raylib loop on the bench scene. Needs a display:
/// run under <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c>, in Release. Extra arguments pick passes for a quick
/// look: "720", "1080", "low", "high", and "missions=K" to stop the campaign after K missions (the passes then cover
/// only those; missions not played are reported as such).
/// Call from the bench's Program: <c>return ViewsBench.Run(Console.Out, args);</c>
/// </summary>
public static class ViewsBench
{
    public const double P99At720Ms = 12, P99At1080Ms = 16.7, LongestSteadyMs = 33, LoadingScreenMs = 100, FirstMissionFrameMs = 100;
    public const double HighP95At720Ms = 16.7, HighBareRatio = 1.2, ResidentMb = 200;

    /// <summary>
    /// Missed chooses the percentile limits by the widths 1280 and 1920, so a pass added here with
    /// another width would get none.
    /// </summary>
    private static readonly (string Name, int Width, int Height, bool High)[] Passes =
    [
        ("720p Low", 1280, 720, false), ("720p High", 1280, 720, true), ("1080p Low", 1920, 1080, false), ("1080p High", 1920, 1080, true),
    ];

    public static int Run(TextWriter output, IReadOnlyList<string> picks)
    {
        var chosen = Passes.Where(p => Picked(p, picks)).ToList();
        // The first "missions=" pick wins, 10 applies without one, and a value that is not a whole
        // number throws. Below 10, ViewPass also leaves out Restart and Home.
        int missions = picks.Where(p => p.StartsWith("missions=", StringComparison.Ordinal)).Select(p => int.Parse(p["missions=".Length..], CultureInfo.InvariantCulture)).DefaultIfEmpty(10).First();
        var results = new List<PassResult>();
        foreach (var (name, width, height, high) in chosen)
        {
            // The window is closed again before the next pass opens its own; the result leaves the
            // callback through the captured list.
            int code = BenchWindow.Run(output, "views", width, height, () =>
            {
                var result = ViewPass.Run(name, high, missions);
                results.Add(result);
                Print(output, result);
                return 0;
            });
            // The callback returns 0, so another code means that no window could be opened; the
            // remaining passes and the summary are dropped.
            if (code != 0) return code;
        }
        PrintSideBySide(output, results);
        var missed = Missed(results);
        output.WriteLine(missed.Count == 0 ? "views: targets met" : $"views: targets missed: {string.Join("; ", missed)}");
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Size and quality filter independently, and a filter with no pick lets everything through:
    /// "720" alone keeps 720p Low and 720p High, "720" with "high" keeps one pass. Picks are
    /// matched exactly, so "High" counts as no quality pick.
    /// </summary>
    private static bool Picked((string Name, int Width, int Height, bool High) pass, IReadOnlyList<string> picks)
    {
        bool sizeGiven = picks.Contains("720") || picks.Contains("1080");
        bool qualityGiven = picks.Contains("low") || picks.Contains("high");
        bool size = !sizeGiven || picks.Contains(pass.Height.ToString(CultureInfo.InvariantCulture));
        bool quality = !qualityGiven || picks.Contains(pass.High ? "high" : "low");
        return size && quality;
    }

    private static void Print(TextWriter output, PassResult r)
    {
        output.WriteLine($"views: {r.Name}: {r.Frames} frames; steady longest {r.SteadyLongestMs:0.0} ms; peak resident {r.PeakResidentMb:0} MB; bench scene host / bare loop {r.BareRatio:0.00}");
        var memory = r.Memory;
        output.WriteLine($"views:   memory: peaks {(memory.Exact ? "from the kernel's high-water mark, reset after every frame" : "sampled after every frame")}; " +
                         $"front end and loading screen {memory.FrontEndPeakMb:0} MB; sounds {(memory.Sound ? "made and played" : "not made (no audio device)")}");
        output.WriteLine($"views:   resident as the pass began {memory.AtStart}; after the peak's frame {memory.AfterPeak}, managed heap {memory.ManagedAtPeakMb:0} MB committed");
        output.WriteLine("views:   mission  frames  median    p95     p99  longest  hitches  hitch ms/s  worst at s  camera at worst        peak MB  heap MB  engine median/p99  rebuilds");
        // Column widths follow the header line printed just before, so the two must change
        // together.
        foreach (var m in r.Missions)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"views:   {m.Mission,7}  {m.Frames,6}  {m.Times.Median,6:0.00}  {m.Times.P95,5:0.00}  {m.Times.P99,6:0.00}  {m.Times.Max,7:0.0}  {m.Hitches,7}  {m.HitchMsPerSecond,10:0.0}  {m.WorstAt,10:0.0}  ({m.WorstCamera.X,5:0.0}, {m.WorstCamera.Y,4:0.0}, {m.WorstCamera.Z,5:0.0})  {m.PeakResidentMb,8:0}  {m.LiveHeapMb,7:0}  {m.Simulation.Median,6:0.00} / {m.Simulation.P99,6:0.00}  {m.Rebuilds,8}"));
        foreach (var m in r.Missions)
            output.WriteLine($"views:   mission {m.Mission} drew (median frame) {m.MedianDrawn}; worst frame {m.WorstDrawn}");
        // Changes with the same label share one line, showing their worst frame and how often they
        // happened.
        foreach (var change in r.Changes.GroupBy(c => c.Label))
            output.WriteLine($"views:   load {change.Key}: longest frame {change.Max(c => c.LongestMs):0.0} ms ({change.Count()}×)");
        output.WriteLine($"views:   loading screen longest frame {r.LoadingScreenLongestMs:0.0} ms; first mission frame longest {r.FirstMissionFrameLongestMs:0.0} ms (engine {r.FirstMissionFrameEngineMs:0.0} ms of it)");
    }

    private static void PrintSideBySide(TextWriter output, List<PassResult> results)
    {
        if (results.Count < 2) return;
        output.WriteLine($"views: p95 / p99 ms side by side:  mission  {string.Join("  ", results.Select(r => $"{r.Name,15}"))}");
        // Safe to index because ViewPass makes an entry for each of missions 1 to 10, with zero
        // times for one that was not played.
        for (int m = 0; m < 10; m++)
            output.WriteLine($"views:                                {m + 1,7}  {string.Join("  ", results.Select(r => $"{r.Missions[m].Times.P95,6:0.00} / {r.Missions[m].Times.P99,6:0.00}"))}");
        output.WriteLine($"views: host / bare loop (bench scene): {string.Join(", ", results.Select(r => $"{r.Name} {r.BareRatio:0.00}"))}");
    }

    /// <summary>
    /// Percentiles and resident memory miss when they reach their limit, the other figures only
    /// when they exceed it: a p99 of exactly 12 ms at 720p Low is a miss, a steady frame of exactly
    /// 33 ms is not. 1080p High has no percentile limit.
    /// </summary>
    private static List<string> Missed(List<PassResult> results)
    {
        var missed = new List<string>();
        foreach (var r in results)
        {
            foreach (var m in r.Missions)
            {
                if (!r.High && r.Width == 1280 && m.Times.P99 >= P99At720Ms) missed.Add($"{r.Name} mission {m.Mission} p99 {m.Times.P99:0.0} ms ≥ {P99At720Ms}");
                if (!r.High && r.Width == 1920 && m.Times.P99 >= P99At1080Ms) missed.Add($"{r.Name} mission {m.Mission} p99 {m.Times.P99:0.0} ms ≥ {P99At1080Ms}");
                if (r.High && r.Width == 1280 && m.Times.P95 >= HighP95At720Ms) missed.Add($"{r.Name} mission {m.Mission} p95 {m.Times.P95:0.0} ms ≥ {HighP95At720Ms}");
                // Without frames the percentiles are 0 and pass the checks above, so this line
                // alone catches an unplayed mission. A run cut short by "missions=K" therefore
                // ends with code 1 if any mission has no frames.
                if (m.Frames == 0) missed.Add($"{r.Name} mission {m.Mission} never played");
            }
            if (!r.High && r.SteadyLongestMs > LongestSteadyMs) missed.Add($"{r.Name} a frame of {r.SteadyLongestMs:0.0} ms outside scene loads");
            if (r.LoadingScreenLongestMs > LoadingScreenMs) missed.Add($"{r.Name} loading screen frame {r.LoadingScreenLongestMs:0.0} ms");
            if (r.FirstMissionFrameLongestMs > FirstMissionFrameMs) missed.Add($"{r.Name} first mission frame {r.FirstMissionFrameLongestMs:0.0} ms");
            if (r.PeakResidentMb >= ResidentMb) missed.Add($"{r.Name} peak resident {r.PeakResidentMb:0} MB");
            if (r.High && r.BareRatio > HighBareRatio) missed.Add($"{r.Name} host / bare {r.BareRatio:0.00} > {HighBareRatio}");
        }
        return missed;
    }
}
