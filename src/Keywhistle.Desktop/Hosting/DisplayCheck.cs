namespace Keywhistle.Desktop.Hosting;

/// <summary>Whether a window can be opened. On Linux and the BSDs that needs an X11 or Wayland display.</summary>
internal static class DisplayCheck
{
    public const string Missing =
        "Keywhistle: no display found (DISPLAY and WAYLAND_DISPLAY are not set). Run with --headless, or under a virtual display: xvfb-run -a dotnet Keywhistle.dll";

    public static bool HasDisplay(Func<string, string> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
