using Keywhistle.Platform;

/// <summary>Switches <see cref="Point"/> on when the player arrives.</summary>
public class Trigger : Behaviour
{
    public SceneObject Point;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Point?.SetActive(true);
    }
}
