namespace Keywhistle.Platform;

/// <summary>Which of a state's events an advance of its normalised time passes, in the order they are passed.</summary>
internal static class AnimationEventTiming
{
    [ThreadStatic] private static List<(double At, int Index)>? _passed;

    /// <summary>
    /// Adds the method names of the events passed when the normalised time moved from <paramref name="from"/>
    /// (exclusive, or inclusive for the first advance after entry, so events at 0 fire) to <paramref name="to"/>.
    /// A looping state's event comes round once per cycle (an event at 1 first fires when the first cycle ends);
    /// an advance that spans several cycles fires it once.
    /// </summary>
    public static void Collect(AnimatorState state, double from, double to, bool fromEntry, List<string> into)
    {
        var events = state.Events;
        if (events.Count == 0 || to < from || (to == from && !fromEntry)) return;
        var passed = _passed ??= new List<(double, int)>();
        passed.Clear();
        for (int i = 0; i < events.Count; i++)
        {
            double at = events[i].NormalizedTime;
            if (state.Loop)
            {
                at += Math.Max(0, Math.Ceiling(from - at));
                if (at == from && !fromEntry) at += 1;
            }
            bool after = fromEntry ? at >= from : at > from;
            if (after && at <= to) Insert(passed, (at, i));
        }
        foreach (var (_, index) in passed) into.Add(events[index].MethodName);
    }

    // Stable: an event passed at the same time as an earlier one in the list goes after it.
    private static void Insert(List<(double At, int Index)> passed, (double At, int Index) item)
    {
        int at = passed.Count;
        while (at > 0 && passed[at - 1].At > item.At) at--;
        passed.Insert(at, item);
    }
}
