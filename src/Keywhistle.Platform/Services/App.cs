namespace Keywhistle.Platform;

/// <summary>Process-level requests the host carries out: quitting and the clipboard.</summary>
public static class App
{
    public static bool QuitRequested { get; private set; }
    /// <summary>Set by the host; copies text to the system clipboard.</summary>
    public static Action<string>? ClipboardWriter { get; set; }
    public static string? LastClipboardText { get; private set; }

    public static void Quit()
    {
        QuitRequested = true;
        DebugLog.Log("quit requested");
    }

    public static void CopyToClipboard(string text)
    {
        LastClipboardText = text;
        ClipboardWriter?.Invoke(text);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        LastClipboardText = null;
    }
}
