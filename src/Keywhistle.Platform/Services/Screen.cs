/*
 * Holds the window's size, orientation, full-screen state and focus as static values shared by the
 * whole process, which Reset puts back to their starting values.
 */
namespace Keywhistle.Platform;

public enum ScreenOrientation { Landscape, Portrait, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The window as the game sees it; the host applies full-screen requests.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static bool FullScreen { get; set; }
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Landscape;
    public static bool HasFocus { get; internal set; } = true;

    public static void SetSize(int width, int height)
    {
        // Both sides must be positive or neither is stored: 0 by 600 keeps the previous size.
        if (width > 0 && height > 0) { Width = width; Height = height; }
    }

    internal static void Reset()
    {
        Width = 1280; Height = 720; FullScreen = false; HasFocus = true;
        Orientation = ScreenOrientation.Landscape;
    }
}
