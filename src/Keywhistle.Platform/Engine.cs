namespace Keywhistle.Platform;

/// <summary>
/// Owns the loaded scene, the persistent objects, the clocks and the subsystems, and runs one frame at a time.
/// Nothing in the simulation reads the wall clock: the same deltas and inputs give the same run.
/// </summary>
public sealed class Engine
{
    /// <summary>The engine of this process; the last one constructed.</summary>
    public static Engine Current { get; private set; }

    private double _fixedAccumulator;
    private readonly List<SceneObject> _persistent = new();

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
    /// 1. time: the real delta is clamped; the scaled delta is real × <see cref="GameTime.Scale"/>;
    /// 2. fixed steps of 0.02 s of scaled time: behaviours' fixed-step hooks, physics motion, then trigger events;
    /// 3. input: keys, pointer, joystick, button clicks (so a click's effect is first seen by the next fixed step);
    /// 4. first-frame hooks of behaviours that have had none, then every behaviour's per-frame hook;
    /// 5. due routines resume;
    /// 6. navigation agents move, sequences play, animators advance (state changes requested this frame take effect here);
    /// 7. late hooks;
    /// 8. pending destroys, UI fades, then a pending scene switch or one background-load step.
    /// </summary>
    public void Frame(float realDelta, InputSnapshot input = null)
    {
        Current = this;
        var clock = Clock;
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        float unscaled = Math.Min(realDelta, GameTime.MaxFrameDelta);
        float scaled = unscaled * GameTime.Scale;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaled;
        clock.DeltaTime = scaled;
        clock.UnscaledTime += unscaled;
        clock.Time += scaled;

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
        Scenes.Advance();
        StoredSettings.Save();
    }

    /// <summary>Runs frames of a fixed delta; for tests and headless runs.</summary>
    public void Run(int frames, float delta = 1f / 60f, InputSnapshot input = null)
    {
        for (int i = 0; i < frames; i++) Frame(delta, input);
    }

    /// <summary>Runs frames until the scaled clock has advanced by the given seconds.</summary>
    public void RunSeconds(float seconds, float delta = 1f / 60f, InputSnapshot input = null)
    {
        int frames = (int)Math.Ceiling(seconds / delta - 1e-6);
        Run(frames, delta, input);
    }

    /// <summary>Builds and switches to a scene immediately (outside a frame); for tests and start-up.</summary>
    public Scene LoadNow(string name)
    {
        Scenes.Load(name);
        Scenes.Advance();
        return ActiveScene;
    }

    public Scene LoadNow(int index)
    {
        Scenes.Load(index);
        Scenes.Advance();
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
        root.Scene?.RemoveRoot(root);
        SetScene(root, PersistentScene);
        PersistentScene.AddRoot(root);
        _persistent.Add(root);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (int i = 0; i < obj.Transform.ChildCount; i++) SetScene(obj.Transform.GetChild(i).GameObject, scene);
    }

    public SceneObject FindObject(string name) => ActiveScene.FindObject(name) ?? PersistentScene.FindObject(name);

    /// <summary>Every component of type T in the active and persistent scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        ActiveScene.Collect(list, includeInactive);
        PersistentScene.Collect(list, includeInactive);
        return list;
    }

    public T FindFirst<T>(bool includeInactive = false) where T : class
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

    internal void ReportException(Behaviour b, Exception e)
    {
        ExceptionCount++;
        DebugLog.Log($"exception in {b?.GetType().Name} on \"{b?.GameObject?.Name}\": {e}");
    }

    internal void ReportRoutineException(Behaviour b, Exception e)
    {
        if (ThrowOnBehaviourException) throw new InvalidOperationException($"Routine of {b?.GetType().Name} on \"{b?.GameObject?.Name}\" failed", e);
        ReportException(b, e);
    }
}
