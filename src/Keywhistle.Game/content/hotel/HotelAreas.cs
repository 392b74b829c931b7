#nullable enable
using System.Numerics;
using static HotelLayout;

/// <summary>The hotel area a ground position lies in, by the name a player knows it by.</summary>
public static class HotelAreas
{
    public const string Lobby = "lobby", Office = "office", GuestRoom = "room 101", Corridor = "corridor",
        Kitchen = "kitchen", Restaurant = "restaurant", Storage = "storage", Grounds = "grounds";

    public static string At(Vector3 position)
    {
        float x = position.X, z = position.Z;
        if (x < West || x > East || z < South || z > North) return Grounds;
        if (z < CorridorSouth) return x < OfficeEast ? Office : x > RoomWest ? GuestRoom : Lobby;
        if (z < CorridorNorth) return Corridor;
        return x < KitchenEast ? Kitchen : x > StorageWest ? Storage : Restaurant;
    }
}
