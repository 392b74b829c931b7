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
    public static readonly Colour CorridorFloor = Colour.Hex(0xB8553F);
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
}
