namespace Keywhistle.Platform;

/// <summary>
/// A layer of an animator controller: its states, the transitions between them, any-state transitions and
/// the default weight. The first state added is the default state unless <see cref="SetDefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorLayer
{
    private static readonly IReadOnlyList<AnimatorTransition> NoTransitions = Array.Empty<AnimatorTransition>();

    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _statesByName = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<string, List<AnimatorTransition>> _transitionsFrom = new();

    public string Name { get; }
    public float DefaultWeight { get; }
    public AnimatorState? DefaultState { get; private set; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    internal AnimatorLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public AnimatorState AddState(string name, float length, bool loop = false, float speed = 1f) =>
        Add(new AnimatorState(name, length, loop, speed, blendParameter: null));

    /// <summary>A state that blends motions by a float parameter; add the motions with <see cref="AnimatorState.AddMotion"/>.</summary>
    public AnimatorState AddBlendState(string name, string blendParameter, float length, bool loop = true, float speed = 1f) =>
        Add(new AnimatorState(name, length, loop, speed, blendParameter ?? throw new ArgumentNullException(nameof(blendParameter))));

    private AnimatorState Add(AnimatorState state)
    {
        if (!_statesByName.TryAdd(state.Name, state)) throw new ArgumentException($"Layer \"{Name}\" already has a state \"{state.Name}\"");
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public void SetDefaultState(string name) =>
        DefaultState = GetState(name) ?? throw new ArgumentException($"Layer \"{Name}\" has no state \"{name}\"");

    public AnimatorState? GetState(string? name) => name != null && _statesByName.TryGetValue(name, out var s) ? s : null;

    /// <summary>A transition out of <paramref name="from"/>; transitions of one state are tried in the order added.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        if (!_transitionsFrom.TryGetValue(from, out var list)) _transitionsFrom[from] = list = new List<AnimatorTransition>();
        list.Add(transition);
        return transition;
    }

    /// <summary>A transition tried from every state, before the current state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(from: null, to);
        _anyState.Add(transition);
        return transition;
    }

    public IReadOnlyList<AnimatorTransition> TransitionsFrom(string state) =>
        _transitionsFrom.TryGetValue(state, out var list) ? list : NoTransitions;
}
