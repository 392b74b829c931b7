/*
 * Reacts to a collider entering a mission's place, along one of two paths picked by callType.
 * LEVEL_END freezes the arriving body and starts the level manager's success sequence.
 * LEVEL_MANAGER freezes it too, lets the subclass use child 0's pose, then calls the story method
 * picked by methodCall. Both paths clear the arrow flag, and an arrival that fails its check
 * leaves body, particles and arrow alone.
 */
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// A marked place of a mission: when the right character arrives it either ends the mission or hands the
/// arrival to the story. The two concrete volumes differ only in what <see cref="RequirePosition"/> does.
/// </summary>
public abstract class StoryVolume : Behaviour
{
    public enum DetectionBase { TAG = 0, LAYER = 1 }
    public enum CallType { LEVEL_END = 0, LEVEL_MANAGER = 1 }
    public enum MethodCall
    {
        TRIGGER = 0, PLAYER_ONE_TRIGGER = 1, PLAYER_TWO_TRIGGER = 2, PLAYER_THREE_TRIGGER = 3,
        PLAYER_FOUR_TRIGGER = 4, GENERIC_TRIGGER = 5, GENERIC_2_TRIGGER = 6,
    }

    private int PLAYER = 8;
    public string m_Tag = "Player";
    public DetectionBase detectionBase = DetectionBase.TAG;
    public CallType callType = CallType.LEVEL_END;
    public MethodCall methodCall = MethodCall.TRIGGER;
    public SceneObject particles;
    public bool RequirePosition;
    public bool showDoingWrongInfo;
    public string instructionsText;

    /// <summary>What the volume does with its child 0's place before the story is told.</summary>
    protected abstract void UsePosition(SceneObject arriving, Transform place);

    protected override void OnTriggerEntered(Collider other)
    {
        var arriving = other.GameObject;
        if (callType == CallType.LEVEL_END) EndLevel(arriving);
        else if (callType == CallType.LEVEL_MANAGER) TellStory(arriving);
    }

    /// <summary>
    /// Runs for whatever collider leaves, with no tag or layer check.
    /// </summary>
    protected override void OnTriggerLeft(Collider other) => FindGameManager()?.HideInstructions();

    private void EndLevel(SceneObject arriving)
    {
        if (detectionBase == DetectionBase.TAG)
        {
            if (!arriving.CompareTag(m_Tag)) return;
            particles?.SetActive(false);
            // The tagged object may be a child without a body of its own, so the search goes on
            // from its parent; the layer path below looks only at the object itself.
            var body = arriving.GetComponent<RigidBody>() ?? arriving.Transform.Parent?.GameObject.GetComponentInParent<RigidBody>();
            Freeze(body);
        }
        else if (detectionBase == DetectionBase.LAYER)
        {
            if (arriving.Layer != PLAYER) return;
            particles?.SetActive(false);
            Freeze(arriving.GetComponent<RigidBody>());
        }
        else return;
        LevelState.ArrowNotNeeded();
        // Looked up through this volume's parents, not LevelManager.instance, so the volume's
        // place in the hierarchy matters. With no manager found, the body stays frozen and no
        // success sequence starts.
        var manager = GameObject.GetComponentInParent<LevelManager>();
        manager?.StartRoutine(manager.successWait());
    }

    private void TellStory(SceneObject arriving)
    {
        // Only the tag decides here; detectionBase is read by EndLevel alone.
        if (arriving.CompareTag(m_Tag))
        {
            particles?.SetActive(false);
            LevelState.ArrowNotNeeded();
            Freeze(arriving.GetComponent<RigidBody>());
            // A number outside the enum stops here, after the particles, arrow and body have
            // already been changed.
            if (!Enum.IsDefined(methodCall)) return;
            // Comes before the story call so that the story finds the character moved or the pose
            // recorded. Without a child 0 this step is skipped and the story still runs.
            if (RequirePosition && Transform.ChildCount > 0) UsePosition(arriving, Transform.GetChild(0));
            Call(LevelManager.instance.lbehaviours);
        }
        else if (showDoingWrongInfo)
        {
            var gameManager = FindGameManager();
            if (gameManager == null) return;
            gameManager.setInstructions(instructionsText);
            gameManager.ShowInstructnions();
        }
    }

    private void Call(LevelBehaviours story)
    {
        switch (methodCall)
        {
            case MethodCall.TRIGGER: story.Triggered(); break;
            case MethodCall.PLAYER_ONE_TRIGGER: story.PlayerOneTrigger(); break;
            case MethodCall.PLAYER_TWO_TRIGGER: story.PlayerTwoTrigger(); break;
            case MethodCall.PLAYER_THREE_TRIGGER: story.PlayerThreeTrigger(); break;
            case MethodCall.PLAYER_FOUR_TRIGGER: story.PlayerFourTrigger(); break;
            case MethodCall.GENERIC_TRIGGER: story.GenericTrigger(); break;
            case MethodCall.GENERIC_2_TRIGGER: story.Generic2Trigger(); break;
        }
    }

    /// <summary>
    /// Accepts null, so a character without a body still ends the mission or reaches the story.
    /// </summary>
    private static void Freeze(RigidBody body)
    {
        if (body != null) body.Constraints = BodyConstraints.FreezeAll;
    }

    /// <summary>
    /// Falls back to a scene search while no instance is set; the result can be null, which both
    /// callers check.
    /// </summary>
    private static GameManagerMaster FindGameManager() =>
        GameManagerMaster.instance ?? Engine.Current?.FindFirst<GameManagerMaster>();
}
