using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Inside face of a door between two rooms. Unlike the outside face it keeps its own trigger collider on,
/// and it starts the <see cref="DCheck"/> countdown whether or not <see cref="nextRoomItems"/> is set.
/// Its trigger stays on, so a listed character still standing in it would get no new entry once the door shut
/// in front of him: the door waits for him to step out before it shuts. The room it leaves goes off when the door
/// shuts only if nobody who counts stands in it (<see cref="previousRoomPresence"/>), so turning back in the
/// doorway, or following someone through, never leaves the room dark.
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
    /// <summary>Listed characters standing in this face's volume.</summary>
    private readonly HashSet<Collider> standing = new();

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
        if (IsListed(player)) standing.Add(other);
        foreach (var tag in Tags)
            if (player.CompareTag(tag)) OpenIntoNextRoom();
        foreach (var tag in SimpleDoorTags)
        {
            if (!player.CompareTag(tag)) continue;
            DoorLayout.SwingFromInside(m_Animator, outsideObject);
            StartRoutine(SimpeDoorShut());
            DoorLayout.Hold(hold, boxcollider);
        }
    }

    protected override void OnTriggerLeft(Collider other) => standing.Remove(other);

    // Pairs that end because this face went off are dropped without a leave.
    protected override void OnDisabled() => standing.Clear();

    private bool IsListed(SceneObject character) =>
        Array.Exists(Tags, character.CompareTag) || Array.Exists(SimpleDoorTags, character.CompareTag);

    private bool SomeoneInDoorway() => standing.Count > 0;

    private void OpenIntoNextRoom()
    {
        DoorLayout.SwingFromInside(m_Animator, outsideObject);
        outterDCheck?.SetActive(true);
        DoorLayout.StartRoomCountDown(DCheck);
        nextRoomItems?.SetActive(true);
        StartRoutine(shutDoor());
        DoorLayout.Hold(hold, boxcollider);
    }

    private IEnumerator shutDoor()
    {
        yield return Wait.Seconds(5f);
        yield return Wait.While(SomeoneInDoorway);
        m_Animator?.SetBool("inside", false);
        outsideObject?.SetActive(true);
        DoorLayout.Release(hold, boxcollider);
        RoomPresence.SwitchOff(previousRoomItems, previousRoomPresence);
    }

    private IEnumerator SimpeDoorShut()
    {
        yield return Wait.Seconds(5f);
        yield return Wait.While(SomeoneInDoorway);
        outsideObject?.SetActive(true);
        m_Animator?.SetBool("inside", false);
        DoorLayout.Release(hold, boxcollider);
    }
}
