/*
 * Times repeated mission loads inside this process, then measures memory from outside by launching
 * the game as a child process. Run does the builds first and calls PeakResidentMb once or twice;
 * that method polls ResidentKb until the child exits and hands back the highest sample in
 * megabytes. All the figures then meet in one verdict, returned as 0 when every measured target is
 * met and 1 otherwise.
 */
using System.Diagnostics;
using Keywhistle.Game.Tests.Robustness;
using Keywhistle.Bench.Render;

namespace Keywhistle.Bench.Game;

/// <summary>
/// The hotel's cost to start: the scene build in process (the builder and the navigation bake, as a load does it,
/// a fresh engine each time), and the resident memory of the game executable playing mission 1 — windowed (needs a
/// display) and headless — sampled from /proc every 100 ms. Front-end start-up to the first frame is
/// <see cref="Render.StartupBench"/>. Call from the bench's Program: <c>return HotelStartupBench.Run(Console.Out);</c>
/// </summary>
public static class HotelStartupBench
{
    public const int Builds = 10;
    public const double TargetBuildMs = 300, TargetResidentMb = 250;
    private const double PlaySeconds = 20;

    public static int Run(TextWriter output)
    {
        var builds = new List<double>();
        for (int i = 0; i < Builds; i++)
        {
            // The engine is created before the clock starts, so only the mission load is timed.
            var engine = GameStart.NewEngine();
            var clock = Stopwatch.StartNew();
            GameStart.Mission(0).Load(engine);
            builds.Add(clock.Elapsed.TotalMilliseconds);
        }
        // Skipping the first build leaves nine; sorted, index 9 / 2 = 4 is the middle one.
        double warm = builds.Skip(1).Order().ElementAt((Builds - 1) / 2);
        output.WriteLine($"hotel startup: scene build {builds[0]:0} ms the first time (code loading included), median of the next {Builds - 1} {warm:0} ms (target < {TargetBuildMs} ms)");

        bool display = BenchWindow.HasDisplay;
        double windowed = display ? PeakResidentMb(headless: false, output) : double.NaN;
        double headless = PeakResidentMb(headless: true, output);
        output.WriteLine($"hotel startup: peak resident memory playing mission 1 for {PlaySeconds:0} s: " +
                         $"{(display ? $"{windowed:0} MB windowed" : "windowed not measured (no DISPLAY)")}, {headless:0} MB headless (target < {TargetResidentMb} MB)");
        // NaN stands for a windowed run that was not measured. It needs its own test because NaN
        // compares false with any target.
        bool met = warm < TargetBuildMs && (double.IsNaN(windowed) || windowed < TargetResidentMb) && headless < TargetResidentMb;
        output.WriteLine($"hotel startup: {(met ? "targets met" : "targets missed")}");
        return met ? 0 : 1;
    }

    private static double PeakResidentMb(bool headless, TextWriter output)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Keywhistle.dll");
        // Both runs share this path, since the id is the bench's own; deleting the folder after
        // each run keeps the second from inheriting the first's profile.
        string profile = Path.Combine(Path.GetTempPath(), "keywhistle-rss-" + Environment.ProcessId);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var arguments = new List<string> { game, "--level-index", "0", "--autoplay", "--max-seconds", PlaySeconds.ToString(), "--profile", profile };
        if (headless) arguments.Add("--headless");
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string result = null;
        process.OutputDataReceived += (_, e) => { if (e.Data?.StartsWith("result:", StringComparison.Ordinal) == true) result = e.Data; };
        // Redirected error output must be read even though it is discarded, or a full pipe would
        // block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The 100 ms timeout doubles as the sampling interval, so a shorter spike can be missed.
        long peakKb = 0;
        while (!process.WaitForExit(100)) peakKb = Math.Max(peakKb, ResidentKb(process.Id));
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        // Unlike the timed overload, this waits until redirected output is fully handled, so the
        // result line has arrived before it is printed.
        process.WaitForExit();
        output.WriteLine($"hotel startup: {(headless ? "headless" : "windowed")} run: {result ?? $"no result line, exit code {process.ExitCode}"}");
        return peakKb / 1024.0;
    }

    /// <summary>
    /// Takes the second field, so "VmRSS: 2048 kB" gives 2048. A process that has just exited gives
    /// 0, which leaves the caller's maximum unchanged.
    /// </summary>
    private static long ResidentKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException) { }
        return 0;
    }
}
