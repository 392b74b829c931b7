using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>Outside: the parking with its lines, the lawn with trees and benches, the service path.</summary>
public static class GroundsArea
{
    public static SceneObject BuildParking(SceneObject root)
    {
        var parking = new SceneObject("Parking", root);
        for (int i = 0; i < 5; i++)
            Props.StaticBox(parking, "Parking line", new Vector3(-9 + i * 4.5f, 0.005f, -17f), new Vector3(0.12f, 0.01f, 4.5f), Palette.White, solid: false);
        Props.StaticBox(parking, "Canopy", new Vector3(0, 3.2f, -10.5f), new Vector3(6f, 0.15f, 3f), Palette.Red, Layers.Walls, solid: false);
        foreach (var x in new[] { -2.8f, 2.8f })
            Props.StaticBox(parking, "Canopy post", new Vector3(x, 1.6f, -11.8f), new Vector3(0.15f, 3.2f, 0.15f), Palette.Gold);
        Props.StaticBox(parking, "Hotel sign", new Vector3(0, 3.6f, -9.2f), new Vector3(5f, 0.8f, 0.1f), Palette.Gold, Layers.Walls, solid: false);
        Furniture.Plant(parking, "Hedge", new Vector3(-11f, 0, -10f), 0.8f);
        Furniture.Plant(parking, "Hedge", new Vector3(11f, 0, -10f), 0.8f);
        return parking;
    }

    public static SceneObject BuildLawn(SceneObject root)
    {
        var lawn = new SceneObject("Lawn", root);
        foreach (var p in new[] { new Vector3(-36, 0, 8), new Vector3(-38, 0, 20), new Vector3(-30, 0, 24), new Vector3(-28, 0, 6) })
        {
            Props.StaticBox(lawn, "Tree trunk", p + new Vector3(0, 1f, 0), new Vector3(0.4f, 2f, 0.4f), Palette.DarkWood);
            var crown = Props.Shape(lawn, "Tree crown", ShapeKind.Sphere, p + new Vector3(0, 2.8f, 0), new Vector3(2.6f, 2.4f, 2.6f), Colour.Hex(0x3F8F45));
            crown.GetComponent<MeshShape>().Static = true;
        }
        Furniture.Sofa(lawn, "Bench", new Vector3(-33f, 0, 13f), 0, 2f, Palette.LightWood);
        Furniture.Sofa(lawn, "Bench", new Vector3(-33f, 0, 19f), 180, 2f, Palette.LightWood);
        Furniture.RoundTable(lawn, "Garden table", LawnCentre, 1.2f, Palette.White, Palette.White);
        Props.StaticBox(lawn, "Path stones", new Vector3(-27f, 0.01f, 16.9f), new Vector3(6f, 0.02f, 1.4f), Palette.Paving, solid: false);
        return lawn;
    }

    public static SceneObject BuildServicePath(SceneObject root)
    {
        var path = new SceneObject("Service path", root);
        Props.StaticBox(path, "Bin", new Vector3(31f, 0.6f, 12f), new Vector3(1.2f, 1.2f, 0.9f), Palette.Green);
        Props.StaticBox(path, "Bin", new Vector3(31f, 0.6f, 13.4f), new Vector3(1.2f, 1.2f, 0.9f), Palette.Green);
        return path;
    }
}
