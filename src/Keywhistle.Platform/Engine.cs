namespace Keywhistle.Platform;

/// <summary>
/// Owns the loaded scene, the persistent objects, the clocks and the subsystems, and runs one frame at a time.
/// Nothing in the simulation reads the wall clock: the same deltas and inputs give the same run.
/// </summary>
public sealed class Engine
{
    /// <summary>The engine of this process; the last one constructed.</summary>
    public static Engine? Current { get; private set; }

    private double _fixedAccumulator;

    public GameClock Clock { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public SceneLoader Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public AnimationSystem Animation { get; }
    public SequenceSystem Sequences { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderRegistry Rendering { get; }

    /// <summary>The scene that holds persistent objects.</summary>
    public Scene PersistentScene { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>When true (the default, for tests) an exception in a behaviour escapes the frame; otherwise it is logged.</summary>
    public bool ThrowOnBehaviourException { get; set; } = true;
    public int ExceptionCount { get; private set; }

    /// <summary>At most this many fixed steps run in one frame.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public Engine()
    {
        Current = this;
        GameTime.Reset();
        Clock = new GameClock(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Sequences = new SequenceSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderRegistry();
        ResetProcessState();
        PersistentScene = new Scene(this, "Persistent", -1) { IsLive = true };
        ActiveScene = new Scene(this, "Empty", -1) { IsLive = true };
    }

    /// <summary>
    /// One frame. The order matters to the game:
    /// 1. time: the real delta is clamped; the scaled delta is real × <see cref="GameTime.Scale"/> × <see cref="GameTime.Speed"/>
    ///    (0 while a full-screen ad covers the game);
    /// 2. first-frame hooks of behaviours that have had none (so a behaviour's first fixed step follows its first frame),
    ///    then fixed steps of 0.02 s of scaled time: behaviours' fixed-step hooks, physics motion, then trigger events;
    /// 3. input: keys, pointer, joystick, button clicks (so a click's effect is first seen by the next fixed step);
    /// 4. first-frame hooks of behaviours created since, then every behaviour's per-frame hook;
    /// 5. due routines resume;
    /// 6. navigation agents move, sequences play, animators advance (state changes requested this frame take effect here);
    /// 7. late hooks;
    /// 8. pending destroys, UI fades and finished sounds, then a pending scene switch or one background-load step; after a switch, the
    ///    destroys its creation hooks asked for (a duplicate single instance removing itself) are done at once.
    /// </summary>
    public void Frame(float realDelta, InputSnapshot? input = null)
    {
        Current = this;
        var clock = Clock;
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        float unscaled = Math.Min(realDelta, GameTime.MaxFrameDelta);
        float scaled = GameTime.StoppedByOverlay ? 0 : unscaled * GameTime.EffectiveScale;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaled;
        clock.DeltaTime = scaled;
        clock.UnscaledTime += unscaled;
        clock.Time += scaled;

        Lifecycle.RunFirstFrames();
        _fixedAccumulator += scaled;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedDelta - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= GameTime.FixedDelta;
            steps++;
            clock.FixedStepCount++;
            clock.InFixedStep = true;
            Lifecycle.RunFixedStep();
            Physics.Step(GameTime.FixedDelta);
            clock.InFixedStep = false;
            Physics.DispatchTriggers();
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, GameTime.FixedDelta);

        Input.Process(input ?? InputSnapshot.Empty, unscaled);

        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrame();

        Routines.ResumeDue();

        Navigation.Update(scaled);
        Sequences.Update(scaled);
        Animation.Update(scaled);

        Lifecycle.RunLateFrame();

        Lifecycle.FlushDestroys();
        Ui.Update(unscaled, scaled);
        Audio.Update();
        if (Scenes.Advance()) Lifecycle.FlushDestroys();
        StoredSettings.SaveWhenDue();
        SaveProblemNotice.Update();
    }

    /// <summary>Runs frames of a fixed delta; for tests and headless runs.</summary>
    public void Run(int frames, float delta = 1f / 60f, InputSnapshot? input = null)
    {
        for (int i = 0; i < frames; i++) Frame(delta, input);
    }

    /// <summary>
    /// Runs frames until the real (unscaled) clock has advanced by the given seconds, so it ends even while the
    /// time scale is 0. Deltas above the frame clamp count as the clamp.
    /// </summary>
    public void RunSeconds(float seconds, float delta = 1f / 60f, InputSnapshot? input = null)
    {
        float frameTime = Math.Min(delta, GameTime.MaxFrameDelta);
        if (frameTime <= 0) return;
        int frames = (int)Math.Ceiling(seconds / frameTime - 1e-6);
        Run(frames, delta, input);
    }

    /// <summary>Builds and switches to a scene immediately (outside a frame); for tests and start-up.</summary>
    public Scene LoadNow(string name)
    {
        Scenes.Load(name);
        if (Scenes.Advance()) Lifecycle.FlushDestroys();
        return ActiveScene;
    }

    public Scene LoadNow(int index)
    {
        Scenes.Load(index);
        if (Scenes.Advance()) Lifecycle.FlushDestroys();
        return ActiveScene;
    }

    /// <summary>Makes an empty live scene active; objects made without a parent go there.</summary>
    public Scene NewEmptyScene(string name = "Test")
    {
        var scene = new Scene(this, name, -1);
        SwitchTo(scene);
        return scene;
    }

    internal void SwitchTo(Scene scene)
    {
        var old = ActiveScene;
        ActiveScene = scene;
        if (old != null) Lifecycle.Unload(old);
        Lifecycle.GoLive(scene);
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.Scene == PersistentScene) return;
        if (root.Scene is { IsLive: false })
        {
            // Its scene is still being built: it moves over when that scene goes live, so it goes live with it.
            root.KeepAcrossScenesRequested = true;
            return;
        }
        root.KeepAcrossScenesRequested = false;
        root.Scene?.RemoveRoot(root);
        SetScene(root, PersistentScene);
        PersistentScene.AddRoot(root);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (int i = 0; i < obj.Transform.ChildCount; i++) SetScene(obj.Transform.GetChild(i).GameObject, scene);
    }

    public SceneObject? FindObject(string name) => ActiveScene.FindObject(name) ?? PersistentScene.FindObject(name);

    /// <summary>Every component of type T in the active and persistent scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        ActiveScene.Collect(list, includeInactive);
        PersistentScene.Collect(list, includeInactive);
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    // Static services belong to the process; a new engine (a test, a restart) starts them clean.
    private static void ResetProcessState()
    {
        Keyboard.Update(InputSnapshot.Empty);
        VirtualJoystick.ResetEvents();
        TouchInput.Reset();
        Camera.Reset();
        Screen.Reset();
        Links.Reset();
        App.Reset();
    }

    internal void ReportException(Component? c, Exception e)
    {
        ExceptionCount++;
        DebugLog.Log($"exception in {c?.GetType().Name} on \"{c?.GameObject?.Name}\": {e}");
    }

    /// <summary>Runs a game handler (a click listener, an input event); a failure is logged unless exceptions escape.</summary>
    internal void RunHandler(Action? handler, Component? source)
    {
        if (handler == null) return;
        if (ThrowOnBehaviourException) { handler(); return; }
        try { handler(); }
        catch (Exception e) { ReportException(source, e); }
    }

    internal void RunHandler<T>(Action<T>? handler, T argument, Component? source)
    {
        if (handler == null) return;
        if (ThrowOnBehaviourException) { handler(argument); return; }
        try { handler(argument); }
        catch (Exception e) { ReportException(source, e); }
    }

    internal void ReportRoutineException(Behaviour b, Exception e)
    {
        if (ThrowOnBehaviourException) throw new InvalidOperationException($"Routine of {b?.GetType().Name} on \"{b?.GameObject?.Name}\" failed", e);
        ReportException(b, e);
    }
}
