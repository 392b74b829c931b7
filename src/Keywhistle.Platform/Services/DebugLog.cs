namespace Keywhistle.Platform;

/// <summary>Plain diagnostic lines; kept for tests and printed by the headless host.</summary>
public static class DebugLog
{
    private const int Keep = 5000;
    // Full size from the start, so logging a line never grows the list.
    private static readonly List<string> LinesKept = new(Keep);

    public static event Action<string>? LineWritten;
    public static IReadOnlyList<string> Lines => LinesKept;

    public static void Log(string? line)
    {
        line ??= "";
        if (LinesKept.Count >= Keep) LinesKept.RemoveRange(0, Keep / 2);
        LinesKept.Add(line);
        LineWritten?.Invoke(line);
    }

    public static void Clear() => LinesKept.Clear();
    public static int Count(string line) => LinesKept.Count(l => l == line);
}
