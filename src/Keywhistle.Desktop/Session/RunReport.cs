using System.Globalization;

namespace Keywhistle.Desktop.Session;

public enum RunResult { Success, Failed, Timeout, Done }

/// <summary>
/// The lines a run prints: "log: …" for debug lines, "event: …" for game events, and one final
/// "result: …" line with key=value details.
/// </summary>
internal sealed class RunReport
{
    private readonly TextWriter _output;
    private readonly Queue<string> _recent = new();

    public RunReport(TextWriter output) => _output = output;

    /// <summary>The last lines written (up to <see cref="Hosting.CrashReport.LogLines"/>), oldest first, for a crash report.</summary>
    public IReadOnlyCollection<string> RecentLines
    {
        get { lock (_recent) return _recent.ToArray(); }
    }

    public bool HasResult { get; private set; }

    public void Log(string line) => WritePrefixed("log: ", line);

    /// <summary>A notable game event (a mission started, a goal reached, …).</summary>
    public void Event(string line) => WritePrefixed("event: ", line);

    /// <summary>Writes the final line; later calls are ignored so a run has exactly one.</summary>
    public void Result(RunResult result, RunDetails details)
    {
        if (HasResult) return;
        HasResult = true;
        _output.WriteLine(FormatResult(result, details));
        _output.Flush();
    }

    public static string FormatResult(RunResult result, RunDetails d)
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"result: {Name(result)} mission={Token(d.Mission)} level_index={(d.LevelIndex?.ToString(c) ?? "none")} " +
            $"game_seconds={d.GameSeconds:0.00} Level={Stored(d.StoredLevel)} SavedQuest={Stored(d.SavedQuest)} " +
            $"TotalScore={Stored(d.TotalScore)} exceptions={d.Exceptions}");
    }

    public static int ExitCode(RunResult result) =>
        result is RunResult.Success or RunResult.Done ? Cli.ExitCodes.Success : Cli.ExitCodes.Failure;

    public static string Name(RunResult result) => result switch
    {
        RunResult.Success => "success",
        RunResult.Failed => "failed",
        RunResult.Timeout => "timeout",
        _ => "done",
    };

    private static string Stored(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "none";

    // Values stay single tokens so the line splits on spaces.
    private static string Token(string? text) =>
        string.IsNullOrWhiteSpace(text) ? "none" : string.Join('_', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    // Multi-line entries (stack traces) keep the prefix on every line. The window host's start-up tasks log from
    // worker threads, so an entry is written whole under a lock.
    private void WritePrefixed(string prefix, string text)
    {
        lock (_recent)
        {
            foreach (var line in (text ?? "").Split('\n'))
            {
                string written = prefix + line.TrimEnd('\r');
                _output.WriteLine(written);
                if (_recent.Count == Hosting.CrashReport.LogLines) _recent.Dequeue();
                _recent.Enqueue(written);
            }
            _output.Flush();
        }
    }
}

/// <summary>The key=value details of the result line. Stored values are null when absent.</summary>
internal readonly record struct RunDetails(
    string? Mission, int? LevelIndex, double GameSeconds, int? StoredLevel, int? SavedQuest, int? TotalScore, int Exceptions);
