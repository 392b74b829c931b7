/*
 * Checks that DoorContract.Validate rejects a door lacking a required part, and that door faces
 * lacking all of them still run. HandMadeDoor builds a complete door whose flags each spoil one
 * part, and Doors pairs such a door with the text its error must contain. LoneFaces supplies
 * single face components for the second check. Both tests build through DoorScene, so the code
 * under test runs inside a real scene load.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

public class DoorContractTests
{
    private static readonly string[] Player = { "Player" };

    /// <summary>A hand-made door: root with animator and leaf collider, a faces parent, the two faces.</summary>
    private static SceneObject HandMadeDoor(SceneObject root, bool animator = true, bool outsideNamed = true,
        bool outsideTrigger = true, bool roomCheck = true)
    {
        var door = new SceneObject("Broken door", root);
        if (animator) door.AddComponent<Animator>().Controller = DoorLeafAnimator.Create();
        door.AddComponent<BoxCollider>();
        var faces = new SceneObject("Faces", door);
        var inside = new SceneObject("Inside", faces);
        Props.TriggerBox(inside, Vector3.One, Layers.Doors);
        // Under the name "Front" the object keeps its collider and face component, so the
        // sibling's name is the only thing wrong in that row.
        var outside = new SceneObject(outsideNamed ? "Outside" : "Front", faces);
        // Added by hand rather than through Props.TriggerBox, so that the flag can make this face
        // solid.
        var own = outside.AddComponent<BoxCollider>();
        own.IsTrigger = outsideTrigger;
        var room = new SceneObject("Room Items", root);
        if (roomCheck) new SceneObject("DoubleCheck", room).AddComponent<DoubleCheck>();
        inside.AddComponent<DoorOpenInside>().Tags = Player;
        var into = outside.AddComponent<DoorOpenOutside>();
        // Only the outside face is given a room. The complete door must still pass, so the
        // contract accepts an inside face without one.
        into.RoomItems = room;
        into.Tags = Player;
        return door;
    }

    /// <summary>
    /// Each row holds a label, a builder that gets the scene root and returns the door, and a piece
    /// of the expected message. A null message means that the door must pass.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, SceneObject>, string> Doors => new()
    {
        { "kept layout", root => HandMadeDoor(root), null },
        { "no Outside sibling", root => HandMadeDoor(root, outsideNamed: false), "no sibling named \"Outside\"" },
        { "no animator above", root => HandMadeDoor(root, animator: false), "no animator" },
        { "solid face", root => HandMadeDoor(root, outsideTrigger: false), "no trigger box collider" },
        { "room without check", root => HandMadeDoor(root, roomCheck: false), "no child \"DoubleCheck\"" },
        { "no faces", root => new SceneObject("Broken door", root), "has no door face" },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void Broken_door_fails_the_scene_build_naming_the_door(string _, Func<SceneObject, SceneObject> build, string problem)
    {
        // The builder runs inside the scene load, so an exception from Validate comes out of
        // DoorScene.Build and is kept here as a value.
        var error = Record.Exception(() => DoorScene.Build(root => DoorContract.Validate(build(root))));
        if (problem == null)
        {
            Assert.Null(error);
            return;
        }
        // IsType demands this exact type, so a subclass or a wrapping exception would fail the
        // test.
        Assert.IsType<InvalidOperationException>(error);
        // The message gives the path from the scene root, which DoorScene names "World".
        Assert.StartsWith("Door \"World/Broken door\"", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The inner faces get Player in both tag lists, so the manager matches the full list and the
    /// simple one. DoorOpenInsideSimple is added with nothing set.
    /// </summary>
    public static TheoryData<Func<SceneObject, Behaviour>> LoneFaces => new()
    {
        obj => { var f = obj.AddComponent<InnerDoorOpenOutside>(); f.Tags = Player; f.SimpleDoorTags = Player; return f; },
        obj => { var f = obj.AddComponent<InnerDoorOpenInside>(); f.Tags = Player; f.SimpleDoorTags = Player; return f; },
        obj => { var f = obj.AddComponent<DoorOpenOutside>(); f.Tags = Player; return f; },
        obj => { var f = obj.AddComponent<DoorOpenOutsideSimple>(); f.Tags = Player; return f; },
        obj => { var f = obj.AddComponent<DoorOpenInside>(); f.Tags = Player; return f; },
        obj => { var f = obj.AddComponent<DoorOpenExtension>(); f.Tags = Player; return f; },
        obj => obj.AddComponent<DoorOpenInsideSimple>(),
    };

    // A face made outside the builder, alone at the scene's root and lacking every door part, skips those
    // steps; an exception would escape the test engine's frame. Its own trigger is back on once its shut
    // routine has run to the end.
    [Theory]
    [MemberData(nameof(LoneFaces))]
    public void Face_without_door_parts_opens_and_shuts_without_failing(Func<SceneObject, Behaviour> addFace)
    {
        SceneObject face = null;
        var world = DoorScene.Build(_ =>
        {
            // Made without a parent, so a search upward from the face finds no animator and no
            // leaf.
            face = new SceneObject("Lone face");
            Props.TriggerBox(face, new Vector3(2, 2, 2), Layers.Doors);
            addFace(face);
        });
        var manager = world.Character("Manager", "Player");
        world.Enter(manager, face);
        world.Leave(manager);
        // Six seconds outlast the five-second shut delay, so the trigger is checked after the
        // routine's last step.
        world.RunUntil(DoorScene.Now + 6f);
        Assert.True(face.GetComponent<BoxCollider>().Enabled);
    }
}
