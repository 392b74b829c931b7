namespace Keywhistle.Platform;

public enum AnimatorConditionMode
{
    /// <summary>Bool true, or trigger set.</summary>
    IsTrue,
    IsFalse,
    IntEquals,
    IntNotEqual,
    IntGreater,
    IntLess,
    FloatGreater,
    FloatLess,
}

/// <summary>One test on a parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0);
