/*
 * Runs HeadlessHost from start to end and judges it by exit code, printed lines and the files left
 * in the profile. Most tests script the game with a ScriptedSession, whose callbacks give an
 * outcome or act on a chosen frame, while the cross promotion test creates the game's own session.
 * The Run helper ties each run to this instance's profile folder and writer. Tests of saved
 * progress then open a new SettingsFile on that folder, so they see what the run stored there.
 */
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Hosting;
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// The GUID keeps the settings and crash reports of one test case away from another's. The
    /// folder is not created here, which is why Dispose first asks whether it exists.
    /// </summary>
    private readonly string _profile = Path.Combine(Path.GetTempPath(), "keywhistle-host-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();

    public void Dispose()
    {
        // The settings store is static, so it is moved off the profile before the folder is
        // deleted and the next test does not inherit a store on a missing folder.
        StoredSettings.UseMemory();
        if (Directory.Exists(_profile)) Directory.Delete(_profile, recursive: true);
    }

    /// <summary>
    /// Headless and the profile folder are set here whatever the test passes, so no test can touch
    /// a real profile.
    /// </summary>
    private int Run(IGameSession session, LaunchOptions options) =>
        HeadlessHost.Run(options with { Headless = true, ProfileDirectory = _profile }, session, _output);

    /// <summary>
    /// Splits the output anew on each read. The result line is printed last, so tests find it at
    /// Lines[^1].
    /// </summary>
    private string[] Lines => _output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(SessionOutcome.Success, "success", ExitCodes.Success)]
    [InlineData(SessionOutcome.Failed, "failed", ExitCodes.Failure)]
    [InlineData(SessionOutcome.Done, "done", ExitCodes.Success)]
    public void Ends_when_the_game_has_an_outcome(SessionOutcome outcome, string name, int exitCode)
    {
        // 90 frames of a sixtieth make 1.50 game seconds, well inside the limit of 10, so it is
        // the outcome that ends the run.
        var session = new ScriptedSession { OutcomeAfter = frames => frames >= 90 ? outcome : null };
        int code = Run(session, new LaunchOptions { MaxSeconds = 10 });

        Assert.Equal(exitCode, code);
        Assert.Equal(90, session.Frames);
        Assert.Equal($"result: {name} mission=Test_mission level_index=none game_seconds=1.50 Level=none SavedQuest=none TotalScore=none exceptions=0", Lines[^1]);
    }

    [Fact]
    public void Stops_after_the_given_game_seconds_in_frames_of_a_sixtieth()
    {
        // The script has no outcome, so only the limit can end the run: 2 seconds times 60 frames
        // is 120. Running out of time counts as a failure.
        var session = new ScriptedSession();
        int code = Run(session, new LaunchOptions { MaxSeconds = 2 });

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Equal(120, session.Frames);
        Assert.StartsWith("result: timeout ", Lines[^1]);
        Assert.Contains(" game_seconds=2.00 ", Lines[^1]);
        Assert.Single(Lines, l => l.StartsWith("result: "));
    }

    [Fact]
    public void A_level_index_is_stored_in_the_profile_and_starts_the_hotel()
    {
        var session = new ScriptedSession { HasHotel = true };
        Run(session, new LaunchOptions { LevelIndex = 6, MaxSeconds = 0.5 });

        // With a hotel, a level index must put the run in scene 3 from the first recorded frame;
        // without one, as in the next test, it stays in scene 0.
        Assert.All(session.SceneIndices, index => Assert.Equal(3, index));
        Assert.Contains(" level_index=6 ", Lines[^1]);
        Assert.Contains(" Level=6 ", Lines[^1]);
        StoredSettings.UseStore(new SettingsFile(_profile));
        // The fallback of -1 tells a level that was never stored from a stored one.
        Assert.Equal(6, StoredSettings.GetInt("Level", -1));
    }

    [Fact]
    public void Without_a_hotel_a_level_index_starts_the_first_scene()
    {
        var session = new ScriptedSession();
        Run(session, new LaunchOptions { LevelIndex = 2, MaxSeconds = 0.1 });
        Assert.All(session.SceneIndices, index => Assert.Equal(0, index));
    }

    [Fact]
    public void Debug_lines_print_as_log_and_game_events_as_event()
    {
        var session = new ScriptedSession
        {
            EachFrame = (frame, report) =>
            {
                if (frame == 10) DebugLog.Log("door opened");
                if (frame == 20) report.Event("mission 1 started");
            },
        };
        Run(session, new LaunchOptions { MaxSeconds = 0.5 });
        // The range leaves out the closing result line, so the comparison also proves that nothing
        // else was printed and that the order was kept.
        Assert.Equal(["log: door opened", "event: mission 1 started"], Lines[..^1]);
    }

    /// <summary>
    /// Throws on its 20th frame, so the fault comes from a running behaviour and not from building
    /// the scene.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        private int _frames;
        protected override void OnFrame()
        {
            if (++_frames == 20) throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_fault_in_game_code_ends_the_run_with_a_crash_report_and_keeps_the_progress()
    {
        // The level is stored on frame 5, before the fault, and the limit of 1 second is 60
        // frames, so the fault ends the run first.
        var session = new ScriptedSession
        {
            BuildFrontEnd = _ => new SceneObject("faulty").AddComponent<Faulty>(),
            EachFrame = (frame, _) => { if (frame == 5) StoredSettings.SetInt("Level", 3); },
        };
        int code = Run(session, new LaunchOptions { MaxSeconds = 1 });

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith("result: failed ", Lines[^1]);
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Crashes, "crash-*.txt")));
        Assert.Contains("boom", report);
        // The method name comes from the stack trace, so the report must carry the trace and not
        // just the message.
        Assert.Contains("Faulty.OnFrame", report);
        StoredSettings.UseStore(new SettingsFile(_profile));
        Assert.Equal(3, StoredSettings.GetInt("Level"));
    }

    [Fact]
    public void A_broken_scene_fails_the_run_with_a_result_line()
    {
        // This fault strikes while the first scene is being built. Run must still return an exit
        // code and print its result line instead of letting the exception out.
        var session = new ScriptedSession { BuildFrontEnd = _ => throw new InvalidOperationException("no floor") };
        int code = Run(session, new LaunchOptions { MaxSeconds = 1 });

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains(Lines, l => l.StartsWith("log: fatal: ") && l.Contains("no floor"));
        Assert.StartsWith("result: failed ", Lines[^1]);
    }

    [Fact]
    public void Quitting_the_app_ends_the_run_as_done()
    {
        var session = new ScriptedSession { EachFrame = (frame, _) => { if (frame == 30) App.Quit(); } };
        // No time limit is given, so App.Quit is what ends the run. The frame that quits is still
        // counted, hence 30.
        int code = Run(session, new LaunchOptions());

        Assert.Equal(ExitCodes.Success, code);
        Assert.Equal(30, session.Frames);
        Assert.StartsWith("result: done ", Lines[^1]);
    }

    [Theory]
    [InlineData(true, false, "this session has no autoplay bot")]
    [InlineData(false, true, "this session has no idle player")]
    public void Says_so_when_the_game_has_no_bot(bool autoplay, bool idle, string line)
    {
        Run(new ScriptedSession(), new LaunchOptions { Autoplay = autoplay, Idle = idle, MaxSeconds = 0.1 });
        Assert.Contains($"log: {line}", Lines);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void Starts_the_games_bot_when_it_has_one(bool autoplay, bool idle, bool idleOnly)
    {
        var session = new ScriptedSession { HasBot = true };
        Run(session, new LaunchOptions { Autoplay = autoplay, Idle = idle, MaxSeconds = 0.1 });
        Assert.Equal(idleOnly, session.BotStartedIdle);
        Assert.DoesNotContain(Lines, l => l.Contains("not available"));
    }

    [Fact]
    public async Task The_cross_promo_option_sends_the_games_list_request_to_its_address()
    {
        // An earlier game run in this process leaves its cross promotion as the single instance; a new one would yield to it.
        GameStatics.Reset();
        // Port 0 lets the system choose a free port. It is released at once because HttpListener
        // needs a fixed number in its prefix.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var listener = new System.Net.HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Set up before Run, which blocks this thread until the game ends. The continuation
        // answers one request with an empty item list and hands its path to the final assertion.
        var asked = listener.GetContextAsync().ContinueWith(t =>
        {
            var context = t.Result;
            context.Response.StatusCode = 200;
            context.Response.Close("{\"Items\":[]}"u8.ToArray(), willBlock: true);
            return context.Request.Url.AbsolutePath;
        });
        var options = new LaunchOptions { MaxSeconds = 1, CrossPromoUrl = $"http://127.0.0.1:{port}/list.json" };

        Run(GameSessions.Create(options), options);

        // Throws a TimeoutException when no request reached the address.
        Assert.Equal("/list.json", await asked.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    private string Crashes => Path.Combine(_profile, CrashReport.FolderName);

    [Fact]
    public void A_crash_writes_a_report_and_keeps_the_progress_made_before_it()
    {
        // The crash comes after frame 60, as the test of the last two hundred lines shows, so the
        // level and the log line of frame 30 precede it.
        var session = new ScriptedSession { EachFrame = (frame, _) => { if (frame == 30) { StoredSettings.SetInt("Level", 7); DebugLog.Log("door opened"); } } };
        int code = Run(session, new LaunchOptions { CrashTest = true, MaxSeconds = 10 });

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith("result: failed ", Lines[^1]);
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Crashes, "crash-*.txt")));
        Assert.StartsWith("Keywhistle crash report", report);
        Assert.Contains($"Version: {GameVersion.Text}", report);
        Assert.Contains("System: ", report);
        Assert.Contains("crash test: thrown on purpose by --crash-test", report);
        // Taken from the stack trace, so renaming or moving GameRun.FeedInput breaks this check.
        Assert.Contains(" at Keywhistle.Desktop.Hosting.GameRun.FeedInput", report);
        Assert.Contains("log: door opened", report);
        StoredSettings.UseStore(new SettingsFile(_profile));
        Assert.Equal(7, StoredSettings.GetInt("Level"));
    }

    [Fact]
    public void Only_the_newest_twenty_crash_reports_are_kept()
    {
        Directory.CreateDirectory(Crashes);
        // 25 old reports and the new one make 26. Keeping 20 drops the six lowest names, 00 to 05,
        // so the list starts at 06 and ends with the new report.
        for (int i = 0; i < 25; i++) File.WriteAllText(Path.Combine(Crashes, $"crash-20200101-0000{i:00}-000.txt"), "old");
        Run(new ScriptedSession(), new LaunchOptions { CrashTest = true, MaxSeconds = 10 });

        var kept = Directory.GetFiles(Crashes).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(CrashReport.Kept, kept.Count);
        Assert.Equal("crash-20200101-000006-000.txt", kept[0]);
        Assert.StartsWith("Keywhistle crash report", File.ReadAllText(Path.Combine(Crashes, kept[^1])));
    }

    [Fact]
    public void The_report_holds_the_last_two_hundred_lines()
    {
        var session = new ScriptedSession { EachFrame = (frame, _) => { for (int i = 0; i < 5; i++) DebugLog.Log($"frame {frame} line {i}"); } };
        Run(session, new LaunchOptions { CrashTest = true, MaxSeconds = 10 });

        var report = File.ReadAllLines(Assert.Single(Directory.GetFiles(Crashes))).ToList();
        int from = report.IndexOf($"Last {CrashReport.LogLines} lines of the run:");
        // IndexOf gives -1 when the heading is missing.
        Assert.True(from > 0);
        // Everything after the heading is counted, so the log has to be the last section of the
        // report.
        var lines = report.Skip(from + 1).ToList();
        Assert.Equal(CrashReport.LogLines, lines.Count);
        Assert.Equal("log: frame 60 line 4", lines[^1]);
        Assert.Equal("log: frame 21 line 0", lines[0]);
    }
}
