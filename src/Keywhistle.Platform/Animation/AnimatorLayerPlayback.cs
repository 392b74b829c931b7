using System.Diagnostics.CodeAnalysis;

namespace Keywhistle.Platform;

/// <summary>
/// The running side of one animator layer: the current state, its normalised time, the layer weight and a
/// pending play request. <see cref="Update"/> makes at most one state change per call, so one frame never chains
/// through states.
/// </summary>
internal sealed class AnimatorLayerPlayback
{
    private readonly List<BlendWeight> _blendWeights = new();
    private bool _advancedSinceEntry;

    public AnimatorLayer Layer { get; }
    public AnimatorState? State { get; private set; }
    /// <summary>0 at entry; passes 1 and keeps counting for looping and non-looping states alike.</summary>
    public double NormalizedTime { get; private set; }
    public float Weight;
    public AnimatorState? PendingPlay;

    public AnimatorLayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        if (layer.DefaultState != null) Enter(layer.DefaultState);
    }

    /// <summary>
    /// A pending play request enters its state and ends the update. Otherwise the state advances (its events
    /// passed are added to <paramref name="firedEvents"/>), then the first transition that holds is taken:
    /// any-state transitions first, then the state's own, each in the order added. A state entered here starts
    /// at normalised time 0 and advances from the next update on.
    /// </summary>
    public void Update(float dt, AnimatorParameterValues parameters, List<string> firedEvents, Action<string> report)
    {
        if (State == null)
        {
            if (Layer.DefaultState == null) return;
            Enter(Layer.DefaultState);
        }
        if (PendingPlay != null)
        {
            Enter(PendingPlay);
            PendingPlay = null;
            return;
        }
        double before = NormalizedTime;
        bool fromEntry = !_advancedSinceEntry;
        Advance(State, dt);
        AnimationEventTiming.Collect(State, before, NormalizedTime, fromEntry, firedEvents);

        var transition = Choose(State, parameters, before, report);
        if (transition == null || Layer.GetState(transition.To) is not { } next) return;
        parameters.ConsumeTriggers(transition);
        Enter(next);
    }

    private void Advance(AnimatorState state, float dt)
    {
        _advancedSinceEntry = true;
        if (state.Length <= 0)
        {
            // A state without length is at its end as soon as it plays.
            NormalizedTime = Math.Max(NormalizedTime, 1);
            return;
        }
        double step = (double)dt * state.Speed / state.Length;
        if (step > 0) NormalizedTime += step;
    }

    // Indexed loops: a foreach over these read-only lists would box an enumerator per animator per frame.
    private AnimatorTransition? Choose(AnimatorState state, AnimatorParameterValues parameters, double before, Action<string> report)
    {
        var anyState = Layer.AnyStateTransitions;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if ((t.CanTransitionToSelf || t.To != state.Name) && Holds(state, t, parameters, before, report)) return t;
        }
        var fromState = Layer.TransitionsFrom(state.Name);
        for (int i = 0; i < fromState.Count; i++)
            if (Holds(state, fromState[i], parameters, before, report)) return fromState[i];
        return null;
    }

    private bool Holds(AnimatorState state, AnimatorTransition t, AnimatorParameterValues parameters, double before, Action<string> report)
    {
        if (t.ExitTime is float exit && !ExitTimeReached(state.Loop, exit, before)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!parameters.Holds(conditions[i])) return false;
        if (Layer.GetState(t.To) != null) return true;
        report($"layer \"{Layer.Name}\" has no state \"{t.To}\"");
        return false;
    }

    private bool ExitTimeReached(bool loop, float exit, double before)
    {
        double now = NormalizedTime;
        if (!loop || exit >= 1) return now >= exit;
        // Looping: the exit time comes round every cycle; a long step may jump over it into the next cycle.
        return now - Math.Floor(now) >= exit || Math.Floor(now - exit) > Math.Floor(before - exit);
    }

    [MemberNotNull(nameof(State))]
    public void Enter(AnimatorState state)
    {
        State = state;
        NormalizedTime = 0;
        _advancedSinceEntry = false;
    }

    public AnimatorStateInfo Info => State == null
        ? default
        : new AnimatorStateInfo(State.Name, State.Speed > 0 ? State.Length / State.Speed : State.Length, (float)NormalizedTime, State.Loop);

    /// <summary>Weights of the current blend state's motions by its float parameter: linear between neighbouring thresholds.</summary>
    public IReadOnlyList<BlendWeight> BlendWeights(float value)
    {
        _blendWeights.Clear();
        var motions = State?.Motions;
        if (motions == null || motions.Count == 0) return _blendWeights;
        int upper = 0;
        while (upper < motions.Count && motions[upper].Threshold <= value) upper++;
        for (int i = 0; i < motions.Count; i++)
        {
            float weight;
            if (upper == 0) weight = i == 0 ? 1 : 0;
            else if (upper == motions.Count) weight = i == motions.Count - 1 ? 1 : 0;
            else
            {
                float a = motions[upper - 1].Threshold, b = motions[upper].Threshold;
                float t = (value - a) / (b - a);
                weight = i == upper ? t : i == upper - 1 ? 1 - t : 0;
            }
            _blendWeights.Add(new BlendWeight(motions[i].Motion, weight));
        }
        return _blendWeights;
    }
}
