using Keywhistle.Platform;
using Utiltiy;

// The story handlers: each one asks which mission is running and hands over to that mission's case
// (LevelBehaviours.MissionNN.cs). A mission without a case for a handler ignores it.
public partial class LevelBehaviours
{
    public void Triggered()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1Triggered(); break;
            case 3: Mission3Triggered(); break;
            case 5: Mission5Triggered(); break;
            case 6: Mission6Triggered(); break;
            case 7: Mission7Triggered(); break;
            case 8: Mission8Triggered(); break;
            case 9: Mission9Triggered(); break;
            case 10: Mission10Triggered(); break;
        }
    }

    public void PlayerOneTrigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1PlayerOneTrigger(); break;
            case 2: Mission2PlayerOneTrigger(); break;
            case 3: Mission3PlayerOneTrigger(); break;
            case 4: Mission4PlayerOneTrigger(); break;
            case 9: Mission9PlayerOneTrigger(); break;
        }
    }

    public void PlayerTwoTrigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1PlayerTwoTrigger(); break;
            case 2: Mission2PlayerTwoTrigger(); break;
            case 4: Mission4PlayerTwoTrigger(); break;
            case 5: Mission5PlayerTwoTrigger(); break;
            case 6: Mission6PlayerTwoTrigger(); break;
            case 8: Mission8PlayerTwoTrigger(); break;
            case 9: Mission9PlayerTwoTrigger(); break;
        }
    }

    public void PlayerOneTrigger2()
    {
        switch (LevelState.CurrentLevel)
        {
            case 4: Mission4PlayerOneTrigger2(); break;
            case 5: Mission5PlayerOneTrigger2(); break;
        }
    }

    public void PlayerTwoTrigger2()
    {
        switch (LevelState.CurrentLevel)
        {
            case 3: Mission3PlayerTwoTrigger2(); break;
            case 5: Mission5PlayerTwoTrigger2(); break;
        }
    }

    public void PlayerThreeTrigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 2: Mission2PlayerThreeTrigger(); break;
            case 4: Mission4PlayerThreeTrigger(); break;
            case 7: Mission7PlayerThreeTrigger(); break;
            case 9: Mission9PlayerThreeTrigger(); break;
            case 10: Mission10PlayerThreeTrigger(); break;
        }
    }

    public void PlayerFourTrigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 2: Mission2PlayerFourTrigger(); break;
            case 4: Mission4PlayerFourTrigger(); break;
            case 5: Mission5PlayerFourTrigger(); break;
            case 9: Mission9PlayerFourTrigger(); break;
        }
    }

    public void GenericTrigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1GenericTrigger(); break;
            case 2: Mission2GenericTrigger(); break;
            case 3: Mission3GenericTrigger(); break;
            case 4: Mission4GenericTrigger(); break;
            case 5: Mission5GenericTrigger(); break;
            case 6: Mission6GenericTrigger(); break;
            case 9: Mission9GenericTrigger(); break;
            case 10: Mission10GenericTrigger(); break;
        }
    }

    public void Generic2Trigger()
    {
        switch (LevelState.CurrentLevel)
        {
            case 2: Mission2Generic2Trigger(); break;
            case 4: Mission4Generic2Trigger(); break;
            case 5: Mission5Generic2Trigger(); break;
            case 6: Mission6Generic2Trigger(); break;
            case 10: Mission10Generic2Trigger(); break;
        }
    }

    public void GeneralPurposeMethod()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1GeneralPurposeMethod(); break;
            case 3: Mission3GeneralPurposeMethod(); break;
            case 6: Mission6GeneralPurposeMethod(); break;
        }
    }

    public void PerformAnimationAction()
    {
        switch (LevelState.CurrentLevel)
        {
            case 2: Mission2PerformAnimationAction(); break;
            case 3: Mission3PerformAnimationAction(); break;
            case 6: Mission6PerformAnimationAction(); break;
            case 7: Mission7PerformAnimationAction(); break;
            case 8: Mission8PerformAnimationAction(); break;
            case 9: Mission9PerformAnimationAction(); break;
            case 10: Mission10PerformAnimationAction(); break;
        }
    }

    public void ChangeObjectState()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1ChangeObjectState(); break;
            case 4: Mission4ChangeObjectState(); break;
        }
    }

    public void AIMeetDestination()
    {
        switch (LevelState.CurrentLevel)
        {
            case 1: Mission1AIMeetDestination(); break;
            case 6: Mission6AIMeetDestination(); break;
        }
    }

    // The vocabulary the mission cases are written in.

    private static LevelManager Level => LevelManager.instance;

    private static Transform ChildOf(SceneObject parent, int index) => parent.Transform.GetChild(index);

    private static void Show(Transform target) => target.GameObject.SetActive(true);

    private static void Hide(Transform target) => target.GameObject.SetActive(false);

    private static void DisableCollider(Transform target) => target.GameObject.GetComponent<Collider>().Enabled = false;

    /// <summary>The instruction line only; the start popup keeps the mission's set-up text.</summary>
    private static void Instruction(string text) => Level.gameManagerMaster.setInstructions(text);

    private void PlaceAtStoredPose(SceneObject person) =>
        SetPositionRotation(person, Level.m_PPosition, Level.m_PRotation);

    /// <summary>A one-time turn toward where the other one stands now.</summary>
    private static void LookAt(SceneObject person, SceneObject other) => person.Transform.LookAt(other.Transform.Position);

    private static void SetStopDistance(SceneObject person, float distance) =>
        person.GetComponent<NavAgent>().StoppingDistance = distance;

    /// <summary>The person keeps heading for the target, wherever it goes; no arrival is reported.</summary>
    private static void SetFollowTarget(SceneObject person, Transform target) =>
        person.GetComponent<HumanAIMovement>().destination = target;

    /// <summary>The person heads once for where the target is now; its arrival reaches <see cref="AIMeetDestination"/>.</summary>
    private static void WalkTo(SceneObject person, Transform target) =>
        person.GetComponent<HumanAIMovement>().setDestination(target);

    private static VehicleCamera FollowCamera => Level.m_PlayerCamera.GetComponent<VehicleCamera>();

    /// <summary>The controlled character vanishes behind the black screen at the stored pose.</summary>
    private void BlackOutPlayer(bool hidePlayer)
    {
        PlaceAtStoredPose(Level.m_Player);
        blackScreen.GameObject.SetActive(true);
        if (hidePlayer) Level.m_Player.SetActive(false);
    }
}
