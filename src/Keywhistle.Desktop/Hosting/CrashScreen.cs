using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>After a crash in a player's game: says so in the window, and where the report is, until a key, a click or the close button.</summary>
internal static class CrashScreen
{
    private static readonly Color Background = new(31, 42, 68, 255);
    private static readonly Color Soft = new(200, 208, 224, 255);

    public static void Show(string? reportPath)
    {
        try
        {
            while (Raylib.IsWindowReady() && !Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Raylib.DrawText("Keywhistle stopped after an error.", 60, 180, 40, Color.White);
                Raylib.DrawText("Your progress is kept.", 60, 240, 28, Color.White);
                Raylib.DrawText(reportPath != null ? "A crash report was written to:" : "The crash report could not be written.", 60, 320, 24, Soft);
                if (reportPath != null) Raylib.DrawText(reportPath, 60, 356, 20, Soft);
                Raylib.DrawText("It stays on this computer. Press any key or close the window.", 60, 430, 22, Soft);
                Raylib.EndDrawing();
            }
        }
        catch (Exception)
        {
            // The window itself is what failed: the console line has already said where the report is.
        }
    }
}
