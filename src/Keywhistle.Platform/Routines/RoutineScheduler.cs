namespace Keywhistle.Platform;

/// <summary>Resumes due routines once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>Routines started since the engine was made.</summary>
    public long StartedCount { get; private set; }

    internal void Start(Routine routine)
    {
        StartedCount++;
        routine.Step(_clock);
        if (!routine.IsFinished) _routines.Add(routine);
    }

    internal void ResumeDue()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished && r.IsDue(_clock)) r.Step(_clock);
        }
        _routines.RemoveAll(static r => r.IsFinished);
    }

    internal void Clear() => _routines.Clear();
}
