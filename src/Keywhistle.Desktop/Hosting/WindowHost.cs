using System.Diagnostics;
using Keywhistle.Desktop.Audio;
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Diagnostics;
using Keywhistle.Desktop.Input;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Session;
using Keywhistle.Desktop.Ui;
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// The windowed game: resizable, in the stored size and mode (see <see cref="DisplayOptions"/>), paced by the frame
/// cap. Each frame: devices → snapshot (and key hints), the engine's frame with the real delta, audio, then the 3D
/// picture, the UI, the F3 frame statistics and, when due, the screenshot. The window's close button ends the run;
/// Escape never does.
/// </summary>
internal static class WindowHost
{
    public const int Width = 1280, Height = 720;
    public static string Title => "Keywhistle " + GameVersion.Number;

    public static int Run(LaunchOptions options, IGameSession session, TextWriter output)
    {
        var report = new RunReport(output);
        var startup = new StartupClock();
        using var crashes = CrashReport.Install(options.SettingsFolder, report);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Links.Opener = address => SystemLinks.Open(address, report.Log);
        App.ClipboardWriter = Raylib.SetClipboardText;

        // The window opens in the stored size and mode, so the settings are read first (silently: the run
        // reads them again and reports what it had to recover).
        var settingsLog = StoredSettings.Log;
        StoredSettings.Log = null;
        GameRun.OpenSettings(options);
        StoredSettings.Log = settingsLog;
        // The sound device's buffer is set in the C library's environment before other threads start reading it.
        DeviceBuffer.Request();
        // The game (its scenes and the front end's build, mostly code being compiled) needs no window, so it is
        // made on a worker thread while the window opens; the drawing code is compiled on another.
        var starting = Task.Run(() => GameRun.Start(options, session, report));
        var warming = Task.Run(CodeWarmUp.DrawingCode);
        // The sound device needs no window either, so it opens beside it.
        var opening = Task.Run(() => AudioOut.Open(report.Log));

        AudioOut? audio = null;

        GameRun? run = null;
        FrameStatsFile? statsFile = null;
        try
        {
            var display = new DisplayOptions(remember: options.ScreenshotFile == null && options.WindowSize == null);
            var size = options.WindowSize is var (w, h) ? new System.Drawing.Size(w, h) : display.StartSize;
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            startup.Mark("host");
            Raylib.InitWindow(size.Width, size.Height, Title);
            startup.Mark("window");
            WindowIcon.Apply(WindowIcon.DefaultPath, report.Log);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(480, 270);
            display.Place();
            startup.Mark("icon and place");
            using var fonts = new FontSet(FontSet.DefaultPath, report.Log);
            startup.Mark("fonts");
            using var renderer = new SceneRenderer();
            using var ui = new UiPainter(fonts);
            if (!renderer.ShadersValid) report.Log("renderer: the lit shaders did not compile");
            startup.Mark("renderer");
            audio = opening.GetAwaiter().GetResult();
            startup.Mark("audio, left to wait for");
            run = starting.GetAwaiter().GetResult();
            warming.GetAwaiter().GetResult();
            startup.Mark("game and drawing code, left to wait for");
            if (options.FrameStatsFile != null) statsFile = FrameStatsFile.Create(options.FrameStatsFile);
            var frame = new FrameParts(audio, fonts, renderer, ui, display, new QualityControl(report.Log), statsFile, startup);
            return Loop(options, run, frame);
        }
        catch (Exception e)
        {
            string? written = crashes.Write(e);
            int code = ExitCodes.Failure;
            if (run != null) code = run.Finish(RunResult.Failed);
            else report.Result(RunResult.Failed, default);
            // A player who started the game from a menu sees no console: the window says it before it closes.
            if (options.ScreenshotFile == null && GameSessions.ScopeOf(options) == RunScope.Open) CrashScreen.Show(written);
            return code;
        }
        finally
        {
            statsFile?.Dispose();
            run ??= Finished(starting);
            run?.Dispose();
            (audio ?? Finished(opening))?.Dispose();
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    // What a start-up task made once it is over, if it went well (a failure was reported where it was awaited).
    private static T? Finished<T>(Task<T> task) where T : class
    {
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        return task.IsCompletedSuccessfully ? task.Result : null;
    }

    private sealed record FrameParts(AudioOut Audio, FontSet Fonts, SceneRenderer Renderer, UiPainter Ui, DisplayOptions Display,
        QualityControl Quality, FrameStatsFile? StatsFile, StartupClock Startup);

    private static int Loop(LaunchOptions options, GameRun run, FrameParts parts)
    {
        var engine = run.Engine;
        var (renderer, ui, display) = (parts.Renderer, parts.Ui, parts.Display);
        var devices = new DeviceInput();
        var keyHints = new KeyHintClicks();
        var fullScreen = new FullScreenSwitch(enabled: options.ScreenshotFile == null && options.WindowSize == null);
        var open = new OpenScreen(options.OpenScreen);
        var history = new FrameHistory();
        var overlay = new FrameStatsOverlay(history);
        long lastPresented = Stopwatch.GetTimestamp();
        double lastWorkMs = 0;
        bool steady = true, soundsStarted = false;
        while (!Raylib.WindowShouldClose())
        {
            long frameStart = Stopwatch.GetTimestamp();
            devices.Read(focusTaken: engine.Ui.Focus.Target() != null);
            var input = devices.Snapshot;
            fullScreen.Update(input);
            display.Update(fullScreen.Applied);
            open.Update(engine);
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
            run.FeedInput(input);
            keyHints.Apply(engine, input, devices.HintPresses);
            var scene = engine.ActiveScene;
            engine.Frame(Raylib.GetFrameTime(), input);
            parts.Audio.Update(engine.Audio);
            long simulated = Stopwatch.GetTimestamp();
            if (parts.Startup.IsRunning) parts.Startup.Mark("first engine frame");

            parts.Quality.Update(lastWorkMs, steady);
            renderer.Shadows = renderer.SmoothEdges = parts.Quality.High;
            int rebuilds = renderer.StaticRebuilds;
            Raylib.BeginDrawing();
            // The first frame skips a 3D picture the UI hides entirely (the intro opens on black), so the window
            // shows sooner; the shaders' first use moves to the next frame.
            var cover = parts.Startup.IsRunning ? PictureCover.Find(engine.Ui) : null;
            if (cover is Colour covering)
            {
                Raylib.ClearBackground(Colours.ToRaylib(covering));
                parts.Startup.Mark("first 3D picture, covered");
            }
            else
            {
                renderer.Draw(engine, engine.Clock.DeltaTime);
                if (parts.Startup.IsRunning) parts.Startup.Mark("first 3D picture");
            }
            ui.Draw(engine);
            overlay.Draw(parts.Fonts);
            if (parts.Startup.IsRunning) parts.Startup.Mark("first UI");
            if (options.ScreenshotFile != null && run.GameSeconds >= options.ScreenshotAt)
            {
                bool written = Screenshot.Write(options.ScreenshotFile, run.Report.Log);
                Raylib.EndDrawing();
                return written ? ExitCodes.Success : ExitCodes.Failure;
            }
            Raylib.EndDrawing();
            long presented = Stopwatch.GetTimestamp();

            var sample = new FrameSample(engine.Clock.FrameCount, run.GameSeconds, Ms(presented - lastPresented),
                Ms(simulated - frameStart), Ms(presented - simulated), engine.ActiveScene.Name);
            lastPresented = presented;
            lastWorkMs = sample.WorkMs;
            steady = scene == engine.ActiveScene && rebuilds == renderer.StaticRebuilds;
            if (scene != engine.ActiveScene) LeftScene.Release();
            history.Add((float)sample.FrameMs, (float)sample.WorkMs);
            parts.StatsFile?.Write(sample);
            if (parts.Startup.IsRunning) run.Report.Log(parts.Startup.FirstFrame("first present"));
            // Made on worker threads once the first 3D picture is drawn, so neither start-up nor that frame shares
            // the processor with synthesis, and no sound is made on the frame that first plays it.
            if (!soundsStarted && cover == null)
            {
                soundsStarted = true;
                if (parts.Audio.IsReady) GameSounds.PrepareAll();
            }
            if (run.EndReason() is RunResult end) return run.Finish(end);
            display.Pacer.Wait();
        }
        // Closed by the player.
        if (engine.ExceptionCount > 0) run.Report.Log($"{engine.ExceptionCount} faults in game code were logged");
        StoredSettings.Save();
        return ExitCodes.Success;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
