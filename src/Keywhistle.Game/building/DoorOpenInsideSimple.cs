/*
 * A "Player" entry swings the leaf, turns the outside face off and clears the passage; a routine
 * reverses all three five seconds later, then turns the room's contents off.
 */
using System.Collections;
using Keywhistle.Platform;

/// <summary>Inside face that opens for the "Player" tag only and switches the room off when it shuts.</summary>
public class DoorOpenInsideSimple : Behaviour
{
    public SceneObject RoomItems;
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private SceneObject outsideObject;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
        outsideObject = DoorLayout.OutsideFace(GameObject);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        DoorLayout.SwingFromInside(m_Animator, outsideObject);
        // Each entry starts its own wait: entries at 0 s and 3 s shut the door at 5 s and again at
        // 8 s.
        StartRoutine(shutDoor());
        DoorLayout.OpenPassage(boxcollider);
    }

    private IEnumerator shutDoor()
    {
        yield return Wait.Seconds(5f);
        DoorLayout.ShutFromInside(m_Animator, outsideObject, boxcollider);
        RoomItems?.SetActive(false);
    }
}
