using Keywhistle.Platform;
using static HotelLayout;

/// <summary>Floors and walls of the building and the grounds around it.</summary>
public static class HotelShell
{
    public static void Build(SceneObject root)
    {
        var shell = new SceneObject("Shell", root);

        // Grounds first, slightly below the floors inside.
        Props.StaticBox(shell, "Ground", new System.Numerics.Vector3(-4, -0.13f, 2), new System.Numerics.Vector3(84, 0.2f, 60), Palette.Grass, Layers.Floor);
        WallBuilder.Floor(shell, "Parking", -12, 12, -23, South, Palette.Asphalt);
        WallBuilder.Floor(shell, "Service path", East, 32, 8, 26, Palette.Paving);

        WallBuilder.Floor(shell, "Lobby floor", OfficeEast, RoomWest, South, CorridorSouth, Palette.LobbyFloor);
        WallBuilder.Floor(shell, "Office floor", West, OfficeEast, South, CorridorSouth, Palette.OfficeFloor);
        WallBuilder.Floor(shell, "Room floor", RoomWest, East, South, CorridorSouth, Palette.RoomFloor);
        WallBuilder.Floor(shell, "Corridor floor", West, East, CorridorSouth, CorridorNorth, Palette.CorridorFloor);
        WallBuilder.Floor(shell, "Kitchen floor", West, KitchenEast, CorridorNorth, North, Palette.KitchenFloor);
        WallBuilder.Floor(shell, "Restaurant floor", KitchenEast, StorageWest, CorridorNorth, North, Palette.RestaurantFloor);
        WallBuilder.Floor(shell, "Storage floor", StorageWest, East, CorridorNorth, North, Palette.StorageFloor);

        // Outer walls
        WallBuilder.AlongX(shell, "South wall", South, West, East, Palette.OuterWall, Entrance);
        WallBuilder.AlongX(shell, "North wall", North, West, East, Palette.OuterWall);
        WallBuilder.AlongZ(shell, "West wall", West, South, North, Palette.OuterWall, KitchenToLawn);
        WallBuilder.AlongZ(shell, "East wall", East, South, North, Palette.OuterWall, StorageToPath);

        // Inner walls
        WallBuilder.AlongZ(shell, "Office wall", OfficeEast, South, CorridorSouth, Palette.OfficeWall, OfficeDoor);
        WallBuilder.AlongZ(shell, "Room wall", RoomWest, South, CorridorSouth, Palette.RoomWall, RoomDoor);
        WallBuilder.AlongX(shell, "Corridor south wall", CorridorSouth, West, East, Palette.CorridorWall, LobbyToCorridor);
        WallBuilder.AlongX(shell, "Corridor north wall", CorridorNorth, West, East, Palette.CorridorWall,
            KitchenFromCorridor, RestaurantFromCorridor, StorageFromCorridor);
        WallBuilder.AlongZ(shell, "Kitchen wall", KitchenEast, CorridorNorth, North, Palette.KitchenWall, KitchenToRestaurant);
        WallBuilder.AlongZ(shell, "Storage wall", StorageWest, CorridorNorth, North, Palette.StorageWall);
    }
}
