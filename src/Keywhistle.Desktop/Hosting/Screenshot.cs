using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>Writes what has been drawn so far this frame to a PNG (call before EndDrawing, which swaps it away).</summary>
internal static class Screenshot
{
    public static bool Write(string file, Action<string> log)
    {
        string path = Path.GetFullPath(file);
        try
        {
            string folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"screenshot: cannot make the folder for {path}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log(written ? $"screenshot: wrote {path} ({image.Width} × {image.Height})" : $"screenshot: could not write {path}");
        return written;
    }
}
