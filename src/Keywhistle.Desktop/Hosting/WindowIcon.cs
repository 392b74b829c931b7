using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>The game's icon (Assets/keywhistle.png beside the executable) on the window's title bar and task bar.</summary>
internal static class WindowIcon
{
    public const string FileName = "keywhistle.png";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", FileName);

    /// <summary>Sets the icon; a missing or unreadable file costs one log line and leaves the system's default.</summary>
    public static void Apply(string path, Action<string> log)
    {
        var icon = File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (!Raylib.IsImageValid(icon))
        {
            log($"window: no icon at {path}");
            return;
        }
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
