using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The restaurant: round tables laid for two with chairs, a buffet along the north wall under shelves of bottles,
/// pictures and lights on the side walls, and the "RESTAURANT" sign over the way in from the corridor.
/// </summary>
public static class RestaurantArea
{
    private const float WestFace = KitchenEast + WallBuilder.Thickness / 2 + 0.012f;
    private const float EastFace = StorageWest - WallBuilder.Thickness / 2 - 0.012f;
    private const float NorthFace = North - WallBuilder.Thickness / 2 - 0.012f;
    private const float TableTop = 0.79f;
    private static readonly Colour TableCloth = Colour.Hex(0x9CCBD6);
    private static readonly Colour[] BottleColours = { Palette.Green, Colour.Hex(0x8E2A22), Palette.Gold };

    public static SceneObject Build(SceneObject root)
    {
        var restaurant = new SceneObject("Restaurant", root);
        Furniture.Rug(restaurant, "Restaurant runner", new Vector3(0, 0, 15.3f), new Vector2(2f, 9.6f), Colour.Hex(0x8A3B3B));
        var tables = new[] { FamilyTable, new Vector3(4, 0, 18), new Vector3(-4, 0, 13.5f), new Vector3(4, 0, 13.5f), new Vector3(0, 0, 21.5f) };
        for (int i = 0; i < tables.Length; i++)
        {
            var cloth = i == 0 ? Colour.Hex(0xF2C14E) : TableCloth;
            Furniture.RoundTable(restaurant, "Restaurant table", tables[i], 1.3f, Palette.DarkWood, cloth);
            Centrepiece(restaurant, tables[i] + new Vector3(0, TableTop, 0), i);
            if (i == 0) continue; // the family table's chairs are placed with the family
            Furniture.Chair(restaurant, "Restaurant chair", tables[i] + new Vector3(0, 0, -1f), 0, Palette.Red, solid: false);
            Furniture.Chair(restaurant, "Restaurant chair", tables[i] + new Vector3(0, 0, 1f), 180, Palette.Red, solid: false);
            Decor.PlaceSetting(restaurant, "Place setting", tables[i] + new Vector3(0, TableTop, -0.38f), 180);
            Decor.PlaceSetting(restaurant, "Place setting", tables[i] + new Vector3(0, TableTop, 0.38f), 0);
        }
        Furniture.Chair(restaurant, "Family chair", FamilyTable + new Vector3(-1f, 0, 0), 90, Palette.Red, solid: false);
        Furniture.Chair(restaurant, "Family chair", FamilyTable + new Vector3(1f, 0, 0), -90, Palette.Red, solid: false);
        Decor.PlaceSetting(restaurant, "Place setting", FamilyTable + new Vector3(-0.38f, TableTop, 0), -90);
        Decor.PlaceSetting(restaurant, "Place setting", FamilyTable + new Vector3(0.38f, TableTop, 0), 90);

        Buffet(restaurant);
        Walls(restaurant);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(-9.2f, 0, 11), 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(9.2f, 0, 11), 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(9.2f, 0, 23), 1.6f);
        return restaurant;
    }

    // A small vase with a flower in the middle of a table.
    private static void Centrepiece(SceneObject restaurant, Vector3 at, int index)
    {
        Props.StaticBox(restaurant, "Table vase", at + new Vector3(0, 0.08f, 0), new Vector3(0.07f, 0.16f, 0.07f), Palette.Glass, solid: false);
        Props.StaticBox(restaurant, "Table flower", at + new Vector3(0, 0.2f, 0), new Vector3(0.1f, 0.08f, 0.1f), Palette.Flowers[index % Palette.Flowers.Length], solid: false);
    }

    private static void Buffet(SceneObject restaurant)
    {
        Furniture.Counter(restaurant, "Buffet", new Vector3(0, 0, 23.3f), new Vector3(6f, 0.9f, 0.8f), Palette.Wood, Palette.White);
        for (int i = 0; i < 5; i++)
        {
            var dish = new Vector3(-2.4f + i * 1.2f, 1.0f, 23.3f);
            Props.StaticBox(restaurant, "Dish", dish, new Vector3(0.5f, 0.1f, 0.4f), Colour.Lerp(Palette.Gold, Palette.Red, i / 5f), solid: false);
            Props.StaticBox(restaurant, "Dish rim", dish + new Vector3(0, -0.02f, 0), new Vector3(0.58f, 0.06f, 0.48f), Palette.Metal, solid: false);
        }
        // Shelves of bottles and glasses on the wall behind.
        foreach (var y in new[] { 1.5f, 1.95f })
        {
            Props.StaticBox(restaurant, "Bottle shelf", new Vector3(0, y, NorthFace - 0.13f), new Vector3(4.4f, 0.05f, 0.26f), Palette.DarkWood, solid: false);
            for (int i = 0; i < 9; i++)
            {
                float x = -1.95f + i * 0.49f;
                var colour = BottleColours[(i + (y > 1.7f ? 1 : 0)) % BottleColours.Length];
                Props.StaticBox(restaurant, "Bottle", new Vector3(x, y + 0.15f, NorthFace - 0.12f), new Vector3(0.09f, 0.26f, 0.09f), colour, solid: false);
                Props.StaticBox(restaurant, "Bottle neck", new Vector3(x, y + 0.32f, NorthFace - 0.12f), new Vector3(0.04f, 0.08f, 0.04f), colour.Scaled(0.8f), solid: false);
            }
        }
    }

    private static void Walls(SceneObject restaurant)
    {
        var sky = Colour.Hex(0x9FD3F0);
        Decor.Painting(restaurant, "Restaurant picture", new Vector3(WestFace, 1.6f, 13f), 90, new Vector2(1.5f, 1f), Colour.Hex(0xF6B983), Palette.Leaf);
        Decor.Painting(restaurant, "Restaurant picture", new Vector3(WestFace, 1.6f, 21f), 90, new Vector2(1.5f, 1f), sky, Colour.Hex(0x4A78C2));
        Decor.Painting(restaurant, "Restaurant picture", new Vector3(EastFace, 1.6f, 14.5f), -90, new Vector2(1.8f, 1.1f), sky, Palette.Gold.Scaled(0.9f));
        Decor.Painting(restaurant, "Restaurant picture", new Vector3(EastFace, 1.6f, 19.5f), -90, new Vector2(1.2f, 1.2f), Colour.Hex(0xC7B8F0), Palette.Green);
        foreach (var z in new[] { 11.5f, 14.8f, 19.2f, 22.8f })
            Decor.Sconce(restaurant, "Wall light", new Vector3(WestFace, 1.8f, z), 90);
        foreach (var z in new[] { 12.3f, 17f, 22.2f })
            Decor.Sconce(restaurant, "Wall light", new Vector3(EastFace, 1.8f, z), -90);

        // The sign over the way in, on the corridor side of the wall.
        float signZ = CorridorNorth - WallBuilder.Thickness / 2 - 0.07f;
        Props.StaticBox(restaurant, "Restaurant sign", new Vector3(0, 2.92f, signZ), new Vector3(4.4f, 0.62f, 0.08f), Colour.Hex(0x8A3B3B), Layers.Walls);
        Props.StaticBox(restaurant, "Restaurant sign edge", new Vector3(0, 2.92f, signZ + 0.02f), new Vector3(4.56f, 0.76f, 0.06f), Palette.Gold, Layers.Walls);
        BoxLetters.Write(restaurant, "Restaurant sign letters", "RESTAURANT", new Vector3(0, 2.92f, signZ - 0.04f), 180, 0.09f, 0.03f, Palette.Gold);
    }
}
