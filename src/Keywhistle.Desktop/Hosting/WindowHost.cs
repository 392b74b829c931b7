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
/// The windowed game: resizable, in the stored size and mode (see <see cref="DisplayOptions"/>), paced by the frame cap. Each frame: devices → snapshot (and key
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
        Links.Opener = address => SystemLinks.Open(address, report.Log);
        App.ClipboardWriter = Raylib.SetClipboardText;

        GameRun? run = null;
        try
        {
            // The run opens the settings store first: the window opens in the stored size and mode.
            run = GameRun.Start(options, session, report);
            var display = new DisplayOptions(remember: options.ScreenshotFile == null && options.WindowSize == null);
            var size = options.WindowSize is var (w, h) ? new System.Drawing.Size(w, h) : display.StartSize;
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(size.Width, size.Height, Title);
            WindowIcon.Apply(WindowIcon.DefaultPath, report.Log);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(480, 270);
            display.Place();
            using var audio = AudioOut.Open(report.Log);
            using var fonts = new FontSet(FontSet.DefaultPath, report.Log);
            using var renderer = new SceneRenderer();
            using var ui = new UiPainter(fonts);
            if (!renderer.ShadersValid) report.Log("renderer: the lit shaders did not compile");
            return Loop(options, run, audio, renderer, ui, display);
        }
        catch (Exception e)
        {
            crashes.Write(e);
            if (run != null) return run.Finish(RunResult.Failed);
            report.Result(RunResult.Failed, default);
            return ExitCodes.Failure;
        }
        finally
        {
            run?.Dispose();
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    private static int Loop(LaunchOptions options, GameRun run, AudioOut audio, SceneRenderer renderer, UiPainter ui, DisplayOptions display)
    {
        var engine = run.Engine;
        var devices = new DeviceInput();
        var keyHints = new KeyHintClicks();
        var fullScreen = new FullScreenSwitch(enabled: options.ScreenshotFile == null && options.WindowSize == null);
        var open = new OpenScreen(options.OpenScreen);
        bool firstFrame = true;
        while (!Raylib.WindowShouldClose())
        {
            devices.Read(focusTaken: engine.Ui.Focus.Target() != null);
            var input = devices.Snapshot;
            fullScreen.Update(input);
            display.Update(fullScreen.Applied);
            open.Update(engine);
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
                // Made on worker threads once the game shows, so start-up does not share the processor with synthesis
                // and no sound is made on the frame that first plays it.
                if (audio.IsReady) GameSounds.PrepareAll();
            }
            if (run.EndReason() is RunResult end) return run.Finish(end);
        }
        // Closed by the player.
        if (engine.ExceptionCount > 0) run.Report.Log($"{engine.ExceptionCount} faults in game code were logged");
        StoredSettings.Save();
        return ExitCodes.Success;
    }
}
