/*
 * Puts one door of the requested kind between two rooms and hands tests its parts by name. Build
 * fills the door object inside the scene callback, which has run by the time DoorScene.Build
 * returns, so the pair it gives back is ready to use. The returned world is what moves characters
 * and time.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

/// <summary>A built door at the origin between a hall (outside, -z) and an office (inside, +z).</summary>
internal sealed class HotelDoor
{
    public SceneObject Door;
    public RoomGroup Hall, Office;

    public Animator Animator => Door.GetComponent<Animator>();
    public BoxCollider Leaf => Door.GetComponent<BoxCollider>();
    /// <summary>
    /// Looked up by path on each read. The lookup also finds a face that is switched off, which
    /// tests rely on when they read ActiveSelf.
    /// </summary>
    public SceneObject Outside => Door.Transform.Find("Faces/Outside").GameObject;
    public SceneObject Inside => Door.Transform.Find("Faces/Inside").GameObject;

    /// <summary>
    /// A null list falls back to Player for tags and to nobody for simpleTags. An empty array is
    /// kept as it is, so a test can pass one to leave the main list empty.
    /// </summary>
    public static (DoorScene World, HotelDoor Door) Build(DoorKind kind, string[] tags = null, string[] simpleTags = null, bool officeOn = false)
    {
        var door = new HotelDoor();
        var world = DoorScene.Build(root =>
        {
            door.Hall = RoomGroup.Build(root, "Hall", new Vector3(0, 0, -5), new Vector3(3, 2.3f, 1), new[] { "Player" });
            door.Office = RoomGroup.Build(root, "Office", new Vector3(0, 0, 5), new Vector3(3, 2.3f, 1), new[] { "Player" }, officeOn);
            door.Door = DoorBuilder.Build(root, new DoorSettings
            {
                Name = "Office door",
                Kind = kind,
                Tags = tags ?? new[] { "Player" },
                SimpleDoorTags = simpleTags ?? new string[0],
                OutsideRoom = door.Hall,
                InsideRoom = door.Office,
            });
        });
        return (world, door);
    }
}
