using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>Guest room 101: a double bed, a table by the window, a wardrobe and a lamp.</summary>
public static class GuestRoomArea
{
    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject room)
    {
        Furniture.Rug(room, "Room rug", new Vector3(17, 0, -1), new Vector2(5, 4), Colour.Hex(0xE3B7A0));
        // Bed against the north wall
        Props.StaticBox(room, "Bed frame", RoomBed + new Vector3(0, 0.25f, 0), new Vector3(2.2f, 0.5f, 2.6f), Palette.DarkWood);
        Props.StaticBox(room, "Mattress", RoomBed + new Vector3(0, 0.6f, 0), new Vector3(2.1f, 0.22f, 2.5f), Palette.White, solid: false);
        Props.StaticBox(room, "Blanket", RoomBed + new Vector3(0, 0.72f, -0.35f), new Vector3(2.14f, 0.06f, 1.7f), Colour.Hex(0x5B8FD9), solid: false);
        Props.StaticBox(room, "Pillow", RoomBed + new Vector3(-0.5f, 0.78f, 0.95f), new Vector3(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Pillow", RoomBed + new Vector3(0.5f, 0.78f, 0.95f), new Vector3(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Headboard", RoomBed + new Vector3(0, 0.7f, 1.32f), new Vector3(2.3f, 1.4f, 0.1f), Palette.Wood, solid: false);
        Furniture.Table(room, "Room table", RoomTable, new Vector2(1.2f, 0.9f), Palette.LightWood);
        Furniture.Chair(room, "Room chair", RoomTable + new Vector3(-1f, 0, 0), 90, Palette.Fabric, solid: false);
        Furniture.Shelf(room, "Wardrobe", new Vector3(23.5f, 0, -2.5f), -90, 1.8f, Palette.Wood, Palette.LightWood);
        Furniture.Plant(room, "Room plant", new Vector3(11f, 0, 5.2f), 1.1f);
        Props.StaticBox(room, "Window", new Vector3(17, 1.6f, -8.88f), new Vector3(3, 1.2f, 0.05f), Colour.Hex(0xA9D8F5), Layers.Walls, solid: false);
        return room;
    }
}
