/*
 * Searches a finished door for face behaviours and throws at the first broken rule, changing
 * nothing on the door. Each face is checked for its own trigger box, then for what its type relies
 * on, either references set on it or neighbours found through DoorLayout, and last for its room.
 * DoorBuilder.Build calls Validate as its final step; Path names the objects in the messages.
 */
#nullable enable
using System.Diagnostics.CodeAnalysis;
using Keywhistle.Platform;

/// <summary>
/// Checks, at scene build time, that a door gives its faces what they rely on, so a broken door fails the
/// build with its path instead of standing inert in the hotel.
/// </summary>
public static class DoorContract
{
    /// <exception cref="InvalidOperationException">The door or one of its faces breaks the layout.</exception>
    public static void Validate(SceneObject door)
    {
        // Inactive objects are included, so a face that is switched off is checked too.
        var faces = door.GetComponentsInChildren<Behaviour>(includeInactive: true).Where(IsFace).ToList();
        if (faces.Count == 0) Fail(door, "has no door face");
        foreach (var face in faces) ValidateFace(door, face);
    }

    /// <summary>
    /// Only types matched here, or derived from them, are validated; an unrelated new face
    /// behaviour passes unchecked until it is added.
    /// </summary>
    private static bool IsFace(Behaviour b) =>
        b is InnerDoorOpenOutside or InnerDoorOpenInside or DoorOpenOutside or DoorOpenOutsideSimple
            or DoorOpenInside or DoorOpenInsideSimple;

    private static void ValidateFace(SceneObject door, Behaviour face)
    {
        var obj = face.GameObject;
        string where = $"face \"{Path(obj)}\" ({face.GetType().Name})";
        var own = obj.GetComponent<BoxCollider>();
        if (own == null || !own.IsTrigger) Fail(door, $"{where} has no trigger box collider of its own");

        switch (face)
        {
            case DoorOpenOutsideSimple once:
                if (once.m_Animator == null) Fail(door, $"{where} has no animator set");
                if (once.boxcollider == null) Fail(door, $"{where} has no leaf collider set");
                break;
            // If the outside face were itself child 0, the lookup would return that same face, so
            // finding something is not enough: the result must be another object, and not one
            // named as an outside face.
            case InnerDoorOpenOutside or DoorOpenOutside:
                var inside = DoorLayout.InsideFace(obj);
                if (inside == null || inside == obj.Transform || inside.GameObject.Name == DoorLayout.OutsideName)
                    Fail(door, $"{where} needs the inside face as child 0 of its parent");
                break;
            // Given IsFace, what remains here are the inside faces, which find their partner by
            // name.
            default:
                if (DoorLayout.OutsideFace(obj) == null)
                    Fail(door, $"{where} has no sibling named \"{DoorLayout.OutsideName}\"");
                break;
        }
        // DoorOpenOutsideSimple is left out because its animator and collider were checked as
        // fields above.
        if (face is not DoorOpenOutsideSimple)
        {
            if (DoorLayout.FindAnimator(obj) == null) Fail(door, $"{where} has no animator on it or above it");
            if (DoorLayout.FindLeafCollider(obj) == null) Fail(door, $"{where} has no solid box collider on it or above it");
        }
        ValidateRooms(door, face, where);
    }

    /// <summary>
    /// Faces of doors between rooms match no case, because their rooms are optional.
    /// </summary>
    private static void ValidateRooms(SceneObject door, Behaviour face, string where)
    {
        switch (face)
        {
            case DoorOpenOutside into:
                if (into.RoomItems == null) Fail(door, $"{where} has no room contents");
                // The check volume is found by child name, so renaming that child breaks the door;
                // RoomGroup.Build creates it from the same constant.
                var check = into.RoomItems.Transform.Find(DoorOpenOutside.CheckChildName);
                if (check?.GameObject.GetComponent<DoubleCheck>() == null)
                    Fail(door, $"{where}: room contents \"{Path(into.RoomItems)}\" have no child \"{DoorOpenOutside.CheckChildName}\" with a DoubleCheck");
                break;
            case DoorOpenInsideSimple leave when leave.RoomItems == null:
                Fail(door, $"{where} has no room contents");
                break;
        }
    }

    /// <summary>
    /// The attribute tells null analysis that code after a call is not reached, which lets callers
    /// use a value straight after its failed null check.
    /// </summary>
    [DoesNotReturn]
    private static void Fail(SceneObject door, string problem) =>
        throw new InvalidOperationException($"Door \"{Path(door)}\" {problem}");

    /// <summary>
    /// Climbs from the object to the root and reverses the names, giving for example "Door
    /// showcase/Room door/Faces/Inside".
    /// </summary>
    public static string Path(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
