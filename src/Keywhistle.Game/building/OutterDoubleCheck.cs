using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// A delayed switch-off of a room's contents that the scene starts with <see cref="SwitchOffRoom"/>;
/// a listed character entering the volume cancels it and turns the room back on.
/// </summary>
public class OutterDoubleCheck : Behaviour
{
    // Declared like DoubleCheck's; this check reads only RoomItems and Tags.
    private bool count = false;
    public float time = 10f;
    public SceneObject RoomItems;
    private bool PlayerEntered = false;
    public string[] Tags = { };

    /// <summary>Each call starts another independent 6 s switch-off.</summary>
    public void SwitchOffRoom() => StartRoutine(DisableAllItems());

    private IEnumerator DisableAllItems()
    {
        yield return Wait.Seconds(6f);
        RoomItems?.SetActive(false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        foreach (var tag in Tags)
        {
            if (!other.GameObject.CompareTag(tag)) continue;
            // Its only routines are switch-offs: all of them are cancelled, not just the latest.
            StopAllRoutines();
            if (RoomItems != null && !RoomItems.ActiveInHierarchy) RoomItems.SetActive(true);
        }
    }
}
