/*
 * Starts the built game as a child process and returns its exit code and both output streams. Path
 * works out where the assembly lies from the tests' own output folder, and Run launches it through
 * dotnet under a time limit.
 */
using System.Diagnostics;

namespace Keywhistle.Desktop.Tests.Process;

/// <summary>Runs the built game executable (the Desktop project's own build output) and collects what it prints.</summary>
internal static class Executable
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Stripping the \r lets lines compare equal whichever line end the platform writes.
        /// </summary>
        public string[] Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
    }

    /// <summary>src/Keywhistle.Desktop/bin/CONFIG/TFM/Keywhistle.dll, for the configuration and framework these tests were built in.</summary>
    public static string Path
    {
        get
        {
            var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
            // Relies on the test output folder ending in CONFIG/TFM.
            string framework = testOutput.Name, configuration = testOutput.Parent!.Name;
            var root = testOutput;
            while (root != null && !File.Exists(System.IO.Path.Combine(root.FullName, "Keywhistle.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("the repository root (Keywhistle.sln) is not above " + AppContext.BaseDirectory);
            return System.IO.Path.Combine(root.FullName, "src", "Keywhistle.Desktop", "bin", configuration, framework, "Keywhistle.dll");
        }
    }

    /// <summary>
    /// A non-zero exit code is returned for the caller to judge; only running too long throws.
    /// </summary>
    public static Outcome Run(IEnumerable<string> arguments, IDictionary<string, string> environment = null, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            // The child inherits this process's environment, so a null value is the way to take a
            // variable away.
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = System.Diagnostics.Process.Start(start)!;
        // Both reads start before the wait: a child that fills a pipe nobody reads would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Keywhistle {string.Join(' ', arguments)} ran longer than {timeoutSeconds} s");
        }
        // Result waits until each stream is closed, so the text is complete.
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
