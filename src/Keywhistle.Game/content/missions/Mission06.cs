#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 6 — the grocery delivery: check the delivery on the clipboard at reception, then show the grocery man the
/// way to the kitchen. The shovel by the service entrance clears the icy path (a detour).
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelSix"/>: the clipboard is in the manager's hand; the grocery man walks to
/// reception; the arrow shows where to check the delivery.</item>
/// <item>The check (<see cref="LevelBehaviours.Mission6PerformAnimationAction"/>): "Nothing is missing", and the
/// grocery man follows; after the checking <see cref="LevelBehaviours.Mission6GeneralPurposeMethod"/> puts the
/// clipboard away.</item>
/// <item>The grocery man reaches the kitchen's volume: <see cref="LevelBehaviours.Mission6Generic2Trigger"/>; won.</item>
/// </list>
/// The shovel is a detour: its pick-up row in <see cref="PlayerController.PickUpTail"/> offers the shovel button and
/// keeps the arrow on the mission. Not reached in this hotel: <see cref="LevelBehaviours.Mission6GenericTrigger"/>
/// (an item put down: wait for the grocery man, whose arrival wins in <see cref="LevelBehaviours.Mission6AIMeetDestination"/>),
/// <see cref="LevelBehaviours.Mission6PlayerTwoTrigger"/> and <see cref="LevelBehaviours.Mission6Triggered"/>; the put-down
/// rows of <see cref="PlayerController.PlaceTail"/>, <see cref="PlayerController.PutDownTail"/> and
/// <see cref="AIController.PutDownTail"/>.
/// </remarks>
public static class Mission06
{
    /// <summary>Children of the specifics object.</summary>
    public const int Shovel = 0, DeliveryAtReception = 1, CheckTheDelivery = 3, GroceryManWaits = 4, Kitchen = 5;

    /// <summary>The manager's in-hand entries this mission dresses or the tails match.</summary>
    public const int ShovelInHand = 0, ClipboardInHand = 2, ExtinguisherInHand = 3;

    public const string Task = "Groceries has arrived at receiption, check them out!";
    public const string NothingIsMissing = "Nothing is missing. OK, come with me to the kitchen!";

    /// <summary>What mission 6's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelSix: the manager's pose", Spots.ManagerPose),
        Spot("LevelSix: arrow target", CheckTheDelivery),
        Child("LevelSix: the grocery man's way to reception", DeliveryAtReception),
        InHand("LevelSix and Mission6GeneralPurposeMethod: the clipboard", ClipboardInHand, HandItems.ClipboardName),
        Child("Mission6GenericTrigger: where the grocery man waits", GroceryManWaits),
        Volume("the kitchen ends the delivery", CastTags.GroceryMan, Kitchen),
        Spot("PlayerController tail: the shovel", Shovel),
        InHand("PlayerController tail: the shovel", ShovelInHand, HandItems.ShovelName),
        InHand("PlayerController tails: entry 2 put down", ClipboardInHand),
        InHand("PlayerController tails: entry 3 put down", ExtinguisherInHand),
    };

    private static readonly Vector3 DeliveryPlace = ReceptionFront + new Vector3(3.2f, 0, -0.6f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(3, 6,
        new[] { Task },
        new[] { (MissionStory.Manager, NothingIsMissing) },
        Array.Empty<(string, string)>(),
        SideItems: new[] { "Shovel" });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-7.6f, 0, -2.3f);
        var marker = Spots.Marker(parent, "Mission 6 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager outside the office door"), start, 90);

        var s = new SceneObject("Mission 6", parent, active: false);
        // The shovel by the service entrance (a detour)
        var shovelSpot = Spots.Spot(s, Spots.Next(s, Shovel, "shovel"), ServicePath + new Vector3(-2.2f, 0, -3.2f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // Where the grocery man stops at reception
        Spots.Marker(s, Spots.Next(s, DeliveryAtReception, "delivery at reception"), DeliveryPlace, 180);
        // The arrow's first target: check the delivery with the grocery man
        var checkSpot = Spots.Spot(s, Spots.Next(s, CheckTheDelivery, "check the delivery"), DeliveryPlace + new Vector3(-0.2f, 0, -1.5f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // Where the grocery man goes when told to wait
        Spots.Marker(s, Spots.Next(s, GroceryManWaits, "grocery man waits"), new Vector3(-12.5f, 0, 14f), 0);
        // The kitchen — the grocery man arriving there ends the delivery
        var kitchen = Spots.Volume<TriggerLevelEnd>(s, Spots.Next(s, Kitchen, "kitchen"), new Vector3(-17f, 0, 14.5f), new Vector3(13.4f, 2.5f, 8.5f),
            Method.GENERIC_2_TRIGGER, tag: CastTags.GroceryMan, active: false, ring: false);
        checkSpot.nextState = kitchen.GameObject;

        var shovel = HandItems.Shovel(s, inHand: false);
        shovel.Transform.Position = ServicePath + new Vector3(-2.2f, 0.6f, -3.9f);
        shovelSpot.item = shovel;
        shovelSpot.detour = true;
        return (marker, s);
    }
}
