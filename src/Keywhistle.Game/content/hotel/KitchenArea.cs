#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The kitchen: stove, sink and counters along the north wall under wall cupboards, the fridge in the corner, a work
/// island, shelves of stores. The stove top, the counter by the stove and the island's middle stay free for the
/// pots, dishes and lists the missions put there.
/// </summary>
public static class KitchenArea
{
    /// <summary>The kitchen's floor, 14 m square; its doors are in the south wall (corridor), east (restaurant) and west (lawn).</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(West, KitchenEast, CorridorNorth, North);
    private const float CounterTop = 0.96f;

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject contents)
    {
        var kitchen = Frame.Root(contents, "Kitchen furniture");
        BackCounter(kitchen);
        Stove(kitchen);
        Fridge(kitchen);
        Furniture.Counter(kitchen, "Side counter", at: new(-6.3f, 0, 3f), size: new(0.9f, 0.9f, 3f), Palette.White, Palette.Metal);
        Props.StaticBox(kitchen, "Microwave", centre: new(-6.4f, CounterTop + 0.16f, 2.1f), size: new(0.5f, 0.32f, 0.6f), Palette.DarkMetal, solid: false);
        Props.StaticBox(kitchen, "Microwave door", centre: new(-6.14f, CounterTop + 0.16f, 2.05f), size: new(0.01f, 0.24f, 0.4f), Palette.Black, solid: false);
        Decor.Pot(kitchen, "Stock pot", at: new(-6.35f, CounterTop, 3.9f), diameter: 0.4f, Palette.Metal);

        // Island with the groceries list
        var island = Frame.Local(KitchenCounter);
        Furniture.Counter(kitchen, "Kitchen island", at: island, size: new(3.2f, 0.9f, 1.1f), Palette.LightWood, Palette.White);
        Decor.Static(Props.Shape(kitchen, "Fruit bowl", ShapeKind.Cylinder, at: island + new Vector3(-1.1f, CounterTop + 0.04f, 0.15f), size: new(0.4f, 0.08f, 0.4f), Palette.White));
        foreach (var (dx, dz, c) in new[] { (-1.18f, 0.1f, 0), (-1.02f, 0.2f, 1), (-1.1f, 0.05f, 4) })
            Props.StaticBox(kitchen, "Fruit", centre: island + new Vector3(dx, CounterTop + 0.12f, dz), size: new(0.1f, 0.1f, 0.1f), Palette.Flowers[c], solid: false);

        Furniture.Shelf(kitchen, "Pantry", at: new(6f, 0, -5f), facing: -90, width: 2.4f, Palette.Wood, Colour.Hex(0xE58B3A));
        Furniture.Shelf(kitchen, "Stores", at: new(6.55f, 0, 4.6f), facing: -90, width: 2.2f, Palette.Wood, Colour.Hex(0x6FAF5A));
        Decor.Static(Props.Shape(kitchen, "Kitchen bin", ShapeKind.Cylinder, at: new(5.7f, 0.35f, 6.4f), size: new(0.45f, 0.7f, 0.45f), Palette.DarkMetal));
        Decor.Solid(Decor.Group(kitchen, "Kitchen bin footprint", at: new(5.7f, 0, 6.4f), facing: 0), new Vector3(0.45f, 0.7f, 0.45f));
        return contents;
    }

    // Cupboards along the north wall with a sink under the window, pots and a board on the worktop, wall units above.
    private static void BackCounter(SceneObject kitchen)
    {
        // Its top meets the stove's edge to edge; a filler closes the joint below.
        Furniture.Counter(kitchen, "Back counter", at: new(1.18f, 0, 6.4f), size: new(7.64f, 0.9f, 0.9f), Palette.White, Palette.Metal);
        Props.StaticBox(kitchen, "Counter filler", centre: new(-2.67f, 0.45f, 6.41f), size: new(0.06f, 0.9f, 0.88f), Palette.White, solid: false);
        float front = 6.4f - 0.45f - 0.006f;
        for (int i = 0; i < 9; i++)
        {
            float x = -2.28f + i * 0.8f;
            Props.StaticBox(kitchen, "Cupboard door", centre: new(x, 0.5f, front), size: new(0.72f, 0.66f, 0.012f), Colour.Hex(0xDDE9EF), solid: false);
            Props.StaticBox(kitchen, "Cupboard handle", centre: new(x + 0.26f, 0.72f, front - 0.01f), size: new(0.03f, 0.14f, 0.02f), Palette.DarkMetal, solid: false);
        }
        Props.StaticBox(kitchen, "Sink", centre: new(3.5f, 0.93f, 6.4f), size: new(0.8f, 0.05f, 0.5f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Sink basin", centre: new(3.5f, 0.935f, 6.38f), size: new(0.66f, 0.05f, 0.38f), Palette.DarkMetal, solid: false);
        Props.StaticBox(kitchen, "Tap", centre: new(3.5f, CounterTop + 0.14f, 6.72f), size: new(0.05f, 0.28f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Tap spout", centre: new(3.5f, CounterTop + 0.27f, 6.6f), size: new(0.05f, 0.04f, 0.24f), Palette.Metal, solid: false);
        for (int i = 0; i < 4; i++)
            Decor.Static(Props.Shape(kitchen, "Plate stack", ShapeKind.Cylinder, at: new(4.45f, CounterTop + 0.01f + i * 0.025f, 6.4f), size: new(0.3f, 0.02f, 0.3f), Palette.White));

        Decor.Pot(kitchen, "Pot", at: new(0.1f, CounterTop, 6.45f), diameter: 0.36f, Palette.Red);
        Decor.Pot(kitchen, "Pot", at: new(0.75f, CounterTop, 6.5f), diameter: 0.28f, Palette.Metal);
        Props.StaticBox(kitchen, "Cutting board", centre: new(1.7f, CounterTop + 0.015f, 6.35f), size: new(0.5f, 0.03f, 0.34f), Palette.LightWood, solid: false);
        Props.StaticBox(kitchen, "Knife", centre: new(1.75f, CounterTop + 0.035f, 6.3f), size: new(0.26f, 0.01f, 0.04f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Carrots", centre: new(1.6f, CounterTop + 0.05f, 6.42f), size: new(0.16f, 0.04f, 0.1f), Palette.Flowers[4], solid: false);
        Props.StaticBox(kitchen, "Knife block", centre: new(2.25f, CounterTop + 0.12f, 6.6f), size: new(0.14f, 0.24f, 0.16f), Palette.DarkWood, solid: false);

        // Wall cupboards between the hood and the window over a tiled splashback.
        float north = Frame.NorthFace;
        Props.StaticBox(kitchen, "Splashback", centre: new(1.18f, 1.28f, north - 0.006f), size: new(7.64f, 0.64f, 0.012f), Palette.KitchenTile, solid: false);
        Props.StaticBox(kitchen, "Wall cupboards", centre: new(-0.1f, 1.95f, north - 0.18f), size: new(4.2f, 0.7f, 0.36f), Palette.White, solid: false);
        for (int i = 0; i < 5; i++)
        {
            float x = -1.78f + i * 0.84f;
            Props.StaticBox(kitchen, "Wall cupboard door", centre: new(x, 1.95f, north - 0.365f), size: new(0.78f, 0.62f, 0.01f), Colour.Hex(0xDDE9EF), solid: false);
            Props.StaticBox(kitchen, "Wall cupboard handle", centre: new(x + 0.28f, 1.72f, north - 0.375f), size: new(0.03f, 0.12f, 0.02f), Palette.DarkMetal, solid: false);
        }
    }

    // The stove's parts are placed from its spot, so the burners lie flush in its top exactly as the spot puts them.
    private static void Stove(SceneObject kitchen)
    {
        var stove = Decor.Group(kitchen, "Stove place", at: Frame.Local(HotelLayout.Stove), facing: 0);
        Furniture.Counter(stove, "Stove", at: new(0, 0, 0.8f), size: new(1.6f, 0.9f, 0.9f), Palette.DarkMetal, Palette.Black);
        foreach (var dx in new[] { -0.4f, 0.4f })
            Props.StaticBox(stove, "Burner", centre: new(dx, 0.95f, 0.8f), size: new(0.3f, 0.02f, 0.3f), Palette.Red, solid: false);
        Props.StaticBox(stove, "Oven door", centre: new(0, 0.45f, 0.34f), size: new(1.2f, 0.5f, 0.02f), Palette.Black, solid: false);
        Props.StaticBox(stove, "Oven handle", centre: new(0, 0.75f, 0.32f), size: new(1.0f, 0.04f, 0.04f), Palette.Metal, solid: false);
        Props.StaticBox(stove, "Hood", centre: new(0, 2.2f, 1.0f), size: new(1.6f, 0.5f, 0.7f), Palette.Metal, solid: false);
        Props.StaticBox(stove, "Hood vent", centre: new(0, 1.96f, 0.9f), size: new(1.3f, 0.02f, 0.4f), Palette.DarkMetal, solid: false);
    }

    private static void Fridge(SceneObject kitchen)
    {
        var fridge = Frame.Local(HotelLayout.Fridge);
        Props.StaticBox(kitchen, "Fridge", centre: fridge + new Vector3(0, 1f, 0), size: new(0.9f, 2f, 0.8f), Palette.White);
        Props.StaticBox(kitchen, "Fridge handle", centre: fridge + new Vector3(0.47f, 1.2f, 0.25f), size: new(0.04f, 0.6f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Freezer handle", centre: fridge + new Vector3(0.47f, 1.75f, 0.25f), size: new(0.04f, 0.25f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Fridge seam", centre: fridge + new Vector3(0.455f, 1.55f, 0), size: new(0.01f, 0.03f, 0.78f), Palette.Metal, solid: false);
    }
}
