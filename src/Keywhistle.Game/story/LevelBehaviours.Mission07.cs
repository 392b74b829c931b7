using Keywhistle.Platform;

// Mission 7 — the restaurant visit: a guest complains, the manager looks for the chef and sends the chatting chef
// and waitress back to work (NextAction wins 5 s later). Placing an item also wins, through the player controller.
public partial class LevelBehaviours
{
    /// <summary>Mission 7's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission7Handlers() => new()
    {
        // The same room switch on mission 2's specifics as in mission 1.
        [Handler.Triggered] = Mission1Triggered,
        [Handler.PlayerThreeTrigger] = Mission7PlayerThreeTrigger,
        [Handler.PerformAnimationAction] = Mission7PerformAnimationAction,
    };

    /// <summary>
    /// Three beats, one per job. The third repeats on every further job, each time with another NextAction and so
    /// another success call.
    /// </summary>
    private void Mission7PerformAnimationAction()
    {
        switch (actionCount)
        {
            case 0:
                ShowTalk(0.3f, "Guest: " + Mission07.WeOrdered, 3);
                PlayCoroutine(PlayerTalk());
                actionCount = 1;
                break;
            case 1:
                ShowTalk(0.3f, Mission07.NobodyIsHere, 3, m_Manager);
                actionCount = 2;
                break;
            default:
                ShowTalk(0.3f, Mission07.BackToWork, 3, m_Manager);
                m_Chef.GetComponent<Animator>().SetBool("longtalk", false);
                m_Waitress.GetComponent<Animator>().SetBool("longtalk", false);
                LookAt(m_Chef, m_Manager);
                LookAt(m_Waitress, m_Manager);
                PlayCoroutine(NextAction());
                break;
        }
    }

    /// <summary>An item is taken.</summary>
    private void Mission7PlayerThreeTrigger()
    {
        Hide(ChildOf(Level.m_l7Specifics, Mission07.GuestsTable));
        Show(ChildOf(Level.m_l7Specifics, Mission07.SpareSlot));
    }
}
