using Keywhistle.Platform;
using Utiltiy;

// The story handlers. Scene volumes, animation events and the characters call them by name; each hands over to the
// running mission's handler for it, listed in that mission's table (LevelBehaviours.MissionNN.cs). A mission
// without a handler for it ignores the call.
public partial class LevelBehaviours
{
    /// <summary>The story handlers, one per public method of the same name.</summary>
    private enum Handler
    {
        Triggered, PlayerOneTrigger, PlayerTwoTrigger, PlayerOneTrigger2, PlayerTwoTrigger2, PlayerThreeTrigger,
        PlayerFourTrigger, GenericTrigger, Generic2Trigger, GeneralPurposeMethod, PerformAnimationAction,
        ChangeObjectState, AIMeetDestination,
    }

    public void Triggered() => Run(Handler.Triggered);
    public void PlayerOneTrigger() => Run(Handler.PlayerOneTrigger);
    public void PlayerTwoTrigger() => Run(Handler.PlayerTwoTrigger);
    public void PlayerOneTrigger2() => Run(Handler.PlayerOneTrigger2);
    public void PlayerTwoTrigger2() => Run(Handler.PlayerTwoTrigger2);
    public void PlayerThreeTrigger() => Run(Handler.PlayerThreeTrigger);
    public void PlayerFourTrigger() => Run(Handler.PlayerFourTrigger);
    public void GenericTrigger() => Run(Handler.GenericTrigger);
    public void Generic2Trigger() => Run(Handler.Generic2Trigger);
    public void GeneralPurposeMethod() => Run(Handler.GeneralPurposeMethod);
    public void PerformAnimationAction() => Run(Handler.PerformAnimationAction);
    public void ChangeObjectState() => Run(Handler.ChangeObjectState);
    public void AIMeetDestination() => Run(Handler.AIMeetDestination);

    /// <summary>Each mission's handlers by mission number (index 0 is no mission); built on the first call.</summary>
    private Dictionary<Handler, Action>[] missionHandlers;

    private void Run(Handler handler)
    {
        missionHandlers ??= new[]
        {
            new Dictionary<Handler, Action>(), Mission1Handlers(), Mission2Handlers(), Mission3Handlers(), Mission4Handlers(),
            Mission5Handlers(), Mission6Handlers(), Mission7Handlers(), Mission8Handlers(), Mission9Handlers(), Mission10Handlers(),
        };
        int mission = LevelState.CurrentLevel;
        if (mission < 0 || mission >= missionHandlers.Length) return;
        if (missionHandlers[mission].TryGetValue(handler, out var answer)) answer();
    }

    // The vocabulary the mission handlers are written in.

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
