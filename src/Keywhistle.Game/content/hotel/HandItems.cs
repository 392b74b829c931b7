/*
 * Builds each carried thing as a parent object with simple shapes as children, placed relative to
 * the hand or world object it hangs from. Make creates the parent, hides it for an in-hand copy
 * and runs a callback that adds the shapes through Part. Tray, Extinguisher and Clipboard pass an
 * empty callback and add children afterwards, because other code reaches some of those children by
 * index and they must be created first. HotelCastBuilder calls these builders with a character's
 * hand and the default inHand, so its copies stay hidden until something activates them.
 */
#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// The things characters pick up. The same builder makes the world item and its in-hand copy, so the two share a
/// name (the controllers match them by name) and a look. In-hand copies start hidden.
/// </summary>
public static class HandItems
{
    /// <summary>
    /// Make gives these values to world and in-hand copies alike, so changing one here renames both
    /// together and the match by name still holds. A literal name at a call site would not follow.
    /// </summary>
    public const string BagName = "Bag", KeyCardName = "Key card", TrayName = "Tray", ExtinguisherName = "Extinguisher",
        ReportName = "Room report", KeysName = "Room keys", TeddyName = "Teddy bear", GroceryListName = "Groceries list",
        ChairName = "Chair", VaseName = "Vase", ShovelName = "Shovel", ClipboardName = "Clipboard";

    /// <summary>
    /// The origin is the grip: the handle sits just above it, and the body, centred at -0.12 and
    /// 0.3 high, reaches from -0.27 to 0.03, so it hangs below the hand and meets the handle.
    /// </summary>
    public static SceneObject Bag(SceneObject parent, bool inHand = true) => Make(parent, BagName, inHand, o =>
    {
        Part(o, ShapeKind.Box, new Vector3(0, -0.12f, 0.05f), new Vector3(0.42f, 0.3f, 0.16f), Colour.Hex(0x6B3E1F));
        Part(o, ShapeKind.Box, new Vector3(0, 0.05f, 0.05f), new Vector3(0.2f, 0.05f, 0.04f), Colour.Hex(0x3A2212));
    });

    public static SceneObject KeyCard(SceneObject parent, bool inHand = true) => Make(parent, KeyCardName, inHand, o =>
        Part(o, ShapeKind.Box, new Vector3(0, 0, 0.04f), new Vector3(0.09f, 0.01f, 0.14f), Colour.Hex(0x3D8FCB)));

    /// <summary>A tray whose child 0 and child 1 (a plate and a cover) are shown when the dish is served.</summary>
    public static SceneObject Tray(SceneObject parent, bool inHand = true)
    {
        // The empty callback leaves the child list empty, so the plate and cover made next take
        // indices 0 and 1.
        var tray = Make(parent, TrayName, inHand, o => { });
        var plate = Props.Shape(tray, "Plate", ShapeKind.Cylinder, at: new(0, 0.04f, 0.15f), size: new(0.26f, 0.03f, 0.26f), Palette.White);
        // Hidden separately from the tray, so activating the tray shows it empty until the dish is
        // activated too.
        plate.SetActive(false);
        var cover = Props.Shape(tray, "Cover", ShapeKind.Sphere, at: new(0, 0.09f, 0.15f), size: new(0.22f, 0.12f, 0.22f), Palette.Metal);
        cover.SetActive(false);
        // Added last: placed before the plate, this slab would become child 0 and shift both
        // dishes by one.
        Part(tray, ShapeKind.Box, new Vector3(0, 0, 0.15f), new Vector3(0.42f, 0.03f, 0.32f), Palette.Metal);
        return tray;
    }

    /// <summary>A fire extinguisher whose first child is its spray, aimed along the hand's forward axis.</summary>
    public static SceneObject Extinguisher(SceneObject parent, bool inHand = true)
    {
        var ext = Make(parent, ExtinguisherName, inHand, o => { });
        // Must come before the Part calls, since the spray is looked up as the first child.
        Effects.Spray(ext, "Spray", new Vector3(0, 0.1f, 0.3f));
        Part(ext, ShapeKind.Cylinder, new Vector3(0, -0.12f, 0.08f), new Vector3(0.16f, 0.45f, 0.16f), Palette.Red);
        Part(ext, ShapeKind.Box, new Vector3(0, 0.12f, 0.14f), new Vector3(0.05f, 0.05f, 0.2f), Palette.Black);
        return ext;
    }

    public static SceneObject Report(SceneObject parent, bool inHand = true) => Make(parent, ReportName, inHand, o =>
    {
        // The board's top is at 0.0075 and the paper's at 0.015, so the sheet shows above it with
        // a 0.02 wide border at either side.
        Part(o, ShapeKind.Box, new Vector3(0, 0, 0.1f), new Vector3(0.24f, 0.015f, 0.32f), Palette.LightWood);
        Part(o, ShapeKind.Box, new Vector3(0, 0.01f, 0.1f), new Vector3(0.2f, 0.01f, 0.27f), Palette.Paper);
    });

