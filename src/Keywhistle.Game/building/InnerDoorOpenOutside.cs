using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Outside face of a door between two rooms. A character with one of <see cref="Tags"/> opens the door,
/// switches the next room on and the previous one off when the door shuts; one with one of
/// <see cref="SimpleDoorTags"/> only opens and shuts it.
/// </summary>
public class InnerDoorOpenOutside : Behaviour
{
    public SceneObject previousRoomItems;
    public SceneObject nextRoomItems;
    public SceneObject outterDCheck;
    public SceneObject innerDCheck;
    public SceneObject doubleCheck;
    public RoomPresence previousRoomPresence;
    public string[] Tags = { };
    public string[] SimpleDoorTags = { };
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private Transform insideObject;
    private DoorHold hold;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
        hold = DoorLayout.FindHold(GameObject);
        insideObject = DoorLayout.InsideFace(GameObject);
    }

    // Every listed occurrence of a matching tag runs the steps again; the lists are not searched for a first match.
    protected override void OnTriggerEntered(Collider other)
    {
        var player = other.GameObject;
        foreach (var tag in Tags)
            if (player.CompareTag(tag)) OpenIntoNextRoom(player);
        foreach (var tag in SimpleDoorTags)
        {
            if (!player.CompareTag(tag)) continue;
            m_Animator?.SetBool("openDoor", true);
            StartRoutine(SimpeDoorShut());
            DoorLayout.Hold(hold, boxcollider);
        }
    }

    private void OpenIntoNextRoom(SceneObject player)
    {
        DoorLayout.SwingFromOutside(m_Animator, GameObject, insideObject);
        outterDCheck?.SetActive(true);
        innerDCheck?.SetActive(true);
        if (nextRoomItems != null)
        {
            nextRoomItems.SetActive(true);
            DoorLayout.StartRoomCountDown(doubleCheck);
        }
        StartRoutine(shutDoor(player));
        DoorLayout.Hold(hold, boxcollider);
    }

    private IEnumerator shutDoor(SceneObject player)
    {
        yield return Wait.Seconds(2f);
        if (insideObject != null) DoorLayout.NudgeToward(player, insideObject);
        yield return Wait.Seconds(3f);
        DoorLayout.ShutFromOutside(m_Animator, GameObject, insideObject);
        DoorLayout.Release(hold, boxcollider);
        RoomPresence.SwitchOff(previousRoomItems, previousRoomPresence);
    }

    private IEnumerator SimpeDoorShut()
    {
        yield return Wait.Seconds(5f);
        m_Animator?.SetBool("openDoor", false);
        DoorLayout.Release(hold, boxcollider);
    }
}
