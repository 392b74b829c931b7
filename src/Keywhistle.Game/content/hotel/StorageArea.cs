using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The storage room: metal shelves, spare chairs, a work bench under a tool board, crates, a loaded pallet and barrels
/// along the west wall and in the corners, so the ways from the corridor to the shelf, the chairs and the back door stay clear.
/// </summary>
public static class StorageArea
{
    private const float SouthFace = CorridorNorth + WallBuilder.Thickness / 2 + 0.012f;
    private const float NorthFace = North - WallBuilder.Thickness / 2 - 0.012f;
    private static readonly Colour Cardboard = Colour.Hex(0xD8B07A);

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject storage)
    {
        Furniture.Shelf(storage, "Storage shelf", StorageShelf, -90, 3f, Palette.DarkMetal, Colour.Hex(0xC28E4A));
        Furniture.Shelf(storage, "Storage shelf", new Vector3(14f, 0, 23.4f), 180, 3f, Palette.DarkMetal, Colour.Hex(0x7A9CC6));
        for (int i = 0; i < 3; i++)
            Furniture.Chair(storage, "Spare chair", StorageChairs + new Vector3(-1.2f + i * 0.7f, 0, 1.5f), 180, Palette.Fabric, solid: false);
        foreach (var (p, s) in new[] { (new Vector3(12f, 0, 12f), 0.8f), (new Vector3(13f, 0, 12.2f), 0.6f), (new Vector3(12.4f, 0.8f, 12.1f), 0.5f) })
        {
            var box = Props.StaticBox(storage, "Box", p + new Vector3(0, s / 2, 0), new Vector3(s, s, s), Colour.Hex(0xC49A6C));
            Props.StaticBox(box, "Box tape", new Vector3(0, s / 2 + 0.004f, 0), new Vector3(0.12f, 0.008f, s), Palette.Paper.Scaled(0.9f), solid: false);
        }
        WorkBench(storage);

        // Crates and a pallet along the west wall, barrels in two corners.
        Decor.Crate(storage, "Crate", new Vector3(10.8f, 0, 14.6f), 0.9f, 0);
        Decor.Crate(storage, "Crate", new Vector3(10.8f, 0, 15.65f), 0.9f, 4);
        Decor.Crate(storage, "Crate", new Vector3(10.82f, 0.9f, 15.1f), 0.75f, -10, solid: false);
        Decor.Crate(storage, "Crate", new Vector3(11.85f, 0, 15.0f), 0.8f, 12);
        Pallet(storage, new Vector3(11.4f, 0, 18.4f));
        Decor.Barrel(storage, "Barrel", new Vector3(10.75f, 0, 21.2f), Colour.Hex(0x3E7CB8));
        Decor.Barrel(storage, "Barrel", new Vector3(11.5f, 0, 21.75f), Palette.Red);
        Decor.Barrel(storage, "Barrel", new Vector3(23.35f, 0, 10.7f), Palette.Green);

        Ladder(storage, new Vector3(16.6f, 0, NorthFace - 0.06f));
        Decor.Static(Props.Shape(storage, "Extinguisher", ShapeKind.Cylinder, new Vector3(15.5f, 0.55f, SouthFace + 0.1f), new Vector3(0.16f, 0.5f, 0.16f), Palette.Red));
        Props.StaticBox(storage, "Extinguisher bracket", new Vector3(15.5f, 0.5f, SouthFace + 0.01f), new Vector3(0.1f, 0.3f, 0.02f), Palette.DarkMetal, solid: false);
        return storage;
    }

    private static void WorkBench(SceneObject storage)
    {
        var bench = new Vector3(17f, 0, 12f);
        Props.StaticBox(storage, "Work bench", bench + new Vector3(0, 0.45f, 0), new Vector3(2.5f, 0.9f, 0.8f), Palette.Wood);
        Props.StaticBox(storage, "Work bench top", bench + new Vector3(0, 0.92f, 0), new Vector3(2.56f, 0.04f, 0.86f), Palette.LightWood, solid: false);
        Props.StaticBox(storage, "Toolbox", bench + new Vector3(0.7f, 1.04f, 0.05f), new Vector3(0.5f, 0.2f, 0.26f), Palette.Red, solid: false);
        Props.StaticBox(storage, "Toolbox handle", bench + new Vector3(0.7f, 1.17f, 0.05f), new Vector3(0.3f, 0.04f, 0.04f), Palette.Black, solid: false);
        Decor.Static(Props.Shape(storage, "Paint can", ShapeKind.Cylinder, bench + new Vector3(-0.8f, 1.05f, 0.1f), new Vector3(0.2f, 0.22f, 0.2f), Palette.Metal));
        Decor.Static(Props.Shape(storage, "Paint can", ShapeKind.Cylinder, bench + new Vector3(-0.5f, 1.03f, -0.12f), new Vector3(0.16f, 0.18f, 0.16f), Palette.Fabric));

        // Tool board on the wall behind the boxes.
        var board = new Vector3(13f, 1.55f, SouthFace + 0.02f);
        Props.StaticBox(storage, "Tool board", board, new Vector3(2f, 0.9f, 0.04f), Colour.Hex(0xC9B48F), solid: false);
        for (int i = 0; i < 5; i++)
        {
            var tool = board + new Vector3(-0.75f + i * 0.37f, 0.05f, 0.03f);
            Props.StaticBox(storage, "Tool handle", tool, new Vector3(0.05f, 0.45f, 0.03f), i % 2 == 0 ? Palette.Red : Palette.DarkWood, solid: false);
            Props.StaticBox(storage, "Tool head", tool + new Vector3(0, 0.22f, 0), new Vector3(0.16f, 0.07f, 0.04f), Palette.DarkMetal, solid: false);
        }
    }

    private static void Pallet(SceneObject storage, Vector3 at)
    {
        var pallet = Decor.Group(storage, "Pallet", at, 0);
        foreach (var dz in new[] { -0.4f, 0f, 0.4f })
            Props.StaticBox(pallet, "Pallet block", new Vector3(0, 0.05f, dz), new Vector3(1.2f, 0.1f, 0.15f), Palette.LightWood.Scaled(0.85f), solid: false);
        Props.StaticBox(pallet, "Pallet deck", new Vector3(0, 0.12f, 0), new Vector3(1.2f, 0.04f, 1.0f), Palette.LightWood, solid: false);
        foreach (var (dx, dz, h) in new[] { (-0.3f, -0.25f, 0.5f), (0.3f, -0.25f, 0.5f), (-0.3f, 0.25f, 0.5f), (0.28f, 0.24f, 0.4f) })
        {
            Props.StaticBox(pallet, "Carton", new Vector3(dx, 0.14f + h / 2, dz), new Vector3(0.56f, h, 0.46f), Cardboard, solid: false);
            Props.StaticBox(pallet, "Carton tape", new Vector3(dx, 0.144f + h, dz), new Vector3(0.56f, 0.008f, 0.08f), Palette.Paper.Scaled(0.9f), solid: false);
        }
        Props.StaticBox(pallet, "Carton", new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.4f, 0.4f), Cardboard.Scaled(0.92f), solid: false);
        Decor.Solid(pallet, new Vector3(1.2f, 1.1f, 1.0f));
    }

    // A step ladder standing against the north wall.
    private static void Ladder(SceneObject storage, Vector3 at)
    {
        foreach (var side in new[] { -0.22f, 0.22f })
            Props.StaticBox(storage, "Ladder rail", at + new Vector3(side, 1.1f, 0), new Vector3(0.06f, 2.2f, 0.06f), Palette.Metal, solid: false);
        for (int i = 0; i < 6; i++)
            Props.StaticBox(storage, "Ladder rung", at + new Vector3(0, 0.3f + i * 0.35f, 0), new Vector3(0.44f, 0.04f, 0.05f), Palette.Metal, solid: false);
    }
}
