/*
 * Runs a timed sequence for a matching tag: the leaf swings, the inside face and this face's own
 * volume go off, the contents come on and the passage clears. A routine then nudges the character
 * inward after 2 s and shuts the door after 5 s. DoorLayout does the scene work on the parts that
 * OnFirstFrame looked up.
 */
using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Outside face of a door into one room: opens for <see cref="Tags"/>, switches the room's contents on and
/// starts the countdown of their "DoubleCheck" child. It switches no room off.
/// </summary>
public class DoorOpenOutside : Behaviour
{
    public const string CheckChildName = "DoubleCheck";

    public SceneObject RoomItems;
    public string[] Tags = { };
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private Transform insideObject;
    private LevelManager levelManager;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
        insideObject = DoorLayout.InsideFace(GameObject);
        levelManager = LevelManager.instance;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        DebugLog.Log("Parent = " + DoorLayout.ParentName(GameObject));
        var player = other.GameObject;
        foreach (var tag in Tags)
            if (player.CompareTag(tag)) OpenIntoRoom(player);
    }

    private void OpenIntoRoom(SceneObject player)
    {
        DoorLayout.SwingFromOutside(m_Animator, GameObject, insideObject);
        if (RoomItems != null)
        {
            RoomItems.SetActive(true);
            // Without that child the contents still come on, but no countdown starts.
            DoorLayout.StartRoomCountDown(RoomItems.Transform.Find(CheckChildName)?.GameObject);
        }
        StartRoutine(shutDoor(player));
        DoorLayout.OpenPassage(boxcollider);
    }

    private IEnumerator shutDoor(SceneObject player)
    {
        yield return Wait.Seconds(2f);
        // A single frame's step: at 0.02 s a frame it covers at most 0.04 m.
        DoorLayout.NudgeToward(player, insideObject);
        yield return Wait.Seconds(3f);
        DoorLayout.ShutFromOutside(m_Animator, GameObject, insideObject);
        // ShutFromOutside does not touch the leaf's collider, so without this line the doorway
        // would stay passable.
        DoorLayout.SetColliderEnabled(boxcollider, true);
    }
}
