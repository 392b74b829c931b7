using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

/// <summary>
/// The job executor of a computer-driven staff member: spots marked AI arm a job and call <see cref="Execute"/>
/// at once. Unlike the player's controller it never hides the joystick, and an animation-only job keeps its
/// priority over later pick-ups until <see cref="JobExecutor.Cooking"/> clears it.
/// </summary>
public partial class AIController : JobExecutor, IAIJobExecute
{
    protected override void StartWorkGesture() => JobSteps.SetWorkTrigger(m_Animator, m_Animation);

    /// <summary>Runs the armed job at once, in the same priority as the player's pick-up button.</summary>
    public void Execute()
    {
        stateParticles?.SetActive(false);
        RunArmedJob(PlaceFacingSpot, withArrow: true, () => PickUpBranch(lookAtItem: false));
    }

    /// <summary>A second way to run the armed job; no caller in the game, the scene may bind it.</summary>
    public void PickUpItem()
    {
        stateParticles?.SetActive(false);
        RunArmedJob(PlaceFacingPosition, withArrow: false, () => PickUpBranch(lookAtItem: true));
    }

    private void PlaceFacingSpot()
    {
        normalizeTime = 0.8f;
        PlayerCollection.ItemCollected.Add(m_Item);
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: false);
        FacePlaceLevelled();
        PutDown();
        if (LevelState.CurrentLevel == 2)
        {
            DebugLog.Log("Trigger Success");
            StoryCalls.Generic2Trigger();
        }
    }

    private void PlaceFacingPosition()
    {
        DebugLog.Log("Place Item!");
        normalizeTime = 0.8f;
        PlayerCollection.ItemCollected.Add(m_Item);
        if (m_NextState != null)
        {
            m_NextState.SetActive(true);
            m_PreviousState?.SetActive(false);
            if (m_PreviousState != null) Transform.LookAt(m_PreviousState.Transform.Position);
        }
        Transform.LookAt(m_Position);
        if (carry)
        {
            UnCarry();
            return;
        }
        PutDown();
        if (LevelState.CurrentLevel == 2) StoryCalls.Generic2Trigger();
    }

    /// <summary>Faces the place of the spot that armed the job (its first child), heading only.</summary>
    private void FacePlaceLevelled()
    {
        // A spot without a next state names no previous state; its place is then the job's own position.
        var place = m_PreviousState != null && m_PreviousState.Transform.ChildCount > 0
            ? m_PreviousState.Transform.GetChild(0).Position
            : m_Position;
        Transform.LookAt(place);
        Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);
    }

    /// <summary>A carried item goes through <see cref="JobExecutor.UnCarry"/>; otherwise the gesture and the item lands at once.</summary>
    private void PutDown()
    {
        if (carry)
        {
            UnCarry();
            return;
        }
        JobSteps.SetWorkTrigger(m_Animator, m_Animation);
        JobSteps.HandToWorld(m_InHandItems, m_Item, m_Position, m_Rotation);
    }

    private void PickUpBranch(bool lookAtItem)
    {
        if (lookAtItem) Transform.LookAt(m_Item.Transform.Position);
        normalizeTime = 0.4f;
        if (otherAnim) JobSteps.SetWorkTrigger(m_Animator, m_Animation);
        if (lookAtItem) DebugLog.Log("AI Item Picked!");
        PlayerCollection.ItemCollected.Add(m_Item);
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: false);
        pickingUp = true;
    }

    /// <summary>Advances the chain; in mission 5 the gesture starts the cooking.</summary>
    public override void PlayOtherAnimations()
    {
        JobSteps.AdvanceChain(m_NextState, m_PreviousState, withArrow: false);
        if (LevelState.CurrentLevel != 5) return;
        m_Animator.SetBool("craft", true);
        if (m_Item == null) return;
        m_Item.Transform.GetChild(0).GameObject.SetActive(true);
        StartRoutine(Cooking());
    }

    public void UseShovel() => m_Animator.Play("Dig");

    protected override void OnFixedStep()
    {
        if (!pickingUp) return;
        m_AnimatorState = m_Animator.GetCurrentAnimatorStateInfo(0);
        if (m_AnimatorState.NormalizedTime < normalizeTime) return;
        JobSteps.WorldToHand(m_InHandItems, m_Item);
        if (carry) StartRoutine(CarryWait());
        pickingUp = false;
        PickUpTail();
    }

    private void PickUpTail()
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 2)
        {
            DebugLog.Log("Agent Destination Changed!");
            GetComponent<HumanAIMovement>().destination = LevelManager.instance.m_l2Specifics.Transform.GetChild(Mission02.TableForVase);
        }
        else if (mission is 9 or 10) StoryCalls.GenericTrigger();
    }

    /// <summary>After <see cref="JobExecutor.UnCarryWait"/> put a carried item down; first matching row only.</summary>
    protected override void PutDownTail(SceneObject item)
    {
        int mission = LevelState.CurrentLevel;
        if (mission == 1 && ItemMatches(item, 0)) StoryCalls.GenericTrigger();
        else if (mission == 1 && ItemMatches(item, 1)) StoryCalls.Generic2Trigger();
        else if (mission == 4 && ItemMatches(item, 0)) StoryCalls.GenericTrigger();
        else if (mission is 3 or 8 or 9) LevelManager.instance.Success();
        else if (mission == 6) StoryCalls.Generic2Trigger();
    }
}
