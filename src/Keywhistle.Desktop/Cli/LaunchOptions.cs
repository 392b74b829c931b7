using Keywhistle.Platform;

namespace Keywhistle.Desktop.Cli;

/// <summary>What the command line asked for. Built only by <see cref="CommandLine.Parse"/>.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The highest level index: the campaign's ten missions are level indices 0 to 9.</summary>
    public const int LastLevelIndex = 9;

    /// <summary>Folder of the stored settings; null means the user's configuration folder.</summary>
    public string? ProfileDirectory { get; init; }
    /// <summary>The folder the settings (and crash reports) go to.</summary>
    public string SettingsFolder => ProfileDirectory ?? SettingsLocation.DefaultDirectory();
    /// <summary>Level to store as "Level" before starting in the hotel scene.</summary>
    public int? LevelIndex { get; init; }
    public bool Autoplay { get; init; }
    public bool Idle { get; init; }
    /// <summary>Seed of the mischievous player (with --autoplay); null for the plain bot.</summary>
    public int? MischiefSeed { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seconds of game clock after which the run stops.</summary>
    public double? MaxSeconds { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Seconds of game clock at which the screenshot is taken.</summary>
    public double? ScreenshotAt { get; init; }
    /// <summary>CSV file of per-frame timings; null writes none.</summary>
    public string? FrameStatsFile { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>A screen to open at once ("settings" or "pause"), for screenshots.</summary>
    public string? OpenScreen { get; init; }
    /// <summary>The window's size in pixels; null means the stored size (or 1280 × 720 with a screenshot).</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Throws inside a routine once the game runs, to try the crash report (left out of the usage).</summary>
    public bool CrashTest { get; init; }
    /// <summary>Address of the cross-promotion list for this run; null keeps the build's (none).</summary>
    public string? CrossPromoUrl { get; init; }
}
