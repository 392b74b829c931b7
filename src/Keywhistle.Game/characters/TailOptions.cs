using Keywhistle.Platform;

/// <summary>
/// A car's tail (boot lid) with its own animator, whose bool "open" is the lid state. Walking up shows the open or
/// close button; while the lid is open, the running mission's luggage in the car is reachable (its collider on).
/// Leaving hides both buttons and makes the luggage unreachable, but does not close the lid.
/// </summary>
public class TailOptions : Behaviour
{
    public Animator m_Animator;
    public string[] Tags = Array.Empty<string>();
    public SceneObject OpenTailButton;
    public SceneObject CloseTailButton;
    public SceneObject PickUpButton;
    /// <summary>The per-frame luggage step runs: from <see cref="OpenTail"/> to <see cref="CloseTail"/>.</summary>
    public bool isChecking;

    public void OpenTail()
    {
        OpenTailButton.SetActive(false);
        m_Animator.SetBool("open", true);
        isChecking = true;
        CloseTailButton.SetActive(true);
    }

    /// <summary>Closes the lid; the open button comes back only when the player walks up again.</summary>
    public void CloseTail()
    {
        m_Animator.SetBool("open", false);
        isChecking = false;
        CloseTailButton.SetActive(false);
        PickUpButton.SetActive(false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        foreach (var tag in Tags)
            if (other.GameObject.CompareTag(tag))
                (m_Animator.GetBool("open") ? CloseTailButton : OpenTailButton).SetActive(true);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        foreach (var tag in Tags)
        {
            if (!other.GameObject.CompareTag(tag)) continue;
            CloseTailButton.SetActive(false);
            OpenTailButton.SetActive(false);
            TailLuggage.SetReachable(false);
        }
    }

    protected override void OnFrame()
    {
        if (!isChecking) return;
        if (m_Animator.GetBool("open")) TailLuggage.SetReachable(true);
        else
        {
            TailLuggage.SetReachable(false);
            PickUpButton.SetActive(false);
        }
    }
}
