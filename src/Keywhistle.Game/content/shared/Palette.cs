using Keywhistle.Platform;

/// <summary>The game's colours: bright, warm and readable.</summary>
public static class Palette
{
    public static readonly Colour LobbyFloor = Colour.Hex(0xE9D9B9);
    public static readonly Colour LobbyWall = Colour.Hex(0xF4EAD5);
    public static readonly Colour OfficeFloor = Colour.Hex(0x7F95B2);
    public static readonly Colour OfficeWall = Colour.Hex(0xD9E7F3);
    public static readonly Colour RoomFloor = Colour.Hex(0xC39A73);
    public static readonly Colour RoomWall = Colour.Hex(0xF5DCD3);
    public static readonly Colour CorridorFloor = Colour.Hex(0xD9C7A8);
    public static readonly Colour CorridorWall = Colour.Hex(0xEFE6D6);
    public static readonly Colour RestaurantFloor = Colour.Hex(0xA5683F);
    public static readonly Colour RestaurantWall = Colour.Hex(0xFFF0C8);
    public static readonly Colour KitchenFloor = Colour.Hex(0xDCE2E6);
    public static readonly Colour KitchenWall = Colour.Hex(0xE3F3E8);
    public static readonly Colour StorageFloor = Colour.Hex(0xA3A3A0);
    public static readonly Colour StorageWall = Colour.Hex(0xCDBA9E);
    public static readonly Colour Grass = Colour.Hex(0x7DC46B);
    public static readonly Colour Asphalt = Colour.Hex(0x56595F);
    public static readonly Colour Paving = Colour.Hex(0xC9CDD1);
    public static readonly Colour Ice = Colour.Hex(0xDDF4FF);
    public static readonly Colour OuterWall = Colour.Hex(0xE8C9A0);

    public static readonly Colour Wood = Colour.Hex(0x8E5B32);
    public static readonly Colour LightWood = Colour.Hex(0xCDA570);
    public static readonly Colour DarkWood = Colour.Hex(0x5E3B22);
    public static readonly Colour Metal = Colour.Hex(0xB9C1C8);
    public static readonly Colour DarkMetal = Colour.Hex(0x5E666E);
    public static readonly Colour White = Colour.Hex(0xF7F7F5);
    public static readonly Colour Fabric = Colour.Hex(0x3F6FB5);
    public static readonly Colour Red = Colour.Hex(0xD9453B);
    public static readonly Colour Green = Colour.Hex(0x3E9A4B);
    public static readonly Colour Leaf = Colour.Hex(0x4FA356);
    public static readonly Colour Gold = Colour.Hex(0xE8B83A);
    public static readonly Colour Paper = Colour.Hex(0xFBF8EE);
    public static readonly Colour Black = Colour.Hex(0x26282B);

    // Trims and openings
    public static readonly Colour WallCap = Colour.Hex(0x9C7A5B);
    public static readonly Colour WindowFrame = Colour.Hex(0xFAF6EE);
    public static readonly Colour Glass = Colour.Hex(0xB9E2F7);
    public static readonly Colour Plinth = Colour.Hex(0xA88A6C);

    // Floors: the second tone of each pattern and the bands around the rooms
    public static readonly Colour LobbyTile = Colour.Hex(0xF3E7CF);
    public static readonly Colour LobbyBorder = Colour.Hex(0xB0885A);
    public static readonly Colour OfficeBorder = Colour.Hex(0x5F7596);
    public static readonly Colour RoomPlank = Colour.Hex(0xB58B64);
    public static readonly Colour Runner = Colour.Hex(0x7C2F3A);
    public static readonly Colour KitchenTile = Colour.Hex(0xBAC6CF);
    public static readonly Colour Parquet = Colour.Hex(0x96593A);
    public static readonly Colour StorageLine = Colour.Hex(0x8C8C89);
    public static readonly Colour Hazard = Colour.Hex(0xE9C237);

    // Outside
    public static readonly Colour FarGrass = Colour.Hex(0x74BA62);
    public static readonly Colour MownGrass = Colour.Hex(0x86CC73);
    public static readonly Colour Hedge = Colour.Hex(0x3C8A44);
    public static readonly Colour HedgeTop = Colour.Hex(0x4FA04F);
    public static readonly Colour Pine = Colour.Hex(0x2F7A45);
    public static readonly Colour Road = Colour.Hex(0x4A4D53);
    public static readonly Colour Kerb = Colour.Hex(0xDADDE0);
    public static readonly Colour Stone = Colour.Hex(0xD8D2C4);
    public static readonly Colour Water = Colour.Hex(0x6EC3E8);
    public static readonly Colour Soil = Colour.Hex(0x7A5236);
    public static readonly Colour LampLight = Colour.Hex(0xFFE7A3);
    public static readonly Colour[] Flowers = { Colour.Hex(0xF26B6B), Colour.Hex(0xFFD25E), Colour.Hex(0xF5F1FF), Colour.Hex(0xC77DDB), Colour.Hex(0xFF9F4A) };
}
