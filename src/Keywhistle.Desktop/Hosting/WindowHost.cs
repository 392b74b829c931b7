using System.Diagnostics;
using Keywhistle.Desktop.Audio;
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Input;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Session;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// The windowed game: 1280 × 720, resizable, paced at 60 frames a second. Each frame: devices → snapshot (and key
/// hints), the engine's frame with the real delta, audio, then the 3D picture, the UI and, when due, the screenshot.
/// The window's close button ends the run; Escape never does.
/// </summary>
internal static class WindowHost
{
    public const int Width = 1280, Height = 720;
    public static string Title => "Keywhistle " + GameVersion.Number;

    public static int Run(LaunchOptions options, IGameSession session, TextWriter output)
    {
        var report = new RunReport(output);
        using var crashes = CrashReport.Install(options.SettingsFolder, report);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
        WindowIcon.Apply(WindowIcon.DefaultPath, report.Log);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetTargetFPS(60);
        Links.Opener = address => SystemLinks.Open(address, report.Log);
        App.ClipboardWriter = Raylib.SetClipboardText;

        GameRun run = null;
        try
        {
            using var audio = AudioOut.Open(report.Log);
            using var fonts = new FontSet(FontSet.DefaultPath, report.Log);
            using var renderer = new SceneRenderer();
            using var ui = new UiPainter(fonts);
            if (!renderer.ShadersValid) report.Log("renderer: the lit shaders did not compile");
            run = GameRun.Start(options, session, report);
            return Loop(options, run, audio, renderer, ui);
        }
        catch (Exception e)
        {
            string written = crashes.Write(e);
            int code = ExitCodes.Failure;
            if (run != null) code = run.Finish(RunResult.Failed);
            else report.Result(RunResult.Failed, default);
            // A player who started the game from a menu sees no console: the window says it before it closes.
            if (options.ScreenshotFile == null && GameSessions.ScopeOf(options) == RunScope.Open) CrashScreen.Show(written);
            return code;
        }
        finally
        {
            run?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static int Loop(LaunchOptions options, GameRun run, AudioOut audio, SceneRenderer renderer, UiPainter ui)
    {
        var engine = run.Engine;
        var devices = new DeviceInput();
        var keyHints = new KeyHintClicks();
        var fullScreen = new FullScreenSwitch(enabled: options.ScreenshotFile == null);
        bool firstFrame = true;
        while (!Raylib.WindowShouldClose())
        {
            devices.Read();
            var input = devices.Snapshot;
            fullScreen.Update(input);
            run.FeedInput(input);
            keyHints.Apply(engine, input, devices.HintPresses);
            engine.Frame(Raylib.GetFrameTime(), input);
            audio.Update(engine.Audio);

            Raylib.BeginDrawing();
            renderer.Draw(engine, engine.Clock.DeltaTime);
            ui.Draw(engine);
            if (options.ScreenshotFile != null && run.GameSeconds >= options.ScreenshotAt)
            {
                bool written = Screenshot.Write(options.ScreenshotFile, run.Report.Log);
                Raylib.EndDrawing();
                return written ? ExitCodes.Success : ExitCodes.Failure;
            }
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                run.Report.Log($"first frame presented {sinceStart.TotalMilliseconds:0} ms after process start");
            }
            if (run.EndReason() is RunResult end) return run.Finish(end);
        }
        // Closed by the player.
        if (engine.ExceptionCount > 0) run.Report.Log($"{engine.ExceptionCount} faults in game code were logged");
        StoredSettings.Save();
        return ExitCodes.Success;
    }
}
