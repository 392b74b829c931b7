using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>The lobby: reception desk in the middle, key board behind it, sofas and plants by the entrance.</summary>
public static class LobbyArea
{
    public static SceneObject Build(SceneObject root)
    {
        var lobby = new SceneObject("Lobby", root);
        Furniture.Rug(lobby, "Entrance rug", new Vector3(0, 0, -6.5f), new Vector2(4, 3), Palette.Red);
        Furniture.Rug(lobby, "Lobby rug", new Vector3(0, 0, -3f), new Vector2(7, 3.5f), Colour.Hex(0xC9A86A));

        // Reception desk: an L of counters with the receptionist behind.
        Furniture.Counter(lobby, "Reception desk", ReceptionDesk, new Vector3(5.2f, 1.05f, 0.8f), Palette.Wood, Palette.LightWood);
        Furniture.Counter(lobby, "Reception side", ReceptionDesk + new Vector3(-2.9f, 0, 1f), new Vector3(0.6f, 1.05f, 2.8f), Palette.Wood, Palette.LightWood);
        Props.StaticBox(lobby, "Reception sign", new Vector3(0, 2.1f, 5.85f), new Vector3(4.5f, 0.7f, 0.08f), Palette.Gold, Layers.Walls, solid: false);
        Props.StaticBox(lobby, "Key board", KeyBoard + new Vector3(0, 1.5f, 2.4f), new Vector3(1.6f, 1f, 0.08f), Palette.DarkWood, solid: false);
        for (int i = 0; i < 8; i++)
            Props.StaticBox(lobby, "Key", KeyBoard + new Vector3(-0.6f + (i % 4) * 0.4f, 1.3f + (i / 4) * 0.4f, 2.33f), new Vector3(0.08f, 0.16f, 0.03f), Palette.Gold, solid: false);
        Props.StaticBox(lobby, "Desk computer", ReceptionDesk + new Vector3(1.2f, 1.3f, 0.1f), new Vector3(0.5f, 0.35f, 0.05f), Palette.Black, solid: false);
        Props.StaticBox(lobby, "Desk bell", ReceptionDesk + new Vector3(-0.8f, 1.12f, -0.2f), new Vector3(0.12f, 0.08f, 0.12f), Palette.Gold, solid: false);

        // Waiting corner
        Furniture.Sofa(lobby, "Sofa west", new Vector3(-7.8f, 0, -5.5f), 90, 2.2f, Palette.Fabric);
        Furniture.Sofa(lobby, "Sofa east", new Vector3(7.8f, 0, -5.5f), -90, 2.2f, Palette.Fabric);
        Furniture.Table(lobby, "Coffee table west", new Vector3(-6.4f, 0, -5.5f), new Vector2(0.8f, 1.4f), Palette.LightWood, 0.45f);
        Furniture.Table(lobby, "Coffee table east", new Vector3(6.4f, 0, -5.5f), new Vector2(0.8f, 1.4f), Palette.LightWood, 0.45f);
        Furniture.Plant(lobby, "Plant", new Vector3(-3.2f, 0, -8.3f));
        Furniture.Plant(lobby, "Plant", new Vector3(3.2f, 0, -8.3f));
        Furniture.Plant(lobby, "Plant", new Vector3(-9.3f, 0, 5.2f));
        Furniture.Plant(lobby, "Plant", new Vector3(9.3f, 0, 5.2f));
        foreach (var x in new[] { -6f, 6f })
            Props.StaticBox(lobby, "Pillar", new Vector3(x, 1.4f, 0.5f), new Vector3(0.6f, 2.8f, 0.6f), Colour.Hex(0xE2D2B0), Layers.Walls);
        return lobby;
    }
}
