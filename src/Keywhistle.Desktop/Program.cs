/*
 * Turns the command line into one run and an exit code. Bad arguments, help and version return
 * before any session exists; otherwise one session is created and handed to either the headless or
 * the window host, whose result becomes the exit code. The headless branch comes before the
 * display and glibc checks, so it runs without passing them.
 */
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Hosting;
using Keywhistle.Desktop.Session;

namespace Keywhistle.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine($"Keywhistle: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        var options = parsed.Options;
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Keywhistle {GameVersion.Text}");
            return ExitCodes.Success;
        }
        var session = GameSessions.Create(options);
        if (options.Headless) return HeadlessHost.Run(options, session, Console.Out);
        // Without a display GLFW crashes inside InitWindow, so never get that far.
        if (!DisplayCheck.CanOpenWindow(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return ExitCodes.Usage;
        }
        // Refusal returns null when the window may open; a string both stops the start and is the
        // message printed.
        if (GlibcCheck.Refusal(GlibcCheck.Running()) is string tooOld)
        {
            Console.Error.WriteLine(tooOld);
            return ExitCodes.Usage;
        }
        return WindowHost.Run(options, session, Console.Out);
    }
}
