using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Keywhistle.Bench.Render;

/// <summary>
/// Start-up of the game: process start to the first presented frame, as the game reports it ("first frame presented
/// N ms after process start (… where the time went …)") and as seen from outside (launch to that line); for the Desktop
/// project's own build output (run with dotnet, as dotnet run does; a Release build there is precompiled; of the
/// copies beside the bench only Keywhistle.dll is) and, when given its folder, a published build. The frames
/// after the first are read from the run's <c>--frame-stats</c> file: making the first frame cheap must not move a
/// stall onto the next ones, so the longest of them is reported too and must stay under <see cref="LaterFrameLimitMs"/>.
/// Needs a display. Call from the bench's Program: <c>return StartupBench.Run(Console.Out, publishedFolder);</c>
/// </summary>
public static partial class StartupBench
{
    public const int Runs = 5;
    public const double TargetMs = 300;
    public const double LaterFrameLimitMs = 100;

    [GeneratedRegex(@"first frame presented (\d+) ms after process start(.*)")]
    private static partial Regex FirstFrame();

    public static int Run(TextWriter output, string publishedFolder = null)
    {
        int failures = Measure(output, "build", "dotnet", [DesktopBuild()]);
        if (publishedFolder != null) failures += Measure(output, "published", Path.Combine(publishedFolder, "Keywhistle"), []);
        return failures;
    }

    private static int Measure(TextWriter output, string name, string program, string[] arguments)
    {
        string profile = Path.Combine(Path.GetTempPath(), "keywhistle-startup-" + Environment.ProcessId);
        string stats = Path.Combine(Path.GetTempPath(), "keywhistle-startup-frames-" + Environment.ProcessId + ".csv");
        var runs = new List<(double Reported, double Seen, string Breakdown)>();
        double longestLater = 0;
        for (int i = 0; i < Runs; i++)
        {
            if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments.Concat(["--max-seconds", "0.3", "--profile", profile, "--frame-stats", stats])) start.ArgumentList.Add(argument);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                var match = FirstFrame().Match(line);
                if (!match.Success) continue;
                runs.Add((double.Parse(match.Groups[1].Value), clock.Elapsed.TotalMilliseconds, match.Groups[2].Value.Trim()));
                break;
            }
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (File.Exists(stats)) longestLater = Math.Max(longestLater, LongestLaterFrame(stats));
        }
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        File.Delete(stats);
        if (runs.Count == 0)
        {
            output.WriteLine($"startup: {name}: the game never reported its first frame (is there a display?)");
            return 1;
        }
        var median = runs.OrderBy(r => r.Reported).ElementAt(runs.Count / 2);
        output.WriteLine($"startup: {name}: process start to first presented frame, median of {runs.Count}: {median.Reported:0} ms as reported, " +
                         $"{runs.Select(r => r.Seen).Order().ElementAt(runs.Count / 2):0} ms from launch (target < {TargetMs} ms); that run: {median.Breakdown}");
        output.WriteLine($"startup: {name}: longest frame after the first, over all runs: {longestLater:0} ms (limit {LaterFrameLimitMs} ms)");
        return (median.Reported < TargetMs ? 0 : 1) + (longestLater < LaterFrameLimitMs ? 0 : 1);
    }

    // src/Keywhistle.Desktop/bin/CONFIG/TFM/Keywhistle.dll, for the configuration and framework the bench was built in.
    private static string DesktopBuild()
    {
        var benchOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = benchOutput;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Keywhistle.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("the repository root (Keywhistle.sln) is not above " + AppContext.BaseDirectory);
        return Path.Combine(root.FullName, "src", "Keywhistle.Desktop", "bin", benchOutput.Parent!.Name, benchOutput.Name, "Keywhistle.dll");
    }

    // The frame-stats file: a header, then "frame,game_second,frame_ms,…" per frame.
    private static double LongestLaterFrame(string stats) =>
        File.ReadLines(stats).Skip(2).Select(line => double.Parse(line.Split(',')[2], System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max();
}
