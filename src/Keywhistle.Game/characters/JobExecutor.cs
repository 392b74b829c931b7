using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// What the player's and the staff's controllers share: the job a spot arms (item, place, animation, carry mode,
/// the chain's next state), the branches that spray or switch an item, and carrying. Each controller decides how
/// an armed job runs and what follows it in each mission.
/// </summary>
public abstract partial class JobExecutor : Behaviour, IPlayerMovementListener
{
    public SceneObject[] m_InHandItems = Array.Empty<SceneObject>();
    protected SceneObject m_Item;
    protected Vector3 m_Position;
    protected Quaternion m_Rotation;
    protected Animator m_Animator;
    protected Quaternion handRotation;
    protected SceneObject m_Noddles;
    protected SceneObject m_NextState;
    protected SceneObject m_PreviousState;
    protected AnimatorStateInfo m_AnimatorState;
    protected Quaternion PlayerRotation;
    protected SceneObject stateParticles;
    protected int m_Animation;
    protected bool placeItem;
    protected bool pickingUp;
    protected bool makingItem;
    protected bool throwParticles;
    protected bool itemStateChange;
    protected float normalizeTime;
    protected bool carry;
    protected int carryAnims;
    protected bool otherAnim = true;
    protected bool playAnimations;
    protected bool secondRound;

    protected override void OnCreate() => m_Animator = GetComponent<Animator>();

    /// <summary>A spot armed a job (pick up, place, spray, switch, talk); runs before the job is recorded.</summary>
    protected virtual void OnJobArmed() { }

    /// <summary>The work gesture that goes with putting a carried item down.</summary>
    protected abstract void StartWorkGesture();

    /// <summary>What follows putting the carried item down in each mission.</summary>
    protected abstract void PutDownTail(SceneObject item);

    /// <summary>Advances the chain for an animation-only job; what the gesture leads to is the controller's.</summary>
    public abstract void PlayOtherAnimations();

    /// <summary>
    /// Runs the armed job; the branch is the first flag that holds, in this priority. Flags are not reset between
    /// jobs, so a flag left from an earlier job can outrank a job armed later.
    /// </summary>
    protected void RunArmedJob(Action place, bool withArrow, Action pickUp)
    {
        if (placeItem) place();
        else if (throwParticles) SprayBranch(withArrow);
        else if (itemStateChange) StateBranch(withArrow);
        else if (playAnimations)
        {
            DebugLog.Log("Played Animations");
            PlayOtherAnimations();
        }
        else if (m_Item != null) pickUp();
    }

    public void ItemToPickUp(SceneObject item, int Animation, SceneObject stateParticles)
    {
        OnJobArmed();
        placeItem = false;
        m_Animation = Animation;
        m_Item = item;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void PlayerPosition(Vector3 position) => m_Position = position;

    public void PlaceItem(SceneObject item, Vector3 position, int Animation, Quaternion rotation, SceneObject stateParticles)
    {
        OnJobArmed();
        placeItem = true;
        m_Item = item;
        m_Animation = Animation;
        m_Position = position;
        m_Rotation = rotation;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void ThrowParticles(SceneObject parent, Vector3 position, int Animation, SceneObject stateParticles)
    {
        OnJobArmed();
        throwParticles = true;
        m_Item = parent;
        m_Position = position;
        m_Animation = Animation;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void NeedCarry(bool carry, bool other, int carryAnim)
    {
        otherAnim = other;
        this.carry = carry;
        carryAnims = carryAnim;
    }

    public void ItemStateChange(SceneObject item, int Animation, SceneObject stateParticles)
    {
        OnJobArmed();
        itemStateChange = true;
        placeItem = false;
        m_Item = item;
        m_Animation = Animation;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void PlayAnimation()
    {
        OnJobArmed();
        placeItem = false;
        playAnimations = true;
    }

    public void NextState(SceneObject nxtState, SceneObject preState)
    {
        m_NextState = nxtState;
        m_PreviousState = preState;
    }

    /// <summary>Sprays toward the job's place with the extinguisher (hand item 3); in missions 5 and 10 the fire goes out after 3 s.</summary>
    private void SprayBranch(bool withArrow)
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow);
        normalizeTime = 0.8f;
        if (m_Animation == 1) m_Animator.SetBool("craft", true);
        var spray = m_InHandItems[3].Transform.GetChild(0);
        spray.LookAt(m_Position);
        spray.GameObject.SetActive(true);
        if (LevelState.CurrentLevel is 5 or 10) StartRoutine(PutOutFire());
    }

    private void StateBranch(bool withArrow)
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow);
        if (m_Animation == 1) m_Animator.SetBool("craft", true);
        StartRoutine(ItemStateChangeWait());
    }

    /// <summary>Puts a carried item down: timed with the work animation, or by only dropping the carry pose.</summary>
    public void UnCarry()
    {
        if (otherAnim)
        {
            StartRoutine(UnCarryWait());
            return;
        }
        carry = false;
        m_Animator.SetBool("carry", false);
        m_Animator.SetLayerWeight(1, 0);
        m_Animator.SetLayerWeight(2, 0);
    }

    public void Carry() => StartRoutine(CarryWait());

    protected bool ItemMatches(int entry) => ItemMatches(m_Item, entry);

    protected bool ItemMatches(SceneObject item, int entry) => JobSteps.Matches(m_InHandItems, item, entry);
}
