using Keywhistle.Platform;

/// <summary>
/// A one-shot interaction spot: the first collider to enter deactivates it. A collider carrying one of
/// <see cref="InteractionSpot.Tags"/> is served first: the job is armed on its controller, then the pick-up button
/// is shown (player) or the job executed at once (AI).
/// </summary>
public class pickItem : InteractionSpot
{
    public bool AI;
    /// <summary>A side job (the shovel): it leads no chain on, and the player's job armed before it comes back after it.</summary>
    public bool detour;
    private IPlayerMovementListener listener;
    private IAIJobExecute aijob;

    protected override void OnTriggerEntered(Collider other)
    {
        ServeListed(other.GameObject);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        DebugLog.Log("exit");
        HideButtonForListed(other.GameObject);
    }

    protected override void Serve(SceneObject character)
    {
        if (AI)
        {
            var ai = character.GetComponent<AIController>();
            listener = ai;
            aijob = ai;
        }
        else listener = character.GetComponent<PlayerController>();
        // A tagged character without the expected controller is a scene fault; it is not served.
        if (listener == null) return;

        if (detour && listener is PlayerController player) player.ArmDetour(Arm);
        else Arm();
    }

    private void Arm()
    {
        // The animation-only job shows its button for the AI character too, and is never executed.
        if (!ArmJob(listener)) return;
        if (AI) aijob.Execute();
        else ShowButton();
    }
}
