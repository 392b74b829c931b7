#nullable enable
using Keywhistle.Platform;

/// <summary>
/// The layout every door face relies on: the two faces are siblings under one parent, the inside face first
/// (child 0) and the outside face named "Outside"; the leaf's animator and solid box collider sit on the face
/// or above it. Each lookup returns null when the scene lacks the part, and the faces skip the step then.
/// </summary>
public static class DoorLayout
{
    public const string OutsideName = "Outside";

    public static Animator? FindAnimator(SceneObject face) => face.GetComponentInParent<Animator>();

    /// <summary>
    /// The first solid box collider on the face or above it. The face's own box collider is its trigger
    /// volume, so stopping at the first box collider of any kind would never reach the leaf's.
    /// </summary>
    public static BoxCollider? FindLeafCollider(SceneObject face)
    {
        var found = new List<BoxCollider>(2);
        for (var t = face.Transform; t != null; t = t.Parent)
        {
            found.Clear();
            t.GameObject.GetComponents(found);
            foreach (var box in found)
                if (!box.IsTrigger) return box;
        }
        return null;
    }

    /// <summary>Child 0 of the face's parent: the inside face.</summary>
    public static Transform? InsideFace(SceneObject face)
    {
        var parent = face.Transform.Parent;
        return parent != null && parent.ChildCount > 0 ? parent.GetChild(0) : null;
    }

    /// <summary>The sibling named "Outside": the outside face.</summary>
    public static SceneObject? OutsideFace(SceneObject face) => face.Transform.Parent?.Find(OutsideName)?.GameObject;

    /// <summary>Lets characters through while the door is open: a solid leaf collider is switched off.</summary>
    public static void OpenPassage(BoxCollider? leaf)
    {
        if (leaf != null && !leaf.IsTrigger) leaf.Enabled = false;
    }

    /// <summary>The door's hold count, on the door or above the face; null for a door built without one.</summary>
    public static DoorHold? FindHold(SceneObject face) => face.GetComponentInParent<DoorHold>();

    /// <summary>Opens the passage for one more holder (or at once, for a door without a hold count).</summary>
    public static void Hold(DoorHold? hold, BoxCollider? leaf)
    {
        if (hold != null) hold.Open(leaf);
        else OpenPassage(leaf);
    }

    /// <summary>Lets go of the passage; the leaf is solid again once nobody holds the door.</summary>
    public static void Release(DoorHold? hold, BoxCollider? leaf)
    {
        if (hold != null) hold.Release(leaf);
        else SetColliderEnabled(leaf, true);
    }

    /// <summary>
    /// An outside face opens the door: the leaf swings away from it, and the inside face and the outside face's own
    /// volume are off until it shuts.
    /// </summary>
    public static void SwingFromOutside(Animator? animator, SceneObject outsideFace, Transform? insideFace)
    {
        animator?.SetBool("openDoor", true);
        insideFace?.GameObject.SetActive(false);
        SetColliderEnabled(outsideFace.GetComponent<BoxCollider>(), false);
    }

    /// <summary>The door an outside face opened shuts: both faces hear again.</summary>
    public static void ShutFromOutside(Animator? animator, SceneObject outsideFace, Transform? insideFace)
    {
        animator?.SetBool("openDoor", false);
        SetColliderEnabled(outsideFace.GetComponent<BoxCollider>(), true);
        insideFace?.GameObject.SetActive(true);
    }

    /// <summary>An inside face opens the door: the leaf swings away from it and the outside face is off meanwhile.</summary>
    public static void SwingFromInside(Animator? animator, SceneObject? outsideFace)
    {
        animator?.SetBool("inside", true);
        outsideFace?.SetActive(false);
    }

    /// <summary>The door an inside face opened shuts: the outside face is back and the leaf solid again.</summary>
    public static void ShutFromInside(Animator? animator, SceneObject? outsideFace, BoxCollider? leaf)
    {
        animator?.SetBool("inside", false);
        outsideFace?.SetActive(true);
        SetColliderEnabled(leaf, true);
    }

    public static void SetColliderEnabled(BoxCollider? collider, bool enabled)
    {
        if (collider != null) collider.Enabled = enabled;
    }

    /// <summary>
    /// A single step of the passing character toward the inside face, at most twice this frame's time in
    /// metres and never past it.
    /// </summary>
    public static void NudgeToward(SceneObject? player, Transform? target)
    {
        if (player == null || target == null) return;
        var at = player.Transform;
        at.Position = MathX.MoveTowards(at.Position, target.Position, 2f * GameTime.DeltaTime);
    }

    public static string? ParentName(SceneObject face) => face.Transform.Parent?.GameObject.Name;

    /// <summary>Enables the room check on the object and starts its countdown.</summary>
    public static void StartRoomCountDown(SceneObject? checkVolume)
    {
        var check = checkVolume?.GetComponent<DoubleCheck>();
        if (check == null) return;
        check.Enabled = true;
        check.StartCountDown();
    }
}
