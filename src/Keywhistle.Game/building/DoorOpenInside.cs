using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// Inside face of a door into one room: opens for <see cref="Tags"/> and switches the room's contents off
/// when the door shuts behind the character leaving.
/// </summary>
public class DoorOpenInside : Behaviour
{
    public SceneObject RoomItems;
    public string[] Tags = { };
    private Animator m_Animator;
    private BoxCollider boxcollider;
    private SceneObject outsideObject;
    /// <summary>Raised on opening; cleared when the shut door switches the room off.</summary>
    public bool doorOpened;
    private LevelManager levelManager;

    protected override void OnFirstFrame()
    {
        m_Animator = DoorLayout.FindAnimator(GameObject);
        boxcollider = DoorLayout.FindLeafCollider(GameObject);
        outsideObject = DoorLayout.OutsideFace(GameObject);
        levelManager = LevelManager.instance;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        foreach (var tag in Tags)
        {
            if (!other.GameObject.CompareTag(tag)) continue;
            DoorLayout.SwingFromInside(m_Animator, outsideObject);
            doorOpened = true;
            StartRoutine(shutDoor());
            DoorLayout.OpenPassage(boxcollider);
        }
    }

    private IEnumerator shutDoor()
    {
        yield return Wait.Seconds(5f);
        DoorLayout.ShutFromInside(m_Animator, outsideObject, boxcollider);
        if (RoomItems != null)
        {
            RoomItems.SetActive(false);
            doorOpened = false;
        }
    }
}
