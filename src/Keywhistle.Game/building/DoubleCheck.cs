using Keywhistle.Platform;

/// <summary>
/// A room's check volume. A door starts the countdown, from its full time each time; if no listed character has
/// entered by the time it runs out, the room's contents go off, unless <see cref="Presence"/> finds someone who
/// counts in the room. A listed character entering stops the countdown and never switches the room off.
/// </summary>
public class DoubleCheck : Behaviour
{
    private bool count = false;
    public float time = 10f;
    public SceneObject RoomItems;
    private bool PlayerEntered = false;
    public string[] Tags = { };
    /// <summary>The room's presence volume; without one, only the check volume's own entries count.</summary>
    public RoomPresence Presence;
    /// <summary>The start value of <see cref="time"/>, read when the first countdown starts.</summary>
    private float fullTime = float.NaN;

    public void StartCountDown()
    {
        if (float.IsNaN(fullTime)) fullTime = time;
        time = fullTime;
        PlayerEntered = false;
        count = true;
    }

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
            count = false;
            Enabled = false;
        }
    }

    private void SwitchRoomOff()
    {
        RoomPresence.SwitchOff(RoomItems, Presence);
        count = false;
        Enabled = false;
    }
}
