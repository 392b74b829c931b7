#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// Outside: the parking with its bays and the entrance canopy under the "HOTEL GRAND" sign, the lawn with its
/// trees, benches, fountain and flower beds, and the service path with its bins. Each part's root stays in the
/// hotel's terms, since the tail car, the taxi stand, the parked vehicle and the ice patches are added to them in
/// those; what the part itself holds is placed in its own frame.
/// </summary>
public static class GroundsArea
{
    /// <summary>The parking's tarmac, 24 m wide, from 14 m south of the entrance up to the building.</summary>
    public static readonly AreaFrame ParkingFrame = AreaFrame.Between(-12, 12, -23, South);
    /// <summary>The lawn west of the kitchen, centred on its garden table.</summary>
    public static readonly AreaFrame LawnFrame = new(LawnCentre, new Vector2(20, 22));
    /// <summary>The paved path along the storage room's outside wall.</summary>
    public static readonly AreaFrame ServicePathFrame = AreaFrame.Between(East, 32, 8, 26);

    public static SceneObject BuildParking(SceneObject root)
    {
        var parking = new SceneObject("Parking", root);
        var area = ParkingFrame.Root(parking, "Parking bays");
        for (int i = 0; i < 5; i++)
            Props.StaticBox(area, "Parking line", centre: new(-9 + i * 4.5f, 0.005f, -1f), size: new(0.12f, 0.01f, 4.5f), Palette.White, solid: false);
        Props.StaticBox(area, "Bay end line", centre: new(0, 0.005f, -3.25f), size: new(18.12f, 0.01f, 0.12f), Palette.White, solid: false);
        // Zebra crossing from the drop-off to the door, and a carpet under the canopy.
        for (int i = 0; i < 5; i++)
            Props.StaticBox(area, "Crossing stripe", centre: new(-2f + i, 0.005f, 4.9f), size: new(0.5f, 0.01f, 1.7f), Palette.White, solid: false);
        Furniture.Rug(area, "Canopy carpet", at: new(0, 0, 6.3f), size: new(3.6f, 1.0f), Palette.Red);

        Props.StaticBox(area, "Canopy", centre: new(0, 3.2f, 5.5f), size: new(6f, 0.15f, 3f), Palette.Red, Layers.Walls);
        Props.StaticBox(area, "Canopy fascia", centre: new(0, 3.12f, 4f), size: new(6.1f, 0.3f, 0.08f), Palette.Gold, solid: false);
        foreach (var x in new[] { -3f, 3f })
            Props.StaticBox(area, "Canopy fascia", centre: new(x, 3.12f, 5.5f), size: new(0.08f, 0.3f, 3.05f), Palette.Gold, solid: false);
        foreach (var x in new[] { -2.8f, 2.8f })
            Props.StaticBox(area, "Canopy post", centre: new(x, 1.6f, 4.2f), size: new(0.15f, 3.2f, 0.15f), Palette.Gold);

        // The sign stands on the wall over the entrance on two legs, its letters facing the parking.
        Props.StaticBox(area, "Hotel sign", centre: new(0, 3.6f, 6.8f), size: new(5f, 0.8f, 0.1f), Palette.Gold, Layers.Walls);
        Props.StaticBox(area, "Hotel sign edge", centre: new(0, 3.6f, 6.83f), size: new(5.16f, 0.96f, 0.08f), Palette.DarkWood, Layers.Walls);
        foreach (var x in new[] { -1.8f, 1.8f })
            Props.StaticBox(area, "Hotel sign leg", centre: new(x, 2.85f, 6.95f), size: new(0.1f, 0.7f, 0.1f), Palette.DarkMetal, solid: false);
        BoxLetters.Write(area, "Hotel sign letters", "HOTEL GRAND", at: new(0, 3.6f, 6.75f), facing: 180, pixel: 0.112f, depth: 0.04f, Colour.Hex(0x8E2A22));

        Furniture.Plant(area, "Hedge", at: new(-11f, 0, 6f), height: 0.8f);
        Furniture.Plant(area, "Hedge", at: new(11f, 0, 6f), height: 0.8f);
        return parking;
    }

