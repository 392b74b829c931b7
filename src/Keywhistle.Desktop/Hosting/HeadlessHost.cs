/*
 * Plays a GameRun from start to exit code with one reused input snapshot and silent audio. Each
 * pass lets the bot act on the snapshot, steps the engine with it, then asks EndReason whether to
 * stop. An exception from start-up or a frame is written as a crash and ends the run as Failed.
 */
using Keywhistle.Desktop.Audio;
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Hosting;

/// <summary>No window: frames of exactly 1/60 s, as fast as the machine allows, until the game ends or the time is up.</summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(LaunchOptions options, IGameSession session, TextWriter output)
    {
        var report = new RunReport(output);
        using var crashes = CrashReport.Install(options.SettingsFolder, report);
        GameRun? run = null;
        try
        {
            run = GameRun.Start(options, session, report);
            var input = new InputSnapshot { WindowSize = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight) };
            using var audio = AudioOut.Silent();
            while (true)
            {
                input.EndFrame();
                run.FeedInput(input);
                run.Engine.Frame(FrameSeconds, input);
                audio.Update(run.Engine.Audio);
                // Checked after the frame, so even a limit of 0 seconds plays one frame.
                if (run.EndReason() is RunResult end) return run.Finish(end);
            }
        }
        catch (Exception e)
        {
            crashes.Write(e);
            // Null means GameRun.Start threw and already disposed its run, so the result line has
            // no details to give.
            if (run != null) return run.Finish(RunResult.Failed);
            report.Result(RunResult.Failed, default);
            return ExitCodes.Failure;
        }
        finally
        {
            run?.Dispose();
        }
    }
}
