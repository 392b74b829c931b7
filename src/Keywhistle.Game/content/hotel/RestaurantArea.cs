/*
 * Builds the restaurant as one group under the given root, in metres from the middle of its floor.
 * Build lays the tables in a single loop, gives the family table its own seating afterwards, then
 * calls Buffet and Walls for the north wall, the side walls and the sign. Frame supplies both the
 * room coordinates and the wall faces that shelves, pictures and lights are measured from. The
 * table list's order matters, because its first entry is treated as the family table.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The restaurant: round tables laid for two with chairs, a buffet along the north wall under shelves of bottles,
/// pictures and lights on the side walls, and the "RESTAURANT" sign over the way in from the corridor.
/// </summary>
public static class RestaurantArea
{
    /// <summary>The restaurant's floor, 20 m wide and 14 m deep; the way in from the corridor is in the middle of its south wall.</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(KitchenEast, StorageWest, CorridorNorth, North);
    /// <summary>
    /// Height on which vases and place settings stand. It is not passed to Furniture.RoundTable, so
    /// it has to agree with the height that method gives its tables.
    /// </summary>
    private const float TableTop = 0.79f;
    private static readonly Colour TableCloth = Colour.Hex(0x9CCBD6);
    /// <summary>
    /// Used in turn along the bottle shelves; the index wraps at the array's length, so colours can
    /// be added or removed freely.
    /// </summary>
    private static readonly Colour[] BottleColours = { Palette.Green, Colour.Hex(0x8E2A22), Palette.Gold };

    /// <summary>
    /// Returns the new restaurant group, not the root it was given.
    /// </summary>
    public static SceneObject Build(SceneObject root)
    {
        var restaurant = Frame.Root(root, "Restaurant");
        var family = Frame.Local(FamilyTable);
        // The runner covers z -6.5 to 3.1, from just inside the south entrance to short of the
        // northern table's south chair at 4.5 - 1 = 3.5.
        Furniture.Rug(restaurant, "Restaurant runner", at: new(0, 0, -1.7f), size: new(2f, 9.6f), Colour.Hex(0x8A3B3B));
        // The family table must stay first: index 0 selects its yellow cloth and skips the
        // ordinary chairs and settings. The index also picks each table's flower, so reordering
        // the rest changes those colours.
        var tables = new[] { family, new Vector3(4, 0, 1), new Vector3(-4, 0, -3.5f), new Vector3(4, 0, -3.5f), new Vector3(0, 0, 4.5f) };
        for (int i = 0; i < tables.Length; i++)
        {
            var cloth = i == 0 ? Colour.Hex(0xF2C14E) : TableCloth;
            Furniture.RoundTable(restaurant, "Restaurant table", at: tables[i], diameter: 1.3f, Palette.DarkWood, cloth);
            Centrepiece(restaurant, tables[i] + new Vector3(0, TableTop, 0), i);
            if (i == 0) continue; // the family table's chairs are placed with the family
            Furniture.Chair(restaurant, "Restaurant chair", at: tables[i] + new Vector3(0, 0, -1f), facing: 0, Palette.Red, solid: false);
            Furniture.Chair(restaurant, "Restaurant chair", at: tables[i] + new Vector3(0, 0, 1f), facing: 180, Palette.Red, solid: false);
            // A setting faces its diner, opposite to the chair's own facing: the south chair looks
            // north at 0, so its setting is turned to 180.
            Decor.PlaceSetting(restaurant, "Place setting", at: tables[i] + new Vector3(0, TableTop, -0.38f), facing: 180);
            Decor.PlaceSetting(restaurant, "Place setting", at: tables[i] + new Vector3(0, TableTop, 0.38f), facing: 0);
        }
        // The family sits west and east of its table rather than south and north, so the offsets
        // move to x and the facings turn by a quarter.
        Furniture.Chair(restaurant, "Family chair", at: family + new Vector3(-1f, 0, 0), facing: 90, Palette.Red, solid: false);
        Furniture.Chair(restaurant, "Family chair", at: family + new Vector3(1f, 0, 0), facing: -90, Palette.Red, solid: false);
        Decor.PlaceSetting(restaurant, "Place setting", at: family + new Vector3(-0.38f, TableTop, 0), facing: -90);
        Decor.PlaceSetting(restaurant, "Place setting", at: family + new Vector3(0.38f, TableTop, 0), facing: 90);

        Buffet(restaurant);
        Walls(restaurant);
        Furniture.Plant(restaurant, "Restaurant plant", at: new(-9.2f, 0, -6), height: 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", at: new(9.2f, 0, -6), height: 1.6f);
        Furniture.Plant(restaurant, "Restaurant plant", at: new(9.2f, 0, 6), height: 1.6f);
        return restaurant;
    }

    // A small vase with a flower in the middle of a table.
    private static void Centrepiece(SceneObject restaurant, Vector3 at, int index)
    {
        // The vase is 0.16 high and centred 0.08 up, so it stands on the given point; the flower
        // begins at 0.2 - 0.04 = 0.16, right on its rim.
        Props.StaticBox(restaurant, "Table vase", centre: at + new Vector3(0, 0.08f, 0), size: new(0.07f, 0.16f, 0.07f), Palette.Glass, solid: false);
        Props.StaticBox(restaurant, "Table flower", centre: at + new Vector3(0, 0.2f, 0), size: new(0.1f, 0.08f, 0.1f), Palette.Flowers[index % Palette.Flowers.Length], solid: false);
    }

    private static void Buffet(SceneObject restaurant)
    {
        Furniture.Counter(restaurant, "Buffet", at: new(0, 0, 6.3f), size: new(6f, 0.9f, 0.8f), Palette.Wood, Palette.White);
        for (int i = 0; i < 5; i++)
        {
            var dish = new Vector3(-2.4f + i * 1.2f, 1.0f, 6.3f);
            // Dividing by 5f keeps the fraction, where whole-number division would give 0 for each
            // dish. The blend runs 0, 0.2 and on to 0.8, so the last dish is still not fully red.
            Props.StaticBox(restaurant, "Dish", centre: dish, size: new(0.5f, 0.1f, 0.4f), Colour.Lerp(Palette.Gold, Palette.Red, i / 5f), solid: false);
            Props.StaticBox(restaurant, "Dish rim", centre: dish + new Vector3(0, -0.02f, 0), size: new(0.58f, 0.06f, 0.48f), Palette.Metal, solid: false);
        }
        // Shelves of bottles and glasses on the wall behind.
        float north = Frame.NorthFace;
        foreach (var y in new[] { 1.5f, 1.95f })
        {
            // Half the 0.26 depth is 0.13, so the shelf's back edge touches the wall.
            Props.StaticBox(restaurant, "Bottle shelf", centre: new(0, y, north - 0.13f), size: new(4.4f, 0.05f, 0.26f), Palette.DarkWood, solid: false);
            for (int i = 0; i < 9; i++)
            {
                float x = -1.95f + i * 0.49f;
                // The upper shelf, at 1.95, starts one colour later, so no bottle stands above one
                // of its own colour: at i = 0 the lower is green and the upper is the second
                // entry.
                var colour = BottleColours[(i + (y > 1.7f ? 1 : 0)) % BottleColours.Length];
                Props.StaticBox(restaurant, "Bottle", centre: new(x, y + 0.15f, north - 0.12f), size: new(0.09f, 0.26f, 0.09f), colour, solid: false);
                // The neck starts at y + 0.28, where the bottle ends, and reaches y + 0.36. On the
                // lower shelf that is 1.86, clear of the upper board's underside at 1.925; moving
                // the shelves closer uses up that gap.
                Props.StaticBox(restaurant, "Bottle neck", centre: new(x, y + 0.32f, north - 0.12f), size: new(0.04f, 0.08f, 0.04f), colour.Scaled(0.8f), solid: false);
            }
        }
    }

    private static void Walls(SceneObject restaurant)
    {
        float west = Frame.WestFace, east = Frame.EastFace;
        Decor.Painting(restaurant, "Restaurant picture", at: new(west, 1.6f, -4f), facing: 90, size: new(1.5f, 1f), Palette.PictureSunset, Palette.Leaf);
        Decor.Painting(restaurant, "Restaurant picture", at: new(west, 1.6f, 4f), facing: 90, size: new(1.5f, 1f), Palette.PictureSky, Palette.PictureLake);
        Decor.Painting(restaurant, "Restaurant picture", at: new(east, 1.6f, -2.5f), facing: -90, size: new(1.8f, 1.1f), Palette.PictureSky, Palette.Gold.Scaled(0.9f));
        Decor.Painting(restaurant, "Restaurant picture", at: new(east, 1.6f, 2.5f), facing: -90, size: new(1.2f, 1.2f), Palette.PictureDusk, Palette.Green);
        // The lights' places are chosen around the pictures: on this wall those cover 3.25 to 4.75
        // on either side of the middle, so moving a picture means checking these too.
        foreach (var z in new[] { -5.5f, -2.2f, 2.2f, 5.8f })
            Decor.Sconce(restaurant, "Wall light", at: new(west, 1.8f, z), facing: 90);
        foreach (var z in new[] { -4.7f, 0f, 5.2f })
            Decor.Sconce(restaurant, "Wall light", at: new(east, 1.8f, z), facing: -90);

        // The sign over the way in, on the corridor side of the wall.
        float signZ = -Frame.Size.Y / 2 - WallBuilder.Thickness / 2 - 0.07f;
        Props.StaticBox(restaurant, "Restaurant sign", centre: new(0, 2.92f, signZ), size: new(4.4f, 0.62f, 0.08f), Colour.Hex(0x8A3B3B), Layers.Walls);
        // The gold board is larger but its front lies 0.03 behind the sign's, so only a border
        // shows: 0.08 at the sides, 0.07 above and below.
        Props.StaticBox(restaurant, "Restaurant sign edge", centre: new(0, 2.92f, signZ + 0.02f), size: new(4.56f, 0.76f, 0.06f), Palette.Gold, Layers.Walls);
        // The letters start at the sign's front, half its 0.08 depth out, and face south to be
        // read from the corridor.
        BoxLetters.Write(restaurant, "Restaurant sign letters", "RESTAURANT", at: new(0, 2.92f, signZ - 0.04f), facing: 180, pixel: 0.09f, depth: 0.03f, Palette.Gold);
    }
}
