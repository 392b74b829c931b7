#nullable enable
using System.Numerics;

/// <summary>
/// Where things are in the hotel (metres; x east, z north, y up; ground floor at y = 0).
/// Parking south of the entrance, lobby with the reception desk in the middle, the office west of the lobby,
/// guest room 101 east, a corridor north, behind it the kitchen, the restaurant and the storage room;
/// the lawn outside the kitchen's west door and a service path outside the storage room's east door.
/// </summary>
public static class HotelLayout
{
    // Building shell
    public const float West = -24, East = 24, South = -9, North = 24;
    public const float CorridorSouth = 6, CorridorNorth = 10;
    public const float OfficeEast = -10, RoomWest = 10;
    public const float KitchenEast = -10, StorageWest = 10;

    // Door gaps (along the wall's axis)
    public static readonly Opening Entrance = new(-2, 2);
    public static readonly Opening OfficeDoor = new(-3.2f, -1.4f);       // in x = -10, along z
    public static readonly Opening RoomDoor = new(-3.2f, -1.4f);         // in x = 10, along z
    public static readonly Opening LobbyToCorridor = new(-2.5f, 2.5f);   // in z = 6, along x
    public static readonly Opening KitchenFromCorridor = new(-18f, -16.2f);
    public static readonly Opening RestaurantFromCorridor = new(-2.5f, 2.5f);
    public static readonly Opening StorageFromCorridor = new(16.2f, 18f);
    public static readonly Opening KitchenToRestaurant = new(16f, 17.8f); // in x = -10, along z
    public static readonly Opening KitchenToLawn = new(16f, 17.8f);       // in x = -24, along z
    public static readonly Opening StorageToPath = new(16f, 17.8f);       // in x = 24, along z

    // Lobby
    public static readonly Vector3 EntranceInside = new(0, 0, -7.2f);
    public static readonly Vector3 ReceptionDesk = new(0, 0, 0.6f);      // centre of the counter
    public static readonly Vector3 ReceptionFront = new(0, 0, -0.9f);    // where a visitor stands
    public static readonly Vector3 ReceptionBehind = new(0, 0, 2.2f);    // where the receptionist stands
    public static readonly Vector3 KeyBoard = new(2.2f, 0, 3.4f);        // key board behind the desk

    // Office
    public static readonly Vector3 OfficeDoorInside = new(-11.2f, 0, -2.3f);
    public static readonly Vector3 OfficeDesk = new(-17f, 0, -1f);
    public static readonly Vector3 OfficeChair = new(-17f, 0, 0.3f);     // the manager's seat, facing south
    public static readonly Vector3 GuestChairLeft = new(-17.8f, 0, -2.4f);
    public static readonly Vector3 GuestChairRight = new(-16.2f, 0, -2.4f);

    // Room 101
    public static readonly Vector3 RoomDoorInside = new(11.2f, 0, -2.3f);
    public static readonly Vector3 RoomTable = new(17f, 0, -4.5f);
    public static readonly Vector3 RoomBed = new(20.5f, 0, 2f);
    public static readonly Vector3 RoomLamp = new(22.8f, 0, -7.8f);
    public static readonly Vector3 RoomCorner = new(13f, 0, 3.5f);       // where a chair is placed

    // Kitchen
    public static readonly Vector3 Stove = new(-20.5f, 0, 22.6f);
    public static readonly Vector3 Fridge = new(-23f, 0, 12f);
    public static readonly Vector3 KitchenCounter = new(-15f, 0, 18.5f);

    // Restaurant
    public static readonly Vector3 FamilyTable = new(-4f, 0, 18f);
    public static readonly Vector3 RestaurantCentre = new(0, 0, 15f);

    // Storage and outside
    public static readonly Vector3 StorageChairs = new(20f, 0, 21f);
    public static readonly Vector3 StorageShelf = new(22.6f, 0, 13f);
    public static readonly Vector3 LawnCentre = new(-32f, 0, 16f);
    public static readonly Vector3 ServicePath = new(28f, 0, 17f);
    public static readonly Vector3 CarParked = new(6f, 0, -15f);
}
