// Mission 8 — the lost child: the manager talks to the boy, who then follows him to his mother. Placing an item
// (or putting a carried one down) wins, through the controllers.
public partial class LevelBehaviours
{
    /// <summary>Mission 8's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission8Handlers() => new()
    {
        // Reaching a volume switches the same as taking an item.
        [Handler.Triggered] = Mission8PlayerTwoTrigger,
        [Handler.PlayerTwoTrigger] = Mission8PlayerTwoTrigger,
        [Handler.PerformAnimationAction] = Mission8PerformAnimationAction,
    };

    /// <summary>Every job repeats the talk and sends the boy after the manager again.</summary>
    private void Mission8PerformAnimationAction()
    {
        LookAt(m_Son, m_Manager);
        ShowTalk(0.3f, Mission08.BoyComeWithMe, 3, m_Manager);
        SetStopDistance(m_Son, 1.5f);
        SetFollowTarget(m_Son, m_Manager.Transform);
    }

    /// <summary>An item is taken, or a volume is reached.</summary>
    private void Mission8PlayerTwoTrigger()
    {
        Hide(ChildOf(Level.m_l8Specifics, Mission08.LostBoy));
        Show(ChildOf(Level.m_l8Specifics, Mission08.Mother));
    }
}
