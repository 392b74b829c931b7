namespace Keywhistle.Desktop.Tests.Process;

/// <summary>A test that opens a window: skipped, with the reason, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run the tests under a virtual display, e.g. xvfb-run -a dotnet test";
    }
}
