using System.Diagnostics;
using System.Numerics;
using Keywhistle.Desktop.Audio;
using Keywhistle.Desktop.Hosting;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Desktop.Ui;
using Keywhistle.Game.Tests.Robustness;
using Keywhistle.Platform;
using Raylib_cs;
using Utiltiy;

namespace Keywhistle.Bench.Views;

/// <summary>What one window size and quality showed.</summary>
internal sealed record PassResult(string Name, int Width, bool High, IReadOnlyList<MissionStats> Missions, IReadOnlyList<SceneChange> Changes,
    double LoadingScreenLongestMs, double FirstMissionFrameLongestMs, double FirstMissionFrameEngineMs, double SteadyLongestMs, double PeakResidentMb, double BareRatio, long Frames,
    PassMemory Memory);

/// <summary>
/// A pass's memory beyond the per-mission peaks: how peaks were taken, the front end's and loading screen's peak,
/// the resident size as the pass began (what earlier passes left) and after the frame of the pass's peak, the managed
/// heap committed at that time (as of the last collection), and whether sounds were made and played.
/// </summary>
internal sealed record PassMemory(bool Exact, double FrontEndPeakMb, ResidentParts AtStart, ResidentParts AfterPeak, double ManagedAtPeakMb, bool Sound);

/// <summary>
/// One pass of the views bench in the current window: the whole campaign from the front end with the bot (frames of
/// 1/60 s of game time, drawn as the window host draws them, no frame cap), then mission 1 won, Restart, won again and
/// Home; then the bench scene through the host and through the bare Raylib loop. With an audio device the game's
/// sounds are made and played as the window host does. Peak resident memory is taken after every frame (see
/// <see cref="ResidentMemory"/>) and counted to the mission the frame showed (0: front end and loading screen).
/// </summary>
internal sealed class ViewPass
{
    public const float Step = 1f / 60f;
    private const long MaxFrames = 60L * 60 * 25;

    private readonly bool _high;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _renderer;
    private readonly UiPainter _ui;
    private readonly Vector2 _size;
    private readonly List<ViewFrame> _frames = new();
    private readonly List<SceneChange> _changes = new();
    private readonly Dictionary<int, double> _peakMb = new();
    private readonly Dictionary<int, double> _liveHeapMb = new();
    private readonly AudioOut _audio;
    private readonly ResidentMemory _memory;
    private readonly ResidentParts _atStart;
    private ResidentParts _afterPeak;
    private double _peakOfPassMb, _managedAtPeakMb, _heapAfterSwitchMb = double.NaN;
    private bool _soundsPrepared;

