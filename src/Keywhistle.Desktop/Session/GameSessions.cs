using Keywhistle.Desktop.Cli;

namespace Keywhistle.Desktop.Session;

internal static class GameSessions
{
    /// <summary>The game as the executable runs it; a level index makes the run one mission long.</summary>
    public static IGameSession Create(LaunchOptions options) =>
        new GameSession(singleMission: options.LevelIndex != null, crossPromoUrl: options.CrossPromoUrl);
}
