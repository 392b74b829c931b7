using Keywhistle.Platform;

/// <summary>
/// A one-shot interaction spot: the first collider to enter deactivates it. A collider carrying one of
/// <see cref="Tags"/> is served first: the job is armed on its controller, then the pick-up button is shown
/// (player) or the job executed at once (AI). Child 0 marks where the job happens.
/// </summary>
public class pickItem : Behaviour
{
    public enum JOBTYPE
    {
        PICKUP_ITEM = 0,
        PLACE_ITEM = 1,
        THROW_PARTICLES = 2,
        SWITCH_ITEM_STATE = 3,
        PLAY_ANIMATION = 4,
    }

    public SceneObject item;
    public SceneObject m_Particles;
    public bool isNextState = true;
    public SceneObject nextState;
    public Button pickup;
    public string[] Tags = Array.Empty<string>();
    public int m_Animation = 1;
    public JOBTYPE jobtype = JOBTYPE.PICKUP_ITEM;
    public bool m_CarryAnimation;
    public int m_CarryAnimations = 1;
    public bool m_PlayOtherAnim = true;
    public bool requirePosition;
    public bool AI;
    private IPlayerMovementListener listener;
    private IAIJobExecute aijob;

    protected override void OnTriggerEntered(Collider other)
    {
        var character = other.GameObject;
        // Every entry is visited: a tag listed twice serves twice.
        foreach (var tag in Tags)
            if (character.CompareTag(tag)) Serve(character);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        DebugLog.Log("exit");
        foreach (var tag in Tags)
            if (other.GameObject.CompareTag(tag)) pickup?.GameObject.SetActive(false);
    }

    private void Serve(SceneObject character)
    {
        if (AI)
        {
            var ai = character.GetComponent<AIController>();
            listener = ai;
            aijob = ai;
        }
        else listener = character.GetComponent<PlayerController>();
        // A tagged character without the expected controller is a scene fault; it is not served.
        if (listener == null) return;

        var place = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        switch (jobtype)
        {
            case JOBTYPE.PICKUP_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.ItemToPickUp(item, m_Animation, m_Particles);
                SendNextState();
                if (requirePosition) listener.PlayerPosition(place.Position);
                break;
            case JOBTYPE.PLACE_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.PlaceItem(item, place.Position, m_Animation, place.Rotation, m_Particles);
                SendNextState();
                break;
            case JOBTYPE.THROW_PARTICLES:
                listener.ThrowParticles(GameObject, place.Position, m_Animation, m_Particles);
                SendNextState();
                break;
            case JOBTYPE.SWITCH_ITEM_STATE:
                listener.ItemStateChange(item, m_Animation, m_Particles);
                SendNextState();
                break;
            case JOBTYPE.PLAY_ANIMATION:
                listener.PlayAnimation();
                ShowButton();
                SendNextState();
                // Shown for the AI character too, and never executed.
                return;
        }
        if (AI) aijob.Execute();
        else ShowButton();
    }

    private void SendNextState()
    {
        if (nextState != null) listener.NextState(nextState, GameObject);
    }

    private void ShowButton()
    {
        if (pickup == null) return;
        ActionNames.Label(pickup, jobtype);
        pickup.GameObject.SetActive(true);
    }
}
