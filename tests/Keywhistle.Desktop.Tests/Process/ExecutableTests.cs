/*
 * Runs the game through Executable.Run with one command line per test and judges it from outside,
 * by exit code, output lines, error text and the files it leaves. xUnit makes a new instance of
 * the class for each test case, so each gets its own scratch folder name, and Dispose clears that
 * folder afterwards. Profiles and screenshots are pointed into it, which keeps runs from seeing
 * each other's stored settings.
 */
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Process;

public sealed class ExecutableTests : IDisposable
{
    private readonly string _scratch = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "keywhistle-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A usage or version run is given no path in the scratch folder, so it may not exist, and
        // Directory.Delete throws on a missing folder.
        if (Directory.Exists(_scratch)) Directory.Delete(_scratch, recursive: true);
    }

    private string Profile => System.IO.Path.Combine(_scratch, "profile");

    [Fact]
    public void A_headless_run_ends_with_one_result_line_and_its_exit_code()
    {
        var run = Executable.Run(["--headless", "--max-seconds", "2", "--profile", Profile, "--level-index", "2"]);

        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        // Assert.Single fails on no match as well as on two, and hands back the one line, which
        // must then also be the last of the output.
        var result = Assert.Single(run.Lines, l => l.StartsWith("result: "));
        Assert.Equal(result, run.Lines[^1]);
        Assert.StartsWith("result: timeout ", result);
        // The spaces on both sides make the whole field match: " level_index=2 " is not found in
        // "level_index=20".
        Assert.Contains(" game_seconds=2.00 ", result);
        Assert.Contains(" level_index=2 ", result);
        Assert.Contains(" Level=2 ", result);
        Assert.All(run.Lines, l => Assert.Matches("^(log|event|result): ", l));
        Assert.True(File.Exists(System.IO.Path.Combine(Profile, "settings.txt")), "the level is stored in the profile");
    }

    [Theory]
    [InlineData("--fly")]
    [InlineData("--level-index", "x")]
    [InlineData("--headless", "--level-index", "42")]
    [InlineData("--screenshot", "a.png")]
    public void A_wrong_command_line_gives_the_reason_the_usage_and_exit_code_2(params string[] arguments)
    {
        var run = Executable.Run(arguments);
        Assert.Equal(ExitCodes.Usage, run.ExitCode);
        Assert.StartsWith("Keywhistle: ", run.Errors);
        Assert.Contains("Usage: Keywhistle [options]", run.Errors);
    }

    [Fact]
    public void Version_prints_the_projects_version_and_exits_0()
    {
        var run = Executable.Run(["--version"]);
        Assert.Equal(ExitCodes.Success, run.ExitCode);
        Assert.Equal($"Keywhistle {GameVersion.Text}", Assert.Single(run.Lines));
        // The line above follows whatever GameVersion.Text holds; this pattern pins its form,
        // three numbers and optionally a commit of seven lowercase hex digits.
        Assert.Matches(@"^Keywhistle \d+\.\d+\.\d+( \(commit [0-9a-f]{7}\))?$", run.Lines[0]);
    }

    [UnixDisplayFact]
    public void Without_a_display_it_says_what_to_do_and_exits_with_2()
    {
        var run = Executable.Run(["--profile", Profile], new Dictionary<string, string> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(ExitCodes.Usage, run.ExitCode);
        // Equality after trimming the line end, not Contains, so the advice must be the only error
        // text.
        Assert.Equal(DisplayCheck.Missing, run.Errors.Trim());
        Assert.Equal("", run.Output);
    }

    [Trait("Category", "Slow")]
    [DisplayFact]
    public void The_window_screenshot_is_1280_by_720_and_shows_a_picture()
    {
        string file = System.IO.Path.Combine(_scratch, "shots", "one.png");
        var run = Executable.Run(["--screenshot", file, "--at", "1", "--profile", Profile]);

        // Assert.True rather than Equal, so that a failure shows what the run printed.
        Assert.True(run.ExitCode == ExitCodes.Success, run.Output + run.Errors);
        var picture = PngReader.Read(file);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var colours = new HashSet<uint>();
        // Every fourth pixel each way gives 320 × 180 = 57 600 samples.
        for (int y = 0; y < picture.Height; y += 4)
            for (int x = 0; x < picture.Width; x += 4)
                colours.Add(picture.Pixel(x, y));
        // Whatever the game shows at one second, drawn text and shapes give it more than a handful of colours.
        Assert.True(colours.Count >= 16, $"only {colours.Count} different colours: the picture looks blank");
        // Pixel puts alpha in the lowest byte, so this asks that both corners and the centre are
        // opaque.
        Assert.All(new[] { picture.Pixel(0, 0), picture.Pixel(640, 360), picture.Pixel(1279, 719) }, p => Assert.Equal(0xFFu, p & 0xFF));
    }
}
