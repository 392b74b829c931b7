using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>The kitchen: stove and counters along the north wall, the fridge in the corner, a work island.</summary>
public static class KitchenArea
{
    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject kitchen)
    {
        Furniture.Counter(kitchen, "Back counter", new Vector3(-16f, 0, 23.4f), new Vector3(8f, 0.9f, 0.9f), Palette.White, Palette.Metal);
        Furniture.Counter(kitchen, "Stove", Stove + new Vector3(0, 0, 0.8f), new Vector3(1.6f, 0.9f, 0.9f), Palette.DarkMetal, Palette.Black);
        foreach (var dx in new[] { -0.4f, 0.4f })
            Props.StaticBox(kitchen, "Burner", Stove + new Vector3(dx, 0.95f, 0.8f), new Vector3(0.3f, 0.02f, 0.3f), Palette.Red, solid: false);
        Props.StaticBox(kitchen, "Hood", Stove + new Vector3(0, 2.2f, 1.0f), new Vector3(1.6f, 0.5f, 0.7f), Palette.Metal, solid: false);
        // Fridge
        Props.StaticBox(kitchen, "Fridge", Fridge + new Vector3(0, 1f, 0), new Vector3(0.9f, 2f, 0.8f), Palette.White);
        Props.StaticBox(kitchen, "Fridge handle", Fridge + new Vector3(0.47f, 1.2f, 0.25f), new Vector3(0.04f, 0.6f, 0.05f), Palette.Metal, solid: false);
        Furniture.Counter(kitchen, "Side counter", new Vector3(-23.3f, 0, 16.5f + 3.5f), new Vector3(0.9f, 0.9f, 3f), Palette.White, Palette.Metal);
        // Island with the groceries list
        Furniture.Counter(kitchen, "Kitchen island", KitchenCounter, new Vector3(3.2f, 0.9f, 1.1f), Palette.LightWood, Palette.White);
        Furniture.Shelf(kitchen, "Pantry", new Vector3(-11f, 0, 12f), -90, 2.4f, Palette.Wood, Colour.Hex(0xE58B3A));
        Props.StaticBox(kitchen, "Sink", new Vector3(-13.5f, 0.93f, 23.4f), new Vector3(0.8f, 0.05f, 0.5f), Palette.Metal, solid: false);
        return kitchen;
    }
}
