#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The lobby: reception desk in the middle under the "HOTEL GRAND" sign, the key board behind it, sofas with lamps
/// and pictures by the entrance, plants in the corners. The floor between them stays open: the missions' spots lie there.
/// </summary>
public static class LobbyArea
{
    /// <summary>The lobby's floor, 20 m wide and 15 m deep; the entrance is in the middle of its south wall.</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(OfficeEast, RoomWest, South, CorridorSouth);

    public static SceneObject Build(SceneObject root)
    {
        var lobby = Frame.Root(root, "Lobby");
        Furniture.Rug(lobby, "Entrance rug", at: new(0, 0, -5f), size: new(4, 3), Palette.Red);
        Furniture.Rug(lobby, "Lobby rug", at: new(0, 0, -1.5f), size: new(7, 3.5f), Colour.Hex(0xC9A86A));
        Reception(lobby);
        WaitingCorners(lobby);
        Walls(lobby);
        Furniture.Plant(lobby, "Plant", at: new(-3.2f, 0, -6.8f));
        Furniture.Plant(lobby, "Plant", at: new(3.2f, 0, -6.8f));
        Furniture.Plant(lobby, "Plant", at: new(-9.3f, 0, 6.7f));
        Furniture.Plant(lobby, "Plant", at: new(9.3f, 0, 6.7f));
        foreach (var x in new[] { -6f, 6f })
        {
            Props.StaticBox(lobby, "Pillar", centre: new(x, 1.4f, 2f), size: new(0.6f, 2.8f, 0.6f), Colour.Hex(0xE2D2B0), Layers.Walls);
            Props.StaticBox(lobby, "Pillar base", centre: new(x, 0.12f, 2f), size: new(0.76f, 0.24f, 0.76f), Palette.LobbyBorder, solid: false);
            Props.StaticBox(lobby, "Pillar capital", centre: new(x, 2.72f, 2f), size: new(0.74f, 0.16f, 0.74f), Palette.WindowFrame, solid: false);
            Props.StaticBox(lobby, "Pillar band", centre: new(x, 1.6f, 2f), size: new(0.64f, 0.08f, 0.64f), Palette.Gold, solid: false);
        }
        return lobby;
    }

    // Reception desk: an L of counters with the receptionist behind. The desk top keeps free the places where the
    // missions put the bag (x −1.7), the report (x −0.8) and the cards (x 0.7).
    private static void Reception(SceneObject lobby)
    {
        var desk = Frame.Local(ReceptionDesk);
        Furniture.Counter(lobby, "Reception desk", at: desk, size: new(5.2f, 1.05f, 0.8f), Palette.Wood, Palette.LightWood);
        Furniture.Counter(lobby, "Reception side", at: desk + new Vector3(-2.9f, 0, 1f), size: new(0.6f, 1.05f, 2.8f), Palette.Wood, Palette.LightWood);
        float front = desk.Z - 0.4f - 0.01f;
        for (int i = 0; i < 4; i++)
            Props.StaticBox(lobby, "Desk panel", centre: new(-1.95f + i * 1.3f, 0.52f, front), size: new(1.05f, 0.58f, 0.02f), Palette.DarkWood, solid: false);
        Props.StaticBox(lobby, "Desk band", centre: new(0, 0.92f, front - 0.005f), size: new(5.2f, 0.07f, 0.02f), Palette.Gold, solid: false);

        // Things on the desk top, from the desk's centre.
        var top = desk + new Vector3(0, 1.11f, 0);
        // Computer facing the receptionist
        Props.StaticBox(lobby, "Desk computer", centre: top + new Vector3(1.8f, 0.27f, 0.05f), size: new(0.55f, 0.36f, 0.04f), Palette.Black, solid: false);
        Decor.Unlit(Props.StaticBox(lobby, "Desk screen", centre: top + new Vector3(1.8f, 0.27f, 0.075f), size: new(0.49f, 0.3f, 0.01f), Palette.ScreenGlow, solid: false));
        Props.StaticBox(lobby, "Desk computer stand", centre: top + new Vector3(1.8f, 0.05f, 0f), size: new(0.2f, 0.1f, 0.16f), Palette.DarkMetal, solid: false);
        Props.StaticBox(lobby, "Desk keyboard", centre: top + new Vector3(1.8f, 0.01f, 0.26f), size: new(0.45f, 0.02f, 0.15f), Palette.DarkMetal, solid: false);
        // Bell, guest book and flowers
        Decor.Static(Props.Shape(lobby, "Desk bell", ShapeKind.Cylinder, at: top + new Vector3(-0.15f, 0.01f, -0.2f), size: new(0.16f, 0.02f, 0.16f), Palette.DarkWood));
        Decor.Static(Props.Shape(lobby, "Desk bell dome", ShapeKind.Cone, at: top + new Vector3(-0.15f, 0.06f, -0.2f), size: new(0.13f, 0.09f, 0.13f), Palette.Gold));
        Props.StaticBox(lobby, "Guest book", centre: top + new Vector3(-2.9f, 0.015f, 1.2f), size: new(0.36f, 0.03f, 0.46f), Palette.Red.Scaled(0.7f), solid: false);
        Props.StaticBox(lobby, "Guest book pages", centre: top + new Vector3(-2.9f, 0.035f, 1.2f), size: new(0.32f, 0.01f, 0.42f), Palette.Paper, solid: false);
        Decor.Static(Props.Shape(lobby, "Desk vase", ShapeKind.Cylinder, at: top + new Vector3(-2.35f, 0.12f, 0.05f), size: new(0.14f, 0.24f, 0.14f), Palette.Fabric));
        Props.StaticBox(lobby, "Desk flowers", centre: top + new Vector3(-2.35f, 0.3f, 0.05f), size: new(0.24f, 0.14f, 0.24f), Palette.Flowers[0], solid: false);

        // The sign stands on the wall over the passage behind the desk, facing the lobby.
        float signZ = Frame.NorthFace - 0.06f;
        Props.StaticBox(lobby, "Reception sign", centre: new(0, 2.92f, signZ), size: new(4.6f, 0.72f, 0.08f), Palette.DarkWood, Layers.Walls);
        Props.StaticBox(lobby, "Reception sign edge", centre: new(0, 2.92f, signZ + 0.02f), size: new(4.76f, 0.86f, 0.06f), Palette.Gold, Layers.Walls);
        BoxLetters.Write(lobby, "Reception sign letters", "HOTEL GRAND", at: new(0, 2.92f, signZ - 0.04f), facing: 180, pixel: 0.1f, depth: 0.03f, Palette.Gold);

        // Key board on the wall beside the passage, a hook and a tag for each room.
        var board = new Vector3(3.75f, 1.55f, Frame.NorthFace - 0.02f);
        Props.StaticBox(lobby, "Key board", centre: board, size: new(1.5f, 0.9f, 0.04f), Palette.DarkWood, solid: false);
        for (int i = 0; i < 8; i++)
        {
            var hook = board + new Vector3(-0.54f + (i % 4) * 0.36f, 0.22f - (i / 4) * 0.42f, -0.03f);
            Props.StaticBox(lobby, "Key hook", centre: hook, size: new(0.03f, 0.03f, 0.04f), Palette.Metal, solid: false);
            Props.StaticBox(lobby, "Key", centre: hook + new Vector3(0, -0.11f, 0), size: new(0.08f, 0.16f, 0.02f), Palette.Gold, solid: false);
        }
    }