    public static SceneObject Keys(SceneObject parent, bool inHand = true) => Make(parent, KeysName, inHand, o =>
    {
        Part(o, ShapeKind.Box, new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.12f, 0.02f), Palette.Gold);
        Part(o, ShapeKind.Box, new Vector3(0.04f, -0.03f, 0.05f), new Vector3(0.05f, 0.1f, 0.02f), Palette.Gold);
    });

    public static SceneObject Teddy(SceneObject parent, bool inHand = true) => Make(parent, TeddyName, inHand, o =>
    {
        var brown = Colour.Hex(0xA0693A);
        Part(o, ShapeKind.Sphere, new Vector3(0, -0.08f, 0.12f), new Vector3(0.22f, 0.26f, 0.18f), brown);
        Part(o, ShapeKind.Sphere, new Vector3(0, 0.1f, 0.12f), new Vector3(0.16f, 0.16f, 0.15f), brown);
        Part(o, ShapeKind.Sphere, new Vector3(-0.06f, 0.17f, 0.12f), new Vector3(0.06f, 0.06f, 0.05f), brown.Scaled(0.8f));
        Part(o, ShapeKind.Sphere, new Vector3(0.06f, 0.17f, 0.12f), new Vector3(0.06f, 0.06f, 0.05f), brown.Scaled(0.8f));
    });

    public static SceneObject GroceryList(SceneObject parent, bool inHand = true) => Make(parent, GroceryListName, inHand, o =>
        Part(o, ShapeKind.Box, new Vector3(0, 0, 0.08f), new Vector3(0.18f, 0.01f, 0.26f), Palette.Paper));

    public static SceneObject Chair(SceneObject parent, bool inHand = true) => Make(parent, ChairName, inHand, o =>
    {
        var c = Palette.Fabric;
        // In the world the chair's origin is on the floor: legs centred at 0.21 and 0.42 high run
        // from 0 to 0.42. In the hand every part gets the same shift to the side, down and
        // forward, so the chair keeps its shape but no longer stands on its origin.
        var lift = inHand ? new Vector3(-0.3f, -0.1f, 0.35f) : Vector3.Zero;
        Part(o, ShapeKind.Box, lift + new Vector3(0, 0.45f, 0), new Vector3(0.46f, 0.07f, 0.46f), c);
        Part(o, ShapeKind.Box, lift + new Vector3(0, 0.78f, -0.21f), new Vector3(0.46f, 0.6f, 0.05f), c.Scaled(0.9f));
        // Sign pairs for the four corners; times 0.2 they put the legs within the seat's half
        // width of 0.23.
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Part(o, ShapeKind.Box, lift + new Vector3(sx * 0.2f, 0.21f, sz * 0.2f), new Vector3(0.05f, 0.42f, 0.05f), c.Scaled(0.7f));
    });

    /// <summary>
    /// The cylinder runs from -0.1 to 0.2, so a world copy needs its origin 0.1 above the surface
    /// it stands on. The flowers begin at 0.18 and overlap the rim.
    /// </summary>
    public static SceneObject Vase(SceneObject parent, bool inHand = true) => Make(parent, VaseName, inHand, o =>
    {
        Part(o, ShapeKind.Cylinder, new Vector3(0, 0.05f, 0.1f), new Vector3(0.16f, 0.3f, 0.16f), Colour.Hex(0x3D8FCB));
        Part(o, ShapeKind.Sphere, new Vector3(0, 0.28f, 0.1f), new Vector3(0.26f, 0.2f, 0.26f), Colour.Hex(0xE36F9E));
    });

    /// <summary>The manager's clipboard, with two sheets as children 0 and 1.</summary>
    public static SceneObject Clipboard(SceneObject parent, bool inHand = true)
    {
        var board = Make(parent, ClipboardName, inHand, o => { });
        // Child 0 is the paper and child 1 the pen, both made before the backing board to keep
        // those indices. Unlike the tray's dishes they start active and appear with the board.
        Props.Shape(board, "Sheet", ShapeKind.Box, at: new(0, 0.012f, 0.12f), size: new(0.2f, 0.01f, 0.26f), Palette.Paper);
        // A cylinder's length lies along y; the quarter turn about x lays the pen flat on the
        // sheet.
        Props.Shape(board, "Pen", ShapeKind.Cylinder, at: new(0.08f, 0.02f, 0.1f), size: new(0.015f, 0.14f, 0.015f), Palette.Black, new Vector3(90, 0, 0));
        Part(board, ShapeKind.Box, new Vector3(0, 0, 0.12f), new Vector3(0.24f, 0.015f, 0.3f), Palette.LightWood);
        return board;
    }

    public static SceneObject Shovel(SceneObject parent, bool inHand = true) => Make(parent, ShovelName, inHand, o =>
    {
        // The shaft runs from -0.45 to 0.65 and the blade's top is at -0.35, so they overlap by
        // 0.1 and look joined.
        Part(o, ShapeKind.Cylinder, new Vector3(0, 0.1f, 0.05f), new Vector3(0.05f, 1.1f, 0.05f), Palette.Wood);
        Part(o, ShapeKind.Box, new Vector3(0, -0.5f, 0.05f), new Vector3(0.26f, 0.3f, 0.03f), Palette.Metal);
    });

    /// <summary>
    /// Only the parent's active flag depends on inHand; parts made by Part keep their own default,
    /// so activating the item is enough to reveal them.
    /// </summary>
    private static SceneObject Make(SceneObject parent, string name, bool inHand, Action<SceneObject> build)
    {
        var item = new SceneObject(name, parent, active: !inHand);
        build(item);
        return item;
    }

    private static void Part(SceneObject item, ShapeKind kind, Vector3 offset, Vector3 size, Colour colour)
    {
        // The suffix keeps a part's name different from the item's, so a search for "Bag" does not
        // match "Bag part". Parts of one item share a name and cannot be told apart by it.
        var part = new SceneObject(item.Name + " part", item);
        part.Transform.LocalPosition = offset;
        var shape = part.AddComponent<MeshShape>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Colour = colour;
    }
}
