using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>The restaurant: round tables with chairs, a buffet along the north wall.</summary>
public static class RestaurantArea
{
    public static SceneObject Build(SceneObject root)
    {
        var restaurant = new SceneObject("Restaurant", root);
        var tables = new[] { FamilyTable, new Vector3(4, 0, 18), new Vector3(-4, 0, 13.5f), new Vector3(4, 0, 13.5f), new Vector3(0, 0, 21.5f) };
        for (int i = 0; i < tables.Length; i++)
        {
            var cloth = i == 0 ? Colour.Hex(0xF2C14E) : Palette.White;
            Furniture.RoundTable(restaurant, "Restaurant table", tables[i], 1.3f, Palette.DarkWood, cloth);
            if (i == 0) continue; // the family table's chairs are placed with the family
            Furniture.Chair(restaurant, "Restaurant chair", tables[i] + new Vector3(0, 0, -1f), 0, Palette.Red, solid: false);
            Furniture.Chair(restaurant, "Restaurant chair", tables[i] + new Vector3(0, 0, 1f), 180, Palette.Red, solid: false);
        }
        Furniture.Chair(restaurant, "Family chair", FamilyTable + new Vector3(-1f, 0, 0), 90, Palette.Red, solid: false);
        Furniture.Chair(restaurant, "Family chair", FamilyTable + new Vector3(1f, 0, 0), -90, Palette.Red, solid: false);
        Furniture.Counter(restaurant, "Buffet", new Vector3(0, 0, 23.3f), new Vector3(6f, 0.9f, 0.8f), Palette.Wood, Palette.White);
        for (int i = 0; i < 5; i++)
            Props.StaticBox(restaurant, "Dish", new Vector3(-2.4f + i * 1.2f, 1.0f, 23.3f), new Vector3(0.5f, 0.1f, 0.4f), Colour.Lerp(Palette.Gold, Palette.Red, i / 5f), solid: false);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(-9.2f, 0, 11), 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(9.2f, 0, 11), 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", new Vector3(9.2f, 0, 23), 1.6f);
        return restaurant;
    }
}