    public static SceneObject BuildLawn(SceneObject root)
    {
        var lawn = new SceneObject("Lawn", root);
        var area = LawnFrame.Root(lawn, "Garden");
        foreach (var p in new[] { new Vector3(-4, 0, -8), new Vector3(-6, 0, 4), new Vector3(2, 0, 8), new Vector3(4, 0, -10) })
        {
            Props.StaticBox(area, "Tree trunk", centre: p + new Vector3(0, 1f, 0), size: new(0.4f, 2f, 0.4f), Palette.DarkWood);
            Decor.Static(Props.Shape(area, "Tree crown", ShapeKind.Sphere, at: p + new Vector3(0, 2.8f, 0), size: new(2.6f, 2.4f, 2.6f), Colour.Hex(0x3F8F45)));
        }
        Outdoors.Bench(area, "Bench", at: new(-1f, 0, -3f), facing: 0);
        Outdoors.Bench(area, "Bench", at: new(-1f, 0, 3f), facing: 180);
        Furniture.RoundTable(area, "Garden table", at: Vector3.Zero, diameter: 1.2f, Palette.White, Palette.White);
        FloorPattern.Patch(area, "Path stones", centre: new(5f, -0.027f, 0.9f), size: new(6f, 1.4f), Palette.Paving);
        // Stepping stones from the path round the table to the fountain.
        var stones = new[] { (1.1f, 1.7f), (-0.1f, 2.0f), (-1.3f, 1.9f), (-2.5f, 1.5f), (-3.7f, 1.0f), (-4.9f, 0.5f), (-6.0f, 0.1f) };
        foreach (var (x, z) in stones)
            FloorPattern.Patch(area, "Stepping stone", centre: new(x, -0.027f, z), size: new(0.8f, 0.7f), Palette.Stone);

        Outdoors.Fountain(area, "Fountain", at: new(-8.5f, 0, -0.5f), diameter: 3.2f);
        Outdoors.FlowerBed(area, "Fountain bed", centre: new(-8.5f, 0, -3.6f), size: new(3.2f, 0.9f));
        Outdoors.FlowerBed(area, "Fountain bed", centre: new(-8.5f, 0, 2.6f), size: new(3.2f, 0.9f), 2);
        // Beds along the kitchen's outside wall, clear of its door.
        float kitchenWall = West - LawnCentre.X;
        Outdoors.FlowerBed(area, "Wall bed", centre: new(kitchenWall - 1.1f, 0, -3.6f), size: new(1.0f, 4.0f), 1);
        Outdoors.FlowerBed(area, "Wall bed", centre: new(kitchenWall - 1.1f, 0, 5.6f), size: new(1.0f, 4.0f), 3);
        Outdoors.StreetLamp(area, "Garden lamp", at: new(4.4f, 0, 4.6f), facing: -90);
        return lawn;
    }

    public static SceneObject BuildServicePath(SceneObject root)
    {
        var path = new SceneObject("Service path", root);
        var area = ServicePathFrame.Root(path, "Service yard");
        foreach (var z in new[] { -5f, -3.6f })
        {
            Props.StaticBox(area, "Bin", centre: new(3f, 0.6f, z), size: new(1.2f, 1.2f, 0.9f), Palette.Green);
            Props.StaticBox(area, "Bin lid", centre: new(3f, 1.24f, z), size: new(1.26f, 0.08f, 0.96f), Palette.Green.Scaled(0.7f), solid: false);
        }
        Props.StaticBox(area, "Kerb", centre: new(4.1f, 0.03f, 0), size: new(0.2f, 0.06f, 18.4f), Palette.Kerb, Layers.Default, solid: false);
        Props.StaticBox(area, "Kerb", centre: new(0, 0.03f, 9.1f), size: new(8.4f, 0.06f, 0.2f), Palette.Kerb, Layers.Default, solid: false);
        Props.StaticBox(area, "Kerb", centre: new(0, 0.03f, -9.1f), size: new(8.4f, 0.06f, 0.2f), Palette.Kerb, Layers.Default, solid: false);
        // An awning over the storage room's back door, on the building's wall at the path's west edge.
        float wall = -ServicePathFrame.Size.X / 2, doorZ = (StorageToPath.From + StorageToPath.To) / 2 - ServicePathFrame.Origin.Z;
        Props.StaticBox(area, "Awning", centre: new(wall + 0.6f, 2.55f, doorZ), size: new(1.2f, 0.08f, 2.6f), Palette.Red, solid: false);
        Props.StaticBox(area, "Awning edge", centre: new(wall + 1.2f, 2.45f, doorZ), size: new(0.06f, 0.2f, 2.6f), Palette.White, solid: false);
        Outdoors.StreetLamp(area, "Path lamp", at: new(4.7f, 0, 0), facing: -90);
        foreach (var z in new[] { -6f, 0f, 6f })
            Outdoors.Pine(area, "Path pine", at: new(7f, 0, z), height: 5.5f);
        Decor.Crate(area, "Crate", at: new(3f, 0, 7.6f), size: 0.8f, facing: 10);
        Decor.Crate(area, "Crate", at: new(3.1f, 0.8f, 7.6f), size: 0.6f, facing: -15, solid: false);
        return path;
    }
}
