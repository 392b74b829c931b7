namespace Keywhistle.Platform;

/// <summary>
/// Animator data built in code: parameters with defaults and layers of states and transitions.
/// One controller may serve many animators; each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new();
    private readonly List<AnimatorLayer> _layers = new();

    public string? Name;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorController(string? name = null) => Name = name;

    public AnimatorController AddFloat(string name, float defaultValue = 0) => Add(new(name, AnimatorParameterType.Float, defaultFloat: defaultValue));
    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(new(name, AnimatorParameterType.Int, defaultInt: defaultValue));
    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(new(name, AnimatorParameterType.Bool, defaultBool: defaultValue));
    public AnimatorController AddTrigger(string name) => Add(new(name, AnimatorParameterType.Trigger));

    private AnimatorController Add(AnimatorParameter parameter)
    {
        if (!_parameterIndex.TryAdd(parameter.Name, _parameters.Count))
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{parameter.Name}\"");
        _parameters.Add(parameter);
        return this;
    }

    /// <summary>Adds a layer; layer 0 is the base layer. Layers that only show when turned on should start at weight 0.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorLayer(name, defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Index of the parameter in <see cref="Parameters"/>, or -1.</summary>
    public int IndexOfParameter(string? name) => name != null && _parameterIndex.TryGetValue(name, out int i) ? i : -1;
}
