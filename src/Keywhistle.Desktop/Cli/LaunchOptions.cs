using Keywhistle.Platform;

namespace Keywhistle.Desktop.Cli;

/// <summary>What the command line asked for. Built only by <see cref="CommandLine.Parse"/>.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The highest level index: the campaign's ten missions are level indices 0 to 9.</summary>
    public const int LastLevelIndex = 9;

    /// <summary>Folder of the stored settings; null means the user's configuration folder.</summary>
    public string ProfileDirectory { get; init; }
    /// <summary>The folder the settings (and crash reports) go to.</summary>
    public string SettingsFolder => ProfileDirectory ?? SettingsLocation.DefaultDirectory();
    /// <summary>Level to store as "Level" before starting in the hotel scene.</summary>
    public int? LevelIndex { get; init; }
    public bool Autoplay { get; init; }
    public bool Idle { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seconds of game clock after which the run stops.</summary>
    public double? MaxSeconds { get; init; }
    public string ScreenshotFile { get; init; }
    /// <summary>Seconds of game clock at which the screenshot is taken.</summary>
    public double? ScreenshotAt { get; init; }
    /// <summary>CSV file of per-frame timings; null writes none.</summary>
    public string FrameStatsFile { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Throws inside a routine once the game runs, to try the crash report (left out of the usage).</summary>
    public bool CrashTest { get; init; }
}
