using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Outside: the parking with its bays and the entrance canopy under the "HOTEL GRAND" sign, the lawn with its
/// trees, benches, fountain and flower beds, and the service path with its bins.
/// </summary>
public static class GroundsArea
{
    public static SceneObject BuildParking(SceneObject root)
    {
        var parking = new SceneObject("Parking", root);
        for (int i = 0; i < 5; i++)
            Props.StaticBox(parking, "Parking line", new Vector3(-9 + i * 4.5f, 0.005f, -17f), new Vector3(0.12f, 0.01f, 4.5f), Palette.White, solid: false);
        Props.StaticBox(parking, "Bay end line", new Vector3(0, 0.005f, -19.25f), new Vector3(18.12f, 0.01f, 0.12f), Palette.White, solid: false);
        // Zebra crossing from the drop-off to the door, and a carpet under the canopy.
        for (int i = 0; i < 5; i++)
            Props.StaticBox(parking, "Crossing stripe", new Vector3(-2f + i, 0.005f, -11.1f), new Vector3(0.5f, 0.01f, 1.7f), Palette.White, solid: false);
        Furniture.Rug(parking, "Canopy carpet", new Vector3(0, 0, -9.7f), new Vector2(3.6f, 1.0f), Palette.Red);

        Props.StaticBox(parking, "Canopy", new Vector3(0, 3.2f, -10.5f), new Vector3(6f, 0.15f, 3f), Palette.Red, Layers.Walls, solid: false);
        Props.StaticBox(parking, "Canopy fascia", new Vector3(0, 3.12f, -12.0f), new Vector3(6.1f, 0.3f, 0.08f), Palette.Gold, solid: false);
        foreach (var x in new[] { -3f, 3f })
            Props.StaticBox(parking, "Canopy fascia", new Vector3(x, 3.12f, -10.5f), new Vector3(0.08f, 0.3f, 3.05f), Palette.Gold, solid: false);
        foreach (var x in new[] { -2.8f, 2.8f })
            Props.StaticBox(parking, "Canopy post", new Vector3(x, 1.6f, -11.8f), new Vector3(0.15f, 3.2f, 0.15f), Palette.Gold);

        // The sign stands on the wall over the entrance on two legs, its letters facing the parking.
        Props.StaticBox(parking, "Hotel sign", new Vector3(0, 3.6f, -9.2f), new Vector3(5f, 0.8f, 0.1f), Palette.Gold, Layers.Walls);
        Props.StaticBox(parking, "Hotel sign edge", new Vector3(0, 3.6f, -9.17f), new Vector3(5.16f, 0.96f, 0.08f), Palette.DarkWood, Layers.Walls);
        foreach (var x in new[] { -1.8f, 1.8f })
            Props.StaticBox(parking, "Hotel sign leg", new Vector3(x, 2.85f, -9.05f), new Vector3(0.1f, 0.7f, 0.1f), Palette.DarkMetal, solid: false);
        BoxLetters.Write(parking, "Hotel sign letters", "HOTEL GRAND", new Vector3(0, 3.6f, -9.25f), 180, 0.112f, 0.04f, Colour.Hex(0x8E2A22));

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
            Decor.Static(Props.Shape(lawn, "Tree crown", ShapeKind.Sphere, p + new Vector3(0, 2.8f, 0), new Vector3(2.6f, 2.4f, 2.6f), Colour.Hex(0x3F8F45)));
        }
        Outdoors.Bench(lawn, "Bench", new Vector3(-33f, 0, 13f), 0);
        Outdoors.Bench(lawn, "Bench", new Vector3(-33f, 0, 19f), 180);
        Furniture.RoundTable(lawn, "Garden table", LawnCentre, 1.2f, Palette.White, Palette.White);
        FloorPattern.Patch(lawn, "Path stones", new Vector3(-27f, -0.027f, 16.9f), new Vector2(6f, 1.4f), Palette.Paving);
        // Stepping stones from the path round the table to the fountain.
        var stones = new[] { (-30.9f, 17.7f), (-32.1f, 18.0f), (-33.3f, 17.9f), (-34.5f, 17.5f), (-35.7f, 17.0f), (-36.9f, 16.5f), (-38.0f, 16.1f) };
        foreach (var (x, z) in stones)
            FloorPattern.Patch(lawn, "Stepping stone", new Vector3(x, -0.027f, z), new Vector2(0.8f, 0.7f), Palette.Stone);

        Outdoors.Fountain(lawn, "Fountain", new Vector3(-40.5f, 0, 15.5f), 3.2f);
        Outdoors.FlowerBed(lawn, "Fountain bed", new Vector3(-40.5f, 0, 12.4f), new Vector2(3.2f, 0.9f));
        Outdoors.FlowerBed(lawn, "Fountain bed", new Vector3(-40.5f, 0, 18.6f), new Vector2(3.2f, 0.9f), 2);
        // Beds along the kitchen's outside wall, clear of its door.
        Outdoors.FlowerBed(lawn, "Wall bed", new Vector3(West - 1.1f, 0, 12.4f), new Vector2(1.0f, 4.0f), 1);
        Outdoors.FlowerBed(lawn, "Wall bed", new Vector3(West - 1.1f, 0, 21.6f), new Vector2(1.0f, 4.0f), 3);
        Outdoors.StreetLamp(lawn, "Garden lamp", new Vector3(-27.6f, 0, 20.6f), -90);
        return lawn;
    }

    public static SceneObject BuildServicePath(SceneObject root)
    {
        var path = new SceneObject("Service path", root);
        foreach (var z in new[] { 12f, 13.4f })
        {
            Props.StaticBox(path, "Bin", new Vector3(31f, 0.6f, z), new Vector3(1.2f, 1.2f, 0.9f), Palette.Green);
            Props.StaticBox(path, "Bin lid", new Vector3(31f, 1.24f, z), new Vector3(1.26f, 0.08f, 0.96f), Palette.Green.Scaled(0.7f), solid: false);
        }
        Props.StaticBox(path, "Kerb", new Vector3(32.1f, 0.03f, 17f), new Vector3(0.2f, 0.06f, 18.4f), Palette.Kerb, Layers.Default, solid: false);
        Props.StaticBox(path, "Kerb", new Vector3(28f, 0.03f, 26.1f), new Vector3(8.4f, 0.06f, 0.2f), Palette.Kerb, Layers.Default, solid: false);
        Props.StaticBox(path, "Kerb", new Vector3(28f, 0.03f, 7.9f), new Vector3(8.4f, 0.06f, 0.2f), Palette.Kerb, Layers.Default, solid: false);
        // An awning over the storage room's back door.
        float doorZ = (StorageToPath.From + StorageToPath.To) / 2;
        Props.StaticBox(path, "Awning", new Vector3(East + 0.6f, 2.55f, doorZ), new Vector3(1.2f, 0.08f, 2.6f), Palette.Red, solid: false);
        Props.StaticBox(path, "Awning edge", new Vector3(East + 1.2f, 2.45f, doorZ), new Vector3(0.06f, 0.2f, 2.6f), Palette.White, solid: false);
        Outdoors.StreetLamp(path, "Path lamp", new Vector3(32.7f, 0, 17f), -90);
        foreach (var z in new[] { 11f, 17f, 23f })
            Outdoors.Pine(path, "Path pine", new Vector3(35f, 0, z), 5.5f);
        Decor.Crate(path, "Crate", new Vector3(31f, 0, 24.6f), 0.8f, 10);
        Decor.Crate(path, "Crate", new Vector3(31.1f, 0.8f, 24.6f), 0.6f, -15, solid: false);
        return path;
    }
}
