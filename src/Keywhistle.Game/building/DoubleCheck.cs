using Keywhistle.Platform;

/// <summary>
/// A room's check volume. A door starts the countdown; if no listed character has entered by the time it
/// runs out, the room's contents go off. <see cref="time"/> is never reset, so a countdown started again
/// after it once ran out ends on the next frame unless a listed character has already been seen.
/// </summary>
public class DoubleCheck : Behaviour
{
    private bool count = false;
    public float time = 10f;
    public SceneObject RoomItems;
    private bool PlayerEntered = false;
    public string[] Tags = { };

    public void StartCountDown() => count = true;

    protected override void OnFrame()
    {
        // The countdown stops by itself once time has fallen to -1.
        if (count && time > -1f) time -= GameTime.DeltaTime;
        if (!PlayerEntered && time < 0f)
        {
            DebugLog.Log("Update Items Off.");
            SwitchRoomOff();
        }
    }

    // Runs whether or not the behaviour is enabled: disabling it stops only the countdown.
    protected override void OnTriggerEntered(Collider other)
    {
        foreach (var tag in Tags)
        {
            if (!other.GameObject.CompareTag(tag)) continue;
            PlayerEntered = true;
            if (time < 0f)
            {
                DebugLog.Log("Items Off.");
                SwitchRoomOff();
            }
            else if (time > 0f)
            {
                count = false;
                Enabled = false;
            }
        }
    }

    private void SwitchRoomOff()
    {
        RoomItems?.SetActive(false);
        count = false;
        Enabled = false;
    }
}
