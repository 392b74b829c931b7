using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Keeps the window in the mode <see cref="Screen.FullScreen"/> asks for (the game sets it; F11 and Alt+Enter flip
/// it too). Full screen is a borderless window over the whole display, not kept above other windows (Raylib makes
/// it topmost, which would leave it covering whatever the player switches to); leaving it restores the window.
/// </summary>
internal sealed class FullScreenSwitch
{
    private readonly bool _enabled;
    private bool _applied;

    /// <param name="enabled">False keeps the window as it is whatever is asked (screenshots keep their size).</param>
    public FullScreenSwitch(bool enabled) => _enabled = enabled;

    public static bool WantsToggle(InputSnapshot input) =>
        input.Pressed[(int)Key.F11]
        || (input.Pressed[(int)Key.Enter] && (input.Held[(int)Key.LeftAlt] || input.Held[(int)Key.RightAlt]));

    /// <summary>Whether the window is full screen now.</summary>
    public bool Applied => _applied;

    public void Update(InputSnapshot input)
    {
        if (WantsToggle(input)) Screen.FullScreen = !Screen.FullScreen;
        if (!_enabled || Screen.FullScreen == _applied) return;
        Raylib.ToggleBorderlessWindowed();
        if (Screen.FullScreen) Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        _applied = Screen.FullScreen;
    }
}
