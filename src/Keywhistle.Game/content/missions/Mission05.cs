using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 5 — the kitchen: read the groceries list, cook a test dish at the stove, and bring the finished order on
/// its tray to the office desk. The cooking gesture starts the manager's cooking routine.
/// </summary>
public static class Mission05
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 2;

    /// <summary>What mission 5's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelFive: the manager's pose", 0),
        Spot("LevelFive: arrow target", ArrowTarget),
        WithCollider("Mission5Generic2Trigger", 2),
        Child("Mission5GenericTrigger: the list back on the island", 3) with { Name = HandItems.GroceryListName },
        Child("Mission5GenericTrigger: the mission's fire", 1, 1),
        Spot("Mission5Triggered: cook at the stove", 4),
        WithCollider("Mission5PlayerTwoTrigger: the dishes", 5),
        Spot("Mission5PlayerTwoTrigger: the finished order", 6),
        Spot("Mission5PlayerTwoTrigger2: the office desk", 7),
        Child("Mission5PlayerFourTrigger", 0),
        InHand("PlayerController tail: the tray's cover", 2, HandItems.TrayName) with { Path = new[] { 2, 1 } },
        InHand("PlayerController tail: the tray's plate", 2, HandItems.TrayName) with { Path = new[] { 2, 0 } },
    };

    private static readonly Vector3 AtStove = Stove + new Vector3(0, 0, -0.6f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(2, 5,
        new[]
        {
            "Take groceries list from kitchen and place order for new groceries!",
            "Cook a test dish at the stove!",
            "Take the order to your office desk!",
        },
        Array.Empty<(string, string)>(),
        new[] { ("Groceries list", "in kitchen"), ("Tray", "in office") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-14f, 0, 8f);
        var marker = Spots.Marker(parent, "Mission 5 start", start);
        Spots.Marker(marker, "child 0: manager in the corridor", start, 0);

        var s = new SceneObject("Mission 5", parent, active: false);
        Spots.Slot(s, "child 0: unused");
        // child 1: the stove's pot; its child 1 is a small fire (kept out)
        var pot = Props.Shape(s, "child 1: pot on the back burner", ShapeKind.Cylinder, Stove + new Vector3(0.4f, 1.0f, 0.8f), new Vector3(0.3f, 0.2f, 0.3f), Palette.DarkMetal);
        Effects.Sparkles(pot, "Steam", new Vector3(0, 0.15f, 0));
        var fire = Effects.Fire(pot, "Fire", new Vector3(0, 0.1f, 0), 0.4f);
        fire.SetActive(false);

        // child 2: arrow target — the groceries list on the kitchen island
        var listSpot = Spots.Spot(s, "child 2: groceries list", KitchenCounter + new Vector3(0, 0, -1.2f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // child 3: the groceries list on the island; it goes into the hand, and back onto the island while he cooks
        var list = HandItems.GroceryList(s, inHand: false);
        list.Transform.Position = KitchenCounter + new Vector3(0, 0.97f, -0.2f);
        // child 4: cook at the stove (the cooking gesture starts the cooking)
        var cookSpot = Spots.Spot(s, "child 4: cook at the stove", AtStove, pickItem.JOBTYPE.SWITCH_ITEM_STATE, null, ctx, animation: 1, active: false);
        listSpot.nextState = cookSpot.GameObject;
        // child 5: dirty dishes in the way of the stove, cleared when cooking is done
        var dishes = Props.Shape(s, "child 5: dirty dishes", ShapeKind.Box, new Vector3(-18.4f, 1.0f, 23.4f), new Vector3(0.5f, 0.15f, 0.4f), Palette.White);
        dishes.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.15f, 0.4f);
        // child 6: the finished order, on the stove where the manager stands
        var orderSpot = Spots.Spot(s, "child 6: finished order", AtStove, pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        // child 7: the office desk, where the order goes
        // At the desk's east end, clear of the guest chairs in front of it.
        var deskSpot = Spots.Spot(s, "child 7: office desk", OfficeDesk + new Vector3(1.5f, 0, -0.2f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, placeAt: OfficeDesk + new Vector3(-0.3f, 0.8f, 0));
        orderSpot.nextState = deskSpot.GameObject;

        listSpot.item = list;
        // The pan: its child 1, shown by the cooking routine, is the cooked meal with the served order beside it.
        var pan = new SceneObject("Pan", s);
        pan.Transform.Position = Stove + new Vector3(-0.4f, 0.97f, 0.8f);
        Props.Shape(pan, "Pan body", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.36f, 0.08f, 0.36f), Palette.Black);
        var served = new SceneObject("Served", pan, active: false);
        Props.Shape(served, "Meal", ShapeKind.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.28f, 0.05f, 0.28f), Colour.Hex(0xE8A23A));
        cookSpot.item = pan;
        var tray = HandItems.Tray(served, inHand: false);
        tray.Transform.Position = Stove + new Vector3(0.95f, 0.95f, 0.55f);
        tray.Transform.GetChild(0).GameObject.SetActive(true);
        tray.Transform.GetChild(1).GameObject.SetActive(true);
        orderSpot.item = tray;
        deskSpot.item = tray;
        Spots.EndOfChain(cookSpot);
        Spots.EndOfChain(deskSpot);
        return (marker, s);
    }
}
