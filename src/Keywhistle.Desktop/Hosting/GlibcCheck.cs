using System.Runtime.InteropServices;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// The window's native library (Raylib, as Raylib-cs ships it for Linux) needs glibc 2.35 or newer. On an older system
/// the game says so instead of failing inside the loader. Headless runs never load it.
/// </summary>
internal static partial class GlibcCheck
{
    public static readonly Version Needed = new(2, 35);

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial IntPtr GnuGetLibcVersion();

    /// <summary>The running glibc's version; null off Linux, or with another C library.</summary>
    public static Version? Running()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return Parse(Marshal.PtrToStringUTF8(GnuGetLibcVersion()));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>"2.35" → 2.35; anything that is not a version → null.</summary>
    public static Version? Parse(string? text) => Version.TryParse(text, out var version) ? version : null;

    /// <summary>Why the window cannot open on this glibc, or null when it can (or the C library is not glibc).</summary>
    public static string? Refusal(Version? running) =>
        running != null && running < Needed
            ? $"Keywhistle: the game's window needs glibc {Needed} or newer (Ubuntu 22.04, Debian 12 or later); this system has glibc {running}. " +
              "Headless runs (--headless) work without it."
            : null;
}
