using Keywhistle.Platform;

/// <summary>
/// Feeds the "New_joystick" stick's axes to the character's walk animation and switches between walking and
/// running speed. Only the controlled character's instance is enabled, so only it listens.
/// </summary>
public class JoystickEvent : Behaviour
{
    public const string JoystickName = "New_joystick";

    private Animator m_Animator;
    public VirtualJoystick stick;
    public float walkSpeed = 3;
    public float runSpeed = 6;

    protected override void OnFirstFrame() => m_Animator = GetComponent<Animator>();

    protected override void OnEnabled()
    {
        VirtualJoystick.Moved += On_JoystickMove;
        VirtualJoystick.MoveEnded += On_JoystickMoveEnd;
    }

    protected override void OnDisabled()
    {
        // A character switched away from before its first frame has no animator cached yet.
        if (m_Animator != null)
        {
            m_Animator.SetFloat("Vertical", 0);
            m_Animator.SetFloat("Horizontal", 0);
        }
        Unsubscribe();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        VirtualJoystick.Moved -= On_JoystickMove;
        VirtualJoystick.MoveEnded -= On_JoystickMoveEnd;
    }

    /// <summary>Running only speeds up forward motion; pulling back while running moves at walking speed.</summary>
    private void On_JoystickMove(JoystickMove move)
    {
        if (move.JoystickName != JoystickName || m_Animator == null) return;
        if (move.Y <= -0.2f)
        {
            if (m_Animator.GetBool("Run")) stick.YAxisSpeed = walkSpeed;
        }
        else if (move.Y >= 0.1f)
        {
            if (m_Animator.GetBool("Run")) stick.YAxisSpeed = runSpeed;
        }
        m_Animator.SetFloat("Vertical", move.Y);
        m_Animator.SetFloat("Horizontal", move.X);
    }

    private void On_JoystickMoveEnd(JoystickMove move)
    {
        if (move.JoystickName != JoystickName || m_Animator == null) return;
        m_Animator.SetFloat("Vertical", 0);
        m_Animator.SetFloat("Horizontal", 0);
    }

    /// <summary>Toggles running; both ways the walk floats are zeroed.</summary>
    public void Run()
    {
        if (m_Animator.GetBool("Run"))
        {
            stick.YAxisSpeed = walkSpeed;
            m_Animator.SetFloat("Vertical", 0);
            m_Animator.SetFloat("Horizontal", 0);
            m_Animator.SetBool("Run", false);
        }
        else
        {
            m_Animator.SetFloat("Vertical", 0);
            m_Animator.SetFloat("Horizontal", 0);
            m_Animator.SetBool("Run", true);
            stick.YAxisSpeed = runSpeed;
        }
    }
}
