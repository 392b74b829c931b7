using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Process;

/// <summary>A test that opens a window: skipped, with the reason, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.CanOpenWindow(Environment.GetEnvironmentVariable))
            Skip = "No display: run the tests under a virtual display, e.g. xvfb-run -a dotnet test";
    }
}

/// <summary>A test of behaviour only Linux and the BSDs have (X11 or Wayland displays).</summary>
public sealed class UnixDisplayFactAttribute : FactAttribute
{
    public UnixDisplayFactAttribute()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) Skip = "Windows and macOS need no display server";
    }
}
