namespace Keywhistle.Desktop.Hosting;

/// <summary>Whether a window can be opened. On Linux and the BSDs that needs an X11 or Wayland display.</summary>
internal static class DisplayCheck
{
    public const string Missing =
        "Keywhistle: no display found (DISPLAY and WAYLAND_DISPLAY are not set). Run with --headless, or under a virtual display: xvfb-run -a dotnet Keywhistle.dll";

    public static bool CanOpenWindow(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || HasDisplayServer(environment);

    public static bool HasDisplayServer(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
