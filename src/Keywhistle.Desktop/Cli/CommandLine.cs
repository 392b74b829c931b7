/*
 * Turns the argument list into launch options or a single error text. Parse walks the arguments
 * once: IsKnown and TakesValue classify a name, WithValue checks and stores the value of an option
 * that has one, and plain switches are set in Parse itself. Rules that involve two options are
 * tested only after the walk, so the order in which options are typed doesn't matter to them. The
 * first problem found ends the parse through Fail, so wrong input comes back as a result and not
 * as an exception. Nothing is kept between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Cli;

/// <summary>The parsed command line: options, or the reason it was refused.</summary>
internal readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    /// <summary>
    /// Validity is read from Error alone; the attribute lets the compiler treat Options as non-null
    /// once this is true. That promise rests on Parse, which pairs a null Error with real options,
    /// and on Fail, which pairs null options with a message.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Options))]
    public bool IsValid => Error == null;
}

/// <summary>Reads the desktop executable's arguments. Every option takes its value as the next argument.</summary>
internal static class CommandLine
{
    /// <summary>
    /// This text is written by hand and not built from the parser, so an option or limit changed
    /// below has to be changed here too. The "0 to 9" is spelled out, for instance, while TryLevel
    /// compares with LaunchOptions.LastLevelIndex.
    /// </summary>
    public const string Usage =
        """
        Usage: Keywhistle [options]

          --profile DIR        keep stored settings in DIR instead of the user's configuration folder
          --level-index K      store "Level" = K (0 to 9) and start in the hotel scene
          --autoplay           the bot plays (one mission with --level-index, else the whole campaign)
          --idle               the player confirms the start popup and then does nothing
          --mischief SEED      with --autoplay: the bot also mashes buttons, takes detours, idles and pauses,
                               at moments chosen by the whole number SEED (same seed, same run)
          --headless           no window: frames of 1/60 s as fast as the machine allows
          --max-seconds S      stop after S seconds of game clock
          --screenshot FILE    write a PNG of the window at --at S seconds of game clock, then exit
          --at S               when to take the screenshot (with --screenshot; not after --max-seconds)
          --frame-stats FILE   write one CSV line per frame to FILE (frame, game second, frame ms,
                               simulation ms, draw ms, scene); needs a window
          --cross-promo URL    fetch the list of the publisher's other games from URL (http or https); the build
                               has none, so cross promotion is off without it; stored "CrossPromo"=0 keeps it off
          --size WxH           open the window at W × H pixels, windowed (for example 800x600)
          --open SCREEN        open "settings" or "pause" (in a mission) half a second in
          --version            show the version and exit
          --help               show this text

        When a run ends: a game in a window (a plain start, the demo --autoplay or --idle without --level-index,
        a --screenshot run) ends only when the player quits, or at --max-seconds or the screenshot; its popups and
        the campaign's end wait for the player, and the demo tries a failed mission again. The game's outcome ends
        headless runs, runs with --max-seconds, and --level-index with --autoplay or --idle: with a level index the
        mission's success or failure, without one a failure, the campaign-complete screen, or level select on a
        profile that has finished the campaign (result: done).

        In --headless mode the run prints one line per log entry ("log: ...") and game event ("event: ..."),
        and ends with one line "result: success|failed|timeout|done" followed by key=value details.
        Exit codes: 0 success or done, 1 failed or timeout, 2 wrong arguments or no display.
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Names are compared exactly, so case matters, and a repeated option is refused instead of
        // the later value silently winning.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!IsKnown(name)) return Fail($"unknown argument \"{name}\"");
            if (!seen.Add(name)) return Fail($"{name} is given more than once");
            if (TakesValue(name))
            {
                // An argument that begins with two dashes is taken for the next option, so
                // "--profile --idle" reports a missing value instead of using "--idle" as the
                // folder. One dash passes, which lets "--mischief -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"{name} needs a value");
                // The increment consumes the value so that the loop doesn't read it as a name:
                // with "--size 800x600 --idle", i goes from 0 to 1 here and the loop moves on to
                // "--idle" at 2.
                string? error = WithValue(ref options, name, args[++i]);
                if (error != null) return Fail(error);
            }
            else
            {
                // A new switch needs an arm here as well as its name in IsKnown; a name known
                // there but missing here throws, which marks a programming error and not bad
                // input.
                options = name switch
                {
                    "--autoplay" => options with { Autoplay = true },
                    "--idle" => options with { Idle = true },
                    "--headless" => options with { Headless = true },
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--crash-test" => options with { CrashTest = true },
                    _ => throw new InvalidOperationException(name),
                };
            }
        }
        // Help and version skip the pair rules below, so "--help --at 5" is accepted. Errors found
        // during the walk still come first: "--help --bogus" is refused.
        if (options.ShowHelp || options.ShowVersion) return new ParseResult(options, null);
        // The two null tests differ exactly when one of the pair is given without the other.
        if ((options.ScreenshotFile == null) != (options.ScreenshotAt == null)) return Fail("--screenshot and --at go together");
        if (options.ScreenshotFile != null && options.Headless) return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (options.FrameStatsFile != null && options.Headless) return Fail("--frame-stats needs a window; it cannot be used with --headless");
        if (options.Autoplay && options.Idle) return Fail("--autoplay and --idle exclude each other");
        if (options.MischiefSeed != null && !options.Autoplay) return Fail("--mischief needs --autoplay");
        if (options.WindowSize != null && options.Headless) return Fail("--size needs a window; it cannot be used with --headless");
        // Comparing nullable values gives false when either side is null, so this applies only
        // when both are given. Equal times pass: --at 5 with --max-seconds 5 is accepted.
        if (options.ScreenshotAt > options.MaxSeconds)
            return Fail($"--at {options.ScreenshotAt:0.###} is after --max-seconds {options.MaxSeconds:0.###}: the run would stop before the screenshot");
        return new ParseResult(options, null);
    }

    // --crash-test is left out of the usage: it throws inside a routine to try the crash report.
    private static bool IsKnown(string name) =>
        TakesValue(name) || name is "--autoplay" or "--idle" or "--headless" or "--help" or "-h" or "--version" or "--crash-test";

    /// <summary>
    /// Decides whether Parse consumes the following argument. Each name listed here needs a case in
    /// WithValue, or that method throws.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--profile" or "--level-index" or "--max-seconds" or "--screenshot" or "--at" or "--mischief" or "--cross-promo" or "--size" or "--open"
            or "--frame-stats";

    /// <summary>
    /// NumberStyles.None allows digits only, so "-1", "+1" and " 1" fail to parse and only the
    /// upper bound needs a test. A number too large for an int fails too.
    /// </summary>
    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level <= LaunchOptions.LastLevelIndex;

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Takes digits with an optional point, whatever the machine's culture: "1.5" passes, while
    /// "-1", "1,5" and "1e3" don't. A successful result is therefore never below zero. The finite
    /// test is needed because "NaN" and "Infinity" parse successfully.
    /// </summary>
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds);

    // Stores one option's value; returns why the value is refused, or null.
    private static string? WithValue(ref LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--profile":
                if (string.IsNullOrWhiteSpace(value)) return "--profile needs a folder";
                options = options with { ProfileDirectory = value };
                return null;
            case "--level-index":
                if (!TryLevel(value, out int level))
                    return $"--level-index needs a level index from 0 to {LaunchOptions.LastLevelIndex} (missions 1 to 10 in play order), not \"{value}\"";
                options = options with { LevelIndex = level };
                return null;
            case "--mischief":
                // Unlike the other whole numbers, a seed may carry a sign.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"--mischief needs a whole number as its seed, not \"{value}\"";
                options = options with { MischiefSeed = seed };
                return null;
            case "--max-seconds":
                // TrySeconds lets 0 through, so it is ruled out here; --at below accepts 0.
                if (!TrySeconds(value, out double max) || max <= 0) return $"--max-seconds needs a number of seconds above 0, not \"{value}\"";
                options = options with { MaxSeconds = max };
                return null;
            case "--screenshot":
                if (string.IsNullOrWhiteSpace(value)) return "--screenshot needs a file name";
                options = options with { ScreenshotFile = value };
                return null;
            case "--frame-stats":
                if (string.IsNullOrWhiteSpace(value)) return "--frame-stats needs a file name";
                options = options with { FrameStatsFile = value };
                return null;
            case "--at":
                if (!TrySeconds(value, out double at)) return $"--at needs a number of seconds from 0, not \"{value}\"";
                options = options with { ScreenshotAt = at };
                return null;
            case "--cross-promo":
                // Only the check matters here: the parsed address is discarded and the text is
                // stored as typed.
                if (!WebRequest.TryWebAddress(value, out _)) return $"--cross-promo needs an http or https address, not \"{value}\"";
                options = options with { CrossPromoUrl = value };
                return null;
            case "--size":
                if (!TrySize(value, out var size)) return $"--size needs WIDTHxHEIGHT of at least 480x270, not \"{value}\"";
                options = options with { WindowSize = size };
                return null;
            case "--open":
                // The match is exact, including case, and the message lists the same array, so the
                // two stay in step.
                if (Array.IndexOf(Hosting.OpenScreen.Names, value) < 0) return $"--open needs one of {string.Join(", ", Hosting.OpenScreen.Names)}, not \"{value}\"";
                options = options with { OpenScreen = value };
                return null;
            default:
                throw new InvalidOperationException(name);
        }
    }

    /// <summary>
    /// Splits on a lowercase x and needs exactly two whole numbers: "800x600" gives (800, 600),
    /// while "800X600", "800x" and "800x600x2" are refused. Both limits are inclusive, from 480 by
    /// 270 up to 16384 each way; on failure size stays (0, 0).
    /// </summary>
    private static bool TrySize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2 || !TryWhole(parts[0], out int width) || !TryWhole(parts[1], out int height)) return false;
        if (width < 480 || height < 270 || width > 16384 || height > 16384) return false;
        size = (width, height);
        return true;
    }

    /// <summary>
    /// Drops whatever options were gathered so far, so a caller can't start on half-read arguments.
    /// </summary>
    private static ParseResult Fail(string error) => new(null, error);
}
