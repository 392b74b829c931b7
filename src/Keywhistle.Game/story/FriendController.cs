using System.Numerics;
using Keywhistle.Platform;

/// <summary>Plays a walk animation until its character comes within 1 m of the stopping point, then stops for good.</summary>
public class FriendController : Behaviour
{
    private Animator m_Animator;
    public SceneObject m_StoppingPoint;
    private Vector3 stopPoint;
    private float RMDist;
    private bool walking = true;

    protected override void OnFirstFrame()
    {
        m_Animator = GetComponent<Animator>();
        m_Animator.SetBool("walk", true);
        stopPoint = m_StoppingPoint.Transform.Position;
    }

    protected override void OnFrame()
    {
        RMDist = Vector3.Distance(Transform.Position, stopPoint);
        if (RMDist < 1 && walking)
        {
            m_Animator.SetBool("walk", false);
            walking = false;
            Enabled = false;
        }
    }
}
