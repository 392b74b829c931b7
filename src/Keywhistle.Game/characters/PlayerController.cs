using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// The job executor of a playable character. Spots arm a job through the contract; the pick-up button runs it.
/// Timing follows the animator: a pick-up completes when layer 0 reaches <see cref="normalizeTime"/> in a physics step.
/// Flags are not reset between jobs, so a flag left from an earlier job can outrank a job armed later.
/// </summary>
public partial class PlayerController : Behaviour, IPlayerMovementListener
{
    public SceneObject m_PickUpButton;
    public SceneObject m_UseShovelButton;
    public SceneObject[] m_InHandItems = Array.Empty<SceneObject>();
    public bool b_useShovel;
    /// <summary>The dig is in its working window; the shovel reads and clears it.</summary>
    public bool workWithShovel;
    private SceneObject m_Item;
    private Vector3 m_Position;
    private Quaternion m_Rotation;
    private Animator m_Animator;
    private Quaternion handRotation;
    private SceneObject m_Noddles;
    private SceneObject m_NextState;
    private SceneObject m_PreviousState;
    private AnimatorStateInfo m_AnimatorState;
    private Quaternion PlayerRotation;
    private SceneObject stateParticles;
    private int m_Animation;
    private bool placeItem;
    private bool pickingUp;
    private bool makingItem;
    private bool throwParticles;
    private bool itemStateChange;
    private float normalizeTime;
    private bool carry;
    private int carryAnims;
    private bool otherAnim = true;
    private bool playAnimations;
    private bool secondRound;

    protected override void OnCreate() => m_Animator = GetComponent<Animator>();

    public void ItemToPickUp(SceneObject item, int Animation, SceneObject stateParticles)
    {
        playAnimations = false;
        placeItem = false;
        m_Animation = Animation;
        m_Item = item;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void PlayerPosition(Vector3 position) => m_Position = position;

    public void PlaceItem(SceneObject item, Vector3 position, int Animation, Quaternion rotation, SceneObject stateParticles)
    {
        playAnimations = false;
        placeItem = true;
        m_Item = item;
        m_Animation = Animation;
        m_Position = position;
        m_Rotation = rotation;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void ThrowParticles(SceneObject parent, Vector3 position, int Animation, SceneObject stateParticles)
    {
        playAnimations = false;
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
        playAnimations = false;
        itemStateChange = true;
        placeItem = false;
        m_Item = item;
        m_Animation = Animation;
        if (stateParticles != null) this.stateParticles = stateParticles;
    }

    public void PlayAnimation()
    {
        placeItem = false;
        playAnimations = true;
    }

    public void NextState(SceneObject nxtState, SceneObject preState)
    {
        m_NextState = nxtState;
        m_PreviousState = preState;
    }

    /// <summary>Runs the armed job; the branch is the first flag that holds, in this priority.</summary>
    public void PickUpItem()
    {
        m_PickUpButton?.SetActive(false);
        DebugLog.Log(carry.ToString());
        stateParticles?.SetActive(false);
        if (m_Animator.GetBool("Run")) GetComponent<JoystickEvent>().Run();

        if (placeItem) PlaceBranch();
        else if (throwParticles) ParticleBranch();
        else if (itemStateChange) StateBranch();
        else if (playAnimations)
        {
            DebugLog.Log("Played Animations");
            PlayOtherAnimations();
        }
        else if (m_Item != null) PickUpBranch();
    }

    private void PlaceBranch()
    {
        DebugLog.Log("Place Item!");
        normalizeTime = 0.8f;
        PlayerCollection.ItemCollected.Add(m_Item);
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: true);
        if (carry)
        {
            UnCarry();
            return;
        }
        DebugLog.Log(m_Animation.ToString());
        WorkAnimation();
        JobSteps.HandToWorld(m_InHandItems, m_Item, m_Position, m_Rotation);
        PlaceTail();
    }

    private void ParticleBranch()
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: true);
        normalizeTime = 0.8f;
        if (m_Animation == 1) m_Animator.SetBool("craft", true);
        var spray = m_InHandItems[3].Transform.GetChild(0);
        spray.LookAt(m_Position);
        spray.GameObject.SetActive(true);
        if (LevelState.CurrentLevel is 5 or 10) StartRoutine(PutOutFire());
    }

    private void StateBranch()
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: true);
        if (m_Animation == 1) m_Animator.SetBool("craft", true);
        StartRoutine(ItemStateChangeWait());
    }

    private void PickUpBranch()
    {
        DebugLog.Log("Picking Up Item!");
        normalizeTime = 0.4f;
        if (otherAnim) WorkAnimation();
        PlayerCollection.ItemCollected.Add(m_Item);
        if (m_NextState != null)
        {
            DebugLog.Log("Item is off");
            m_NextState.SetActive(true);
            m_PreviousState?.SetActive(false);
            LevelManager.instance.lbehaviours.PlayerArrowToLook(m_NextState.Transform, true);
        }
        pickingUp = true;
    }

    /// <summary>Advances the chain and hands the animation-only job to the story; the job stays armed.</summary>
    public void PlayOtherAnimations()
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: true);
        StoryCalls.PerformAnimationAction();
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

    public void UseShovel()
    {
        m_Animator.Play("Dig");
        b_useShovel = true;
        m_UseShovelButton?.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (pickingUp)
        {
            m_AnimatorState = m_Animator.GetCurrentAnimatorStateInfo(0);
            if (m_AnimatorState.NormalizedTime >= normalizeTime)
            {
                JobSteps.WorldToHand(m_InHandItems, m_Item);
                pickingUp = false;
                PickUpTail();
            }
        }
        if (b_useShovel)
        {
            m_AnimatorState = m_Animator.GetCurrentAnimatorStateInfo(0);
            float t = m_AnimatorState.NormalizedTime;
            if (t >= 0.2f && t < 0.6f) workWithShovel = true;
            else if (t >= 0.6f)
            {
                b_useShovel = false;
                workWithShovel = false;
                m_UseShovelButton?.SetActive(true);
            }
        }
    }

    /// <summary>Triggers the work animation and hides the joystick for the length of the state current now.</summary>
    private void WorkAnimation()
    {
        if (!JobSteps.SetWorkTrigger(m_Animator, m_Animation)) return;
        // Read before the animator update, so this is the length of the state the trigger leaves.
        float length = m_Animator.GetCurrentAnimatorStateInfo(0).Length;
        StartRoutine(interaction(length));
    }

    private bool ItemMatches(int entry) => JobSteps.Matches(m_InHandItems, m_Item, entry);

    private static void StartSuccess() => LevelManager.instance.StartRoutine(LevelManager.instance.successWait());
}
