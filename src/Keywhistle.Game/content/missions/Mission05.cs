#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 5 — the kitchen: read the groceries list, cook a test dish at the stove, and bring the finished order on
/// its tray to the office desk. The cooking gesture starts the manager's cooking routine.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelFive"/>: the arrow shows the groceries list on the kitchen island.</item>
/// <item>The list is taken (<see cref="PlayerController.PickUpTail"/>): <see cref="LevelBehaviours.Mission5Triggered"/>
/// shows the stove and tells him to cook.</item>
/// <item>The stove's job, a state change, ends in <see cref="LevelBehaviours.Mission5GenericTrigger"/>:
/// the list goes back onto the island. The cooking routine (<see cref="JobExecutor.Cooking"/>) ends in
/// <see cref="LevelBehaviours.Mission5PlayerTwoTrigger"/>: the dishes go, the finished order comes on.</item>
/// <item>The order is taken: <see cref="LevelBehaviours.Mission5PlayerTwoTrigger2"/> shows the office desk; it is
/// put there (<see cref="PlayerController.PlaceTail"/>): <see cref="LevelBehaviours.Mission5PlayerOneTrigger2"/>; won.</item>
/// </list>
/// Not reached in this hotel: <see cref="LevelBehaviours.Mission5Generic2Trigger"/> (an item placed in the first
/// round, or the fire sprayed out) and <see cref="LevelBehaviours.Mission5PlayerFourTrigger"/>.
/// </remarks>
public static class Mission05
{
    /// <summary>
    /// Children of the specifics object. <see cref="SpareSlot"/> is the unused child that
    /// <see cref="LevelBehaviours.Mission5PlayerFourTrigger"/> hides.
    /// </summary>
    public const int SpareSlot = 0, Pot = 1, ListSpot = 2, GroceriesList = 3, CookAtTheStove = 4, DirtyDishes = 5,
        FinishedOrder = 6, DeskForTheOrder = 7;

    /// <summary>The child of <see cref="Pot"/> that is its small fire, kept out.</summary>
    public const int PotFire = 1;

    /// <summary>The manager's in-hand tray, and its children: the plate and its cover.</summary>
    public const int TrayInHand = 2, TrayPlate = 0, TrayCover = 1;

    public const string Task = "Take groceries list from kitchen and place order for new groceries!";
    public const string Cook = "Cook a test dish at the stove!", TakeTheOrder = "Take the order to your office desk!";

    /// <summary>What mission 5's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelFive: the manager's pose", Spots.ManagerPose),
        Spot("LevelFive: arrow target", ListSpot),
        WithCollider("Mission5Generic2Trigger", ListSpot),
        Child("Mission5GenericTrigger: the list back on the island", GroceriesList) with { Name = HandItems.GroceryListName },
        Child("Mission5GenericTrigger: the mission's fire", Pot, PotFire),
        Spot("Mission5Triggered: cook at the stove", CookAtTheStove),
        WithCollider("Mission5PlayerTwoTrigger: the dishes", DirtyDishes),
        Spot("Mission5PlayerTwoTrigger: the finished order", FinishedOrder),
        Spot("Mission5PlayerTwoTrigger2: the office desk", DeskForTheOrder),
        Child("Mission5PlayerFourTrigger", SpareSlot),
        InHand("PlayerController tail: the tray's cover", TrayInHand, HandItems.TrayName) with { Path = new[] { TrayInHand, TrayCover } },
        InHand("PlayerController tail: the tray's plate", TrayInHand, HandItems.TrayName) with { Path = new[] { TrayInHand, TrayPlate } },
    };

    private static readonly Vector3 AtStove = Stove + new Vector3(0, 0, -0.6f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(2, 5,
        new[] { Task, Cook, TakeTheOrder },
        Array.Empty<(string, string)>(),
        new[] { ("Groceries list", "in kitchen"), ("Tray", "in office") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-14f, 0, 8f);
        var marker = Spots.Marker(parent, "Mission 5 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager in the corridor"), start, 0);

        var s = new SceneObject("Mission 5", parent, active: false);
        Spots.Slot(s, Spots.Next(s, SpareSlot, "unused"));
        // The stove's pot, with its small fire (kept out)
        var pot = Props.Shape(s, Spots.Next(s, Pot, "pot on the back burner"), ShapeKind.Cylinder, Stove + new Vector3(0.4f, 1.0f, 0.8f), new Vector3(0.3f, 0.2f, 0.3f), Palette.DarkMetal);
        Effects.Sparkles(pot, "Steam", new Vector3(0, 0.15f, 0));
        var fire = Effects.Fire(pot, "Fire", new Vector3(0, 0.1f, 0), 0.4f);
        fire.SetActive(false);

        // The arrow's first target: the groceries list on the kitchen island
        var listSpot = Spots.Spot(s, Spots.Next(s, ListSpot, "groceries list"), KitchenCounter + new Vector3(0, 0, -1.2f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // The groceries list on the island; it goes into the hand, and back onto the island while he cooks
        var list = HandItems.GroceryList(s, inHand: false);
        list.Transform.Position = KitchenCounter + new Vector3(0, 0.97f, -0.2f);
        // Cook at the stove (the cooking gesture starts the cooking)
        var cookSpot = Spots.Spot(s, Spots.Next(s, CookAtTheStove, "cook at the stove"), AtStove, pickItem.JOBTYPE.SWITCH_ITEM_STATE, null, ctx, animation: 1, active: false);
        listSpot.nextState = cookSpot.GameObject;
        // Dirty dishes in the way of the stove, cleared when cooking is done
        var dishes = Props.Shape(s, Spots.Next(s, DirtyDishes, "dirty dishes"), ShapeKind.Box, new Vector3(-18.4f, 1.0f, 23.4f), new Vector3(0.5f, 0.15f, 0.4f), Palette.White);
        dishes.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.15f, 0.4f);
        // The finished order, on the stove where the manager stands
        var orderSpot = Spots.Spot(s, Spots.Next(s, FinishedOrder, "finished order"), AtStove, pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        // The office desk, where the order goes: at its east end, clear of the guest chairs in front of it
        var deskSpot = Spots.Spot(s, Spots.Next(s, DeskForTheOrder, "office desk"), OfficeDesk + new Vector3(1.5f, 0, -0.2f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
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
        tray.Transform.GetChild(TrayPlate).GameObject.SetActive(true);
        tray.Transform.GetChild(TrayCover).GameObject.SetActive(true);
        orderSpot.item = tray;
        deskSpot.item = tray;
        Spots.EndOfChain(cookSpot);
        Spots.EndOfChain(deskSpot);
        return (marker, s);
    }
}
