#nullable enable
using System.Reflection;

/// <summary>The game's version from its build: the project's version and, built in a git clone, the commit.</summary>
public static class GameVersion
{
    private const int ShortCommit = 7;

    /// <summary>The project's version, e.g. "1.0.0".</summary>
    public static string Number { get; }
    /// <summary>The abbreviated commit the build came from, or null when it was not built in a clone.</summary>
    public static string? Commit { get; }

    static GameVersion() =>
        (Number, Commit) = Parse(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>"1.0.0 (commit 1a2b3c4)", or "1.0.0" without a commit.</summary>
    public static string Text => Commit == null ? Number : $"{Number} (commit {Commit})";

    /// <summary>Splits an informational version "1.0.0+&lt;commit&gt;" into the number and the abbreviated commit.</summary>
    public static (string Number, string? Commit) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return ("0.0.0", null);
        int plus = informational.IndexOf('+');
        if (plus < 0) return (informational, null);
        string? commit = informational[(plus + 1)..];
        if (commit.Length == 0) commit = null;
        else if (commit.Length > ShortCommit) commit = commit[..ShortCommit];
        return (informational[..plus], commit);
    }
}
