using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Keywhistle.Bench.Render;

/// <summary>
/// Start-up of the game executable: process start to the first presented frame, as the game reports it
/// ("first frame presented N ms after process start") and as seen from outside (launch to that line).
/// Needs a display. Call from the bench's Program: <c>return StartupBench.Run(Console.Out);</c>
/// </summary>
public static partial class StartupBench
{
    public const int Runs = 5;
    public const double TargetMs = 500;

    [GeneratedRegex(@"first frame presented (\d+) ms after process start")]
    private static partial Regex FirstFrame();

    public static int Run(TextWriter output)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Keywhistle.dll");
        string profile = Path.Combine(Path.GetTempPath(), "keywhistle-startup-" + Environment.ProcessId);
        var reported = new List<double>();
        var seen = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { game, "--max-seconds", "0.3", "--profile", profile }) start.ArgumentList.Add(argument);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                var match = FirstFrame().Match(line);
                if (!match.Success) continue;
                seen.Add(clock.Elapsed.TotalMilliseconds);
                reported.Add(double.Parse(match.Groups[1].Value));
                break;
            }
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        if (reported.Count == 0)
        {
            output.WriteLine("startup: the game never reported its first frame (is there a display?)");
            return 1;
        }
        double median = Median(reported);
        output.WriteLine($"startup: process start to first presented frame, median of {reported.Count}: {median:0} ms as reported, {Median(seen):0} ms from launch (target < {TargetMs} ms)");
        return median < TargetMs ? 0 : 1;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
