namespace Keywhistle.Platform;

/// <summary>
/// What a routine may yield. Yielding null waits one frame; an IEnumerator runs a nested routine;
/// a <see cref="Routine"/> waits for that routine to finish.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => WaitSeconds.Of(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => WaitSeconds.Of(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, untilTrue: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, untilTrue: false);
    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();
}

/// <summary>
/// Waits until a clock reaches a deadline fixed when the wait is yielded. Immutable, so routines share one
/// instance per duration: the first few hundred durations asked for are kept and yielding them allocates nothing.
/// </summary>
public sealed class WaitSeconds : Wait
{
    private const int KeptDurations = 256;
    private static readonly Dictionary<(float, bool), WaitSeconds> Kept = new();

    public new float Seconds { get; }
    public bool RealTime { get; }
    private WaitSeconds(float seconds, bool realTime) { Seconds = seconds; RealTime = realTime; }

    internal static WaitSeconds Of(float seconds, bool realTime)
    {
        lock (Kept)
        {
            if (Kept.TryGetValue((seconds, realTime), out var kept)) return kept;
            var wait = new WaitSeconds(seconds, realTime);
            if (Kept.Count < KeptDurations) Kept.Add((seconds, realTime), wait);
            return wait;
        }
    }
}

public sealed class WaitCondition : Wait
{
    public Func<bool> Condition { get; }
    public bool UntilTrue { get; }
    public WaitCondition(Func<bool> condition, bool untilTrue) { Condition = condition; UntilTrue = untilTrue; }
    internal bool Done => Condition() == UntilTrue;
}

public sealed class WaitFixedStep : Wait { }
