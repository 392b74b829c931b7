using Keywhistle.Platform;

namespace Keywhistle.Desktop.Session;

/// <summary>The real game: its scenes, its mission outcome and its bot, as the host runs them.</summary>
internal sealed class GameSession : IGameSession
{
    private readonly RunScope _scope;
    private readonly string? _crossPromoUrl;
    private PlaySession _play = null!; // made by Register, which the host calls first

    /// <param name="scope">What ends the run besides the player quitting.</param>
    /// <param name="crossPromoUrl">The cross-promotion list's address for this run, or null for the build's.</param>
    public GameSession(RunScope scope, string? crossPromoUrl = null)
    {
        _scope = scope;
        _crossPromoUrl = crossPromoUrl;
    }

    public void Register(Engine engine, RunReport report)
    {
        CrossPromoAddress.Override = _crossPromoUrl;
        GameScenes.Register(engine);
        _play = new PlaySession(engine, _scope);
        _play.Event += report.Event;
    }

    public bool StartBot(bool idleOnly, int? mischiefSeed)
    {
        _play.StartBot(idleOnly, mischiefSeed);
        return true;
    }

    public void FeedInput(InputSnapshot input)
    {
        _play.AfterFrame();
        if (_play.Bot == null) return;
        var bot = _play.Input(input, Math.Max(GameTime.UnscaledDeltaTime, 1f / 60f));
        // The bot plays the keys, pointer and stick; the window's size and focus stay the devices' own.
        var (windowSize, focus) = (input.WindowSize, input.HasFocus);
        input.CopyFrom(bot);
        (input.WindowSize, input.HasFocus) = (windowSize, focus);
    }

    public SessionOutcome? Outcome
    {
        get
        {
            _play.AfterFrame();
            return _play.Outcome switch
            {
                PlayOutcome.Success => SessionOutcome.Success,
                PlayOutcome.Failed => SessionOutcome.Failed,
                PlayOutcome.Done => SessionOutcome.Done,
                _ => null,
            };
        }
    }

    public string? Mission => _play.Mission;
}
