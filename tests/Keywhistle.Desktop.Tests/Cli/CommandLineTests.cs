/*
 * Feeds whole command lines to CommandLine.Parse and checks its two outcomes. An accepted line
 * gives a null Error and options equal to the expected record. A refused line gives null Options,
 * a false IsValid and an Error that holds the listed text. Both tests go through Split, which
 * makes the argument array that Parse takes.
 */
using Keywhistle.Desktop.Cli;

namespace Keywhistle.Desktop.Tests.Cli;

public class CommandLineTests
{
    // Expected options are typed object: the record is internal to the executable.
    public static TheoryData<string, object> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--profile /tmp/p", new LaunchOptions { ProfileDirectory = "/tmp/p" } },
        { "--level-index 4 --autoplay", new LaunchOptions { LevelIndex = 4, Autoplay = true } },
        { "--level-index 0 --idle", new LaunchOptions { LevelIndex = 0, Idle = true } },
        { "--autoplay --mischief 3", new LaunchOptions { Autoplay = true, MischiefSeed = 3 } },
        { "--mischief -7 --autoplay", new LaunchOptions { Autoplay = true, MischiefSeed = -7 } },
        { "--headless --max-seconds 2.5", new LaunchOptions { Headless = true, MaxSeconds = 2.5 } },
        { "--screenshot out/a.png --at 0", new LaunchOptions { ScreenshotFile = "out/a.png", ScreenshotAt = 0 } },
        { "--at 1.25 --screenshot a.png --profile d", new LaunchOptions { ScreenshotFile = "a.png", ScreenshotAt = 1.25, ProfileDirectory = "d" } },
        { "--frame-stats logs/frames.csv --level-index 2", new LaunchOptions { FrameStatsFile = "logs/frames.csv", LevelIndex = 2 } },
        { "--level-index 9 --autoplay", new LaunchOptions { LevelIndex = 9, Autoplay = true } },
        { "--screenshot a.png --at 20 --max-seconds 20", new LaunchOptions { ScreenshotFile = "a.png", ScreenshotAt = 20, MaxSeconds = 20 } },
        { "--help", new LaunchOptions { ShowHelp = true } },
        { "--headless --cross-promo http://127.0.0.1:8080/list.json", new LaunchOptions { Headless = true, CrossPromoUrl = "http://127.0.0.1:8080/list.json" } },
        { "--size 800x600 --open settings", new LaunchOptions { WindowSize = (800, 600), OpenScreen = "settings" } },
        { "--level-index 0 --open pause", new LaunchOptions { LevelIndex = 0, OpenScreen = "pause" } },
        { "--version", new LaunchOptions { ShowVersion = true } },
        { "--headless --crash-test", new LaunchOptions { Headless = true, CrashTest = true } },
        // Help wins over an otherwise incomplete line.
        { "--screenshot a.png --help", new LaunchOptions { ScreenshotFile = "a.png", ShowHelp = true } },
    };

    /// <summary>
    /// Records compare by value over the whole set of options, so whatever a row leaves out of its
    /// initialiser must keep its default: "--level-index 4 --autoplay" must not touch Idle or
    /// Headless. Argument order is free, as the rows that begin with --mischief and --at show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts_the_documented_options(string line, object expected)
    {
        var result = CommandLine.Parse(Split(line));
        // Checked first, so that a wrongly refused line fails with the parser's own message
        // instead of a mismatch against null.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// A value that starts with two dashes is read as the next option, so "--profile --headless"
    /// lacks a value, while a single dash is a value: "--level-index -1" fails on its range and
    /// "--mischief -7" is accepted above. Number formats are strict, so 1e3 is refused although it
    /// is above 0. The time limit is inclusive: --at 20 with --max-seconds 20 is accepted above,
    /// --at 30 is not.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown argument \"--fast\"")]
    [InlineData("headless", "unknown argument \"headless\"")]
    [InlineData("--profile=dir", "unknown argument")]
    [InlineData("--profile", "--profile needs a value")]
    [InlineData("--profile --headless", "--profile needs a value")]
    [InlineData("--level-index", "--level-index needs a value")]
    [InlineData("--level-index three", "from 0 to 9")]
    [InlineData("--level-index -1", "from 0 to 9")]
    [InlineData("--level-index 2.5", "from 0 to 9")]
    [InlineData("--level-index 99999999999", "from 0 to 9")]
    [InlineData("--level-index 10", "from 0 to 9 (missions 1 to 10 in play order), not \"10\"")]
    [InlineData("--level-index 42", "from 0 to 9 (missions 1 to 10 in play order), not \"42\"")]
    [InlineData("--max-seconds 0", "above 0")]
    [InlineData("--max-seconds NaN", "above 0")]
    [InlineData("--max-seconds Infinity", "above 0")]
    [InlineData("--max-seconds 1e3", "above 0")]
    [InlineData("--at -1 --screenshot a.png", "--at needs a number")]
    [InlineData("--screenshot a.png", "go together")]
    [InlineData("--at 2", "go together")]
    [InlineData("--screenshot a.png --at 1 --headless", "cannot be used with --headless")]
    [InlineData("--frame-stats f.csv --headless", "cannot be used with --headless")]
    [InlineData("--frame-stats", "--frame-stats needs a value")]
    [InlineData("--autoplay --idle", "exclude each other")]
    [InlineData("--mischief 1", "--mischief needs --autoplay")]
    [InlineData("--autoplay --mischief x", "whole number as its seed")]
    [InlineData("--autoplay --mischief 1.5", "whole number as its seed")]
    [InlineData("--cross-promo ftp://example.com/list", "--cross-promo needs an http or https address")]
    [InlineData("--cross-promo example.com/list", "--cross-promo needs an http or https address")]
    [InlineData("--screenshot a.png --at 30 --max-seconds 20", "--at 30 is after --max-seconds 20")]
    [InlineData("--max-seconds 0.5 --screenshot a.png --at 0.75", "the run would stop before the screenshot")]
    [InlineData("--headless --headless", "more than once")]
    [InlineData("--level-index 1 --level-index 2", "more than once")]
    [InlineData("--size 800", "WIDTHxHEIGHT")]
    [InlineData("--size 300x200", "at least 480x270")]
    [InlineData("--size 800x600 --headless", "cannot be used with --headless")]
    [InlineData("--open shop", "one of settings, pause")]
    public void Refuses_malformed_lines_with_a_reason(string line, string reason)
    {
        var result = CommandLine.Parse(Split(line));
        Assert.False(result.IsValid);
        // A refused line yields no options at all, so a caller cannot start a run from a half-read
        // line.
        Assert.Null(result.Options);
        // Only a fragment has to match, so the rest of a message can be reworded without touching
        // its row.
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// Empty pieces are dropped, so the empty line becomes an empty array, which is a launch
    /// without arguments. There is no quoting, so a value in these rows cannot contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
