using Keywhistle.Platform;

/// <summary>
/// Outside face of a door that opens once, for the first character with one of <see cref="Tags"/>, and
/// stays open for the rest of the scene. Its animator and leaf collider are set in the scene.
/// </summary>
public class DoorOpenOutsideSimple : Behaviour
{
    public SceneObject RoomItems;
    public bool DoorStatus;
    public string[] Tags = { };
    public Animator m_Animator;
    public BoxCollider boxcollider;
    private LevelManager levelManager;

    protected override void OnFirstFrame() => levelManager = LevelManager.instance;

    protected override void OnTriggerEntered(Collider other)
    {
        DebugLog.Log("Parent = " + DoorLayout.ParentName(GameObject));
        foreach (var tag in Tags)
        {
            if (DoorStatus || !other.GameObject.CompareTag(tag)) continue;
            m_Animator?.SetBool("openDoor", true);
            RoomItems?.SetActive(true);
            DoorLayout.OpenPassage(boxcollider);
            DoorStatus = true;
        }
    }
}
