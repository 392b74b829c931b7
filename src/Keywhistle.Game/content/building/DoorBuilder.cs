/*
 * Turns a DoorSettings into a door's scene objects and wires them together. Build makes the root
 * with its animator and solid collider first, because later steps hand both on, then the two face
 * volumes, the behaviours chosen by Kind, the swinging leaf, the sounds and the frame. The faces
 * depend on the hierarchy: the inside face is found as child 0 of its parent and the outside face
 * by name. DoorContract.Validate checks the result last, so a door that breaks these rules throws
 * instead of being returned.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Builds a door as the door faces expect it:
/// <code>
/// door        animator, solid leaf collider, leaf swing
///   Faces
///     child 0: Inside   trigger volume, inside-face behaviour
///     child 1: Outside  trigger volume, outside-face behaviour
///   Hinge
///     Leaf, Handle      shapes that swing with the hinge
///   Frame
/// </code>
/// </summary>
public static class DoorBuilder
{
    /// <summary>
    /// Thickness of the solid collider only; the visible leaf is a thinner 0.05 shape.
    /// </summary>
    private const float LeafThickness = 0.12f;
    /// <summary>Depth of each face's volume, and its gap from the door plane.</summary>
    private const float FaceDepth = 1.0f, FaceGap = 0.15f;

    public static SceneObject Build(SceneObject parent, DoorSettings settings)
    {
        var door = new SceneObject(settings.Name, parent) { Layer = Layers.Doors };
        door.Transform.LocalPosition = settings.Position;
        door.Transform.LocalEulerAngles = new Vector3(0, settings.Yaw, 0);
        door.AddComponent<DoorHold>();
        var animator = door.AddComponent<Animator>();
        animator.Controller = DoorLeafAnimator.Create();
        // Sits on the door root because faces look for a solid box on themselves or above them.
        // The hinge turns only its own children, so this box does not swing with the leaf.
        var leafCollider = door.AddComponent<BoxCollider>();
        leafCollider.Size = new Vector3(settings.Width, settings.Height, LeafThickness);
        // The door's origin is on the floor, so the box is raised by half its height: at 2.3 high
        // it spans y 0 to 2.3.
        leafCollider.Center = new Vector3(0, settings.Height / 2, 0);

        var faces = new SceneObject("Faces", door);
        // Inside has to be created before outside, since creation order makes it child 0 of Faces,
        // and validation fails if the outside face takes that place.
        var inside = Face(faces, "Inside", +1, settings);
        var outside = Face(faces, DoorLayout.OutsideName, -1, settings);
        AddFaceBehaviours(settings, outside, inside, animator, leafCollider);

        var swing = door.AddComponent<DoorLeafSwing>();
        swing.Animator = animator;
        swing.Hinge = Leaf(door, settings);
        // The shut sound hangs on the Shut state, which a closing leaf reaches only after its full
        // 0.8 second swing, so it belongs to the leaf meeting the frame and not to the start of
        // the closing.
        StateSounds.On(door, animator)
            .When(DoorLeafAnimator.OpenFromOutside, EffectSounds.DoorOpen, 0.7f)
            .When(DoorLeafAnimator.OpenFromInside, EffectSounds.DoorOpen, 0.7f)
            .When(DoorLeafAnimator.Shut, EffectSounds.DoorShut, 0.8f);
        Frame(door, settings);

        // Has to stay after the faces, their behaviours, the animator and the collider are in
        // place, as it looks for all of them.
        DoorContract.Validate(door);
        return door;
    }

    /// <summary>
    /// Side is +1 for the inside (+z) and -1 for the outside (-z). The centre lies at 0.15 + 1.0 /
    /// 2 = 0.65 from the door plane, so the inside volume covers z 0.15 to 1.15 and the outside one
    /// mirrors it, leaving a gap around the leaf where neither face is touched.
    /// </summary>
    private static SceneObject Face(SceneObject faces, string name, int side, DoorSettings settings)
    {
        var face = new SceneObject(name, faces);
        face.Transform.LocalPosition = new Vector3(0, 0, side * (FaceGap + FaceDepth / 2));
        Props.TriggerBox(face, new Vector3(settings.Width, settings.Height, FaceDepth), Layers.Doors);
        return face;
    }

    /// <summary>
    /// Outside comes before inside in the parameters; both are SceneObjects, so swapped arguments
    /// would still compile.
    /// </summary>
    private static void AddFaceBehaviours(DoorSettings s, SceneObject outside, SceneObject inside, Animator animator, BoxCollider leafCollider)
    {
        switch (s.Kind)
        {
            // The two faces mirror each other: each takes the room on its own side as previous and
            // the room beyond as next, with the check volume of the room being entered and the
            // outer check of the room being left. Either room may be null, which leaves those
            // fields null, and validation accepts that.
            case DoorKind.BetweenRooms:
                var fromOutside = outside.AddComponent<InnerDoorOpenOutside>();
                fromOutside.previousRoomItems = s.OutsideRoom?.Contents;
                fromOutside.nextRoomItems = s.InsideRoom?.Contents;
                fromOutside.doubleCheck = s.InsideRoom?.CheckVolume;
                fromOutside.outterDCheck = s.OutsideRoom?.OuterCheckVolume;
                fromOutside.innerDCheck = s.InnerCheck;
                fromOutside.previousRoomPresence = s.OutsideRoom?.Presence;
                fromOutside.Tags = s.Tags;
                fromOutside.SimpleDoorTags = s.SimpleDoorTags;
                var fromInside = inside.AddComponent<InnerDoorOpenInside>();
                fromInside.previousRoomItems = s.InsideRoom?.Contents;
                fromInside.nextRoomItems = s.OutsideRoom?.Contents;
                fromInside.DCheck = s.OutsideRoom?.CheckVolume;
                fromInside.outterDCheck = s.InsideRoom?.OuterCheckVolume;
                fromInside.previousRoomPresence = s.InsideRoom?.Presence;
                fromInside.Tags = s.Tags;
                fromInside.SimpleDoorTags = s.SimpleDoorTags;
                break;
            // Both kinds share the same outside face and differ only in the behaviour on the
            // inside.
            case DoorKind.IntoRoom:
            case DoorKind.IntoRoomTellingStory:
                var into = outside.AddComponent<DoorOpenOutside>();
                into.RoomItems = s.InsideRoom?.Contents;
                into.Tags = s.Tags;
                var leave = s.Kind == DoorKind.IntoRoom ? inside.AddComponent<DoorOpenInside>() : inside.AddComponent<DoorOpenExtension>();
                leave.RoomItems = s.InsideRoom?.Contents;
                leave.Tags = s.Tags;
                break;
            // The outside face is handed the animator and leaf collider directly instead of
            // finding them through the hierarchy, and validation checks those two fields. The
            // inside face takes no tags.
            case DoorKind.OpensOnce:
                var once = outside.AddComponent<DoorOpenOutsideSimple>();
                once.RoomItems = s.InsideRoom?.Contents;
                once.Tags = s.Tags;
                once.m_Animator = animator;
                once.boxcollider = leafCollider;
                inside.AddComponent<DoorOpenInsideSimple>().RoomItems = s.InsideRoom?.Contents;
                break;
        }
    }

    /// <summary>The hinge at the leaf's left edge, seen from outside, with the leaf and its handle.</summary>
    private static Transform Leaf(SceneObject door, DoorSettings s)
    {
        var hinge = new SceneObject("Hinge", door);
        hinge.Transform.LocalPosition = new Vector3(-s.Width / 2, 0, 0);
        // With a width of 1.8 the hinge is at x -0.9 and the leaf, 1.76 wide and centred 0.9 from
        // it, clears each post by 0.02. It rises from the floor to 2.26, so the whole 0.04 height
        // gap is at the top.
        float leafWidth = s.Width - 0.04f, leafHeight = s.Height - 0.04f;
        Props.Shape(hinge, "Leaf", ShapeKind.Box, new Vector3(s.Width / 2, leafHeight / 2, 0),
            new Vector3(leafWidth, leafHeight, 0.05f), s.LeafColour);
        // One box serves both sides: it is 0.14 deep against the leaf's 0.05, so it sticks out
        // 0.045 on each face.
        Props.Shape(hinge, "Handle", ShapeKind.Box, new Vector3(s.Width - 0.18f, 1.0f, 0),
            new Vector3(0.14f, 0.04f, 0.14f), Palette.Gold);
        return hinge.Transform;
    }

    /// <summary>
    /// The frame stands around the opening and takes nothing from it. At width 1.8 the posts are
    /// centred at x ±0.94 with inner edges at ±0.9, and the head is 1.96 wide to cover both post
    /// tops.
    /// </summary>
    private static void Frame(SceneObject door, DoorSettings s)
    {
        var frame = new SceneObject("Frame", door);
        const float post = 0.08f, depth = 0.24f;
        var postSize = new Vector3(post, s.Height, depth);
        Props.Shape(frame, "Post", ShapeKind.Box, new Vector3(-(s.Width + post) / 2, s.Height / 2, 0), postSize, s.FrameColour);
        Props.Shape(frame, "Post", ShapeKind.Box, new Vector3((s.Width + post) / 2, s.Height / 2, 0), postSize, s.FrameColour);
        Props.Shape(frame, "Head", ShapeKind.Box, new Vector3(0, s.Height + post / 2, 0), new Vector3(s.Width + 2 * post, post, depth), s.FrameColour);
    }
}
