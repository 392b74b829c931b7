using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The manager's office: a desk with the manager's chair and two guest chairs on a rug, shelves, a filing cabinet,
/// a water cooler, a sofa corner, pictures and plants.
/// </summary>
public static class OfficeArea
{
    private const float WestFace = West + WallBuilder.Thickness / 2 + 0.012f;
    private const float EastFace = OfficeEast - WallBuilder.Thickness / 2 - 0.012f;
    private const float SouthFace = South + WallBuilder.Thickness / 2 + 0.012f;

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject office)
    {
        Furniture.Rug(office, "Office rug", new Vector3(-17, 0, -1.5f), new Vector2(5, 4.5f), Colour.Hex(0x46628A));
        Desk(office);
        Furniture.Chair(office, "Manager chair", OfficeChair, 180, Palette.Black, solid: false);
        Furniture.Chair(office, "Guest chair left", GuestChairLeft, 0, Palette.Red, solid: false);
        Furniture.Chair(office, "Guest chair right", GuestChairRight, 0, Palette.Red, solid: false);
        Furniture.Shelf(office, "Office shelf", new Vector3(-17, 0, 5.5f), 180, 3.2f, Palette.Wood, Colour.Hex(0x4B7BC4));
        Furniture.Shelf(office, "Office files", new Vector3(-23.5f, 0, -4), 90, 2.4f, Palette.Wood, Colour.Hex(0xD9A441));
        Furniture.Plant(office, "Office plant", new Vector3(-23.2f, 0, -8.2f));
        Furniture.Plant(office, "Office plant", new Vector3(-10.6f, 0, 5.4f), 1.1f);

        // Sofa corner
        Furniture.Sofa(office, "Office sofa", new Vector3(-12f, 0, 4.8f), 180, 2f, Colour.Hex(0x6B4C9A));
        Furniture.Table(office, "Sofa table", new Vector3(-12f, 0, 3.55f), new Vector2(1.1f, 0.6f), Palette.LightWood, 0.42f);
        Decor.Static(Props.Shape(office, "Sofa table cup", ShapeKind.Cylinder, new Vector3(-11.8f, 0.47f, 3.5f), new Vector3(0.09f, 0.1f, 0.09f), Palette.White));

        FilingCabinet(office, new Vector3(-20.4f, 0, 5.55f));
        WaterCooler(office, new Vector3(-23.2f, 0, 5.3f));

        Decor.Painting(office, "Office picture", new Vector3(WestFace, 1.6f, 0.6f), 90, new Vector2(1.4f, 0.9f), Colour.Hex(0x9FD3F0), Colour.Hex(0x3D8FCB));
        foreach (var x in new[] { -17.6f, -16.4f })
            Decor.Painting(office, "Certificate", new Vector3(x, 1.65f, SouthFace), 0, new Vector2(0.5f, 0.65f), Palette.Paper, Palette.Paper.Scaled(0.92f));
        Decor.Clock(office, "Office clock", new Vector3(EastFace, 1.9f, 1.6f), -90);
        Decor.Painting(office, "Office picture", new Vector3(EastFace, 1.55f, -6f), -90, new Vector2(1.2f, 0.8f), Colour.Hex(0xF6B983), Palette.Leaf);
        return office;
    }

    // The desk faces the guests to the south; the middle of its top stays free for the papers the missions put there.
    private static void Desk(SceneObject office)
    {
        var desk = OfficeDesk;
        float top = 0.78f;
        Furniture.Table(office, "Office desk", desk, new Vector2(2.4f, 1.1f), Palette.DarkWood);
        Props.StaticBox(office, "Desk front", desk + new Vector3(0, 0.45f, -0.5f), new Vector3(2.3f, 0.6f, 0.04f), Palette.DarkWood.Scaled(0.85f), solid: false);
        Props.StaticBox(office, "Desk screen", desk + new Vector3(0.6f, 1.0f, 0.3f), new Vector3(0.6f, 0.4f, 0.05f), Palette.Black, solid: false);
        Decor.Unlit(Props.StaticBox(office, "Desk screen glow", desk + new Vector3(0.6f, 1.0f, 0.33f), new Vector3(0.54f, 0.34f, 0.01f), Colour.Hex(0x7FC4F0), solid: false));
        Props.StaticBox(office, "Desk screen stand", desk + new Vector3(0.6f, top + 0.05f, 0.25f), new Vector3(0.18f, 0.1f, 0.14f), Palette.DarkMetal, solid: false);
        Props.StaticBox(office, "Desk keyboard", desk + new Vector3(0.6f, top + 0.01f, 0.45f), new Vector3(0.45f, 0.02f, 0.15f), Palette.DarkMetal, solid: false);
        Props.StaticBox(office, "Desk papers", desk + new Vector3(-0.5f, 0.8f, -0.1f), new Vector3(0.4f, 0.03f, 0.3f), Palette.Paper, solid: false);
        Props.StaticBox(office, "Name plate", desk + new Vector3(0, top + 0.04f, -0.45f), new Vector3(0.46f, 0.08f, 0.05f), Palette.Gold, solid: false);
        // Desk lamp and a pen pot at the west end, a telephone at the east end.
        Decor.Static(Props.Shape(office, "Desk lamp foot", ShapeKind.Cylinder, desk + new Vector3(-0.95f, top + 0.01f, 0.25f), new Vector3(0.18f, 0.02f, 0.18f), Palette.DarkMetal));
        Props.StaticBox(office, "Desk lamp arm", desk + new Vector3(-0.95f, top + 0.2f, 0.25f), new Vector3(0.03f, 0.38f, 0.03f), Palette.DarkMetal, solid: false);
        Decor.Static(Props.Shape(office, "Desk lamp shade", ShapeKind.Cone, desk + new Vector3(-0.95f, top + 0.4f, 0.18f), new Vector3(0.22f, 0.16f, 0.22f), Palette.Green));
        Decor.Static(Props.Shape(office, "Pen pot", ShapeKind.Cylinder, desk + new Vector3(-0.75f, top + 0.06f, -0.25f), new Vector3(0.08f, 0.12f, 0.08f), Palette.Red));
        Props.StaticBox(office, "Telephone", desk + new Vector3(1.0f, top + 0.04f, -0.2f), new Vector3(0.22f, 0.08f, 0.18f), Palette.Black, solid: false);
        Props.StaticBox(office, "Telephone handset", desk + new Vector3(1.0f, top + 0.1f, -0.2f), new Vector3(0.24f, 0.04f, 0.06f), Palette.DarkMetal, solid: false);
    }

    private static void FilingCabinet(SceneObject office, Vector3 at)
    {
        var cabinet = Props.StaticBox(office, "Filing cabinet", at + new Vector3(0, 0.65f, 0), new Vector3(0.7f, 1.3f, 0.6f), Palette.Metal);
        for (int i = 0; i < 3; i++)
        {
            Props.StaticBox(cabinet, "Drawer", new Vector3(0, -0.42f + i * 0.42f, -0.305f), new Vector3(0.62f, 0.36f, 0.01f), Palette.Metal.Scaled(0.92f), solid: false);
            Props.StaticBox(cabinet, "Drawer handle", new Vector3(0, -0.34f + i * 0.42f, -0.315f), new Vector3(0.2f, 0.03f, 0.02f), Palette.DarkMetal, solid: false);
        }
    }

    private static void WaterCooler(SceneObject office, Vector3 at)
    {
        var cooler = Props.StaticBox(office, "Water cooler", at + new Vector3(0, 0.5f, 0), new Vector3(0.4f, 1f, 0.4f), Palette.White);
        Decor.Static(Props.Shape(cooler, "Water bottle", ShapeKind.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.3f, 0.4f, 0.3f), Palette.Glass));
        Props.StaticBox(cooler, "Water tap", new Vector3(0.21f, 0.15f, 0), new Vector3(0.04f, 0.06f, 0.08f), Palette.Fabric, solid: false);
    }
}
