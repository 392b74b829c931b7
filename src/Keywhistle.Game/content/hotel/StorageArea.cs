using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>The storage room and garage: shelves, spare chairs, boxes, a vase for the rooms.</summary>
public static class StorageArea
{
    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject storage)
    {
        Furniture.Shelf(storage, "Storage shelf", StorageShelf, -90, 3f, Palette.DarkMetal, Colour.Hex(0xC28E4A));
        Furniture.Shelf(storage, "Storage shelf", new Vector3(14f, 0, 23.4f), 180, 3f, Palette.DarkMetal, Colour.Hex(0x7A9CC6));
        for (int i = 0; i < 3; i++)
            Furniture.Chair(storage, "Spare chair", StorageChairs + new Vector3(-1.2f + i * 0.7f, 0, 1.5f), 180, Palette.Fabric, solid: false);
        foreach (var (p, s) in new[] { (new Vector3(12f, 0, 12f), 0.8f), (new Vector3(13f, 0, 12.2f), 0.6f), (new Vector3(12.4f, 0.8f, 12.1f), 0.5f) })
            Props.StaticBox(storage, "Box", p + new Vector3(0, s / 2, 0), new Vector3(s, s, s), Colour.Hex(0xC49A6C));
        Props.StaticBox(storage, "Work bench", new Vector3(17f, 0.45f, 12f), new Vector3(2.5f, 0.9f, 0.8f), Palette.Wood);
        return storage;
    }
}
