using Keywhistle.Platform;

// Mission 1 — belongings and the new office: the welcome tour, the male staff member leads the way to the
// office, and the manager takes his seat there.
public partial class LevelBehaviours
{
    private static SceneObject Mission1Specifics => Level.m_l1Specifics;

    /// <summary>Mission 1's answer to each story handler it takes part in.</summary>
    private Dictionary<Handler, Action> Mission1Handlers() => new()
    {
        [Handler.Triggered] = Mission1Triggered,
        [Handler.PlayerOneTrigger] = Mission1PlayerOneTrigger,
        [Handler.PlayerTwoTrigger] = Mission1PlayerTwoTrigger,
        [Handler.GenericTrigger] = Mission1GenericTrigger,
        [Handler.GeneralPurposeMethod] = Mission1GeneralPurposeMethod,
        [Handler.ChangeObjectState] = Mission1ChangeObjectState,
        [Handler.AIMeetDestination] = Mission1AIMeetDestination,
    };

    /// <summary>The belongings are taken: the office tour plays as a cut scene.</summary>
    private void Mission1GenericTrigger() => StartCutScene(0, 0);

    /// <summary>The tour has ended.</summary>
    private void Mission1ChangeObjectState()
    {
        Hide(ChildOf(Mission1Specifics, Mission01.WelcomeCard));
        Show(ChildOf(Mission1Specifics, Mission01.KeyCard));
    }

    /// <summary>The second item is taken: the staff member greets the manager.</summary>
    private void Mission1PlayerTwoTrigger()
    {
        PlayCoroutine(PlayAnimation(0.1f, m_MaleStaff, "talk"));
        ShowTalk(0.5f, Mission01.Welcome, 5, m_MaleStaff);
    }

    /// <summary>The greeting is over: the staff member leads the way.</summary>
    private void Mission1GeneralPurposeMethod() => WalkTo(m_MaleStaff, ChildOf(Mission1Specifics, Mission01.StaffByDesk));

    /// <summary>The staff member has reached the office.</summary>
    private void Mission1AIMeetDestination()
    {
        LookAt(m_MaleStaff, m_Manager);
        m_MaleStaff.GetComponent<Animator>().SetTrigger("talkB");
        ShowTalk(0.4f, Mission01.ThisIsYourOffice, 4, m_MaleStaff);
    }

    /// <summary>The manager reaches his desk and sits down: the mission is won.</summary>
    private void Mission1PlayerOneTrigger()
    {
        PlaceAtStoredPose(m_Manager);
        FollowCamera.CamSwitch();
        SitDown(m_Manager);
        TriggerSuccess();
    }

    /// <summary>Switches the room of mission 2's specifics (also used by mission 7).</summary>
    private void Mission1Triggered()
    {
        Hide(ChildOf(Level.m_l2Specifics, Mission02.SpareSlot));
        Show(ChildOf(Level.m_l2Specifics, Mission02.Volumes));
    }
}
