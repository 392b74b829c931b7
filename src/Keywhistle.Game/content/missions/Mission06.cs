using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Call = StoryVolume.CallType;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 6 — the grocery delivery: check the delivery on the clipboard at reception, then show the grocery man the
/// way to the kitchen. The shovel by the service entrance clears the icy path (a detour).
/// </summary>
public static class Mission06
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 3;

    /// <summary>What mission 6's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelSix: the manager's pose", 0),
        Spot("LevelSix: arrow target", ArrowTarget),
        Child("LevelSix: the grocery man's way to reception", 1),
        InHand("LevelSix and Mission6GeneralPurposeMethod: the clipboard", 2, HandItems.ClipboardName),
        Child("Mission6GenericTrigger: where the grocery man waits", 4),
        Volume("the kitchen ends the delivery", CastTags.GroceryMan, 5),
        Spot("PlayerController tail: the shovel", 0),
        InHand("PlayerController tail: the shovel", 0, HandItems.ShovelName),
        InHand("PlayerController tails: entry 2 put down", 2),
        InHand("PlayerController tails: entry 3 put down", 3),
    };

    private static readonly Vector3 DeliveryPlace = ReceptionFront + new Vector3(3.2f, 0, -0.6f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(3, 6,
        new[] { "Groceries has arrived at receiption, check them out!" },
        new[] { (MissionStory.Manager, "Nothing is missing. OK, come with me to the kitchen!") },
        Array.Empty<(string, string)>(),
        SideItems: new[] { "Shovel" });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-7.6f, 0, -2.3f);
        var marker = Spots.Marker(parent, "Mission 6 start", start);
        Spots.Marker(marker, "child 0: manager outside the office door", start, 90);

        var s = new SceneObject("Mission 6", parent, active: false);
        // child 0: the shovel by the service entrance (a detour)
        var shovelSpot = Spots.Spot(s, "child 0: shovel", ServicePath + new Vector3(-2.2f, 0, -3.2f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // child 1: where the grocery man stops at reception
        Spots.Marker(s, "child 1: delivery at reception", DeliveryPlace, 180);
        Spots.Slot(s, "child 2: unused");
        // child 3: arrow target — check the delivery with the grocery man
        var checkSpot = Spots.Spot(s, "child 3: check the delivery", DeliveryPlace + new Vector3(-0.2f, 0, -1.5f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // child 4: where the grocery man goes when told to wait
        Spots.Marker(s, "child 4: grocery man waits", new Vector3(-12.5f, 0, 14f), 0);
        // child 5: the kitchen — the grocery man arriving there ends the delivery
        var kitchen = Spots.Volume<TriggerLevelEnd>(s, "child 5: kitchen", new Vector3(-17f, 0, 14.5f), new Vector3(13.4f, 2.5f, 8.5f),
            Call.LEVEL_MANAGER, Method.GENERIC_2_TRIGGER, tag: CastTags.GroceryMan, active: false, ring: false);
        checkSpot.nextState = kitchen.GameObject;

        var shovel = HandItems.Shovel(s, inHand: false);
        shovel.Transform.Position = ServicePath + new Vector3(-2.2f, 0.6f, -3.9f);
        shovelSpot.item = shovel;
        shovelSpot.detour = true;
        return (marker, s);
    }
}
