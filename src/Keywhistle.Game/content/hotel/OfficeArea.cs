using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>The manager's office: a desk with the manager's chair, two guest chairs, shelves and a plant.</summary>
public static class OfficeArea
{
    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject office)
    {
        Furniture.Rug(office, "Office rug", new Vector3(-17, 0, -1.5f), new Vector2(5, 4.5f), Colour.Hex(0x46628A));
        Furniture.Table(office, "Office desk", OfficeDesk, new Vector2(2.4f, 1.1f), Palette.DarkWood);
        Props.StaticBox(office, "Desk screen", OfficeDesk + new Vector3(0.6f, 1.0f, 0.3f), new Vector3(0.6f, 0.4f, 0.05f), Palette.Black, solid: false);
        Props.StaticBox(office, "Desk papers", OfficeDesk + new Vector3(-0.5f, 0.8f, -0.1f), new Vector3(0.4f, 0.03f, 0.3f), Palette.Paper, solid: false);
        Furniture.Chair(office, "Manager chair", OfficeChair, 180, Palette.Black, solid: false);
        Furniture.Chair(office, "Guest chair left", GuestChairLeft, 0, Palette.Red, solid: false);
        Furniture.Chair(office, "Guest chair right", GuestChairRight, 0, Palette.Red, solid: false);
        Furniture.Shelf(office, "Office shelf", new Vector3(-17, 0, 5.5f), 180, 3.2f, Palette.Wood, Colour.Hex(0x4B7BC4));
        Furniture.Shelf(office, "Office files", new Vector3(-23.5f, 0, -4), 90, 2.4f, Palette.Wood, Colour.Hex(0xD9A441));
        Furniture.Plant(office, "Office plant", new Vector3(-23.2f, 0, -8.2f));
        Furniture.Sofa(office, "Office sofa", new Vector3(-12f, 0, 4.8f), 180, 2f, Colour.Hex(0x6B4C9A));
        Props.StaticBox(office, "Office picture", new Vector3(-23.85f, 1.7f, 1), new Vector3(0.05f, 0.9f, 1.4f), Colour.Hex(0x3D8FCB), Layers.Walls, solid: false);
        return office;
    }
}
