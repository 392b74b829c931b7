using Raylib_cs;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>A hidden Raylib window for drawing tests, and the picture drawn so far read back from it.</summary>
internal static class HiddenWindow
{
    public static void Run(int width, int height, string title, Action body)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        try { body(); }
        finally { Raylib.CloseWindow(); }
    }

    public static T Run<T>(int width, int height, string title, Func<T> body)
    {
        T result = default;
        Run(width, height, title, () => { result = body(); });
        return result;
    }

    /// <summary>The pixels drawn since BeginDrawing, top row first; written to <paramref name="file"/> as well when one is given.</summary>
    public static unsafe Color[] ReadPixels(string file = null)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Span<Color>(image.Data, image.Width * image.Height).ToArray();
        if (file != null) Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
