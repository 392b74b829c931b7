using System.Drawing;
using Keywhistle.Platform;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// The window's stored display options: it opens in the last size and place (a place off every screen centres it),
/// full screen unless the player last chose a window (so the first start is full screen), with the chosen vsync and
/// frame cap; later changes to the size and place are stored once they have held still for half a second.
/// </summary>
internal sealed class DisplayOptions
{
    private const int SettleFrames = 30;

    private readonly bool _remember;
    private Rectangle _seen;
    private int _still;
    private int _vsync = -1, _frameCap = -1;

    /// <summary>Holds the window to the frame cap (the host waits after each frame, so Raylib's own cap stays off).</summary>
    public FramePacer Pacer { get; } = new(0);

    /// <param name="remember">False (screenshots) opens the plain 1280 × 720 window and stores nothing.</param>
    public DisplayOptions(bool remember) => _remember = remember;

    public Size StartSize => _remember
        ? new Size(PlayerSettings.Get(PlayerSettings.WindowWidth), PlayerSettings.Get(PlayerSettings.WindowHeight))
        : new Size(WindowHost.Width, WindowHost.Height);

    /// <summary>After the window opened: its place, and the mode asked of the full-screen switch.</summary>
    public void Place()
    {
        Apply();
        if (!_remember) return;
        var stored = new Rectangle(PlayerSettings.Get(PlayerSettings.WindowX), PlayerSettings.Get(PlayerSettings.WindowY),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool hasPosition = PlayerSettings.IsStored(PlayerSettings.WindowX) && PlayerSettings.IsStored(PlayerSettings.WindowY);
        var place = WindowFit.Place(stored, hasPosition, Screens());
        if (place.Size != stored.Size) Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Screen.FullScreen = PlayerSettings.Get(PlayerSettings.DisplayMode) == PlayerSettings.FullScreen;
        _seen = place;
    }

    /// <summary>Once a frame, after the full-screen switch.</summary>
    public void Update(bool fullScreenApplied)
    {
        Apply();
        if (!_remember) return;
        int mode = fullScreenApplied ? PlayerSettings.FullScreen : PlayerSettings.Windowed;
        if (PlayerSettings.Get(PlayerSettings.DisplayMode) != mode || !PlayerSettings.IsStored(PlayerSettings.DisplayMode))
            PlayerSettings.Set(PlayerSettings.DisplayMode, mode);
        if (fullScreenApplied) return;
        var position = Raylib.GetWindowPosition();
        var now = new Rectangle((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != _seen) { _seen = now; _still = 0; return; }
        if (++_still != SettleFrames) return;
        PlayerSettings.Set(PlayerSettings.WindowX, now.X);
        PlayerSettings.Set(PlayerSettings.WindowY, now.Y);
        PlayerSettings.Set(PlayerSettings.WindowWidth, now.Width);
        PlayerSettings.Set(PlayerSettings.WindowHeight, now.Height);
    }

    private void Apply()
    {
        int vsync = PlayerSettings.Get(PlayerSettings.VSync);
        if (vsync != _vsync)
        {
            if (vsync != 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = vsync;
        }
        int cap = PlayerSettings.Get(PlayerSettings.FrameCap);
        if (cap != _frameCap)
        {
            Raylib.SetTargetFPS(0);
            Pacer.FramesPerSecond = cap;
            _frameCap = cap;
        }
    }

    private static List<Rectangle> Screens()
    {
        var screens = new List<Rectangle>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new Rectangle((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }
}
