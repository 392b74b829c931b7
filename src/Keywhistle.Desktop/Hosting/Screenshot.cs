using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Writes what has been drawn so far this frame to a PNG (call before EndDrawing, which swaps it away). The picture is
/// encoded in memory and written by the runtime's file API, so a file left short (a full disk) is reported as a
/// failure, never as written.
/// </summary>
internal static class Screenshot
{
    public static bool Write(string file, Action<string> log)
    {
        string path = Path.GetFullPath(file);
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"screenshot: cannot make the folder for {path}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png = EncodePng(image);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            log($"screenshot: could not encode the picture for {path}");
            return false;
        }
        if (!Save(path, png, log)) return false;
        log($"screenshot: wrote {path} ({image.Width} × {image.Height})");
        return true;
    }

    private static unsafe byte[]? EncodePng(Image image)
    {
        sbyte* fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        int size = 0;
        byte* data = Raylib.ExportImageToMemory(image, fileType, &size);
        if (data == null) return null;
        var png = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return png;
    }

    /// <summary>Writes all of the bytes and flushes them to the disk; false, after one log line, when any of that fails.</summary>
    public static bool Save(string path, byte[] png, Action<string> log)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(png);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"screenshot: could not write {path}: {e.Message}");
            return false;
        }
    }
}
