using Keywhistle.Platform;

// A detour spot (the shovel) arms its pick-up between the chain's steps: it leads no chain on, and the job armed
// before it comes back, with its button, once the item is in hand. Any other job armed meanwhile replaces both.
public partial class PlayerController
{
    private ArmedJob jobBeforeDetour;
    private string captionBeforeDetour;

    /// <summary>Arms a detour's job through <paramref name="arm"/>, keeping the job armed before it.</summary>
    public void ArmDetour(Action arm)
    {
        var before = Armed();
        string caption = m_PickUpButton?.ActiveSelf == true ? Caption?.Text : null;
        arm();
        (m_NextState, m_PreviousState) = (null, null);
        (jobBeforeDetour, captionBeforeDetour) = (before, caption);
    }

    private void ComeBackFromDetour()
    {
        if (jobBeforeDetour == null) return;
        Rearm(jobBeforeDetour);
        if (captionBeforeDetour != null)
        {
            if (Caption != null) Caption.Text = captionBeforeDetour;
            m_PickUpButton.SetActive(true);
        }
        (jobBeforeDetour, captionBeforeDetour) = (null, null);
    }

    private void ForgetDetour() => (jobBeforeDetour, captionBeforeDetour) = (null, null);

    private TextLabel Caption => m_PickUpButton?.GetComponentInChildren<TextLabel>(includeInactive: true);
}
