#nullable enable
using System.Numerics;
using static HotelLayout;

/// <summary>
/// The hotel's areas as the ear knows them: what each floor is made of and which air it has. Found by position
/// (ground plan rectangles), so a step or the listener needs no ray.
/// </summary>
public static class SoundAreas
{
    public enum Ambience { None, Lobby, Kitchen, Restaurant, Outdoors, Storage }

    public readonly record struct Area(string Name, float X0, float X1, float Z0, float Z1, FloorKind Floor, Ambience Air, float AirLevel);

    public static readonly Area[] Indoors =
    {
        new("Lobby", OfficeEast, RoomWest, South, CorridorSouth, FloorKind.Tile, Ambience.Lobby, 1f),
        new("Office", West, OfficeEast, South, CorridorSouth, FloorKind.Carpet, Ambience.Lobby, 0.3f),
        new("Room 101", RoomWest, East, South, CorridorSouth, FloorKind.Carpet, Ambience.None, 0f),
        new("Corridor", West, East, CorridorSouth, CorridorNorth, FloorKind.Carpet, Ambience.Lobby, 0.45f),
        new("Kitchen", West, KitchenEast, CorridorNorth, North, FloorKind.Tile, Ambience.Kitchen, 1f),
        new("Restaurant", KitchenEast, StorageWest, CorridorNorth, North, FloorKind.Wood, Ambience.Restaurant, 1f),
        new("Storage", StorageWest, East, CorridorNorth, North, FloorKind.Wood, Ambience.Storage, 1f),
    };

    public static readonly Area Lawn = new("Lawn", float.MinValue, West, float.MinValue, float.MaxValue, FloorKind.Grass, Ambience.Outdoors, 1f);
    public static readonly Area Grounds = new("Grounds", float.MinValue, float.MaxValue, float.MinValue, float.MaxValue, FloorKind.Gravel, Ambience.Outdoors, 1f);

    public static Area At(Vector3 p)
    {
        foreach (var area in Indoors)
            if (p.X >= area.X0 && p.X < area.X1 && p.Z >= area.Z0 && p.Z < area.Z1) return area;
        return p.X < West ? Lawn : Grounds;
    }
}
