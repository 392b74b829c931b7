using Keywhistle.Desktop.Demo;

namespace Keywhistle.Desktop.Session;

internal static class GameSessions
{
    /// <summary>
    /// The session the executable runs. The game has no scene list yet, so this is the host's own test room;
    /// once the game provides its setup, return a session that registers the game's scenes instead.
    /// </summary>
    public static IGameSession Create() => new DemoSession();
}
