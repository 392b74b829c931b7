using Keywhistle.Platform;

/// <summary>
/// A lasting interaction spot for the player's controller: it arms its job on every entry of a listed tag,
/// shows the pick-up button, and stays active.
/// </summary>
public class pickItemAI : InteractionSpot
{
    private IPlayerMovementListener listener;

    protected override void OnTriggerEntered(Collider other) => ServeListed(other.GameObject);

    protected override void OnTriggerLeft(Collider other) => HideButtonForListed(other.GameObject);

    protected override void Serve(SceneObject character)
    {
        listener = character.GetComponent<PlayerController>();
        if (listener == null) return;
        if (ArmJob(listener)) ShowButton();
    }
}
