using System.Globalization;
using System.Runtime.InteropServices;
using Keywhistle.Desktop.Session;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Writes what a crash left to know into a text file in the settings folder's crashes/: the version, the system, the
/// command line, the exception with its stack and the run's last lines. Only the newest reports are kept; nothing is
/// sent anywhere.
/// </summary>
internal sealed class CrashReport : IDisposable
{
    public const string FolderName = "crashes";
    public const int Kept = 20;
    public const int LogLines = 200;

    private readonly string _folder;
    private readonly RunReport _report;

    private CrashReport(string settingsFolder, RunReport report)
    {
        _folder = Path.Combine(settingsFolder, FolderName);
        _report = report;
    }

    /// <summary>Reports crashes of the run, including exceptions no one caught on other threads.</summary>
    public static CrashReport Install(string settingsFolder, RunReport report)
    {
        var crashes = new CrashReport(settingsFolder, report);
        AppDomain.CurrentDomain.UnhandledException += crashes.OnUnhandled;
        return crashes;
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e) =>
        Write(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));

    /// <summary>Writes the report and says on the console where it is; returns its path, or null when it could not be written.</summary>
    public string? Write(Exception crash)
    {
        var now = DateTime.UtcNow;
        string text = Format(crash, _report.RecentLines.ToList(), now);
        _report.Log($"fatal: {crash}");
        string? path = null;
        try
        {
            Directory.CreateDirectory(_folder);
            path = FreeName(now);
            File.WriteAllText(path, text);
            RemoveOld(_folder);
            Console.Error.WriteLine($"Keywhistle stopped after an error: {crash.Message}");
            Console.Error.WriteLine($"A crash report was written to {path} (it stays on this computer). Your progress is kept.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Keywhistle stopped after an error: {crash.Message} (the crash report could not be written: {e.Message})");
            path = null;
        }
        return path;
    }

    public static string Format(Exception crash, IReadOnlyCollection<string> lines, DateTime utc)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine("Keywhistle crash report");
        text.AppendLine($"Version: {GameVersion.Text}");
        text.AppendLine($"Time: {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine($"Command line: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(crash.ToString());
        text.AppendLine();
        text.AppendLine($"Last {lines.Count} lines of the run:");
        foreach (var line in lines) text.AppendLine(line);
        return text.ToString();
    }

    private string FreeName(DateTime utc)
    {
        string stem = "crash-" + utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string path = Path.Combine(_folder, stem + ".txt");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(_folder, $"{stem}-{i}.txt");
        return path;
    }

    /// <summary>Deletes all but the newest <see cref="Kept"/> reports (their names sort by time).</summary>
    public static void RemoveOld(string folder)
    {
        var reports = Directory.GetFiles(folder, "crash-*.txt").OrderBy(Path.GetFileName, StringComparer.Ordinal).ToList();
        foreach (var old in reports.Take(Math.Max(0, reports.Count - Kept))) File.Delete(old);
    }
}
