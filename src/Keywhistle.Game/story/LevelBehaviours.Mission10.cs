using Keywhistle.Platform;

// Mission 10 — furniture again: set up as mission 9, with mission 9's objects; the staff member's beats are
// mission 9's. Its own specifics (m_l10Specifics) are not switched on by the set-up, so its switches show only
// if the scene shows that object. Placing an item does not end this mission; spraying does.
public partial class LevelBehaviours
{
    private static SceneObject Mission10Specifics => Level.m_l10Specifics;

    /// <summary>Mission 10's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission10Handlers() => new()
    {
        [Handler.Triggered] = Mission10Triggered,
        [Handler.PlayerThreeTrigger] = Mission10PlayerThreeTrigger,
        // The staff member's beats are mission 9's.
        [Handler.GenericTrigger] = Mission9GenericTrigger,
        [Handler.Generic2Trigger] = Mission10Generic2Trigger,
        [Handler.PerformAnimationAction] = Mission9PerformAnimationAction,
    };

    private void Mission10PlayerThreeTrigger()
    {
        Hide(ChildOf(Mission10Specifics, Mission09.Mission10FirstSlot));
        Show(ChildOf(Mission10Specifics, Mission09.Mission10SecondSlot));
        Instruction("May be dad is in garage, go there and find him there!");
    }

    private void Mission10Triggered()
    {
        Hide(ChildOf(Mission10Specifics, Mission09.Mission10SecondSlot));
        Show(ChildOf(Mission10Specifics, Mission09.Mission10Fire));
    }

    /// <summary>The spraying is done: the mission is won.</summary>
    private void Mission10Generic2Trigger()
    {
        Hide(ChildOf(Mission10Specifics, Mission09.Mission10Fire));
        Level.Success();
    }
}
