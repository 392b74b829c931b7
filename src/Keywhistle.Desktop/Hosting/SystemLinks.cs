using System.Diagnostics;

namespace Keywhistle.Desktop.Hosting;

/// <summary>Hands an address to the operating system's opener as a single argument, never through a shell.</summary>
internal static class SystemLinks
{
    public static void Open(string address, Action<string> log)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(address) { UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address);
            }
            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            log($"link: could not open {address}: {e.Message}");
        }
    }
}
