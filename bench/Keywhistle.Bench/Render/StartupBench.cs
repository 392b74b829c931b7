using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Keywhistle.Bench.Render;

/// <summary>
/// Start-up of the game: process start to the first presented frame, as the game reports it ("first frame presented
/// N ms after process start (… where the time went …)") and as seen from outside (launch to that line); for the build
/// beside the bench (run with dotnet, as dotnet run does) and, when given its folder, a published build.
/// Needs a display. Call from the bench's Program: <c>return StartupBench.Run(Console.Out, publishedFolder);</c>
/// </summary>
public static partial class StartupBench
{
    public const int Runs = 5;
    public const double TargetMs = 300;

    [GeneratedRegex(@"first frame presented (\d+) ms after process start(.*)")]
    private static partial Regex FirstFrame();

    public static int Run(TextWriter output, string publishedFolder = null)
    {
        int failures = Measure(output, "build", "dotnet", [Path.Combine(AppContext.BaseDirectory, "Keywhistle.dll")]);
        if (publishedFolder != null) failures += Measure(output, "published", Path.Combine(publishedFolder, "Keywhistle"), []);
        return failures;
    }

    private static int Measure(TextWriter output, string name, string program, string[] arguments)
    {
        string profile = Path.Combine(Path.GetTempPath(), "keywhistle-startup-" + Environment.ProcessId);
        var runs = new List<(double Reported, double Seen, string Breakdown)>();
        for (int i = 0; i < Runs; i++)
        {
            if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments.Concat(["--max-seconds", "0.3", "--profile", profile])) start.ArgumentList.Add(argument);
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
        }
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        if (runs.Count == 0)
        {
            output.WriteLine($"startup: {name}: the game never reported its first frame (is there a display?)");
            return 1;
        }
        var median = runs.OrderBy(r => r.Reported).ElementAt(runs.Count / 2);
        output.WriteLine($"startup: {name}: process start to first presented frame, median of {runs.Count}: {median.Reported:0} ms as reported, " +
                         $"{runs.Select(r => r.Seen).Order().ElementAt(runs.Count / 2):0} ms from launch (target < {TargetMs} ms); that run: {median.Breakdown}");
        return median.Reported < TargetMs ? 0 : 1;
    }
}
