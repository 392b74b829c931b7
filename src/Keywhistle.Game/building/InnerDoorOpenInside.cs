using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Inside face of a door between two rooms. Unlike the outside face it keeps its own trigger collider on,
/// and it starts the <see cref="DCheck"/> countdown whether or not <see cref="nextRoomItems"/> is set.
/// Its trigger stays on, so a listed character still standing in it would get no new entry once the door shut
/// in front of him: the door waits for him to step out before it shuts. A room user who stepped out of it back
/// into the room (he turned back in the doorway, or came in behind someone) keeps the room on when the door shuts.
/// </summary>
public class InnerDoorOpenInside : Behaviour
{
    public SceneObject previousRoomItems;
    public SceneObject nextRoomItems;
    public SceneObject DCheck;
    public SceneObject outterDCheck;
    public string[] Tags = { };
    public string[] SimpleDoorTags = { };
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private SceneObject outsideObject;
    /// <summary>Listed characters standing in this face's volume.</summary>
    private readonly HashSet<Collider> standing = new();
    /// <summary>Whether the last room user to step out of this face went back into the room, not out of the door.</summary>
    private bool backInRoom;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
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
            m_Animator?.SetBool("inside", true);
            outsideObject?.SetActive(false);
            StartRoutine(SimpeDoorShut());
            DoorLayout.OpenPassage(boxcollider);
        }
    }

    protected override void OnTriggerLeft(Collider other)
    {
        standing.Remove(other);
        // The room lies on this face's far side from the door: +z in the face's own axes.
        if (Array.Exists(Tags, other.GameObject.CompareTag))
            backInRoom = Transform.InverseTransformPoint(other.Transform.Position).Z > 0;
    }

    // Pairs that end because this face went off are dropped without a leave.
    protected override void OnDisabled() => standing.Clear();

    private bool IsListed(SceneObject character) =>
        Array.Exists(Tags, character.CompareTag) || Array.Exists(SimpleDoorTags, character.CompareTag);

    private bool SomeoneInDoorway() => standing.Count > 0;

    private void OpenIntoNextRoom()
    {
        m_Animator?.SetBool("inside", true);
        outsideObject?.SetActive(false);
        outterDCheck?.SetActive(true);
        DoorLayout.StartRoomCountDown(DCheck);
        nextRoomItems?.SetActive(true);
        StartRoutine(shutDoor());
        DoorLayout.OpenPassage(boxcollider);
    }

    private IEnumerator shutDoor()
    {
        yield return Wait.Seconds(5f);
        yield return Wait.While(SomeoneInDoorway);
        m_Animator?.SetBool("inside", false);
        outsideObject?.SetActive(true);
        DoorLayout.SetColliderEnabled(boxcollider, true);
        if (!backInRoom) previousRoomItems?.SetActive(false);
    }

    private IEnumerator SimpeDoorShut()
    {
        yield return Wait.Seconds(5f);
        yield return Wait.While(SomeoneInDoorway);
        outsideObject?.SetActive(true);
        m_Animator?.SetBool("inside", false);
    }
}
