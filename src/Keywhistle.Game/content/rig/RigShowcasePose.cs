#nullable enable
using Keywhistle.Platform;

/// <summary>Holds a showcase figure in one pose: starts it on the first frame and freezes a gesture at a chosen moment.</summary>
public class RigShowcasePose : Behaviour
{
    /// <summary>Puts the animator into the pose (plays a state, sets parameters).</summary>
    public Action<Animator>? start;
    /// <summary>The state to freeze, at this normalised time; none keeps the animator running (cycles).</summary>
    public string? freezeState;
    public float freezeAt;

    private Animator? m_Animator;

    protected override void OnFirstFrame()
    {
        m_Animator = GetComponent<Animator>();
        if (m_Animator != null) start?.Invoke(m_Animator);
    }

    protected override void OnFrame()
    {
        if (freezeState == null || m_Animator == null) return;
        var info = m_Animator.GetCurrentAnimatorStateInfo(0);
        if (info.Name == freezeState && info.NormalizedTime >= freezeAt) m_Animator.Speed = 0;
    }
}
