using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// The hidden `--open` option: opens the settings screen or the pause menu once the start scene has run for half a
/// second of game clock, so a screenshot can show them.
/// </summary>
internal sealed class OpenScreen
{
    public static readonly string[] Names = { "settings", "pause" };
    private const double After = 0.5;

    private readonly string? _screen;
    private bool _done;

    public OpenScreen(string? screen) => _screen = screen;

    public void Update(Engine engine)
    {
        if (_done || _screen == null || engine.Clock.UnscaledTime < After) return;
        _done = true;
        if (_screen == "pause") GameManagerMaster.instance?.PauseMenu();
        else engine.FindFirst<SettingsMenu>(includeInactive: true)?.Open();
    }
}
