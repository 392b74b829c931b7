using Keywhistle.Platform;

// Mission 9 — furniture with room service: the male staff member follows the manager, carries a chair to its
// place; the family members are switched in behind a black screen. Placing an item wins, through the controllers.
public partial class LevelBehaviours
{
    private static SceneObject Mission9Specifics => Level.m_l9Specifics;

    /// <summary>Mission 9's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission9Handlers() => new()
    {
        [Handler.Triggered] = Mission9Triggered,
        [Handler.PlayerOneTrigger] = Mission9PlayerOneTrigger,
        [Handler.PlayerTwoTrigger] = Mission9PlayerTwoTrigger,
        [Handler.PlayerThreeTrigger] = Mission9PlayerThreeTrigger,
        [Handler.PlayerFourTrigger] = Mission9PlayerFourTrigger,
        [Handler.GenericTrigger] = Mission9GenericTrigger,
        [Handler.PerformAnimationAction] = Mission9PerformAnimationAction,
    };

    /// <summary>Three beats, one per job; the third repeats on every further job.</summary>
    private void Mission9PerformAnimationAction()
    {
        switch (actionCount)
        {
            case 0:
                ShowTalk(0.3f, Mission09.ComeWithMe, 3, m_Manager);
                SetStopDistance(m_MaleStaff, 3);
                SetFollowTarget(m_MaleStaff, m_Manager.Transform);
                actionCount = 1;
                break;
            case 1:
                ShowTalk(0.3f, Mission09.TakeThisChair, 3, m_Manager);
                SetStopDistance(m_MaleStaff, 0.3f);
                SetFollowTarget(m_MaleStaff, ChildOf(Mission9Specifics, Mission09.ChairForHim));
                actionCount = 2;
                break;
            default:
                ShowTalk(0.3f, Mission09.PlaceTheChair, 3, m_Manager);
                SetStopDistance(m_MaleStaff, 0.3f);
                SetFollowTarget(m_MaleStaff, ChildOf(Mission9Specifics, Mission09.ChairsCorner));
                break;
        }
    }

    /// <summary>The AI character has taken an item: the staff member follows the manager again.</summary>
    private void Mission9GenericTrigger()
    {
        ShowTalk(0.1f, Mission09.FollowMe, 2, m_Manager);
        PlayerArrowToLook(ChildOf(Mission9Specifics, Mission09.Room101), true);
        SetStopDistance(m_MaleStaff, 3);
        SetFollowTarget(m_MaleStaff, m_Manager.Transform);
    }

    private void Mission9Triggered()
    {
        Hide(ChildOf(Mission9Specifics, Mission09.StaffCall));
        Show(ChildOf(Mission9Specifics, Mission09.SpareChairs));
        Instruction("Get Out of car and go into side store and do some shopping!");
    }

    private void Mission9PlayerOneTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        Level.Success();
    }

    private void Mission9PlayerTwoTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        PlayCoroutine(PlayerChangeDelay(0));
    }

    /// <summary>The controlled character stays visible here.</summary>
    private void Mission9PlayerThreeTrigger()
    {
        BlackOutPlayer(hidePlayer: false);
        PlayCoroutine(PlayerChangeDelay(3));
    }

    private void Mission9PlayerFourTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        PlayCoroutine(PlayerChangeDelay(1));
    }
}
