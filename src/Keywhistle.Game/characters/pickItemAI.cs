using Keywhistle.Platform;

/// <summary>
/// A lasting interaction spot for the player's controller: it arms its job on every entry of a listed tag,
/// shows the pick-up button, and stays active.
/// </summary>
public class pickItemAI : Behaviour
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
    private IPlayerMovementListener listener;

    protected override void OnTriggerEntered(Collider other)
    {
        var character = other.GameObject;
        foreach (var tag in Tags)
            if (character.CompareTag(tag)) Serve(character);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        foreach (var tag in Tags)
            if (other.GameObject.CompareTag(tag)) pickup?.GameObject.SetActive(false);
    }

    private void Serve(SceneObject character)
    {
        listener = character.GetComponent<PlayerController>();
        if (listener == null) return;

        var place = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        switch (jobtype)
        {
            case JOBTYPE.PICKUP_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.ItemToPickUp(item, m_Animation, m_Particles);
                SendNextState();
                if (requirePosition) listener.PlayerPosition(place.Position);
                ShowButton();
                break;
            case JOBTYPE.PLACE_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.PlaceItem(item, place.Position, m_Animation, place.Rotation, m_Particles);
                SendNextState();
                ShowButton();
                break;
            case JOBTYPE.THROW_PARTICLES:
                listener.ThrowParticles(GameObject, place.Position, m_Animation, m_Particles);
                SendNextState();
                ShowButton();
                break;
            case JOBTYPE.SWITCH_ITEM_STATE:
                listener.ItemStateChange(item, m_Animation, m_Particles);
                SendNextState();
                ShowButton();
                break;
            case JOBTYPE.PLAY_ANIMATION:
                listener.PlayAnimation();
                ShowButton();
                SendNextState();
                break;
        }
    }

    private void ShowButton()
    {
        if (pickup == null) return;
        // The two spot kinds number their jobs alike.
        ActionNames.Label(pickup, (pickItem.JOBTYPE)(int)jobtype);
        pickup.GameObject.SetActive(true);
    }

    private void SendNextState()
    {
        if (nextState != null) listener.NextState(nextState, GameObject);
    }
}