    // A sofa facing the middle on each side of the entrance, a coffee table with magazines, and a lamp in the corner.
    private static void WaitingCorners(SceneObject lobby)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Furniture.Sofa(lobby, side < 0 ? "Sofa west" : "Sofa east", at: new(side * 7.8f, 0, -4f), facing: -side * 90, width: 2.2f, Palette.Fabric);
            Furniture.Table(lobby, side < 0 ? "Coffee table west" : "Coffee table east", at: new(side * 6.4f, 0, -4f), top: new(0.8f, 1.4f), Palette.LightWood, height: 0.45f);
            Props.StaticBox(lobby, "Magazine", centre: new(side * 6.45f, 0.46f, -3.7f), size: new(0.3f, 0.015f, 0.38f), Palette.Red, solid: false, yaw: 12);
            Props.StaticBox(lobby, "Magazine", centre: new(side * 6.35f, 0.475f, -3.75f), size: new(0.3f, 0.015f, 0.38f), Palette.Paper, solid: false, yaw: -8);
            Decor.Static(Props.Shape(lobby, "Table bowl", ShapeKind.Cylinder, at: new(side * 6.4f, 0.49f, -4.4f), size: new(0.3f, 0.08f, 0.3f), Palette.Gold));
            Furniture.Lamp(lobby, "Floor lamp", at: new(side * 9.25f, 0, -6.75f), Palette.LampLight);
        }
    }

    private static void Walls(SceneObject lobby)
    {
        float west = Frame.WestFace, east = Frame.EastFace, north = Frame.NorthFace;
        // Pictures above the sofas with lights either side, and one beside each side door.
        Decor.Painting(lobby, "Picture", at: new(west, 1.65f, -4f), facing: 90, size: new(1.6f, 0.9f), Palette.PictureSky, Palette.Leaf);
        Decor.Painting(lobby, "Picture", at: new(east, 1.65f, -4f), facing: -90, size: new(1.6f, 0.9f), Palette.PictureSunset, Palette.PictureLake);
        Decor.Painting(lobby, "Picture", at: new(west, 1.6f, 4.1f), facing: 90, size: new(1.1f, 1.3f), Palette.PictureDawn, Palette.Red.Scaled(0.8f));
        Decor.Painting(lobby, "Picture", at: new(east, 1.6f, 4.1f), facing: -90, size: new(1.1f, 1.3f), Palette.PictureSky, Palette.Green);
        foreach (var z in new[] { -5.5f, -2.5f })
        {
            Decor.Sconce(lobby, "Wall light", at: new(west, 1.75f, z), facing: 90);
            Decor.Sconce(lobby, "Wall light", at: new(east, 1.75f, z), facing: -90);
        }
        foreach (var x in new[] { -4.4f, 4.4f })
            Decor.Sconce(lobby, "Wall light", at: new(x, 1.8f, Frame.SouthFace), facing: 0);
        Decor.Clock(lobby, "Clock", at: new(-3.8f, 1.85f, north), facing: 180);
        Decor.Painting(lobby, "Picture", at: new(-6.9f, 1.6f, north), facing: 180, size: new(1.4f, 0.9f), Palette.PictureSky, Palette.Leaf.Scaled(0.85f));
        Decor.Painting(lobby, "Picture", at: new(6.9f, 1.6f, north), facing: 180, size: new(1.4f, 0.9f), Palette.PictureDusk, Palette.Gold.Scaled(0.9f));
    }
}
