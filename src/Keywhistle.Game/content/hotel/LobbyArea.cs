using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The lobby: reception desk in the middle under the "HOTEL GRAND" sign, the key board behind it, sofas with lamps
/// and pictures by the entrance, plants in the corners. The floor between them stays open: the missions' spots lie there.
/// </summary>
public static class LobbyArea
{
    // Inner faces of the lobby's walls.
    private const float WestFace = OfficeEast + WallBuilder.Thickness / 2 + 0.012f;
    private const float EastFace = RoomWest - WallBuilder.Thickness / 2 - 0.012f;
    private const float SouthFace = South + WallBuilder.Thickness / 2 + 0.012f;
    private const float NorthFace = CorridorSouth - WallBuilder.Thickness / 2 - 0.012f;

    public static SceneObject Build(SceneObject root)
    {
        var lobby = new SceneObject("Lobby", root);
        Furniture.Rug(lobby, "Entrance rug", new Vector3(0, 0, -6.5f), new Vector2(4, 3), Palette.Red);
        Furniture.Rug(lobby, "Lobby rug", new Vector3(0, 0, -3f), new Vector2(7, 3.5f), Colour.Hex(0xC9A86A));
        Reception(lobby);
        WaitingCorners(lobby);
        Walls(lobby);
        Furniture.Plant(lobby, "Plant", new Vector3(-3.2f, 0, -8.3f));
        Furniture.Plant(lobby, "Plant", new Vector3(3.2f, 0, -8.3f));
        Furniture.Plant(lobby, "Plant", new Vector3(-9.3f, 0, 5.2f));
        Furniture.Plant(lobby, "Plant", new Vector3(9.3f, 0, 5.2f));
        foreach (var x in new[] { -6f, 6f })
        {
            Props.StaticBox(lobby, "Pillar", new Vector3(x, 1.4f, 0.5f), new Vector3(0.6f, 2.8f, 0.6f), Colour.Hex(0xE2D2B0), Layers.Walls);
            Props.StaticBox(lobby, "Pillar base", new Vector3(x, 0.12f, 0.5f), new Vector3(0.76f, 0.24f, 0.76f), Palette.LobbyBorder, solid: false);
            Props.StaticBox(lobby, "Pillar capital", new Vector3(x, 2.72f, 0.5f), new Vector3(0.74f, 0.16f, 0.74f), Palette.WindowFrame, solid: false);
            Props.StaticBox(lobby, "Pillar band", new Vector3(x, 1.6f, 0.5f), new Vector3(0.64f, 0.08f, 0.64f), Palette.Gold, solid: false);
        }
        return lobby;
    }

    // Reception desk: an L of counters with the receptionist behind. The desk top keeps free the places where the
    // missions put the bag (x −1.7), the report (x −0.8) and the cards (x 0.7).
    private static void Reception(SceneObject lobby)
    {
        Furniture.Counter(lobby, "Reception desk", ReceptionDesk, new Vector3(5.2f, 1.05f, 0.8f), Palette.Wood, Palette.LightWood);
        Furniture.Counter(lobby, "Reception side", ReceptionDesk + new Vector3(-2.9f, 0, 1f), new Vector3(0.6f, 1.05f, 2.8f), Palette.Wood, Palette.LightWood);
        float front = ReceptionDesk.Z - 0.4f - 0.01f;
        for (int i = 0; i < 4; i++)
            Props.StaticBox(lobby, "Desk panel", new Vector3(-1.95f + i * 1.3f, 0.52f, front), new Vector3(1.05f, 0.58f, 0.02f), Palette.DarkWood, Layers.Walls);
        Props.StaticBox(lobby, "Desk band", new Vector3(0, 0.92f, front - 0.005f), new Vector3(5.2f, 0.07f, 0.02f), Palette.Gold, solid: false);

        float top = 1.11f;
        var desk = ReceptionDesk;
        // Computer facing the receptionist
        Props.StaticBox(lobby, "Desk computer", desk + new Vector3(1.8f, top + 0.27f, 0.05f), new Vector3(0.55f, 0.36f, 0.04f), Palette.Black, solid: false);
        Decor.Unlit(Props.StaticBox(lobby, "Desk screen", desk + new Vector3(1.8f, top + 0.27f, 0.075f), new Vector3(0.49f, 0.3f, 0.01f), Colour.Hex(0x7FC4F0), solid: false));
        Props.StaticBox(lobby, "Desk computer stand", desk + new Vector3(1.8f, top + 0.05f, 0f), new Vector3(0.2f, 0.1f, 0.16f), Palette.DarkMetal, solid: false);
        Props.StaticBox(lobby, "Desk keyboard", desk + new Vector3(1.8f, top + 0.01f, 0.26f), new Vector3(0.45f, 0.02f, 0.15f), Palette.DarkMetal, solid: false);
        // Bell, guest book and flowers
        Decor.Static(Props.Shape(lobby, "Desk bell", ShapeKind.Cylinder, desk + new Vector3(-0.15f, top + 0.01f, -0.2f), new Vector3(0.16f, 0.02f, 0.16f), Palette.DarkWood));
        Decor.Static(Props.Shape(lobby, "Desk bell dome", ShapeKind.Cone, desk + new Vector3(-0.15f, top + 0.06f, -0.2f), new Vector3(0.13f, 0.09f, 0.13f), Palette.Gold));
        Props.StaticBox(lobby, "Guest book", desk + new Vector3(-2.9f, top + 0.015f, 1.2f), new Vector3(0.36f, 0.03f, 0.46f), Palette.Red.Scaled(0.7f), solid: false);
        Props.StaticBox(lobby, "Guest book pages", desk + new Vector3(-2.9f, top + 0.035f, 1.2f), new Vector3(0.32f, 0.01f, 0.42f), Palette.Paper, solid: false);
        Decor.Static(Props.Shape(lobby, "Desk vase", ShapeKind.Cylinder, desk + new Vector3(-2.35f, top + 0.12f, 0.05f), new Vector3(0.14f, 0.24f, 0.14f), Palette.Fabric));
        Props.StaticBox(lobby, "Desk flowers", desk + new Vector3(-2.35f, top + 0.3f, 0.05f), new Vector3(0.24f, 0.14f, 0.24f), Palette.Flowers[0], solid: false);

        // The sign stands on the wall over the passage behind the desk, facing the lobby.
        float signZ = NorthFace - 0.06f;
        Props.StaticBox(lobby, "Reception sign", new Vector3(0, 2.92f, signZ), new Vector3(4.6f, 0.72f, 0.08f), Palette.DarkWood, solid: false);
        Props.StaticBox(lobby, "Reception sign edge", new Vector3(0, 2.92f, signZ + 0.02f), new Vector3(4.76f, 0.86f, 0.06f), Palette.Gold, Layers.Walls);
        BoxLetters.Write(lobby, "Reception sign letters", "HOTEL GRAND", new Vector3(0, 2.92f, signZ - 0.04f), 180, 0.1f, 0.03f, Palette.Gold);

        // Key board on the wall beside the passage, a hook and a tag for each room.
        var board = new Vector3(3.75f, 1.55f, NorthFace - 0.02f);
        Props.StaticBox(lobby, "Key board", board, new Vector3(1.5f, 0.9f, 0.04f), Palette.DarkWood, solid: false);
        for (int i = 0; i < 8; i++)
        {
            var hook = board + new Vector3(-0.54f + (i % 4) * 0.36f, 0.22f - (i / 4) * 0.42f, -0.03f);
            Props.StaticBox(lobby, "Key hook", hook, new Vector3(0.03f, 0.03f, 0.04f), Palette.Metal, solid: false);
            Props.StaticBox(lobby, "Key", hook + new Vector3(0, -0.11f, 0), new Vector3(0.08f, 0.16f, 0.02f), Palette.Gold, solid: false);
        }
    }

