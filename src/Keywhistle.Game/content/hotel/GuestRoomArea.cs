using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Guest room 101: a double bed between nightstands, a table by the window, a wardrobe and a dresser with a mirror,
/// a reading corner. The corner where a chair is brought in and the way from the door to the bed stay open.
/// </summary>
public static class GuestRoomArea
{
    private const float EastFace = East - WallBuilder.Thickness / 2 - 0.012f;
    private const float SouthFace = South + WallBuilder.Thickness / 2 + 0.012f;
    private const float NorthFace = CorridorSouth - WallBuilder.Thickness / 2 - 0.012f;
    private static readonly Colour Blanket = Colour.Hex(0x5B8FD9);
    private static readonly Colour Curtain = Colour.Hex(0xC9584A);

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject room)
    {
        Furniture.Rug(room, "Room rug", new Vector3(17, 0, -1), new Vector2(5, 4), Colour.Hex(0xE3B7A0));
        Bed(room);
        Furniture.Table(room, "Room table", RoomTable, new Vector2(1.2f, 0.9f), Palette.LightWood);
        Furniture.Chair(room, "Room chair", RoomTable + new Vector3(-1f, 0, 0), 90, Palette.Fabric, solid: false);
        Wardrobe(room, new Vector3(EastFace - 0.32f, 0, -2.5f));
        Dresser(room, new Vector3(EastFace - 0.25f, 0, 0.2f));
        Furniture.Plant(room, "Room plant", new Vector3(11f, 0, 5.2f), 1.1f);

        // Reading corner by the door wall
        Furniture.Sofa(room, "Armchair", new Vector3(11.5f, 0, -7.7f), 45, 1.1f, Colour.Hex(0xD98E4A));
        Furniture.Lamp(room, "Reading lamp", new Vector3(10.65f, 0, -8.4f), Palette.LampLight);

        // Curtains at the windows, a picture on the wall behind the bed
        Curtains(room, new Vector3(17, 0, SouthFace), 0, 2.6f);
        Curtains(room, new Vector3(EastFace, 0, -6.2f), -90, 1.6f);
        Decor.Painting(room, "Room picture", new Vector3(RoomBed.X, 1.95f, NorthFace), 180, new Vector2(1.8f, 0.7f), Colour.Hex(0xF6B983), Colour.Hex(0x4A78C2));
        return room;
    }

    // The bed stands free, its head to the north
    private static void Bed(SceneObject room)
    {
        Props.StaticBox(room, "Bed frame", RoomBed + new Vector3(0, 0.25f, 0), new Vector3(2.2f, 0.5f, 2.6f), Palette.DarkWood);
        Props.StaticBox(room, "Mattress", RoomBed + new Vector3(0, 0.6f, 0), new Vector3(2.1f, 0.22f, 2.5f), Palette.White, solid: false);
        Props.StaticBox(room, "Blanket", RoomBed + new Vector3(0, 0.72f, -0.35f), new Vector3(2.14f, 0.06f, 1.7f), Blanket, solid: false);
        Props.StaticBox(room, "Blanket fold", RoomBed + new Vector3(0, 0.76f, 0.45f), new Vector3(2.16f, 0.06f, 0.3f), Palette.White, solid: false);
        Props.StaticBox(room, "Blanket band", RoomBed + new Vector3(0, 0.755f, -0.75f), new Vector3(2.16f, 0.02f, 0.22f), Palette.Gold, solid: false);
        Props.StaticBox(room, "Pillow", RoomBed + new Vector3(-0.5f, 0.78f, 0.95f), new Vector3(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Pillow", RoomBed + new Vector3(0.5f, 0.78f, 0.95f), new Vector3(0.7f, 0.14f, 0.4f), Palette.White, solid: false);
        Props.StaticBox(room, "Headboard", RoomBed + new Vector3(0, 0.7f, 1.32f), new Vector3(2.3f, 1.4f, 0.1f), Palette.Wood, solid: false);
        Props.StaticBox(room, "Headboard top", RoomBed + new Vector3(0, 1.42f, 1.32f), new Vector3(2.4f, 0.06f, 0.14f), Palette.DarkWood, solid: false);
        Props.StaticBox(room, "Bed bench", RoomBed + new Vector3(0, 0.22f, -1.55f), new Vector3(1.6f, 0.08f, 0.4f), Blanket.Scaled(0.8f), solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.StaticBox(room, "Bed bench leg", RoomBed + new Vector3(side * 0.7f, 0.09f, -1.55f), new Vector3(0.06f, 0.18f, 0.34f), Palette.DarkWood, solid: false);
            var stand = RoomBed + new Vector3(side * 1.45f, 0, 1.05f);
            Props.StaticBox(room, "Nightstand", stand + new Vector3(0, 0.28f, 0), new Vector3(0.5f, 0.56f, 0.45f), Palette.Wood, solid: false);
            Props.StaticBox(room, "Nightstand drawer", stand + new Vector3(0, 0.36f, -0.23f), new Vector3(0.42f, 0.16f, 0.01f), Palette.LightWood, solid: false);
            Decor.Static(Props.Shape(room, "Bedside lamp", ShapeKind.Cylinder, stand + new Vector3(0, 0.66f, 0), new Vector3(0.1f, 0.2f, 0.1f), Palette.Gold));
            Decor.Static(Props.Shape(room, "Bedside shade", ShapeKind.Cone, stand + new Vector3(0, 0.86f, 0), new Vector3(0.3f, 0.22f, 0.3f), Palette.LampLight));
        }
    }

    // A closed wardrobe against the east wall, its doors toward the room (−x).
    private static void Wardrobe(SceneObject room, Vector3 at)
    {
        var wardrobe = Props.StaticBox(room, "Wardrobe", at + new Vector3(0, 1f, 0), new Vector3(0.6f, 2f, 1.8f), Palette.Wood);
        Props.StaticBox(wardrobe, "Wardrobe crown", new Vector3(0, 1.03f, 0), new Vector3(0.66f, 0.06f, 1.86f), Palette.DarkWood, solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.StaticBox(wardrobe, "Wardrobe door", new Vector3(-0.305f, 0.05f, side * 0.44f), new Vector3(0.01f, 1.7f, 0.82f), Palette.LightWood, solid: false);
            Props.StaticBox(wardrobe, "Wardrobe handle", new Vector3(-0.32f, 0.1f, side * 0.1f), new Vector3(0.03f, 0.28f, 0.04f), Palette.Gold, solid: false);
        }
    }

    // A low chest of drawers with a mirror above it.
    private static void Dresser(SceneObject room, Vector3 at)
    {
        var dresser = Props.StaticBox(room, "Dresser", at + new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.8f, 1.4f), Palette.Wood);
        for (int i = 0; i < 3; i++)
            Props.StaticBox(dresser, "Dresser drawer", new Vector3(-0.255f, -0.25f + i * 0.25f, 0), new Vector3(0.01f, 0.2f, 1.3f), Palette.LightWood, solid: false);
        Props.StaticBox(dresser, "Mirror frame", new Vector3(0.2f, 0.95f, 0), new Vector3(0.04f, 0.9f, 0.8f), Palette.Gold.Scaled(0.8f), solid: false);
        Props.StaticBox(dresser, "Mirror", new Vector3(0.17f, 0.95f, 0), new Vector3(0.02f, 0.8f, 0.7f), Palette.Glass.Scaled(1.05f), solid: false);
        Decor.Static(Props.Shape(dresser, "Dresser vase", ShapeKind.Cylinder, new Vector3(0, 0.52f, 0.45f), new Vector3(0.12f, 0.24f, 0.12f), Palette.White));
        Props.StaticBox(dresser, "Dresser flowers", new Vector3(0, 0.7f, 0.45f), new Vector3(0.2f, 0.12f, 0.2f), Palette.Flowers[3], solid: false);
    }

    // Two curtains either side of a window centred at `at` on a wall whose room side faces the yaw, and a rod above.
    private static void Curtains(SceneObject room, Vector3 at, float yaw, float width)
    {
        var window = Decor.Group(room, "Curtains", at, yaw);
        foreach (var side in new[] { -1f, 1f })
            Props.StaticBox(window, "Curtain", new Vector3(side * (width / 2 + 0.32f), 1.2f, 0.05f), new Vector3(0.5f, 2.1f, 0.06f), Curtain, solid: false);
        Props.StaticBox(window, "Curtain rod", new Vector3(0, 2.2f, 0.07f), new Vector3(width + 1.4f, 0.04f, 0.04f), Palette.Gold.Scaled(0.8f), solid: false);
    }
}
