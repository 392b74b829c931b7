using System.Collections;
using Keywhistle.Platform;
using Utiltiy;

// The shared timed routines; every wait counts scaled game time.
public abstract partial class JobExecutor
{
    /// <summary>Takes the carry pose a second after the pick-up; carry code 2 selects the second carry pose.</summary>
    protected virtual IEnumerator CarryWait()
    {
        yield return Wait.Seconds(1);
        if (carryAnims == 1) m_Animator.SetBool("carry", true);
        else if (carryAnims == 2)
        {
            m_Animator.SetBool("carry", true);
            m_Animator.SetInteger("carryAnims", 1);
        }
        else yield break;
        m_Animator.SetLayerWeight(1, 1);
        m_Animator.SetLayerWeight(2, 1);
    }

    private IEnumerator UnCarryWait()
    {
        // The put-down finishes the job it started with: a spot that arms another job meanwhile (a switch chained at
        // the same place) does not take the carried item's place.
        var item = m_Item;
        var position = m_Position;
        var rotation = m_Rotation;
        m_Animator.SetBool("carry", false);
        m_Animator.SetInteger("carryAnims", 0);
        m_Animator.SetLayerWeight(1, 0);
        m_Animator.SetLayerWeight(2, 0);
        StartWorkGesture();
        yield return Wait.Seconds(1);
        carry = false;
        JobSteps.HandToWorld(m_InHandItems, item, position, rotation, enableCollider: LevelState.CurrentLevel == 4);
        PutDownTail(item);
    }

    private IEnumerator ItemStateChangeWait()
    {
        // The item whose state changes, not one a later spot armed during the wait.
        var item = m_Item;
        yield return Wait.Seconds(1);
        if (LevelState.CurrentLevel == 5)
        {
            m_Animator.SetBool("craft", false);
            item.SetActive(true);
            StoryCalls.GenericTrigger();
        }
        itemStateChange = false;
    }

    private IEnumerator PutOutFire()
    {
        yield return Wait.Seconds(3);
        m_Animator.SetBool("craft", false);
        m_InHandItems[3].Transform.GetChild(0).GameObject.SetActive(false);
        StoryCalls.Generic2Trigger();
    }

    /// <summary>No code starts it; the scene's cooking gesture starts it through an animation event.</summary>
    public IEnumerator Cooking()
    {
        yield return Wait.Seconds(2);
        m_Animator.SetBool("craft", false);
        m_Item.Transform.GetChild(1).GameObject.SetActive(true);
        if (LevelManager.instance.ControlsMayReturn) LevelManager.instance.m_Joystick.SetActive(true);
        StoryCalls.PlayerTwoTrigger();
        playAnimations = false;
        secondRound = true;
    }
}
