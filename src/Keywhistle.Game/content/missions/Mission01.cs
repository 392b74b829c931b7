using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Call = StoryVolume.CallType;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 1 — the new manager arrives: take the bag from reception, get the office key card from the
/// receptionist, follow the staff member to the office and sit down at the desk.
/// </summary>
public static class Mission01
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 3;

    /// <summary>The car tail's pair of luggage children: the suitcase spot in the boot, and the luggage slot after it.</summary>
    public const int SuitcaseInBoot = 4, LuggageInBoot = 7;

    /// <summary>What mission 1's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelOne: the manager's pose", 0),
        Spot("LevelOne: arrow target", ArrowTarget),
        Child("Mission1ChangeObjectState hides the welcome card", 10),
        Spot("Mission1ChangeObjectState shows the key card", 5),
        Child("Mission1GeneralPurposeMethod: the staff member's walk", 8),
        Volume("the desk chair wins", CastTags.Manager, 6),
        Child("the desk chair's pose", 6, 0),
        Child("Mission1Triggered", 0).Under(2),
        Child("Mission1Triggered", 1).Under(2),
        Spot("TailLuggage: the suitcase in the boot", SuitcaseInBoot),
        Child("TailLuggage: the luggage in the boot", LuggageInBoot),
        InHand("PlayerController tails: the first item", 0, HandItems.BagName),
        InHand("PlayerController tails: the second item", 1, HandItems.KeyCardName),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(0, 1,
        new[] { "Take Your belongings from reception and go to your new office!" },
        new[]
        {
            (MissionStory.MaleStaff, "Sir! Welcome to Hotel Grand, Let me show you way to your new office. Follow Me!"),
            (MissionStory.MaleStaff, "This is your office, if you need anything call me!"),
        },
        new[] { ("Bag", "held by Manager"), ("Key card", "held by Manager") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        // A step into the lobby, so the sign over the entrance does not stand between the camera and the manager.
        var start = EntranceInside + new Vector3(0, 0, 1.5f);
        var marker = Spots.Marker(parent, "Mission 1 start", start);
        Spots.Marker(marker, "child 0: manager inside the entrance", start, 0);

        var s = new SceneObject("Mission 1", parent, active: false);
        Spots.Slot(s, "child 0: unused");
        Spots.Slot(s, "child 1: unused");
        Spots.Slot(s, "child 2: unused");

        // child 3: arrow target — pick the bag up from the reception desk
        var bagSpot = Spots.Spot(s, "child 3: bag at reception", ReceptionFront + new Vector3(-1.7f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        bagSpot.m_CarryAnimation = false;

        // child 4: the suitcase in the car's boot, reachable while the lid is open (the tools put it in the boot)
        TrunkLuggage.Spot(s, "child 4: suitcase in the car tail", ctx);

        // child 5: the key card from the receptionist (shown after the tour)
        var cardSpot = Spots.Spot(s, "child 5: key card from the receptionist", ReceptionFront + new Vector3(0.7f, 0, 0),
            pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        bagSpot.nextState = cardSpot.GameObject;

        // child 6: the desk chair — sitting down wins
        var chair = Spots.Volume<TriggerLevelEnd>(s, "child 6: office desk", OfficeChair + new Vector3(0, 0, 0.2f), new Vector3(1.6f, 2f, 1.2f),
            Call.LEVEL_MANAGER, Method.PLAYER_ONE_TRIGGER, active: false, pose: OfficeChair, poseYaw: 180);
        cardSpot.nextState = chair.GameObject;

        Spots.Slot(s, "child 7: luggage in the car tail");
        // child 8: where the staff member waits in the office
        Spots.Marker(s, "child 8: staff by the office desk", OfficeDesk + new Vector3(2.1f, 0, -0.6f), -90);
        Spots.Slot(s, "child 9: unused");
        // child 10: the welcome card on the desk, put away after the tour
        var welcome = Props.Shape(s, "child 10: welcome card", ShapeKind.Box, ReceptionDesk + new Vector3(0.7f, 1.2f, 0.1f),
            new Vector3(0.5f, 0.3f, 0.04f), Palette.Gold);
        welcome.Transform.Position = ReceptionDesk + new Vector3(0.7f, 1.25f, 0.1f);

        // The items themselves follow the indexed children.
        var bag = HandItems.Bag(s, inHand: false);
        bag.Transform.Position = ReceptionDesk + new Vector3(-1.7f, 1.3f, -0.1f);
        bagSpot.item = bag;
        var card = HandItems.KeyCard(s, inHand: false);
        card.Transform.Position = ReceptionDesk + new Vector3(0.7f, 1.1f, -0.25f);
        cardSpot.item = card;
        return (marker, s);
    }
}
