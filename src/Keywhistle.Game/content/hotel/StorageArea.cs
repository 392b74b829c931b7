/*
 * Furnishes the storage room under one group, in metres from the middle of its floor. Fill sets
 * out the shelves, chairs, boxes, crates and barrels, and calls WorkBench, Pallet and Ladder for
 * the pieces made of many parts. The shelf on the east side and the spare chairs follow places
 * named in HotelLayout, turned into room coordinates by Frame.Local; the rest are fixed numbers
 * that must be kept clear of those places and of the doors by hand.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;

/// <summary>
/// The storage room: metal shelves, spare chairs, a work bench under a tool board, crates, a loaded pallet and barrels
/// along the west wall and in the corners, so the ways from the corridor to the shelf, the chairs and the back door stay clear.
/// </summary>
public static class StorageArea
{
    /// <summary>The storage room's floor, 14 m square; its doors are in the south wall (corridor) and east (service path).</summary>
    public static readonly AreaFrame Frame = AreaFrame.Between(StorageWest, East, CorridorNorth, North);
    /// <summary>
    /// Shared by the pallet's cartons; the loose boxes in Fill have their own, darker brown.
    /// </summary>
    private static readonly Colour Cardboard = Colour.Hex(0xD8B07A);

    /// <summary>Fills a room group's contents with the room's furniture.</summary>
    public static SceneObject Fill(SceneObject contents)
    {
        var storage = Frame.Root(contents, "Storage furniture");
        float south = Frame.SouthFace;
        Furniture.Shelf(storage, "Storage shelf", at: Frame.Local(StorageShelf), facing: -90, width: 3f, Palette.DarkMetal, Colour.Hex(0xC28E4A));
        Furniture.Shelf(storage, "Storage shelf", at: new(-3f, 0, 6.4f), facing: 180, width: 3f, Palette.DarkMetal, Colour.Hex(0x7A9CC6));
        var chairs = Frame.Local(StorageChairs);
        // The row stands 1.5 m north of the layout's point, at x offsets -1.2, -0.5 and 0.2,
        // leaving the point itself free.
        for (int i = 0; i < 3; i++)
            Furniture.Chair(storage, "Spare chair", at: chairs + new Vector3(-1.2f + i * 0.7f, 0, 1.5f), facing: 180, Palette.Fabric, solid: false);
        // Each pair is the middle of a box's underside and its edge length. The third starts at
        // height 0.8, the top of the first box, so the two numbers must change together.
        foreach (var (p, s) in new[] { (new Vector3(-5f, 0, -5f), 0.8f), (new Vector3(-4f, 0, -4.8f), 0.6f), (new Vector3(-4.6f, 0.8f, -4.9f), 0.5f) })
        {
            var box = Props.StaticBox(storage, "Box", centre: p + new Vector3(0, s / 2, 0), size: new(s, s, s), Colour.Hex(0xC49A6C));
            // The tape is a child of the box and counts from its centre: for the 0.8 box, 0.4 +
            // 0.004 lays the 0.008 thick strip on the lid.
            Props.StaticBox(box, "Box tape", centre: new(0, s / 2 + 0.004f, 0), size: new(0.12f, 0.008f, s), Palette.Paper.Scaled(0.9f), solid: false);
        }
        WorkBench(storage);

        // Crates and a pallet along the west wall, barrels in two corners.
        Decor.Crate(storage, "Crate", at: new(-6.2f, 0, -2.4f), size: 0.9f, facing: 0);
        Decor.Crate(storage, "Crate", at: new(-6.2f, 0, -1.35f), size: 0.9f, facing: 4);
        // This crate rests across the two before it: its base is at their 0.9 size, and z -1.9
        // lies between their centres at -2.4 and -1.35. It is the only crate here that is not
        // solid.
        Decor.Crate(storage, "Crate", at: new(-6.18f, 0.9f, -1.9f), size: 0.75f, facing: -10, solid: false);
        Decor.Crate(storage, "Crate", at: new(-5.15f, 0, -2f), size: 0.8f, facing: 12);
        Pallet(storage, new Vector3(-5.6f, 0, 1.4f));
        Decor.Barrel(storage, "Barrel", at: new(-6.25f, 0, 4.2f), Colour.Hex(0x3E7CB8));
        Decor.Barrel(storage, "Barrel", at: new(-5.5f, 0, 4.75f), Palette.Red);
        Decor.Barrel(storage, "Barrel", at: new(6.35f, 0, -6.3f), Palette.Green);

        // The 0.06 leaves the rails, 0.03 to either side of this line, just clear of the wall.
        Ladder(storage, new Vector3(-0.4f, 0, Frame.NorthFace - 0.06f));
        Decor.Static(Props.Shape(storage, "Extinguisher", ShapeKind.Cylinder, at: new(-1.5f, 0.55f, south + 0.1f), size: new(0.16f, 0.5f, 0.16f), Palette.Red));
        // The bracket fills the gap behind the cylinder: the extinguisher's back is at 0.1 - 0.08
        // = 0.02 from the wall, which is the bracket's depth.
        Props.StaticBox(storage, "Extinguisher bracket", centre: new(-1.5f, 0.5f, south + 0.01f), size: new(0.1f, 0.3f, 0.02f), Palette.DarkMetal, solid: false);
        return contents;
    }

    private static void WorkBench(SceneObject storage)
    {
        var bench = new Vector3(0, 0, -5f);
        Props.StaticBox(storage, "Work bench", centre: bench + new Vector3(0, 0.45f, 0), size: new(2.5f, 0.9f, 0.8f), Palette.Wood);
        // The top surface is at 0.92 + 0.02 = 0.94. The toolbox and both cans are centred at 0.94
        // plus half their height, so a new bench height means changing all of them.
        Props.StaticBox(storage, "Work bench top", centre: bench + new Vector3(0, 0.92f, 0), size: new(2.56f, 0.04f, 0.86f), Palette.LightWood, solid: false);
        Props.StaticBox(storage, "Toolbox", centre: bench + new Vector3(0.7f, 1.04f, 0.05f), size: new(0.5f, 0.2f, 0.26f), Palette.Red, solid: false);
        Props.StaticBox(storage, "Toolbox handle", centre: bench + new Vector3(0.7f, 1.17f, 0.05f), size: new(0.3f, 0.04f, 0.04f), Palette.Black, solid: false);
        Decor.Static(Props.Shape(storage, "Paint can", ShapeKind.Cylinder, at: bench + new Vector3(-0.8f, 1.05f, 0.1f), size: new(0.2f, 0.22f, 0.2f), Palette.Metal));
        Decor.Static(Props.Shape(storage, "Paint can", ShapeKind.Cylinder, at: bench + new Vector3(-0.5f, 1.03f, -0.12f), size: new(0.16f, 0.18f, 0.16f), Palette.Fabric));

        // Tool board on the wall behind the boxes.
        var board = new Vector3(-4f, 1.55f, Frame.SouthFace + 0.02f);
        Props.StaticBox(storage, "Tool board", centre: board, size: new(2f, 0.9f, 0.04f), Colour.Hex(0xC9B48F), solid: false);
        for (int i = 0; i < 5; i++)
        {
            // Tools run from -0.75 to 0.73 across a board reaching 1 m each way. Their depth
            // offset sinks the handles slightly into the board, so no gap shows behind them.
            var tool = board + new Vector3(-0.75f + i * 0.37f, 0.05f, 0.03f);
            Props.StaticBox(storage, "Tool handle", centre: tool, size: new(0.05f, 0.45f, 0.03f), i % 2 == 0 ? Palette.Red : Palette.DarkWood, solid: false);
            Props.StaticBox(storage, "Tool head", centre: tool + new Vector3(0, 0.22f, 0), size: new(0.16f, 0.07f, 0.04f), Palette.DarkMetal, solid: false);
        }
    }

    private static void Pallet(SceneObject storage, Vector3 at)
    {
        // The parts are children of this group, so they count from the pallet's own floor point
        // and moving it takes the load along.
        var pallet = Decor.Group(storage, "Pallet", at: at, facing: 0);
        foreach (var dz in new[] { -0.4f, 0f, 0.4f })
            Props.StaticBox(pallet, "Pallet block", centre: new(0, 0.05f, dz), size: new(1.2f, 0.1f, 0.15f), Palette.LightWood.Scaled(0.85f), solid: false);
        Props.StaticBox(pallet, "Pallet deck", centre: new(0, 0.12f, 0), size: new(1.2f, 0.04f, 1.0f), Palette.LightWood, solid: false);
        // Each entry is a carton's place on the deck and its height. The deck ends at 0.14, so a
        // 0.5 carton is centred at 0.39 and its tape lies at 0.644; the lower 0.4 one needs no
        // special case.
        foreach (var (dx, dz, h) in new[] { (-0.3f, -0.25f, 0.5f), (0.3f, -0.25f, 0.5f), (-0.3f, 0.25f, 0.5f), (0.28f, 0.24f, 0.4f) })
        {
            Props.StaticBox(pallet, "Carton", centre: new(dx, 0.14f + h / 2, dz), size: new(0.56f, h, 0.46f), Cardboard, solid: false);
            Props.StaticBox(pallet, "Carton tape", centre: new(dx, 0.144f + h, dz), size: new(0.56f, 0.008f, 0.08f), Palette.Paper.Scaled(0.9f), solid: false);
        }
        Props.StaticBox(pallet, "Carton", centre: new(0, 0.9f, 0), size: new(0.5f, 0.4f, 0.4f), Cardboard.Scaled(0.92f), solid: false);
        // The parts are not solid themselves; this one block stands in for them. Its size matches
        // the deck's 1.2 by 1.0 and the top carton's upper side, 0.9 + 0.2 = 1.1, so it must grow
        // with the load.
        Decor.Solid(pallet, new Vector3(1.2f, 1.1f, 1.0f));
    }

    // A step ladder standing against the north wall.
    private static void Ladder(SceneObject storage, Vector3 at)
    {
        foreach (var side in new[] { -0.22f, 0.22f })
            Props.StaticBox(storage, "Ladder rail", centre: at + new Vector3(side, 1.1f, 0), size: new(0.06f, 2.2f, 0.06f), Palette.Metal, solid: false);
        // Rungs climb from 0.3 to 0.3 + 5 × 0.35 = 2.05, below the rails' 2.2 end, and their 0.44
        // width joins the rails' centres.
        for (int i = 0; i < 6; i++)
            Props.StaticBox(storage, "Ladder rung", centre: at + new Vector3(0, 0.3f + i * 0.35f, 0), size: new(0.44f, 0.04f, 0.05f), Palette.Metal, solid: false);
    }
}
