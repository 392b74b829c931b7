using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Inside face of a door between two rooms. Unlike the outside face it keeps its own trigger collider on,
/// and it starts the <see cref="DCheck"/> countdown whether or not <see cref="nextRoomItems"/> is set. The room it
/// leaves goes off when the door shuts only if nobody who counts stands in it (<see cref="previousRoomPresence"/>),
/// so turning back in the doorway, or following someone through, never leaves the room dark.
/// </summary>
public class InnerDoorOpenInside : Behaviour
{
    public SceneObject previousRoomItems;
    public SceneObject nextRoomItems;
    public SceneObject DCheck;
    public SceneObject outterDCheck;
    public RoomPresence previousRoomPresence;
    public string[] Tags = { };
    public string[] SimpleDoorTags = { };
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private SceneObject outsideObject;
    private DoorHold hold;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
        hold = DoorLayout.FindHold(GameObject);
        outsideObject = DoorLayout.OutsideFace(GameObject);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var player = other.GameObject;
        foreach (var tag in Tags)
            if (player.CompareTag(tag)) OpenIntoNextRoom();
        foreach (var tag in SimpleDoorTags)
        {
            if (!player.CompareTag(tag)) continue;
            m_Animator?.SetBool("inside", true);
            outsideObject?.SetActive(false);
            StartRoutine(SimpeDoorShut());
            DoorLayout.Hold(hold, boxcollider);
        }
    }

    private void OpenIntoNextRoom()
    {
        m_Animator?.SetBool("inside", true);
        outsideObject?.SetActive(false);
        outterDCheck?.SetActive(true);
        DoorLayout.StartRoomCountDown(DCheck);
        nextRoomItems?.SetActive(true);
        StartRoutine(shutDoor());
        DoorLayout.Hold(hold, boxcollider);
    }

    private IEnumerator shutDoor()
    {
        yield return Wait.Seconds(5f);
        m_Animator?.SetBool("inside", false);
        outsideObject?.SetActive(true);
        DoorLayout.Release(hold, boxcollider);
        RoomPresence.SwitchOff(previousRoomItems, previousRoomPresence);
    }

    private IEnumerator SimpeDoorShut()
    {
        yield return Wait.Seconds(5f);
        outsideObject?.SetActive(true);
        m_Animator?.SetBool("inside", false);
        DoorLayout.Release(hold, boxcollider);
    }
}
