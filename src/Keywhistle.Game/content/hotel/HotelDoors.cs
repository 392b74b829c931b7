#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The rooms behind doors (office, room 101, kitchen, storage): each room's furniture is a room group that its door
/// switches on when the manager walks in and off after he leaves. Staff and guests only open and shut the doors.
/// The corridor side is open space, so a door switches no room on that side. Each room's presence volume covers its
/// floor: the manager walking in by any way (the kitchen's and storage's open sides too) switches it on, and no door
/// switches it off while he, or the controlled character, stands in it.
/// </summary>
public static class HotelDoors
{
    private static readonly string[] OpenFor = { CastTags.Manager };
    private static readonly string[] OpensAndShutsFor =
    {
        CastTags.MaleStaff, CastTags.RoomService, CastTags.Receptionist, CastTags.Security, CastTags.GroceryMan,
        CastTags.Waitress, CastTags.Chef, CastTags.Father, CastTags.Mother, CastTags.Daughter, CastTags.Son,
    };

    public static void Build(HotelContext ctx)
    {
        var doors = new SceneObject("Doors", ctx.Root);
        // Yaw turns the door's inside (+z) toward the room.
        ctx.Office = Room(ctx.Root, doors, "Office", new Vector3((OfficeDoor.From + OfficeDoor.To) / 2, 0, 0), OfficeEast, -90,
            new Vector3(-11.5f, 0, -2.3f), new Vector3(1.6f, 2, 2.2f), Floor(OfficeArea.Frame), OfficeArea.Fill);
        ctx.GuestRoom = Room(ctx.Root, doors, "Room 101", new Vector3((RoomDoor.From + RoomDoor.To) / 2, 0, 0), RoomWest, 90,
            new Vector3(11.5f, 0, -2.3f), new Vector3(1.6f, 2, 2.2f), Floor(GuestRoomArea.Frame), GuestRoomArea.Fill);
        ctx.Kitchen = Room(ctx.Root, doors, "Kitchen", new Vector3((KitchenFromCorridor.From + KitchenFromCorridor.To) / 2, 0, 0), CorridorNorth, 0,
            new Vector3(-17.1f, 0, 11.5f), new Vector3(2.2f, 2, 1.6f), Floor(KitchenArea.Frame), KitchenArea.Fill, alongX: true);
        ctx.Storage = Room(ctx.Root, doors, "Storage", new Vector3((StorageFromCorridor.From + StorageFromCorridor.To) / 2, 0, 0), CorridorNorth, 0,
            new Vector3(17.1f, 0, 11.5f), new Vector3(2.2f, 2, 1.6f), Floor(StorageArea.Frame), StorageArea.Fill, alongX: true);
    }

    /// <summary>The centre and size of the space over a room's floor, 2.5 m high.</summary>
    private static (Vector3 Centre, Vector3 Size) Floor(AreaFrame room) =>
        (room.Origin + new Vector3(0, 1.25f, 0), new Vector3(room.Size.X, 2.5f, room.Size.Y));

    /// <summary>A room group filled with its furniture, behind a door in the wall at <paramref name="wall"/>.</summary>
    private static SceneObject Room(SceneObject root, SceneObject doors, string name, Vector3 gapCentre, float wall, float yaw,
        Vector3 checkCentre, Vector3 checkSize, (Vector3 Centre, Vector3 Size) floor, Func<SceneObject, SceneObject> fill,
        bool alongX = false)
    {
        var group = RoomGroup.Build(root, name, checkCentre, checkSize, OpenFor).WithPresence(floor.Centre, floor.Size);
        fill(group.Contents);
        var position = alongX ? new Vector3(gapCentre.X, 0, wall) : new Vector3(wall, 0, gapCentre.X);
        DoorBuilder.Build(doors, new DoorSettings
        {
            Name = name + " door",
            Position = position,
            Yaw = yaw,
            Width = 1.8f,
            Kind = DoorKind.BetweenRooms,
            Tags = OpenFor,
            SimpleDoorTags = OpensAndShutsFor,
            InsideRoom = group,
        });
        return group.Contents;
    }
}
