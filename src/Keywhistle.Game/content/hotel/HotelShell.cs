/*
 * Builds the fixed body of the hotel under a single "Shell" object, using the coordinates in
 * HotelLayout: grounds, room floors, floor patterns, outer walls, inner walls, then the corridor's
 * dressing. Each wall is one body in one colour, and paint is then laid on its faces room by room.
 * A door gap is not stored with the wall, so the same Opening must be passed to the body, to the
 * paint on each side and to the façade bands, or one of them would run across the doorway. No
 * state is kept between calls.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>Floors and walls of the building, the patterns on its floors, its windows, the corridor, and the grounds around it.</summary>
public static class HotelShell
{
    public static void Build(SceneObject root)
    {
        var shell = new SceneObject("Shell", root);

        // Grounds first, slightly below the floors inside.
        Props.StaticBox(shell, "Ground", centre: new(-4, -0.13f, 2), size: new(84, 0.2f, 60), Palette.Grass, Layers.Floor);
        // The ground slab's top lies at −0.13 + 0.2 / 2 = −0.03, 3 cm under the ground floor at y
        // = 0, so the two surfaces do not coincide and flicker.
        WallBuilder.Floor(shell, "Parking", -12, 12, -23, South, Palette.Asphalt);
        // The strip's middle is ((24 + 32) / 2, (8 + 26) / 2) = (28, 17), which is
        // HotelLayout.ServicePath. The literals 32, 8 and 26 recur in the path's joint pattern and
        // must change with it.
        WallBuilder.Floor(shell, "Service path", East, 32, 8, 26, Palette.Paving);
        Surroundings.Build(shell);

        // Seven rectangles cover the 48 × 33 m footprint edge to edge: a south row 14 + 20 + 14 m
        // wide and 15 m deep, the corridor 4 m deep, and a north row of the same widths 14 m deep.
        // Neighbours share a constant, so moving one boundary leaves neither gap nor overlap.
        WallBuilder.Floor(shell, "Lobby floor", OfficeEast, RoomWest, South, CorridorSouth, Palette.LobbyFloor);
        WallBuilder.Floor(shell, "Office floor", West, OfficeEast, South, CorridorSouth, Palette.OfficeFloor);
        WallBuilder.Floor(shell, "Room floor", RoomWest, East, South, CorridorSouth, Palette.RoomFloor);
        WallBuilder.Floor(shell, "Corridor floor", West, East, CorridorSouth, CorridorNorth, Palette.CorridorFloor);
        WallBuilder.Floor(shell, "Kitchen floor", West, KitchenEast, CorridorNorth, North, Palette.KitchenFloor);
        WallBuilder.Floor(shell, "Restaurant floor", KitchenEast, StorageWest, CorridorNorth, North, Palette.RestaurantFloor);
        WallBuilder.Floor(shell, "Storage floor", StorageWest, East, CorridorNorth, North, Palette.StorageFloor);
        FloorPatterns(shell);

        OuterWalls(shell);
        InnerWalls(shell);
        CorridorArea.Dress(shell);
    }

    /// <summary>
    /// Each pattern repeats the rectangle of the floor it lies on; change the two together.
    /// </summary>
    private static void FloorPatterns(SceneObject shell)
    {
        // 1.25 m goes into 20 × 15 m exactly 16 × 12 times, as the kitchen's 1.4 m goes 10 times
        // into 14 m. A room of another size needs a new tile size to keep the tiles whole.
        FloorPattern.Checker(shell, "Lobby tile", OfficeEast, RoomWest, South, CorridorSouth, 1.25f, Palette.LobbyTile);
        FloorPattern.Border(shell, "Lobby band", OfficeEast, RoomWest, South, CorridorSouth, 0.35f, 0.3f, Palette.LobbyBorder);
        FloorPattern.Border(shell, "Office band", West, OfficeEast, South, CorridorSouth, 0.3f, 0.25f, Palette.OfficeBorder);
        FloorPattern.Stripes(shell, "Room plank", RoomWest, East, South, CorridorSouth, 0.35f, false, Palette.RoomPlank);
        // Centred at z = 8 and 46.8 m long, it stops 0.6 m short of each end wall and leaves 1.05
        // m of floor on either side. The x of 0 is right only while West and East are symmetrical.
        Furniture.Rug(shell, "Corridor runner", at: new(0, 0, (CorridorSouth + CorridorNorth) / 2), size: new(East - West - 1.2f, 1.9f), Palette.Runner);
        FloorPattern.Checker(shell, "Kitchen tile", West, KitchenEast, CorridorNorth, North, 1.4f, Palette.KitchenTile);
        FloorPattern.Stripes(shell, "Parquet", KitchenEast, StorageWest, CorridorNorth, North, 0.5f, true, Palette.Parquet);
        FloorPattern.Border(shell, "Restaurant band", KitchenEast, StorageWest, CorridorNorth, North, 0.3f, 0.35f, Palette.DarkWood);
        FloorPattern.Grid(shell, "Storage joint", StorageWest, East, CorridorNorth, North, 2f, 0.05f, Palette.StorageLine);
        FloorPattern.Border(shell, "Storage line", StorageWest, East, CorridorNorth, North, 0.5f, 0.1f, Palette.Hazard);
        FloorPattern.Grid(shell, "Path joint", East, 32, 8, 26, 1.5f, 0.05f, Palette.Paving.Scaled(0.85f));
    }

    // Outside faces in the outer colour with a plinth and a cornice; inside faces in each room's colour.
    private static void OuterWalls(SceneObject shell)
    {
        // All four sides go the same way: body, inside paint per room, façade, windows. The 1 or
        // −1 picks the face by direction along the axis across the wall, so the inside is 1 on the
        // south and west walls and −1 on the north and east walls.
        WallBuilder.AlongX(shell, "South wall", South, West, East, Palette.OuterWall, Entrance);
        WallBuilder.PaintX(shell, "Office paint", South, 1, West, OfficeEast, Palette.OfficeWall);
        // Only the lobby's stretch gets the opening, because the gap from −2 to 2 lies wholly
        // within its −10 to 10.
        WallBuilder.PaintX(shell, "Lobby paint", South, 1, OfficeEast, RoomWest, Palette.LobbyWall, Entrance);
        WallBuilder.PaintX(shell, "Room paint", South, 1, RoomWest, East, Palette.RoomWall);
        Facade(shell, "South", true, South, -1, West, East, Entrance);
        foreach (var (x, width) in new[] { (-20f, 2f), (-14f, 2f), (-7f, 2.2f), (7f, 2.2f), (17f, 2.6f) })
            WallBuilder.WindowX(shell, "South window", South, x, width);

        WallBuilder.AlongX(shell, "North wall", North, West, East, Palette.OuterWall);
        WallBuilder.PaintX(shell, "Kitchen paint", North, -1, West, KitchenEast, Palette.KitchenWall);
        WallBuilder.PaintX(shell, "Restaurant paint", North, -1, KitchenEast, StorageWest, Palette.RestaurantWall);
        WallBuilder.PaintX(shell, "Storage paint", North, -1, StorageWest, East, Palette.StorageWall);
        Facade(shell, "North", true, North, 1, West, East);
        // The kitchen's centre is x = −17, so this window is 3.5 m east of it, directly above the
        // sink in KitchenArea. The 1.2 m sill clears the 0.96 m worktop; move window and sink
        // together.
        WallBuilder.WindowX(shell, "Kitchen window", North, -13.5f, 1.6f, sill: 1.2f);
        foreach (var x in new[] { -7f, 7f })
            WallBuilder.WindowX(shell, "Restaurant window", North, x, 2.2f);
        WallBuilder.WindowX(shell, "Storage window", North, 19f, 1.4f, sill: 1.5f);

        WallBuilder.AlongZ(shell, "West wall", West, South, North, Palette.OuterWall, KitchenToLawn);
        WallBuilder.PaintZ(shell, "Office paint", West, 1, South, CorridorSouth, Palette.OfficeWall);
        WallBuilder.PaintZ(shell, "Corridor paint", West, 1, CorridorSouth, CorridorNorth, Palette.CorridorWall);
        WallBuilder.PaintZ(shell, "Kitchen paint", West, 1, CorridorNorth, North, Palette.KitchenWall, KitchenToLawn);
        Facade(shell, "West", false, West, -1, South, North, KitchenToLawn);
        // Windows are not checked against doors here, so the numbers must keep clear: the
        // kitchen's two span z 13.2 to 14.6 and 19.1 to 20.9, either side of the lawn door at 16
        // to 17.8. The first also starts beyond the fridge, which ends at 12.4.
        foreach (var (z, width, sill) in new[] { (3.6f, 1.6f, 0.95f), (8f, 1.6f, 0.95f), (13.9f, 1.4f, 1.2f), (20f, 1.8f, 1.2f) })
            WallBuilder.WindowZ(shell, "West window", West, z, width, sill);

        WallBuilder.AlongZ(shell, "East wall", East, South, North, Palette.OuterWall, StorageToPath);
        WallBuilder.PaintZ(shell, "Room paint", East, -1, South, CorridorSouth, Palette.RoomWall);
        WallBuilder.PaintZ(shell, "Corridor paint", East, -1, CorridorSouth, CorridorNorth, Palette.CorridorWall);
        WallBuilder.PaintZ(shell, "Storage paint", East, -1, CorridorNorth, North, Palette.StorageWall, StorageToPath);
        Facade(shell, "East", false, East, 1, South, North, StorageToPath);
        foreach (var (z, width, sill) in new[] { (-6.2f, 1.6f, 0.95f), (3.9f, 1.4f, 0.95f), (8f, 1.6f, 0.95f), (21f, 1.4f, 1.4f) })
            WallBuilder.WindowZ(shell, "East window", East, z, width, sill);
    }

    /// <summary>
    /// Lays two bands on the outer face, with outside giving the direction away from the building.
    /// With no openings passed, as on the north side, the bands get an empty list.
    /// </summary>
    private static void Facade(SceneObject shell, string name, bool alongX, float at, int outside, float from, float to, params Opening[] openings)
    {
        if (alongX)
        {
            WallBuilder.BandX(shell, name + " plinth", at, outside, from, to, 0, 0.45f, Palette.Plinth, openings);
            // The top follows WallBuilder.Height but the bottom is fixed at 2.22, so the height
            // must stay above that.
            WallBuilder.BandX(shell, name + " cornice", at, outside, from, to, 2.22f, WallBuilder.Height, Palette.WindowFrame, openings);
        }
        else
        {
            WallBuilder.BandZ(shell, name + " plinth", at, outside, from, to, 0, 0.45f, Palette.Plinth, openings);
            WallBuilder.BandZ(shell, name + " cornice", at, outside, from, to, 2.22f, WallBuilder.Height, Palette.WindowFrame, openings);
        }
    }

    /// <summary>
    /// An inner wall is shared by two spaces and built once. Its body colour serves one side, and
    /// paint covers the other: the lobby side of the office and room walls, the room side of the
    /// corridor walls.
    /// </summary>
    private static void InnerWalls(SceneObject shell)
    {
        WallBuilder.AlongZ(shell, "Office wall", OfficeEast, South, CorridorSouth, Palette.OfficeWall, OfficeDoor);
        WallBuilder.PaintZ(shell, "Lobby paint", OfficeEast, 1, South, CorridorSouth, Palette.LobbyWall, OfficeDoor);
        WallBuilder.AlongZ(shell, "Room wall", RoomWest, South, CorridorSouth, Palette.RoomWall, RoomDoor);
        WallBuilder.PaintZ(shell, "Lobby paint", RoomWest, -1, South, CorridorSouth, Palette.LobbyWall, RoomDoor);

        // One body runs the full 48 m with a single gap, so the office and room 101 are reached
        // through the lobby and not from the corridor.
        WallBuilder.AlongX(shell, "Corridor south wall", CorridorSouth, West, East, Palette.CorridorWall, LobbyToCorridor);
        WallBuilder.PaintX(shell, "Office paint", CorridorSouth, -1, West, OfficeEast, Palette.OfficeWall);
        WallBuilder.PaintX(shell, "Lobby paint", CorridorSouth, -1, OfficeEast, RoomWest, Palette.LobbyWall, LobbyToCorridor);
        WallBuilder.PaintX(shell, "Room paint", CorridorSouth, -1, RoomWest, East, Palette.RoomWall);

        // The body takes all three gaps, while each paint strip below takes just the one inside
        // its own span, such as −18 to −16.2 for the kitchen's −24 to −10.
        WallBuilder.AlongX(shell, "Corridor north wall", CorridorNorth, West, East, Palette.CorridorWall,
            KitchenFromCorridor, RestaurantFromCorridor, StorageFromCorridor);
        WallBuilder.PaintX(shell, "Kitchen paint", CorridorNorth, 1, West, KitchenEast, Palette.KitchenWall, KitchenFromCorridor);
        WallBuilder.PaintX(shell, "Restaurant paint", CorridorNorth, 1, KitchenEast, StorageWest, Palette.RestaurantWall, RestaurantFromCorridor);
        WallBuilder.PaintX(shell, "Storage paint", CorridorNorth, 1, StorageWest, East, Palette.StorageWall, StorageFromCorridor);

        WallBuilder.AlongZ(shell, "Kitchen wall", KitchenEast, CorridorNorth, North, Palette.KitchenWall, KitchenToRestaurant);
        WallBuilder.PaintZ(shell, "Restaurant paint", KitchenEast, 1, CorridorNorth, North, Palette.RestaurantWall, KitchenToRestaurant);
        // No opening: the storage room is entered from the corridor or the service path, not from
        // the restaurant.
        WallBuilder.AlongZ(shell, "Storage wall", StorageWest, CorridorNorth, North, Palette.StorageWall);
        WallBuilder.PaintZ(shell, "Restaurant paint", StorageWest, -1, CorridorNorth, North, Palette.RestaurantWall);
    }
}
