/*
 * Lays out two floors that meet at z 0, a wall with one opening there, a RoomGroup on each side
 * and a door joining them, then sends a character through along z. The room's contents start
 * switched off, so their appearing shows the door at work. The door reacts because the walker's
 * tag matches the tags given to the door and to both room groups.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// One door between a hall and a room, and a character walking straight through it: the leaf swings open
/// toward the room, the room's contents appear, and the door shuts behind the character.
/// </summary>
public static class DoorShowcaseScene
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject("Door showcase");
        WallBuilder.Floor(root, "Hall floor", -6, 6, -8, 0, Palette.LobbyFloor);
        WallBuilder.Floor(root, "Room floor", -6, 6, 0, 8, Palette.RoomFloor);
        // The opening from -0.9 to 0.9 matches the default door width of 1.8; change one and the
        // other has to follow.
        WallBuilder.AlongX(root, "Wall", 0, -6, 6, Palette.RoomWall, new Opening(-0.9f, 0.9f));

        var hall = RoomGroup.Build(root, "Hall", new Vector3(0, 0, -4), new Vector3(4, 2.3f, 1), new[] { "Player" });
        Furniture.Sofa(hall.Contents, "Hall sofa", new Vector3(-3.5f, 0, -5), 90, 2f, Palette.Fabric);
        Furniture.Table(hall.Contents, "Hall table", new Vector3(3.5f, 0, -5), new Vector2(1.2f, 0.8f), Palette.Wood);
        // The check volume covers z 3 to 4 across the walker's path, so the character passes
        // through it after the door.
        var room = RoomGroup.Build(root, "Room", new Vector3(0, 0, 3.5f), new Vector3(4, 2.3f, 1), new[] { "Player" }, active: false);
        Furniture.Table(room.Contents, "Room table", new Vector3(-3, 0, 5), new Vector2(1.4f, 0.9f), Palette.LightWood);
        Furniture.Chair(room.Contents, "Room chair", new Vector3(-3, 0, 4.2f), 0, Palette.Red);
        Props.StaticBox(room.Contents, "Room bed", new Vector3(3.5f, 0.25f, 5.5f), new Vector3(1.6f, 0.5f, 2.2f), Palette.White);

        // Kind, Position and Tags keep their defaults: a door between rooms, at the origin where
        // the wall opens, for "Player".
        DoorBuilder.Build(root, new DoorSettings { Name = "Room door", OutsideRoom = hall, InsideRoom = room });

        // From z -6 the default walk of 12 units ends at z 6, past the check volume. At 1.2 units
        // a second it takes 10 seconds after a 1 second pause.
        Walker(root, new Vector3(0, 0, -6));

        var camera = new SceneObject("Camera", root);
        // Stands on the hall side, off to the right and above, so the leaf is seen swinging away
        // into the room.
        camera.Transform.Position = new Vector3(6.5f, 5f, -6.5f);
        camera.Transform.LookAt(new Vector3(0, 0.8f, 0.5f));
        camera.AddComponent<Camera>();
    }

    private static void Walker(SceneObject root, Vector3 start)
    {
        var walker = new SceneObject("Manager", root) { Tag = "Player", Layer = Layers.PlayerCharacters };
        walker.Transform.LocalPosition = start;
        Props.Shape(walker, "Body", ShapeKind.Capsule, new Vector3(0, 0.85f, 0), new Vector3(0.5f, 1.3f, 0.5f), Palette.Fabric);
        Props.Shape(walker, "Head", ShapeKind.Sphere, new Vector3(0, 1.7f, 0), new Vector3(0.36f, 0.36f, 0.36f), Colour.Hex(0xF1C6A0));
        Props.Shape(walker, "Nose", ShapeKind.Box, new Vector3(0, 1.7f, 0.19f), new Vector3(0.06f, 0.06f, 0.06f), Colour.Hex(0xE0A882));
        walker.AddComponent<BlobShadow>();
        walker.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
        // ShowcaseWalker looks for this mover on its own object in its first frame and stays still
        // without one.
        walker.AddComponent<CharacterMover>();
        walker.AddComponent<ShowcaseWalker>();
    }
}
