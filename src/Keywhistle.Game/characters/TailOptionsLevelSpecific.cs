using Keywhistle.Platform;

/// <summary>
/// A car tail whose luggage step leaves the pick-up button alone, with a pull action that makes the luggage
/// unreachable again.
/// </summary>
public class TailOptionsLevelSpecific : TailOptions
{
    protected override void OnFrame()
    {
        if (!isChecking) return;
        TailLuggage.SetReachable(m_Animator.GetBool("open"));
    }

    public void PullExit()
    {
        DebugLog.Log("Pulled Trigger");
        TailLuggage.SetReachable(false);
    }
}
