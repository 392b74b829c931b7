#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 1 — the new manager arrives: take the bag from reception, get the office key card from the
/// receptionist, follow the staff member to the office and sit down at the desk.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelOne"/>: the arrow shows the bag at reception.</item>
/// <item>The bag is taken (<see cref="PlayerController.PickUpTail"/>): <see cref="LevelBehaviours.Mission1GenericTrigger"/>
/// plays the tour; its end, <see cref="LevelBehaviours.Mission1ChangeObjectState"/>, puts the welcome card away and
/// shows the key card.</item>
/// <item>The key card is taken: <see cref="LevelBehaviours.Mission1PlayerTwoTrigger"/> has the staff member greet him;
/// after the greeting <see cref="LevelBehaviours.Mission1GeneralPurposeMethod"/> sends him to the office, and
/// <see cref="LevelBehaviours.Mission1AIMeetDestination"/> has him say where it is.</item>
/// <item>The desk chair's volume: <see cref="LevelBehaviours.Mission1PlayerOneTrigger"/> seats the manager; won.</item>
/// </list>
/// Also for this mission: the car tail's luggage (<see cref="TailLuggage.Active"/>, <see cref="TailOptions"/>), the put-down
/// tails <see cref="PlayerController.PutDownTail"/> and <see cref="AIController.PutDownTail"/>, and
/// <see cref="LevelBehaviours.Mission1Triggered"/>, which switches mission 2's room (mission 7 uses it too).
/// </remarks>
public static class Mission01
{
    /// <summary>Children of the specifics object.</summary>
    public const int BagAtReception = 3, SuitcaseInBoot = 4, KeyCard = 5, DeskChair = 6, LuggageInBoot = 7,
        StaffByDesk = 8, WelcomeCard = 10;

    /// <summary>The manager's in-hand entries the tails match: the bag and the key card.</summary>
    public const int BagInHand = 0, KeyCardInHand = 1;

    public const string Task = "Take Your belongings from reception and go to your new office!";
    public const string Welcome = "Sir! Welcome to Hotel Grand, Let me show you way to your new office. Follow Me!";
    public const string ThisIsYourOffice = "This is your office, if you need anything call me!";

    /// <summary>What mission 1's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelOne: the manager's pose", Spots.ManagerPose),
        Spot("LevelOne: arrow target", BagAtReception),
        Child("Mission1ChangeObjectState hides the welcome card", WelcomeCard),
        Spot("Mission1ChangeObjectState shows the key card", KeyCard),
        Child("Mission1GeneralPurposeMethod: the staff member's walk", StaffByDesk),
        Volume("the desk chair wins", CastTags.Manager, DeskChair),
        Child("the desk chair's pose", DeskChair, 0),
        Child("Mission1Triggered", Mission02.SpareSlot).Under(2),
        Child("Mission1Triggered", Mission02.Volumes).Under(2),
        Spot("TailLuggage: the suitcase in the boot", SuitcaseInBoot),
        Child("TailLuggage: the luggage in the boot", LuggageInBoot),
        InHand("PlayerController tails: the first item", BagInHand, HandItems.BagName),
        InHand("PlayerController tails: the second item", KeyCardInHand, HandItems.KeyCardName),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(0, 1,
        new[] { Task },
        new[] { (MissionStory.MaleStaff, Welcome), (MissionStory.MaleStaff, ThisIsYourOffice) },
        new[] { ("Bag", "held by Manager"), ("Key card", "held by Manager") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        // A step into the lobby, so the sign over the entrance does not stand between the camera and the manager.
        var start = EntranceInside + new Vector3(0, 0, 1.5f);
        var marker = Spots.Marker(parent, "Mission 1 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager inside the entrance"), start, 0);

        var s = new SceneObject("Mission 1", parent, active: false);

        // The arrow's first target: pick the bag up from the reception desk
        var bagSpot = Spots.Spot(s, Spots.Next(s, BagAtReception, "bag at reception"), ReceptionFront + new Vector3(-1.7f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        bagSpot.m_CarryAnimation = false;

        // The suitcase in the car's boot, reachable while the lid is open (the tools put it in the boot)
        TrunkLuggage.Spot(s, Spots.Next(s, SuitcaseInBoot, "suitcase in the car tail"), ctx);

        // The key card from the receptionist (shown after the tour)
        var cardSpot = Spots.Spot(s, Spots.Next(s, KeyCard, "key card from the receptionist"), ReceptionFront + new Vector3(0.7f, 0, 0),
            pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        bagSpot.nextState = cardSpot.GameObject;

        // The desk chair — sitting down wins
        var chair = Spots.Volume<TriggerLevelEnd>(s, Spots.Next(s, DeskChair, "office desk"), OfficeChair + new Vector3(0, 0, 0.2f), new Vector3(1.6f, 2f, 1.2f),
            Method.PLAYER_ONE_TRIGGER, active: false, pose: OfficeChair, poseYaw: 180);
        cardSpot.nextState = chair.GameObject;

        Spots.Slot(s, Spots.Next(s, LuggageInBoot, "luggage in the car tail"));
        // Where the staff member waits in the office
        Spots.Marker(s, Spots.Next(s, StaffByDesk, "staff by the office desk"), OfficeDesk + new Vector3(2.1f, 0, -0.6f), -90);
        // The welcome card on the desk, put away after the tour
        var welcome = Props.Shape(s, Spots.Next(s, WelcomeCard, "welcome card"), ShapeKind.Box, ReceptionDesk + new Vector3(0.7f, 1.2f, 0.1f),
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
