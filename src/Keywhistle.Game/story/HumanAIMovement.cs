using Keywhistle.Platform;

/// <summary>
/// Walks a non-player character on the navigation mesh: toward a follow target every frame, or once to a place
/// given by <see cref="setDestination"/>, whose arrival it reports to the story once.
/// </summary>
public class HumanAIMovement : Behaviour
{
    /// <summary>The follow target; while set it overrides a one-time walk on the next frame.</summary>
    public Transform destination;
    private Animator m_Animator;
    private NavAgent m_NavAgent;
    private float zspeed;
    private float xspeed;
    private bool reached = true;

    protected override void OnFirstFrame()
    {
        m_Animator = GetComponent<Animator>();
        m_NavAgent = GetComponent<NavAgent>();
    }

    /// <summary>Walks once to where the target is now and arms one arrival report.</summary>
    public void setDestination(Transform destin)
    {
        (m_NavAgent ?? GetComponent<NavAgent>()).SetDestination(destin.Position);
        reached = false;
    }

    protected override void OnFrame()
    {
        // The walk animation takes one world-axis component of the velocity: z whenever it moves along z at all.
        var velocity = m_NavAgent.Velocity;
        if (velocity.Z != 0)
        {
            zspeed = MathF.Abs(velocity.Z);
            m_Animator.SetFloat("Vertical", zspeed);
        }
        else
        {
            xspeed = MathF.Abs(velocity.X);
            m_Animator.SetFloat("Vertical", xspeed);
        }

        if (destination != null && m_NavAgent.Enabled) m_NavAgent.SetDestination(destination.Position);

        if (!reached && m_NavAgent.RemainingDistance <= 0.2f)
        {
            StoryCalls.AIMeetDestination();
            reached = true;
        }
    }
}
