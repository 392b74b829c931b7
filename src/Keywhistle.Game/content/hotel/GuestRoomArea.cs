#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Guest room 101: a double bed between nightstands, a table by the window, a wardrobe and a dresser with a mirror,
/// a reading corner. The corner where a chair is brought in and the way from the door to the bed stay open.
/// </summary>
public static class GuestRoomArea
{
    /// <summary>The room's floor, 14 m wide and 15 m deep; its door is in the west wall, its windows south and east.</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(RoomWest, East, South, CorridorSouth);
    private static readonly Colour Blanket = Colour.Hex(0x5B8FD9);
    private static readonly Colour Curtain = Colour.Hex(0xC9584A);

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject contents)
    {
        var room = Frame.Root(contents, "Room 101 furniture");
        float east = Frame.EastFace;
        Furniture.Rug(room, "Room rug", at: new(0, 0, 0.5f), size: new(5, 4), Colour.Hex(0xE3B7A0));
        Bed(room);
        var table = Frame.Local(RoomTable);
        Furniture.Table(room, "Room table", at: table, top: new(1.2f, 0.9f), Palette.LightWood);
        Furniture.Chair(room, "Room chair", at: table + new Vector3(-1f, 0, 0), facing: 90, Palette.Fabric, solid: false);
        Wardrobe(room, at: new(east - 0.32f, 0, -1f));
        Dresser(room, at: new(east - 0.25f, 0, 1.7f));
        Furniture.Plant(room, "Room plant", at: new(-6f, 0, 6.7f), height: 1.1f);

        // Reading corner by the door wall
        Furniture.Sofa(room, "Armchair", at: new(-5.5f, 0, -6.2f), facing: 45, width: 1.1f, Colour.Hex(0xD98E4A));
        Furniture.Lamp(room, "Reading lamp", at: new(-6.35f, 0, -6.9f), Palette.LampLight);

        // Curtains at the windows, a picture on the wall behind the bed
        Curtains(room, at: new(0, 0, Frame.SouthFace), facing: 0, width: 2.6f);
        Curtains(room, at: new(east, 0, -4.7f), facing: -90, width: 1.6f);
        Decor.Painting(room, "Room picture", at: new(Frame.Local(RoomBed).X, 1.95f, Frame.NorthFace), facing: 180, size: new(1.8f, 0.7f), Palette.PictureSunset, Palette.PictureLake);
        return contents;
    }

    // The bed stands free, its head to the north
    private static void Bed(SceneObject room)
    {
        var bed = Frame.Local(RoomBed);
        Props.StaticBox(room, "Bed frame", centre: bed + new Vector3(0, 0.25f, 0), size: new(2.2f, 0.5f, 2.6f), Palette.DarkWood);
        Props.StaticBox(room, "Mattress", centre: bed + new Vector3(0, 0.6f, 0), size: new(2.1f, 0.22f, 2.5f), Palette.White, solid: false);
        Props.StaticBox(room, "Blanket", centre: bed + new Vector3(0, 0.72f, -0.35f), size: new(2.14f, 0.06f, 1.7f), Blanket, solid: false);
        Props.StaticBox(room, "Blanket fold", centre: bed + new Vector3(0, 0.76f, 0.45f), size: new(2.16f, 0.06f, 0.3f), Palette.White, solid: false);
        Props.StaticBox(room, "Blanket band", centre: bed + new Vector3(0, 0.755f, -0.75f), size: new(2.16f, 0.02f, 0.22f), Palette.Gold, solid: false);
        Props.StaticBox(room, "Pillow", centre: bed + new Vector3(-0.5f, 0.78f, 0.95f), size: new(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Pillow", centre: bed + new Vector3(0.5f, 0.78f, 0.95f), size: new(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Headboard", centre: bed + new Vector3(0, 0.7f, 1.32f), size: new(2.3f, 1.4f, 0.1f), Palette.Wood, solid: false);
        Props.StaticBox(room, "Headboard top", centre: bed + new Vector3(0, 1.42f, 1.32f), size: new(2.4f, 0.06f, 0.14f), Palette.DarkWood, solid: false);
        Props.StaticBox(room, "Bed bench", centre: bed + new Vector3(0, 0.22f, -1.55f), size: new(1.6f, 0.08f, 0.4f), Blanket.Scaled(0.8f), solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.StaticBox(room, "Bed bench leg", centre: bed + new Vector3(side * 0.7f, 0.09f, -1.55f), size: new(0.06f, 0.18f, 0.34f), Palette.DarkWood, solid: false);
            var stand = bed + new Vector3(side * 1.45f, 0, 1.05f);
            Props.StaticBox(room, "Nightstand", centre: stand + new Vector3(0, 0.28f, 0), size: new(0.5f, 0.56f, 0.45f), Palette.Wood, solid: false);
            Props.StaticBox(room, "Nightstand drawer", centre: stand + new Vector3(0, 0.36f, -0.23f), size: new(0.42f, 0.16f, 0.01f), Palette.LightWood, solid: false);
            Decor.Static(Props.Shape(room, "Bedside lamp", ShapeKind.Cylinder, at: stand + new Vector3(0, 0.66f, 0), size: new(0.1f, 0.2f, 0.1f), Palette.Gold));
            Decor.Static(Props.Shape(room, "Bedside shade", ShapeKind.Cone, at: stand + new Vector3(0, 0.86f, 0), size: new(0.3f, 0.22f, 0.3f), Palette.LampLight));
        }
    }

    // A closed wardrobe against the east wall, its doors toward the room (−x).
    private static void Wardrobe(SceneObject room, Vector3 at)
    {
        var wardrobe = Props.StaticBox(room, "Wardrobe", centre: at + new Vector3(0, 1f, 0), size: new(0.6f, 2f, 1.8f), Palette.Wood);
        Props.StaticBox(wardrobe, "Wardrobe crown", centre: new(0, 1.03f, 0), size: new(0.66f, 0.06f, 1.86f), Palette.DarkWood, solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.StaticBox(wardrobe, "Wardrobe door", centre: new(-0.305f, 0.05f, side * 0.44f), size: new(0.01f, 1.7f, 0.82f), Palette.LightWood, solid: false);
            Props.StaticBox(wardrobe, "Wardrobe handle", centre: new(-0.32f, 0.1f, side * 0.1f), size: new(0.03f, 0.28f, 0.04f), Palette.Gold, solid: false);
        }
    }

    // A low chest of drawers with a mirror above it.
    private static void Dresser(SceneObject room, Vector3 at)
    {
        var dresser = Props.StaticBox(room, "Dresser", centre: at + new Vector3(0, 0.4f, 0), size: new(0.5f, 0.8f, 1.4f), Palette.Wood);
        for (int i = 0; i < 3; i++)
            Props.StaticBox(dresser, "Dresser drawer", centre: new(-0.255f, -0.25f + i * 0.25f, 0), size: new(0.01f, 0.2f, 1.3f), Palette.LightWood, solid: false);
        Props.StaticBox(dresser, "Mirror frame", centre: new(0.2f, 0.95f, 0), size: new(0.04f, 0.9f, 0.8f), Palette.Gold.Scaled(0.8f), solid: false);
        Props.StaticBox(dresser, "Mirror", centre: new(0.17f, 0.95f, 0), size: new(0.02f, 0.8f, 0.7f), Palette.Glass.Scaled(1.05f), solid: false);
        Decor.Static(Props.Shape(dresser, "Dresser vase", ShapeKind.Cylinder, at: new(0, 0.52f, 0.45f), size: new(0.12f, 0.24f, 0.12f), Palette.White));
        Props.StaticBox(dresser, "Dresser flowers", centre: new(0, 0.7f, 0.45f), size: new(0.2f, 0.12f, 0.2f), Palette.Flowers[3], solid: false);
    }

    // Two curtains either side of a window centred at `at` on a wall whose room side faces `facing`, and a rod above.
    private static void Curtains(SceneObject room, Vector3 at, float facing, float width)
    {
        var window = Decor.Group(room, "Curtains", at: at, facing: facing);
        foreach (var side in new[] { -1f, 1f })
            Props.StaticBox(window, "Curtain", centre: new(side * (width / 2 + 0.32f), 1.2f, 0.05f), size: new(0.5f, 2.1f, 0.06f), Curtain, solid: false);
        Props.StaticBox(window, "Curtain rod", centre: new(0, 2.2f, 0.07f), size: new(width + 1.4f, 0.04f, 0.04f), Palette.Gold.Scaled(0.8f), solid: false);
    }
}
