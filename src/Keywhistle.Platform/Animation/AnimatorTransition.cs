namespace Keywhistle.Platform;

/// <summary>
/// A move from one state (or from any state) to another, taken when every condition holds and, with an exit
/// time, once the current state's normalised time has reached it. Taking it consumes the triggers it tests.
/// Built fluently: <c>layer.AddTransition("Idle", "Pick").WhenTrigger("pick")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    /// <summary>The source state's name; null for an any-state transition.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>Normalised time of the source state from which the transition may fire; null for none.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>Whether an any-state transition may re-enter the state the layer is already in. Off by default.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public AnimatorTransition When(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(new(trigger, AnimatorConditionMode.IsTrue));
    public AnimatorTransition WhenBool(string name, bool value) =>
        When(new(name, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse));
    public AnimatorTransition WhenIntEquals(string name, int value) => When(new(name, AnimatorConditionMode.IntEquals, value));
    public AnimatorTransition WhenIntNotEqual(string name, int value) => When(new(name, AnimatorConditionMode.IntNotEqual, value));
    public AnimatorTransition WhenIntGreater(string name, int value) => When(new(name, AnimatorConditionMode.IntGreater, value));
    public AnimatorTransition WhenIntLess(string name, int value) => When(new(name, AnimatorConditionMode.IntLess, value));
    public AnimatorTransition WhenFloatGreater(string name, float value) => When(new(name, AnimatorConditionMode.FloatGreater, value));
    public AnimatorTransition WhenFloatLess(string name, float value) => When(new(name, AnimatorConditionMode.FloatLess, value));

    /// <summary>
    /// Fire only from this normalised time of the source state on. For a looping source with an exit time
    /// below 1 the time is tested in every cycle (the fraction of the normalised time).
    /// </summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }
}
