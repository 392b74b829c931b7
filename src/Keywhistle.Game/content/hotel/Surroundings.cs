#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// What lies round the hotel's grounds: grass to the horizon, the road in front with its pavement and lamps, the
/// drive from the parking, a fence and hedges along the grounds' edge, and woods beyond. Only the fence, the
/// hedges, the barrier and the lamps inside the grounds are solid; the rest is scenery nobody walks on.
/// </summary>
public static class Surroundings
{
    // The walkable ground's edge (the "Ground" slab of the shell).
    private const float GroundWest = -46, GroundEast = 38, GroundSouth = -28, GroundNorth = 32, GroundTop = -0.03f;
    private const float RoadNorth = -28.7f, RoadSouth = -35.7f;
    private const float DriveWest = -4, DriveEast = 4;
    private const float ParkingSouth = -23;

    public static void Build(SceneObject shell)
    {
        var outside = new SceneObject("Surroundings", shell);
        Props.StaticBox(outside, "Far grass", centre: new(-4, -0.16f, 2), size: new(420, 0.2f, 420), Palette.FarGrass, Layers.Default, solid: false);
        // Mown stripes across the grounds; floors, paths and the parking lie over them.
        for (float x = GroundWest + 3; x < GroundEast; x += 6)
            FloorPattern.Patch(outside, "Mown stripe", centre: new(x + 1.5f, GroundTop, (GroundSouth + GroundNorth) / 2), size: new(3, GroundNorth - GroundSouth), Palette.MownGrass);
        Road(outside);
        Boundary(outside);
        Woods(outside);
        FrontGarden(outside);
    }

    private static void Road(SceneObject outside)
    {
        float middle = (RoadNorth + RoadSouth) / 2;
        Props.StaticBox(outside, "Road", centre: new(-4, -0.07f, middle), size: new(420, 0.1f, RoadNorth - RoadSouth), Palette.Road, Layers.Default, solid: false);
        for (float x = -70; x <= 62; x += 6)
            Props.StaticBox(outside, "Road line", centre: new(x, -0.015f, middle), size: new(3f, 0.01f, 0.18f), Palette.White, Layers.Default, solid: false);
        Props.StaticBox(outside, "Pavement", centre: new(-4, -0.02f, RoadNorth + 0.35f), size: new(420, 0.08f, 0.7f), Palette.Kerb, Layers.Default, solid: false);
        Props.StaticBox(outside, "Far pavement", centre: new(-4, -0.02f, RoadSouth - 0.6f), size: new(420, 0.08f, 1.2f), Palette.Kerb, Layers.Default, solid: false);
        // The drive from the parking out to the road, and the kerb round the parking.
        Props.StaticBox(outside, "Drive", centre: new((DriveWest + DriveEast) / 2, -0.025f, (ParkingSouth + RoadNorth) / 2),
            size: new(DriveEast - DriveWest, 0.01f, ParkingSouth - RoadNorth), Palette.Asphalt, Layers.Default, solid: false);
        Kerb(outside, new Vector3(-12.1f, 0, -16), new Vector3(0.2f, 0, 14.2f));
        Kerb(outside, new Vector3(12.1f, 0, -16), new Vector3(0.2f, 0, 14.2f));
        Kerb(outside, new Vector3((-12.2f + DriveWest) / 2, 0, ParkingSouth - 0.1f), new Vector3(DriveWest + 12.2f, 0, 0.2f));
        Kerb(outside, new Vector3((12.2f + DriveEast) / 2, 0, ParkingSouth - 0.1f), new Vector3(12.2f - DriveEast, 0, 0.2f));
        for (float x = -40; x <= 34; x += 12.5f)
            if (x < DriveWest - 1 || x > DriveEast + 1)
                Outdoors.StreetLamp(outside, "Road lamp", at: new(x, 0, RoadNorth + 0.35f), facing: 180);
    }

    private static void Kerb(SceneObject outside, Vector3 centre, Vector3 size) =>
        Props.StaticBox(outside, "Kerb", centre: centre + new Vector3(0, 0.03f, 0), size: size + new Vector3(0, 0.06f, 0), Palette.Kerb, Layers.Default, solid: false);

