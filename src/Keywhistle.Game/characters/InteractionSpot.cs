using Keywhistle.Platform;

/// <summary>
/// What both interaction spots share: the job's fields, the controller calls that arm it, and the pick-up button.
/// Child 0 marks where the job happens. Each spot decides whom it serves and what follows the arming.
/// </summary>
public abstract class InteractionSpot : Behaviour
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

    /// <summary>Serves the character once for every entry of <see cref="Tags"/> it carries: a tag listed twice serves twice.</summary>
    protected void ServeListed(SceneObject character)
    {
        foreach (var tag in Tags)
            if (character.CompareTag(tag)) Serve(character);
    }

    protected abstract void Serve(SceneObject character);

    /// <summary>Hides the pick-up button when a character with a listed tag leaves.</summary>
    protected void HideButtonForListed(SceneObject character)
    {
        foreach (var tag in Tags)
            if (character.CompareTag(tag)) pickup?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Arms the job on the controller with the calls of its type, in order. The animation-only job shows the
    /// button itself, before the chain's next state, and is then complete.
    /// </summary>
    /// <returns>Whether the job still waits for its button or its execution.</returns>
    protected bool ArmJob(IPlayerMovementListener listener)
    {
        var place = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        switch (jobtype)
        {
            case JOBTYPE.PICKUP_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.ItemToPickUp(item, m_Animation, m_Particles);
                SendNextState(listener);
                if (requirePosition) listener.PlayerPosition(place.Position);
                break;
            case JOBTYPE.PLACE_ITEM:
                listener.NeedCarry(m_CarryAnimation, m_PlayOtherAnim, m_CarryAnimations);
                listener.PlaceItem(item, place.Position, m_Animation, place.Rotation, m_Particles);
                SendNextState(listener);
                break;
            case JOBTYPE.THROW_PARTICLES:
                listener.ThrowParticles(GameObject, place.Position, m_Animation, m_Particles);
                SendNextState(listener);
                break;
            case JOBTYPE.SWITCH_ITEM_STATE:
                listener.ItemStateChange(item, m_Animation, m_Particles);
                SendNextState(listener);
                break;
            case JOBTYPE.PLAY_ANIMATION:
                listener.PlayAnimation();
                ShowButton();
                SendNextState(listener);
                return false;
        }
        return true;
    }

    protected void ShowButton()
    {
        if (pickup == null) return;
        ActionNames.Label(pickup, jobtype);
        pickup.GameObject.SetActive(true);
    }

    private void SendNextState(IPlayerMovementListener listener)
    {
        if (nextState != null) listener.NextState(nextState, GameObject);
    }
}