    private ViewPass(bool high, FontSet fonts, SceneRenderer renderer, UiPainter ui, AudioOut audio, ResidentMemory memory, ResidentParts atStart)
    {
        _high = high;
        _fonts = fonts;
        _renderer = renderer;
        _ui = ui;
        _audio = audio;
        _memory = memory;
        _atStart = atStart;
        _size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private const double Mb = 1024.0 * 1024.0;

    /// <param name="missions">Fewer than 10 ends the campaign once that many missions are won and leaves out Restart and Home (a quick look).</param>
    public static PassResult Run(string name, bool high, int missions = 10)
    {
        // What earlier passes in this process left and can hand back goes first, so a pass starts as a player's
        // process does but for what cannot be handed back (compiled code, the driver's, files read).
        LeftScene.Release();
        using var memory = new ResidentMemory();
        var atStart = memory.Now();
        using var audio = AudioOut.Open(_ => { });
        using var fonts = new FontSet(FontSet.DefaultPath, _ => { });
        using var renderer = new SceneRenderer { Shadows = high, SmoothEdges = high };
        using var ui = new UiPainter(fonts);
        var pass = new ViewPass(high, fonts, renderer, ui, audio, memory, atStart);
        pass.PlayCampaign(missions);
        if (missions >= 10) pass.RestartAndHome();
        return pass.Result(name);
    }

    private void PlayCampaign(int missions)
    {
        var engine = GameStart.NewEngine();
        engine.ThrowOnBehaviourException = false;
        GameStart.FrontEnd.Load(engine);
        // The boot's first frames draw the front end for the first time: they count as the boot → menu load.
        _changes.Add(new SceneChange($"boot → {engine.ActiveScene.Name}", 0));
        _loadStart = _frames.Count;
        _afterSwitch = 3;
        var session = new PlaySession(engine, RunScope.Campaign);
        session.StartBot(idleOnly: false);
        for (long n = 0; n < MaxFrames && session.Outcome == null && StoredSettings.GetInt("Level") < missions; n++) Frame(engine, session, "Next");
    }

    // Mission 1 won twice, leaving by Restart and then by Home, as a player does from the success window.
    private void RestartAndHome()
    {
        var engine = GameStart.NewEngine();
        // The new engine has reset the game's statics, so the campaign's engine is garbage: dropped before the hotel
        // loads, as a player's one game never holds two hotels at once.
        LeftScene.Release();
        engine.ThrowOnBehaviourException = false;
        GameStart.Mission(0).Load(engine);
        foreach (var button in new[] { "Success restart", "Success home" })
        {
            var session = new PlaySession(engine, RunScope.Mission);
            session.StartBot(idleOnly: false);
            for (long n = 0; n < MaxFrames && session.Outcome == null; n++) Frame(engine, session, "Restart");
            Click(engine, button, button == "Success restart" ? "Restart" : "Home");
            for (int n = 0; n < 400 && (engine.Scenes.IsLoading || n < 120); n++) Frame(engine, null, button == "Success restart" ? "Restart" : "Home");
        }
    }

    private void Click(Engine engine, string name, string label)
    {
        var button = engine.Ui.Buttons.First(b => b.GameObject.Name == name && b.CanClick);
        var at = engine.Ui.UiToScreen(engine.Ui.RectOf(button.GameObject).Center);
        Frame(engine, new InputSnapshot { PointerPosition = at, PointerPressed = true, PointerHeld = true }, label);
        Frame(engine, new InputSnapshot { PointerPosition = at, PointerReleased = true }, label);
    }

    private void Frame(Engine engine, PlaySession session, string sameSceneLabel) =>
        Frame(engine, session?.Input(InputSnapshot.Empty, Step) ?? InputSnapshot.Empty, sameSceneLabel, session);

    private int _afterSwitch;
    private int _loadStart = -1;

    private void Frame(Engine engine, InputSnapshot input, string sameSceneLabel, PlaySession session = null)
    {
        input.WindowSize = _size;
        var before = engine.ActiveScene;
        bool loading = engine.Scenes.IsLoading;
        long start = Stopwatch.GetTimestamp();
        engine.Frame(Step, input);
        session?.AfterFrame();
        _audio.Update(engine.Audio);
        double simulation = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int rebuilds = _renderer.StaticRebuilds;
        Raylib.BeginDrawing();
        _renderer.Draw(engine, engine.Clock.DeltaTime);
        _ui.Draw(engine);
        Raylib.EndDrawing();
        // As the window host does, in the frame that switched (there it falls in the next frame's interval).
        if (engine.ActiveScene != before) LeftScene.Release();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // As the window host does once its first frame is up.
        if (!_soundsPrepared && _audio.IsReady)
        {
            GameSounds.PrepareAll();
            _soundsPrepared = true;
        }

        var scene = engine.ActiveScene;
        bool switched = scene != before;
        if ((loading || switched) && _loadStart < 0) _loadStart = _frames.Count;
        bool load = loading || switched || _afterSwitch > 0;
        int mission = scene.Name == GameScenes.HotelName ? LevelState.CurrentLevel : 0;
        var camera = Camera.Main?.Transform.Position ?? Vector3.Zero;
        _frames.Add(new ViewFrame(ms, simulation, rebuilds != _renderer.StaticRebuilds, scene.Name, mission, engine.Clock.UnscaledTime, camera, load, switched,
            new DrawCounts(_renderer.StaticMeshesDrawn, _renderer.InstanceCount, _renderer.ParticleCount, _ui.NodesDrawn)));
        if (switched)
        {
            // Right after the full collection that dropped the scene left: what the scene taken stands on. Counted
            // to the next mission shown (the mission number may change a frame after the switch).
            _heapAfterSwitchMb = GC.GetGCMemoryInfo().HeapSizeBytes / Mb;
            _changes.Add(new SceneChange(before.Name == scene.Name ? $"{scene.Name} again ({sameSceneLabel})" : $"{before.Name} → {scene.Name}", 0));
            _afterSwitch = 3;
        }
        if (_afterSwitch > 0 && --_afterSwitch == 0)
        {
            var longest = _frames.Skip(_loadStart).Max(f => f.Ms);
            _changes[^1] = _changes[^1] with { LongestMs = longest };
            _loadStart = -1;
        }
        if (mission != 0 && !double.IsNaN(_heapAfterSwitchMb) && !switched)
        {
            _liveHeapMb[mission] = Math.Max(_liveHeapMb.GetValueOrDefault(mission), _heapAfterSwitchMb);
            _heapAfterSwitchMb = double.NaN;
        }
        double peak = _memory.TakePeakMb();
        _peakMb[mission] = Math.Max(_peakMb.GetValueOrDefault(mission), peak);
        if (peak > _peakOfPassMb)
        {
            _peakOfPassMb = peak;
            _afterPeak = _memory.Now();
            _managedAtPeakMb = GC.GetGCMemoryInfo().TotalCommittedBytes / Mb;
        }
    }

    private PassResult Result(string name)
    {
        var missions = Enumerable.Range(1, 10)
            .Select(m => MissionStats.Of(m, _frames.Where(f => f.Mission == m).ToList(), _peakMb.GetValueOrDefault(m), _liveHeapMb.GetValueOrDefault(m)))
            .ToList();
        double loadingScreen = _frames.Where(f => f.Scene == GameScenes.LoadingName).Select(f => f.Ms).DefaultIfEmpty().Max();
        var firstMissionFrame = FirstFramesOfMissions().MaxBy(f => f.Ms);
        double steadyLongest = _frames.Where(f => !f.Load).Select(f => f.Ms).DefaultIfEmpty().Max();
        long frames = _frames.Count;
        _frames.Clear();
        var host = Render.RenderBench.MeasureHost(_fonts, _high);
        var bare = Render.BareLoop.Measure(_fonts, Render.RenderBench.WarmUpFrames, Render.RenderBench.MeasuredFrames, _high);
        return new PassResult(name, (int)_size.X, _high, missions, _changes, loadingScreen, firstMissionFrame.Ms, firstMissionFrame.SimulationMs, steadyLongest,
            _peakMb.Values.DefaultIfEmpty().Max(), host.Frames.Median / bare.Median, frames,
            new PassMemory(_memory.Exact, _peakMb.GetValueOrDefault(0), _atStart, _afterPeak, _managedAtPeakMb, _audio.IsReady));
    }

    // The first frame drawn in the hotel after each switch into it.
    private IEnumerable<ViewFrame> FirstFramesOfMissions() =>
        _frames.Where(f => f.Switched && f.Scene == GameScenes.HotelName);
}
