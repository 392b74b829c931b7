using Keywhistle.Platform;

namespace Keywhistle.Desktop.Session;

public enum SessionOutcome { Success, Failed, Done }

/// <summary>
/// The game as the host runs it. The host creates the engine and the settings store, then calls
/// <see cref="Register"/>, loads the start scene, and calls <see cref="FeedInput"/> before every frame.
/// A session for the real game wraps the game's own setup (its scene list, its mission result and its bot).
/// </summary>
internal interface IGameSession
{
    /// <summary>Puts the game's scenes in the engine's build list and subscribes what it reports.</summary>
    void Register(Engine engine, RunReport report);

    /// <summary>
    /// Starts the playing bot, or the idle player when idleOnly; with a mischief seed the bot plays mischievously.
    /// False when the game has none.
    /// </summary>
    bool StartBot(bool idleOnly, int? mischiefSeed);

    /// <summary>Lets the bot act through the real input path: it may change the snapshot the devices filled.</summary>
    void FeedInput(InputSnapshot input);

    /// <summary>How the run ended, or null while it goes on.</summary>
    SessionOutcome? Outcome { get; }

    /// <summary>The mission being played, for the result line; null when none.</summary>
    string? Mission { get; }
}
