using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// The job executor of a playable character. Spots arm a job through the contract; the pick-up button runs it.
/// Timing follows the animator: a pick-up completes when layer 0 reaches <see cref="JobExecutor.normalizeTime"/> in a physics step.
/// Flags are not reset between jobs, so a flag left from an earlier job can outrank a job armed later.
/// </summary>
public partial class PlayerController : JobExecutor
{
    public SceneObject m_PickUpButton;
    public SceneObject m_UseShovelButton;
    public bool b_useShovel;
    /// <summary>The dig is in its working window; the shovel reads and clears it.</summary>
    public bool workWithShovel;

    // Arming a job drops an animation-only job armed before it, and any job a detour would have handed back.
    protected override void OnJobArmed()
    {
        playAnimations = false;
        ForgetDetour();
    }

    protected override void StartWorkGesture() => WorkAnimation();

    /// <summary>Runs the armed job when the player presses the pick-up button.</summary>
    public void PickUpItem()
    {
        m_PickUpButton?.SetActive(false);
        DebugLog.Log(carry.ToString());
        stateParticles?.SetActive(false);
        if (m_Animator.GetBool("Run")) GetComponent<JoystickEvent>().Run();
        RunArmedJob(PlaceBranch, withArrow: true, PickUpBranch);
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
    public override void PlayOtherAnimations()
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: true);
        StoryCalls.PerformAnimationAction();
    }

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
                ComeBackFromDetour();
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

    private static void StartSuccess() => LevelManager.instance.StartRoutine(LevelManager.instance.successWait());
}