    private static void WaitingCorners(SceneObject lobby)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Furniture.Sofa(lobby, side < 0 ? "Sofa west" : "Sofa east", new Vector3(side * 7.8f, 0, -5.5f), -side * 90, 2.2f, Palette.Fabric);
            Furniture.Table(lobby, side < 0 ? "Coffee table west" : "Coffee table east", new Vector3(side * 6.4f, 0, -5.5f), new Vector2(0.8f, 1.4f), Palette.LightWood, 0.45f);
            Props.StaticBox(lobby, "Magazine", new Vector3(side * 6.45f, 0.46f, -5.2f), new Vector3(0.3f, 0.015f, 0.38f), Palette.Red, solid: false, yaw: 12);
            Props.StaticBox(lobby, "Magazine", new Vector3(side * 6.35f, 0.475f, -5.25f), new Vector3(0.3f, 0.015f, 0.38f), Palette.Paper, solid: false, yaw: -8);
            Decor.Static(Props.Shape(lobby, "Table bowl", ShapeKind.Cylinder, new Vector3(side * 6.4f, 0.49f, -5.9f), new Vector3(0.3f, 0.08f, 0.3f), Palette.Gold));
            Furniture.Lamp(lobby, "Floor lamp", new Vector3(side * 9.25f, 0, -8.25f), Palette.LampLight);
        }
    }

    private static void Walls(SceneObject lobby)
    {
        var sky = Colour.Hex(0x9FD3F0);
        // Pictures above the sofas with lights either side, and one beside each side door.
        Decor.Painting(lobby, "Picture", new Vector3(WestFace, 1.65f, -5.5f), 90, new Vector2(1.6f, 0.9f), sky, Palette.Leaf);
        Decor.Painting(lobby, "Picture", new Vector3(EastFace, 1.65f, -5.5f), -90, new Vector2(1.6f, 0.9f), Colour.Hex(0xF6B983), Colour.Hex(0x4A78C2));
        Decor.Painting(lobby, "Picture", new Vector3(WestFace, 1.6f, 2.6f), 90, new Vector2(1.1f, 1.3f), Colour.Hex(0xF3D9A4), Palette.Red.Scaled(0.8f));
        Decor.Painting(lobby, "Picture", new Vector3(EastFace, 1.6f, 2.6f), -90, new Vector2(1.1f, 1.3f), sky, Palette.Green);
        foreach (var z in new[] { -7.0f, -4.0f })
        {
            Decor.Sconce(lobby, "Wall light", new Vector3(WestFace, 1.75f, z), 90);
            Decor.Sconce(lobby, "Wall light", new Vector3(EastFace, 1.75f, z), -90);
        }
        foreach (var x in new[] { -4.4f, 4.4f })
            Decor.Sconce(lobby, "Wall light", new Vector3(x, 1.8f, SouthFace), 0);
        Decor.Clock(lobby, "Clock", new Vector3(-3.8f, 1.85f, NorthFace), 180);
        Decor.Painting(lobby, "Picture", new Vector3(-6.9f, 1.6f, NorthFace), 180, new Vector2(1.4f, 0.9f), sky, Palette.Leaf.Scaled(0.85f));
        Decor.Painting(lobby, "Picture", new Vector3(6.9f, 1.6f, NorthFace), 180, new Vector2(1.4f, 0.9f), Colour.Hex(0xC7B8F0), Palette.Gold.Scaled(0.9f));
    }
}
