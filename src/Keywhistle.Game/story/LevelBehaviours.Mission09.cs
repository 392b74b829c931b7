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
    internal void Mission9PerformAnimationAction()
    {
        switch (actionCount)
        {
            case 0:
                ShowTalk(0.3f, "Come with me", 3, m_Manager);
                SetStopDistance(m_MaleStaff, 3);
                SetFollowTarget(m_MaleStaff, m_Manager.Transform);
                actionCount = 1;
                break;
            case 1:
                ShowTalk(0.3f, "Take this chair and come with me!", 3, m_Manager);
                SetStopDistance(m_MaleStaff, 0.3f);
                SetFollowTarget(m_MaleStaff, ChildOf(Mission9Specifics, 3));
                actionCount = 2;
                break;
            default:
                ShowTalk(0.3f, "Place Chair over there!", 3, m_Manager);
                SetStopDistance(m_MaleStaff, 0.3f);
                SetFollowTarget(m_MaleStaff, ChildOf(Mission9Specifics, 5));
                break;
        }
    }

    /// <summary>The AI character has taken an item: the staff member follows the manager again.</summary>
    internal void Mission9GenericTrigger()
    {
        ShowTalk(0.1f, "Follow Me!", 2, m_Manager);
        PlayerArrowToLook(ChildOf(Mission9Specifics, 4), true);
        SetStopDistance(m_MaleStaff, 3);
        SetFollowTarget(m_MaleStaff, m_Manager.Transform);
    }

    internal void Mission9Triggered()
    {
        Hide(ChildOf(Mission9Specifics, 1));
        Show(ChildOf(Mission9Specifics, 2));
        Instruction("Get Out of car and go into side store and do some shopping!");
    }

    internal void Mission9PlayerOneTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        Level.Success();
    }

    internal void Mission9PlayerTwoTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        PlayCoroutine(PlayerChangeDelay(0));
    }

    /// <summary>The controlled character stays visible here.</summary>
    internal void Mission9PlayerThreeTrigger()
    {
        BlackOutPlayer(hidePlayer: false);
        PlayCoroutine(PlayerChangeDelay(3));
    }

    internal void Mission9PlayerFourTrigger()
    {
        BlackOutPlayer(hidePlayer: true);
        PlayCoroutine(PlayerChangeDelay(1));
    }
}
