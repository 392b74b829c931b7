namespace Keywhistle.Platform;

/// <summary>
/// Runs an animator controller: parameters, states, transitions, layers and animation events.
/// <para>
/// Requests (<see cref="Play"/>, parameter changes) take effect when the engine updates animators later in the
/// frame, not at once: a state read right after <see cref="SetTrigger"/> still reports the state before it. In
/// that update each layer makes at most one change: a pending <see cref="Play"/> enters its state; otherwise the
/// current state advances, firing the events it passes, and then the first transition that holds is taken. An
/// entered state starts at normalised time 0 and advances from the next update on.
/// </para>
/// <para>
/// Normalised time counts from 0 at entry and keeps counting past 1, for looping and non-looping states alike.
/// A trigger stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>. Transitions are
/// instant (<see cref="IsInTransition"/> is always false). A disabled animator, or one on an inactive object,
/// keeps its state and does not advance. Unknown parameter names are ignored with one debug line per name.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private static readonly IReadOnlyList<BlendWeight> NoBlend = Array.Empty<BlendWeight>();
    // Without a controller there are no parameters: every name is unknown.
    private static readonly AnimatorController NoController = new();

    private AnimatorController? _controller;
    private AnimatorParameterValues _parameters = new(NoController);
    private readonly List<AnimatorLayerPlayback> _layers = new();
    private readonly List<string> _firedEvents = new();
    private readonly HashSet<string> _reported = new();
    private readonly Action<string> _report;

    public bool Enabled = true;
    /// <summary>Data for the renderer; the engine moves nothing by root motion.</summary>
    public bool ApplyRootMotion;
    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed = 1f;

    public Animator() => _report = Report;

    /// <summary>Assigning a controller starts every layer in its default state with the parameters at their defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _layers.Clear();
            _reported.Clear();
            _parameters = new AnimatorParameterValues(value ?? NoController);
            CatchUpLayers();
        }
    }

    public void SetTrigger(string name) => SetFlag(name, AnimatorParameterType.Trigger, true);
    public void ResetTrigger(string name) => SetFlag(name, AnimatorParameterType.Trigger, false);
    public void SetBool(string name, bool value) => SetFlag(name, AnimatorParameterType.Bool, value);

    public void SetInteger(string name, int value)
    {
        int i = Parameter(name, AnimatorParameterType.Int, "int");
        if (i >= 0) _parameters.SetInt(i, value);
    }

    public void SetFloat(string name, float value)
    {
        int i = Parameter(name, AnimatorParameterType.Float, "float");
        if (i >= 0) _parameters.SetFloat(i, value);
    }

    public bool GetBool(string name)
    {
        int i = _parameters.Find(name, AnimatorParameterType.Bool);
        return i >= 0 && _parameters.GetBool(i);
    }

    public int GetInteger(string name)
    {
        int i = _parameters.Find(name, AnimatorParameterType.Int);
        return i >= 0 ? _parameters.GetInt(i) : 0;
    }

    public float GetFloat(string name)
    {
        int i = _parameters.Find(name, AnimatorParameterType.Float);
        return i >= 0 ? _parameters.GetFloat(i) : 0;
    }

    /// <summary>
    /// Enters the named state at normalised time 0 at the next animator update, also when it is the current state.
    /// Layer -1 means the first layer that has the state.
    /// </summary>
    public void Play(string state, int layer = 0)
    {
        CatchUpLayers();
        for (int i = 0; i < _layers.Count; i++)
        {
            if (layer != -1 && i != layer) continue;
            var found = _layers[i].Layer.GetState(state);
            if (found == null) continue;
            _layers[i].PendingPlay = found;
            return;
        }
        Report($"no state \"{state}\" to play on layer {layer}");
    }

    /// <summary>The current state of the layer; empty (no name, length 0) for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => LayerAt(layer)?.Info ?? default;

    /// <summary>The controller's data of the layer's current state, for the renderer; null when there is none.</summary>
    public AnimatorState? GetCurrentState(int layer) => LayerAt(layer)?.State;

    /// <summary>
    /// Weights of the current state's blend motions by its blend parameter now; empty for a plain state.
    /// The list is reused by the next call for this layer.
    /// </summary>
    public IReadOnlyList<BlendWeight> GetBlendWeights(int layer)
    {
        var playback = LayerAt(layer);
        if (playback?.State is not { IsBlend: true } state) return NoBlend;
        return playback.BlendWeights(GetFloat(state.BlendParameter));
    }

    public bool IsInTransition(int layer) => false;

    public int LayerCount
    {
        get { CatchUpLayers(); return _layers.Count; }
    }

    /// <summary>Index of the layer with this name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        CatchUpLayers();
        return _layers.FindIndex(l => l.Layer.Name == name);
    }

    /// <summary>Sets the layer's weight, clamped to 0..1; takes effect at once (it changes no state).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var playback = LayerAt(layer);
        if (playback == null) { Report($"no layer {layer}"); return; }
        playback.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    internal override void OnLive() => GameObject.Scene.Engine.Animation.Add(this);
    internal override void OnRemoved() => GameObject.Scene.Engine.Animation.Remove(this);

    /// <summary>One animator update: every layer in order, then the events passed, in that order.</summary>
    internal void Advance(float dt, Lifecycle lifecycle)
    {
        if (_controller == null) return;
        CatchUpLayers();
        _firedEvents.Clear();
        for (int i = 0; i < _layers.Count; i++) _layers[i].Update(dt * Speed, _parameters, _firedEvents, _report);
        // Event handlers may set parameters or play states; those are seen by the next update.
        for (int i = 0; i < _firedEvents.Count && !IsDestroyed; i++)
        {
            string method = _firedEvents[i];
            if (!AnimationEventDispatcher.Deliver(GameObject, lifecycle, method))
                Report($"animation event \"{method}\" has no receiver");
        }
    }

    private void SetFlag(string name, AnimatorParameterType type, bool value)
    {
        int i = Parameter(name, type, type == AnimatorParameterType.Trigger ? "trigger" : "bool");
        if (i >= 0) _parameters.SetBool(i, value);
    }

    private int Parameter(string name, AnimatorParameterType type, string kind)
    {
        int i = _parameters.Find(name, type);
        if (i < 0) Report($"no {kind} parameter \"{name}\"");
        return i;
    }

    private AnimatorLayerPlayback? LayerAt(int layer)
    {
        CatchUpLayers();
        return layer >= 0 && layer < _layers.Count ? _layers[layer] : null;
    }

    // Layers added to the controller after it was assigned join in their default state.
    private void CatchUpLayers()
    {
        if (_controller == null) return;
        var layers = _controller.Layers;
        for (int i = _layers.Count; i < layers.Count; i++) _layers.Add(new AnimatorLayerPlayback(layers[i]));
    }

    private void Report(string problem)
    {
        if (_reported.Add(problem)) DebugLog.Log($"Animator on \"{GameObject?.Name}\": {problem}");
    }
}
