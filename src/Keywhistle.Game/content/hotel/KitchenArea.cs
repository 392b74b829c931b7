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
    private const float NorthFace = North - WallBuilder.Thickness / 2 - 0.012f;
    private const float CounterTop = 0.96f;

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject kitchen)
    {
        BackCounter(kitchen);
        Stove(kitchen);
        Fridge(kitchen);
        Furniture.Counter(kitchen, "Side counter", new Vector3(-23.3f, 0, 16.5f + 3.5f), new Vector3(0.9f, 0.9f, 3f), Palette.White, Palette.Metal);
        Props.StaticBox(kitchen, "Microwave", new Vector3(-23.4f, CounterTop + 0.16f, 19.1f), new Vector3(0.5f, 0.32f, 0.6f), Palette.DarkMetal, solid: false);
        Props.StaticBox(kitchen, "Microwave door", new Vector3(-23.14f, CounterTop + 0.16f, 19.05f), new Vector3(0.01f, 0.24f, 0.4f), Palette.Black, solid: false);
        Decor.Pot(kitchen, "Stock pot", new Vector3(-23.35f, CounterTop, 20.9f), 0.4f, Palette.Metal);

        // Island with the groceries list
        Furniture.Counter(kitchen, "Kitchen island", KitchenCounter, new Vector3(3.2f, 0.9f, 1.1f), Palette.LightWood, Palette.White);
        Decor.Static(Props.Shape(kitchen, "Fruit bowl", ShapeKind.Cylinder, KitchenCounter + new Vector3(-1.1f, CounterTop + 0.04f, 0.15f), new Vector3(0.4f, 0.08f, 0.4f), Palette.White));
        foreach (var (dx, dz, c) in new[] { (-1.18f, 0.1f, 0), (-1.02f, 0.2f, 1), (-1.1f, 0.05f, 4) })
            Props.StaticBox(kitchen, "Fruit", KitchenCounter + new Vector3(dx, CounterTop + 0.12f, dz), new Vector3(0.1f, 0.1f, 0.1f), Palette.Flowers[c], solid: false);

        Furniture.Shelf(kitchen, "Pantry", new Vector3(-11f, 0, 12f), -90, 2.4f, Palette.Wood, Colour.Hex(0xE58B3A));
        Furniture.Shelf(kitchen, "Stores", new Vector3(-10.45f, 0, 21.6f), -90, 2.2f, Palette.Wood, Colour.Hex(0x6FAF5A));
        Decor.Static(Props.Shape(kitchen, "Kitchen bin", ShapeKind.Cylinder, new Vector3(-11.3f, 0.35f, 23.4f), new Vector3(0.45f, 0.7f, 0.45f), Palette.DarkMetal));
        Decor.Solid(Decor.Group(kitchen, "Kitchen bin footprint", new Vector3(-11.3f, 0, 23.4f), 0), new Vector3(0.45f, 0.7f, 0.45f));
        return kitchen;
    }

    // Cupboards along the north wall with a sink under the window, pots and a board on the worktop, wall units above.
    private static void BackCounter(SceneObject kitchen)
    {
        // Its top meets the stove's edge to edge; a filler closes the joint below.
        Furniture.Counter(kitchen, "Back counter", new Vector3(-15.82f, 0, 23.4f), new Vector3(7.64f, 0.9f, 0.9f), Palette.White, Palette.Metal);
        Props.StaticBox(kitchen, "Counter filler", new Vector3(-19.67f, 0.45f, 23.41f), new Vector3(0.06f, 0.9f, 0.88f), Palette.White, solid: false);
        float front = 23.4f - 0.45f - 0.006f;
        for (int i = 0; i < 9; i++)
        {
            float x = -19.28f + i * 0.8f;
            Props.StaticBox(kitchen, "Cupboard door", new Vector3(x, 0.5f, front), new Vector3(0.72f, 0.66f, 0.012f), Colour.Hex(0xDDE9EF), solid: false);
            Props.StaticBox(kitchen, "Cupboard handle", new Vector3(x + 0.26f, 0.72f, front - 0.01f), new Vector3(0.03f, 0.14f, 0.02f), Palette.DarkMetal, solid: false);
        }
        Props.StaticBox(kitchen, "Sink", new Vector3(-13.5f, 0.93f, 23.4f), new Vector3(0.8f, 0.05f, 0.5f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Sink basin", new Vector3(-13.5f, 0.935f, 23.38f), new Vector3(0.66f, 0.05f, 0.38f), Palette.DarkMetal, solid: false);
        Props.StaticBox(kitchen, "Tap", new Vector3(-13.5f, CounterTop + 0.14f, 23.72f), new Vector3(0.05f, 0.28f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Tap spout", new Vector3(-13.5f, CounterTop + 0.27f, 23.6f), new Vector3(0.05f, 0.04f, 0.24f), Palette.Metal, solid: false);
        for (int i = 0; i < 4; i++)
            Decor.Static(Props.Shape(kitchen, "Plate stack", ShapeKind.Cylinder, new Vector3(-12.55f, CounterTop + 0.01f + i * 0.025f, 23.4f), new Vector3(0.3f, 0.02f, 0.3f), Palette.White));

        Decor.Pot(kitchen, "Pot", new Vector3(-16.9f, CounterTop, 23.45f), 0.36f, Palette.Red);
        Decor.Pot(kitchen, "Pot", new Vector3(-16.25f, CounterTop, 23.5f), 0.28f, Palette.Metal);
        Props.StaticBox(kitchen, "Cutting board", new Vector3(-15.3f, CounterTop + 0.015f, 23.35f), new Vector3(0.5f, 0.03f, 0.34f), Palette.LightWood, solid: false);
        Props.StaticBox(kitchen, "Knife", new Vector3(-15.25f, CounterTop + 0.035f, 23.3f), new Vector3(0.26f, 0.01f, 0.04f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Carrots", new Vector3(-15.4f, CounterTop + 0.05f, 23.42f), new Vector3(0.16f, 0.04f, 0.1f), Palette.Flowers[4], solid: false);
        Props.StaticBox(kitchen, "Knife block", new Vector3(-14.75f, CounterTop + 0.12f, 23.6f), new Vector3(0.14f, 0.24f, 0.16f), Palette.DarkWood, solid: false);

        // Wall cupboards between the hood and the window over a tiled splashback.
        Props.StaticBox(kitchen, "Splashback", new Vector3(-15.82f, 1.28f, NorthFace - 0.006f), new Vector3(7.64f, 0.64f, 0.012f), Palette.KitchenTile, solid: false);
        Props.StaticBox(kitchen, "Wall cupboards", new Vector3(-17.1f, 1.95f, NorthFace - 0.18f), new Vector3(4.2f, 0.7f, 0.36f), Palette.White, solid: false);
        for (int i = 0; i < 5; i++)
        {
            float x = -18.78f + i * 0.84f;
            Props.StaticBox(kitchen, "Wall cupboard door", new Vector3(x, 1.95f, NorthFace - 0.365f), new Vector3(0.78f, 0.62f, 0.01f), Colour.Hex(0xDDE9EF), solid: false);
            Props.StaticBox(kitchen, "Wall cupboard handle", new Vector3(x + 0.28f, 1.72f, NorthFace - 0.375f), new Vector3(0.03f, 0.12f, 0.02f), Palette.DarkMetal, solid: false);
        }
    }

    private static void Stove(SceneObject kitchen)
    {
        var stove = HotelLayout.Stove;
        Furniture.Counter(kitchen, "Stove", stove + new Vector3(0, 0, 0.8f), new Vector3(1.6f, 0.9f, 0.9f), Palette.DarkMetal, Palette.Black);
        foreach (var dx in new[] { -0.4f, 0.4f })
            Props.StaticBox(kitchen, "Burner", stove + new Vector3(dx, 0.95f, 0.8f), new Vector3(0.3f, 0.02f, 0.3f), Palette.Red, solid: false);
        Props.StaticBox(kitchen, "Oven door", stove + new Vector3(0, 0.45f, 0.34f), new Vector3(1.2f, 0.5f, 0.02f), Palette.Black, solid: false);
        Props.StaticBox(kitchen, "Oven handle", stove + new Vector3(0, 0.75f, 0.32f), new Vector3(1.0f, 0.04f, 0.04f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Hood", stove + new Vector3(0, 2.2f, 1.0f), new Vector3(1.6f, 0.5f, 0.7f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Hood vent", stove + new Vector3(0, 1.96f, 0.9f), new Vector3(1.3f, 0.02f, 0.4f), Palette.DarkMetal, solid: false);
    }

    private static void Fridge(SceneObject kitchen)
    {
        var fridge = HotelLayout.Fridge;
        Props.StaticBox(kitchen, "Fridge", fridge + new Vector3(0, 1f, 0), new Vector3(0.9f, 2f, 0.8f), Palette.White);
        Props.StaticBox(kitchen, "Fridge handle", fridge + new Vector3(0.47f, 1.2f, 0.25f), new Vector3(0.04f, 0.6f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Freezer handle", fridge + new Vector3(0.47f, 1.75f, 0.25f), new Vector3(0.04f, 0.25f, 0.05f), Palette.Metal, solid: false);
        Props.StaticBox(kitchen, "Fridge seam", fridge + new Vector3(0.455f, 1.55f, 0), new Vector3(0.01f, 0.03f, 0.78f), Palette.Metal, solid: false);
    }
}
