using Keywhistle.Desktop.Cli;

namespace Keywhistle.Desktop.Session;

internal static class GameSessions
{
    /// <summary>The game as the executable runs it, with the scope its options ask for.</summary>
    public static IGameSession Create(LaunchOptions options) => new GameSession(ScopeOf(options), options.CrossPromoUrl);

    /// <summary>
    /// A run ends on the game's outcome only when it asks for one: headless runs, runs with --max-seconds, and a
    /// level index with the bot or the idle player (one mission; without a level index, the whole campaign). Any
    /// other window (a plain start, the demo, a screenshot) is a player's game that ends when the player quits.
    /// </summary>
    public static RunScope ScopeOf(LaunchOptions options)
    {
        bool botPlaysOneMission = options.LevelIndex != null && (options.Autoplay || options.Idle);
        bool asksForAnOutcome = options.Headless || options.MaxSeconds != null || botPlaysOneMission;
        if (!asksForAnOutcome) return RunScope.Open;
        return options.LevelIndex != null ? RunScope.Mission : RunScope.Campaign;
    }
}
