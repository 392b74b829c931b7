using System.Collections;

namespace Keywhistle.Platform;

/// <summary>A timed routine: an iterator of waits, owned by a behaviour.</summary>
public sealed class Routine
{
    // The running iterator; iterators it is nested in wait below it (made on the first nesting).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    private enum WaitKind { Frame, Scaled, Real, Condition, Routine, FixedStep }
    private WaitKind _kind;
    private double _deadline;
    private double _waitStart;
    private long _yieldFrame;
    private long _yieldFixedStep;
    private WaitCondition? _condition;
    private Routine? _awaited;
    // When a timed wait ends, the next wait on the same clock counts from its deadline, not from the
    // frame that noticed it, so chains of waits do not drift late.
    private WaitKind _chainKind = WaitKind.Frame;
    private double _chainBase;

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _top = steps;
    }

    public void Stop()
    {
        if (IsFinished) return;
        Finish();
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Ends the routine without touching its owner's list (the owner is dropping all of them).</summary>
    internal void Finish()
    {
        IsFinished = true;
        _top = null;
        _outer?.Clear();
        _condition = null;
        _awaited = null;
    }

    /// <summary>Runs steps until the next wait or the end.</summary>
    internal void Step(GameClock clock)
    {
        while (!IsFinished && _top is { } top)
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(e, clock);
                return;
            }
            if (IsFinished) return; // stopped from inside its own step
            if (!moved)
            {
                if (_outer == null || _outer.Count == 0) { Stop(); return; }
                _top = _outer.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _kind = WaitKind.Frame;
                    break;
                case WaitSeconds s:
                    _kind = s.RealTime ? WaitKind.Real : WaitKind.Scaled;
                    double now = s.RealTime ? clock.UnscaledTime : clock.Time;
                    _waitStart = now;
                    _deadline = (_chainKind == _kind ? _chainBase : now) + Math.Max(0f, s.Seconds);
                    break;
                case WaitCondition c:
                    if (ConditionMet(c, clock)) continue;
                    if (IsFinished) return;
                    _kind = WaitKind.Condition;
                    _condition = c;
                    break;
                case WaitFixedStep:
                    _kind = WaitKind.FixedStep;
                    _yieldFixedStep = clock.FixedStepCount;
                    break;
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>(2)).Push(top);
                    _top = nested;
                    continue;
                case Routine other:
                    if (other.IsFinished) continue;
                    _kind = WaitKind.Routine;
                    _awaited = other;
                    break;
                default:
                    _kind = WaitKind.Frame;
                    break;
            }
            _yieldFrame = clock.FrameCount;
            _chainKind = WaitKind.Frame;
            return;
        }
    }

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount <= _yieldFrame) return false;
        const double epsilon = 1e-6;
        switch (_kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.Scaled:
            case WaitKind.Real:
                double now = _kind == WaitKind.Real ? clock.UnscaledTime : clock.Time;
                // A chained deadline may already be behind; the wait still needs its clock to move (time scale 0 holds it).
                if (now <= _waitStart || now + epsilon < _deadline) return false;
                _chainKind = _kind;
                _chainBase = _deadline;
                return true;
            case WaitKind.Condition:
                if (_condition != null && !ConditionMet(_condition, clock)) return false;
                _condition = null;
                return true;
            case WaitKind.FixedStep: return clock.FixedStepCount > _yieldFixedStep;
            case WaitKind.Routine:
                if (_awaited is { IsFinished: false }) return false;
                _awaited = null;
                return true;
        }
        return true;
    }

    // A condition is the routine's own code: when it throws, the routine ends as if a step had thrown.
    private bool ConditionMet(WaitCondition condition, GameClock clock)
    {
        try { return condition.Done; }
        catch (Exception e)
        {
            Fail(e, clock);
            return false;
        }
    }

    private void Fail(Exception e, GameClock clock)
    {
        Stop();
        clock.Engine.ReportRoutineException(Owner, e);
    }
}
