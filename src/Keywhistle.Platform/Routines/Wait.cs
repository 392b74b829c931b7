namespace Keywhistle.Platform;

/// <summary>
/// What a routine may yield. Yielding null waits one frame; an IEnumerator runs a nested routine;
/// a <see cref="Routine"/> waits for that routine to finish.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, untilTrue: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, untilTrue: false);
    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();
}

/// <summary>Waits until a clock reaches a deadline fixed when the wait is yielded.</summary>
public sealed class WaitSeconds : Wait
{
    public new float Seconds { get; }
    public bool RealTime { get; }
    public WaitSeconds(float seconds, bool realTime) { Seconds = seconds; RealTime = realTime; }
}

public sealed class WaitCondition : Wait
{
    public Func<bool> Condition { get; }
    public bool UntilTrue { get; }
    public WaitCondition(Func<bool> condition, bool untilTrue) { Condition = condition; UntilTrue = untilTrue; }
    internal bool Done => Condition() == UntilTrue;
}

public sealed class WaitFixedStep : Wait { }
