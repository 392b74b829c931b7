namespace Keywhistle.Platform;

/// <summary>Builds a scene in steps; each yielded value is the progress so far (0..1).</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

public sealed record SceneEntry(int Index, string Name, SceneBuilder Build);

/// <summary>Progress of a background load. The switch happens at the end of the frame after the last step.</summary>
public sealed class SceneLoadOperation
{
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public SceneEntry Entry { get; }
    internal readonly IEnumerator<float> Steps;
    internal readonly Scene Scene;

    internal SceneLoadOperation(SceneEntry entry, Scene scene, IEnumerator<float> steps)
    {
        Entry = entry;
        Scene = scene;
        Steps = steps;
    }
}

/// <summary>The build list and the loading of scenes by index or name.</summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly List<SceneEntry> _entries = new();
    private SceneEntry? _pendingSwitch;
    private SceneLoadOperation? _background;

    public event Action<Scene>? SceneLoaded;

    internal SceneLoader(Engine engine) => _engine = engine;

    public IReadOnlyList<SceneEntry> Entries => _entries;

    public void Register(int index, string name, SceneBuilder build)
    {
        _entries.RemoveAll(e => e.Index == index || e.Name == name);
        _entries.Add(new SceneEntry(index, name, build));
    }

    public void Register(int index, string name, Action<Scene> build) =>
        Register(index, name, scene => { build(scene); return Array.Empty<float>(); });

    public SceneEntry? Find(int index) => _entries.Find(e => e.Index == index);
    public SceneEntry? Find(string name) => _entries.Find(e => e.Name == name);

    /// <summary>
    /// Switches to the scene at the end of the current frame. The latest request wins: it replaces an earlier
    /// switch or background load that has not happened yet.
    /// </summary>
    public void Load(int index) => Request(Find(index) ?? throw new ArgumentException($"No scene with build index {index}"));
    public void Load(string name) => Request(Find(name) ?? throw new ArgumentException($"No scene named \"{name}\""));

    private void Request(SceneEntry entry)
    {
        _background = null;
        _pendingSwitch = entry;
    }

    public SceneLoadOperation LoadInBackground(int index) => StartBackground(Find(index) ?? throw new ArgumentException($"No scene with build index {index}"));
    public SceneLoadOperation LoadInBackground(string name) => StartBackground(Find(name) ?? throw new ArgumentException($"No scene named \"{name}\""));

    public bool IsLoading => _background != null || _pendingSwitch != null;

    private SceneLoadOperation StartBackground(SceneEntry entry)
    {
        var scene = new Scene(_engine, entry.Name, entry.Index);
        var op = new SceneLoadOperation(entry, scene, RunBuilder(scene, entry).GetEnumerator());
        _pendingSwitch = null;
        _background = op;
        return op;
    }

    private static IEnumerable<float> RunBuilder(Scene scene, SceneEntry entry)
    {
        var previous = Scene.Building;
        Scene.Building = scene;
        IEnumerator<float> steps;
        try { steps = entry.Build(scene).GetEnumerator(); }
        finally { Scene.Building = previous; }
        while (true)
        {
            float progress;
            Scene.Building = scene;
            try
            {
                if (!steps.MoveNext()) break;
                progress = steps.Current;
            }
            finally { Scene.Building = previous; }
            yield return progress;
        }
    }

    /// <summary>Runs one background step, or performs a pending switch (step 8 of the frame). True after a switch.</summary>
    internal bool Advance()
    {
        if (_background != null && !_background.IsDone)
        {
            // One builder step per frame keeps loading deterministic for the same inputs.
            var op = _background;
            if (op.Steps.MoveNext())
            {
                // Progress never goes back and reaches 1 only when the builder has finished.
                float reported = op.Steps.Current;
                if (!float.IsNaN(reported)) op.Progress = Math.Clamp(reported, op.Progress, 0.99f);
                return false;
            }
            op.Progress = 1f;
            op.IsDone = true;
            return false; // the switch happens at the end of the next frame, so "done" is observable for a frame
        }
        if (_background is { IsDone: true } done)
        {
            _background = null;
            SwitchTo(done.Scene);
            return true;
        }
        if (_pendingSwitch != null)
        {
            var entry = _pendingSwitch;
            _pendingSwitch = null;
            var scene = new Scene(_engine, entry.Name, entry.Index);
            var steps = RunBuilder(scene, entry).GetEnumerator();
            while (steps.MoveNext()) { }
            SwitchTo(scene);
            return true;
        }
        return false;
    }

    private void SwitchTo(Scene scene)
    {
        _engine.SwitchTo(scene);
        _engine.RunHandler(SceneLoaded, scene, null);
    }
}
