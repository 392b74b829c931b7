/*
 * Furnishes the office with boxes, shapes and ready-made pieces under one group, in metres from
 * the middle of the floor. Fill makes that group from Frame, sets out most pieces itself and
 * leaves the desk, filing cabinet and water cooler to private helpers that assemble them from
 * parts. Plain numbers are already room coordinates, while places named in HotelLayout go through
 * Frame.Local first. Facing is in degrees: 0 looks north, 90 east, 180 south and -90 west, so a
 * piece against a wall is turned to look into the room.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The manager's office: a desk with the manager's chair and two guest chairs on a rug, shelves, a filing cabinet,
/// a water cooler, a sofa corner, pictures and plants.
/// </summary>
public static class OfficeArea
{
    /// <summary>The office's floor, 14 m wide and 15 m deep; its door is in the east wall, toward the lobby.</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(West, OfficeEast, South, CorridorSouth);

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject contents)
    {
        var office = Frame.Root(contents, "Office furniture");
        Furniture.Rug(office, "Office rug", at: new(0, 0, 0), size: new(5, 4.5f), Colour.Hex(0x46628A));
        Desk(office);
        // The three chairs take their places from HotelLayout, as the desk does, so a change to
        // the layout moves them without an edit here. The facings are fixed, though: they only
        // suit a manager north of the desk and guests south of it.
        Furniture.Chair(office, "Manager chair", at: Frame.Local(OfficeChair), facing: 180, Palette.Black, solid: false);
        Furniture.Chair(office, "Guest chair left", at: Frame.Local(GuestChairLeft), facing: 0, Palette.Red, solid: false);
        Furniture.Chair(office, "Guest chair right", at: Frame.Local(GuestChairRight), facing: 0, Palette.Red, solid: false);
        Furniture.Shelf(office, "Office shelf", at: new(0, 0, 7f), facing: 180, width: 3.2f, Palette.Wood, Colour.Hex(0x4B7BC4));
        Furniture.Shelf(office, "Office files", at: new(-6.5f, 0, -2.5f), facing: 90, width: 2.4f, Palette.Wood, Colour.Hex(0xD9A441));
        Furniture.Plant(office, "Office plant", at: new(-6.2f, 0, -6.7f));
        Furniture.Plant(office, "Office plant", at: new(6.4f, 0, 6.9f), height: 1.1f);

        // Sofa corner
        Furniture.Sofa(office, "Office sofa", at: new(5f, 0, 6.3f), facing: 180, width: 2f, Palette.Purple);
        Furniture.Table(office, "Sofa table", at: new(5f, 0, 5.05f), top: new(1.1f, 0.6f), Palette.LightWood, height: 0.42f);
        // The cup's height depends on the table above: its centre at 0.47 less half its 0.1 height
        // gives 0.42, the table's height. Change one and the other must follow.
        Decor.Static(Props.Shape(office, "Sofa table cup", ShapeKind.Cylinder, at: new(5.2f, 0.47f, 5f), size: new(0.09f, 0.1f, 0.09f), Palette.White));

        // The helpers take a point on the floor and raise the body by half its height themselves,
        // so y stays 0 here.
        FilingCabinet(office, at: new(-3.4f, 0, 7.05f));
        WaterCooler(office, at: new(-6.2f, 0, 6.8f));

        // Wall pieces hang from the wall's inner face, not from the frame's edge at 7 m, which
        // would put them inside the wall.
        float west = Frame.WestFace, east = Frame.EastFace;
        Decor.Painting(office, "Office picture", at: new(west, 1.6f, 2.1f), facing: 90, size: new(1.4f, 0.9f), Palette.PictureSky, Colour.Hex(0x3D8FCB));
        foreach (var x in new[] { -0.6f, 0.6f })
            Decor.Painting(office, "Certificate", at: new(x, 1.65f, Frame.SouthFace), facing: 0, size: new(0.5f, 0.65f), Palette.Paper, Palette.Paper.Scaled(0.92f));
        Decor.Clock(office, "Office clock", at: new(east, 1.9f, 3.1f), facing: -90);
        Decor.Painting(office, "Office picture", at: new(east, 1.55f, -4.5f), facing: -90, size: new(1.2f, 0.8f), Palette.PictureSunset, Palette.Leaf);
        // The caller gets back the group it passed in, not the new furniture group beneath it.
        return contents;
    }

    // The desk faces the guests to the south; the middle of its top stays free for the papers the missions put there.
    private static void Desk(SceneObject office)
    {
        // Each part below is an offset from this one point, so the desk moves as a whole. Parts
        // standing on it use top plus half their own height.
        var desk = Frame.Local(OfficeDesk);
        float top = 0.78f;
        Furniture.Table(office, "Office desk", at: desk, top: new(2.4f, 1.1f), Palette.DarkWood);
        // The panel spans heights 0.15 to 0.75, closing the guests' side to just under the top at
        // 0.78.
        Props.StaticBox(office, "Desk front", centre: desk + new Vector3(0, 0.45f, -0.5f), size: new(2.3f, 0.6f, 0.04f), Palette.DarkWood.Scaled(0.85f), solid: false);
        Props.StaticBox(office, "Desk screen", centre: desk + new Vector3(0.6f, 1.0f, 0.3f), size: new(0.6f, 0.4f, 0.05f), Palette.Black, solid: false);
        // The glow lies against the screen's north face, toward the manager: the screen ends at
        // 0.3 + 0.025 = 0.325, where the 0.01 thick glow centred on 0.33 begins. Being 0.06
        // smaller each way, it leaves a 0.03 black border.
        Decor.Unlit(Props.StaticBox(office, "Desk screen glow", centre: desk + new Vector3(0.6f, 1.0f, 0.33f), size: new(0.54f, 0.34f, 0.01f), Palette.ScreenGlow, solid: false));
        Props.StaticBox(office, "Desk screen stand", centre: desk + new Vector3(0.6f, top + 0.05f, 0.25f), size: new(0.18f, 0.1f, 0.14f), Palette.DarkMetal, solid: false);
        Props.StaticBox(office, "Desk keyboard", centre: desk + new Vector3(0.6f, top + 0.01f, 0.45f), size: new(0.45f, 0.02f, 0.15f), Palette.DarkMetal, solid: false);
        Props.StaticBox(office, "Desk papers", centre: desk + new Vector3(-0.5f, 0.8f, -0.1f), size: new(0.4f, 0.03f, 0.3f), Palette.Paper, solid: false);
        Props.StaticBox(office, "Name plate", centre: desk + new Vector3(0, top + 0.04f, -0.45f), size: new(0.46f, 0.08f, 0.05f), Palette.Gold, solid: false);
        // Desk lamp and a pen pot at the west end, a telephone at the east end.
        Decor.Static(Props.Shape(office, "Desk lamp foot", ShapeKind.Cylinder, at: desk + new Vector3(-0.95f, top + 0.01f, 0.25f), size: new(0.18f, 0.02f, 0.18f), Palette.DarkMetal));
        // The arm runs from the foot's upper side at top + 0.01 to top + 0.39, so its end is
        // hidden in the shade, which starts at top + 0.32.
        Props.StaticBox(office, "Desk lamp arm", centre: desk + new Vector3(-0.95f, top + 0.2f, 0.25f), size: new(0.03f, 0.38f, 0.03f), Palette.DarkMetal, solid: false);
        Decor.Static(Props.Shape(office, "Desk lamp shade", ShapeKind.Cone, at: desk + new Vector3(-0.95f, top + 0.4f, 0.18f), size: new(0.22f, 0.16f, 0.22f), Palette.Green));
        Decor.Static(Props.Shape(office, "Pen pot", ShapeKind.Cylinder, at: desk + new Vector3(-0.75f, top + 0.06f, -0.25f), size: new(0.08f, 0.12f, 0.08f), Palette.Red));
        Props.StaticBox(office, "Telephone", centre: desk + new Vector3(1.0f, top + 0.04f, -0.2f), size: new(0.22f, 0.08f, 0.18f), Palette.Black, solid: false);
        Props.StaticBox(office, "Telephone handset", centre: desk + new Vector3(1.0f, top + 0.1f, -0.2f), size: new(0.24f, 0.04f, 0.06f), Palette.DarkMetal, solid: false);
    }

    private static void FilingCabinet(SceneObject office, Vector3 at)
    {
        // The drawers and handles are children of this box, so their positions count from its
        // centre, 0.65 above the floor, and no longer from the room.
        var cabinet = Props.StaticBox(office, "Filing cabinet", centre: at + new Vector3(0, 0.65f, 0), size: new(0.7f, 1.3f, 0.6f), Palette.Metal);
        for (int i = 0; i < 3; i++)
        {
            // Drawer centres fall at -0.42, 0 and 0.42; at 0.36 high they leave 0.06 gaps and end
            // at 0.6, inside the cabinet's half height of 0.65. The front face is at z -0.3, so
            // -0.305 lays the thin panel on it, looking south.
            Props.StaticBox(cabinet, "Drawer", centre: new(0, -0.42f + i * 0.42f, -0.305f), size: new(0.62f, 0.36f, 0.01f), Palette.Metal.Scaled(0.92f), solid: false);
            Props.StaticBox(cabinet, "Drawer handle", centre: new(0, -0.34f + i * 0.42f, -0.315f), size: new(0.2f, 0.03f, 0.02f), Palette.DarkMetal, solid: false);
        }
    }

    private static void WaterCooler(SceneObject office, Vector3 at)
    {
        var cooler = Props.StaticBox(office, "Water cooler", centre: at + new Vector3(0, 0.5f, 0), size: new(0.4f, 1f, 0.4f), Palette.White);
        // Measured from the cooler's centre: the bottle's lower end is at 0.7 - 0.2 = 0.5, the top
        // of the 1 m body.
        Decor.Static(Props.Shape(cooler, "Water bottle", ShapeKind.Cylinder, at: new(0, 0.7f, 0), size: new(0.3f, 0.4f, 0.3f), Palette.Glass));
        Props.StaticBox(cooler, "Water tap", centre: new(0.21f, 0.15f, 0), size: new(0.04f, 0.06f, 0.08f), Palette.Fabric, solid: false);
    }
}