    // A fence along the front with a barrier across the drive, hedges on the other three sides: nobody walks off the grounds.
    private static void Boundary(SceneObject outside)
    {
        float fenceZ = GroundSouth + 0.3f, west = GroundWest + 0.45f, east = GroundEast - 0.45f, north = GroundNorth - 0.45f;
        Outdoors.Fence(outside, "Front fence", from: new(west, 0, fenceZ), to: new(DriveWest - 0.4f, 0, fenceZ), Palette.White);
        Outdoors.Fence(outside, "Front fence", from: new(DriveEast + 0.4f, 0, fenceZ), to: new(east, 0, fenceZ), Palette.White);
        Barrier(outside, fenceZ);
        Outdoors.Hedge(outside, "Boundary hedge", from: new(west, 0, fenceZ), to: new(west, 0, north + 0.45f));
        Outdoors.Hedge(outside, "Boundary hedge", from: new(east, 0, fenceZ), to: new(east, 0, north + 0.45f));
        Outdoors.Hedge(outside, "Boundary hedge", from: new(west - 0.45f, 0, north), to: new(east + 0.45f, 0, north));
    }

    private static void Barrier(SceneObject outside, float z)
    {
        foreach (var x in new[] { DriveWest - 0.3f, DriveEast + 0.3f })
            Props.StaticBox(outside, "Gate post", centre: new(x, 0.7f, z), size: new(0.4f, 1.4f, 0.4f), Palette.Stone);
        var arm = new SceneObject("Barrier", outside) { Layer = Layers.Furniture };
        arm.Transform.LocalPosition = new Vector3(0, 0.6f, z);
        arm.AddComponent<BoxCollider>().Size = new Vector3(DriveEast - DriveWest, 1.2f, 0.2f);
        float width = DriveEast - DriveWest;
        for (int i = 0; i < 8; i++)
            Props.StaticBox(arm, "Barrier stripe", centre: new(-width / 2 + (i + 0.5f) * width / 8, 0.4f, 0), size: new(width / 8, 0.14f, 0.1f),
                i % 2 == 0 ? Palette.Red : Palette.White, solid: false);
        Props.StaticBox(arm, "Barrier box", centre: new(-width / 2 + 0.3f, -0.1f, 0.3f), size: new(0.4f, 1.0f, 0.35f), Palette.Hazard, solid: false);
    }

    // Pines beyond the hedges and across the road, placed by a fixed sequence so the picture never changes.
    private static void Woods(SceneObject outside)
    {
        var random = new Random(17);
        for (float x = GroundWest - 2; x <= GroundEast + 2; x += 4.2f)
            Tree(outside, random, new Vector3(x, 0, GroundNorth + 2.5f + (float)random.NextDouble() * 3));
        for (float z = GroundSouth + 1; z <= GroundNorth; z += 4.6f)
        {
            Tree(outside, random, new Vector3(GroundWest - 2.5f - (float)random.NextDouble() * 3, 0, z));
            Tree(outside, random, new Vector3(GroundEast + 2.5f + (float)random.NextDouble() * 3, 0, z));
        }
        for (float x = -52; x <= 44; x += 5.5f)
            Tree(outside, random, new Vector3(x, 0, RoadSouth - 4 - (float)random.NextDouble() * 4));
    }

    private static void Tree(SceneObject outside, Random random, Vector3 at) =>
        Outdoors.Pine(outside, "Pine", at: at, height: 4.5f + (float)random.NextDouble() * 2.5f, solid: false, distant: true);

    // Beds along the front of the building either side of the parking, and a few trees on the front lawns.
    private static void FrontGarden(SceneObject outside)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Outdoors.FlowerBed(outside, "Front bed", centre: new(side * 18f, 0, South - 0.9f), size: new(10f, 1.1f), side > 0 ? 1 : 0);
            Outdoors.Pine(outside, "Front pine", at: new(side * 18f, 0, -19f), height: 5.5f);
            Outdoors.Pine(outside, "Front pine", at: new(side * 28f, 0, -15f), height: 6.2f);
            Outdoors.Pine(outside, "Front pine", at: new(side * 34f, 0, -22f), height: 5f);
            Outdoors.Bench(outside, "Front bench", at: new(side * 22f, 0, -24.5f), facing: 180);
            Outdoors.StreetLamp(outside, "Parking lamp", at: new(side * 12.8f, 0, -13f), facing: side > 0 ? -90 : 90);
            Outdoors.StreetLamp(outside, "Parking lamp", at: new(side * 12.8f, 0, -20f), facing: side > 0 ? -90 : 90);
        }
        // Behind the building and on the east lawn, away from the service path.
        foreach (var (x, z, h) in new[] { (-40f, 28f, 5.5f), (-18f, 28.5f, 6f), (-6f, 27.5f, 5f), (8f, 28.6f, 6.3f), (20f, 27.8f, 5.2f), (33f, 28.4f, 5.8f),
                     (29f, -3f, 6f), (34.5f, 3.5f, 5.2f), (27f, 3f, 4.6f), (35f, -9f, 5.6f), (-40f, -6f, 5.8f), (-42f, 2f, 5f) })
            Outdoors.Pine(outside, "Pine", at: new(x, 0, z), height: h);
    }
}
