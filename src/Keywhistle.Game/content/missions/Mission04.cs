#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 4 — a complaint in the office: the manager sits at the desk while a guest couple come in and sit down;
/// the player runs the conversation with the talk button; afterwards the room-service employee is called in and
/// dismissed in a short scene.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelFour"/>: the manager sits at his desk; the couple walk to their chairs.</item>
/// <item>The chairs' volumes seat them: <see cref="LevelBehaviours.Mission4PlayerOneTrigger"/> the father,
/// <see cref="LevelBehaviours.Mission4PlayerTwoTrigger"/> the mother, and the talk button comes on.</item>
/// <item>The talk button steps through <see cref="Conversation"/> (<see cref="DialogSystem"/>); its end,
/// <see cref="LevelBehaviours.DialogClosed"/>, stands the manager up and sends room service to the office door.</item>
/// <item>The door's volume: <see cref="LevelBehaviours.Mission4GenericTrigger"/> plays the dismissal; its end,
/// <see cref="LevelBehaviours.Mission4ChangeObjectState"/>, wins.</item>
/// </list>
/// Not reached in this hotel: <see cref="LevelBehaviours.Mission4PlayerThreeTrigger"/> and
/// <see cref="LevelBehaviours.Mission4PlayerFourTrigger"/> (the player sits down), and the forgotten luggage,
/// <see cref="LevelBehaviours.Mission4PlayerOneTrigger2"/> and <see cref="LevelBehaviours.Mission4Generic2Trigger"/>
/// through the tails <see cref="PlayerController.PickUpTail"/> and <see cref="PlayerController.PutDownTail"/>; the car
/// tail (<see cref="TailOptions"/>) serves <see cref="SuitcaseInBoot"/> (<see cref="TailLuggage.Active"/>).
/// </remarks>
public static class Mission04
{
    /// <summary>
    /// Children of the specifics object. The car tail's pair of luggage children is <see cref="StandUpPlace"/>
    /// (inactive, so skipped) and <see cref="SuitcaseInBoot"/>.
    /// </summary>
    public const int Arrivals = 0, Luggage = 1, GuestChairs = 2, StandUpPlace = 3, OfficeDoor = 4, SuitcaseInBoot = 6,
        ForgottenBag = 7;

    /// <summary>Children of <see cref="Arrivals"/>: where the couple and the room-service employee come from.</summary>
    public const int FatherArrives = 1, MotherArrives = 2, RoomServiceWaits = 3;

    /// <summary>Children of <see cref="GuestChairs"/>.</summary>
    public const int FatherChair = 0, MotherChair = 1;

    /// <summary>The child of <see cref="Luggage"/> shown when the luggage is put down, and that of <see cref="StandUpPlace"/>.</summary>
    public const int LuggageByTheDoor = 0, BesideTheDesk = 0;

    /// <summary>The manager's in-hand entries the tails match.</summary>
    public const int FirstItemInHand = 0, SecondItemInHand = 1;

    public const string Task = "Some Guests want to register their complaint, they are coming to your office!";
    public const string RoomServiceIsComing = "Room Service is coming to your office";

    /// <summary>What mission 4's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelFour: the manager's pose", Spots.ManagerPose),
        Child("LevelFour: the father arrives", Arrivals, FatherArrives),
        Child("LevelFour: the mother arrives", Arrivals, MotherArrives),
        Child("LevelFour: room service waits", Arrivals, RoomServiceWaits),
        Volume("LevelFour: the father's chair", CastTags.Father, GuestChairs, FatherChair),
        Volume("LevelFour: the mother's chair", CastTags.Mother, GuestChairs, MotherChair),
        Child("DialogClosed: the manager stands up", StandUpPlace, BesideTheDesk),
        Volume("DialogClosed: room service's way to the office door", CastTags.RoomService, OfficeDoor),
        WithCollider("Mission4PlayerOneTrigger2", ForgottenBag),
        Child("Mission4Generic2Trigger", Luggage, LuggageByTheDoor),
        Child("TailLuggage: the luggage in the boot", StandUpPlace),
        Spot("TailLuggage: the suitcase in the boot", SuitcaseInBoot),
        InHand("PlayerController tails: the first item", FirstItemInHand),
        InHand("PlayerController tails: the second item", SecondItemInHand),
    };

    /// <summary>
    /// The couple's complaint, a line per step of the conversation, each named after its speaker and short enough to
    /// read in the conversation's two seconds a line.
    /// </summary>
    public static readonly string[] Conversation =
    {
        "Guest: Nobody has cleaned our room!",
        "Manager: I am very sorry. What happened?",
        "Guest: Room service ignored our calls!",
        "Wife: We got someone else's breakfast.",
        "Manager: I will deal with it right now.",
        "Manager: Your next night is on us.",
    };

    /// <summary>The dismissal's three lines, one to each line of the talk panel, each named after its speaker.</summary>
    public static readonly string[] Dismissal =
    {
        "Room service: Sir! you called me, you some complaint about me?",
        "Manager: Yes! i have received many complaints about you, you cannot work in this hotel from tomorrow!",
        "Room service: Please do not fire me, i will not let you down next time!",
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(5, 4,
        new[] { Task },
        Conversation.Select(Spoken)
            .Append((MissionStory.Manager, RoomServiceIsComing))
            .Concat(Dismissal.Select(Spoken))
            .ToArray(),
        Array.Empty<(string, string)>());

    /// <summary>"Guest: Nobody has cleaned our room!" is the guest saying "Nobody has cleaned our room!".</summary>
    private static (string Speaker, string Line) Spoken(string line)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        return (line[..colon], line[(colon + 2)..]);
    }

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var marker = Spots.Marker(parent, "Mission 4 start", OfficeChair, 180);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "the manager's chair"), OfficeChair, 180);

        var s = new SceneObject("Mission 4", parent, active: false);
        // Where the couple and the room-service employee come from
        var starts = Spots.Marker(s, Spots.Next(s, Arrivals, "arrivals"), new Vector3(-6, 0, -3));
        Spots.Marker(starts, Spots.Next(starts, FatherArrives, "father arrives"), new Vector3(-5.5f, 0, -3.2f), -90);
        Spots.Marker(starts, Spots.Next(starts, MotherArrives, "mother arrives"), new Vector3(-5.5f, 0, -1.8f), -90);
        Spots.Marker(starts, Spots.Next(starts, RoomServiceWaits, "room service waits"), new Vector3(7.5f, 0, 2.5f), -90);
        // Luggage left by the door (its child shown when the luggage is put down)
        var luggage = Spots.Slot(s, Spots.Next(s, Luggage, "luggage"));
        Spots.Slot(luggage, Spots.Next(luggage, LuggageByTheDoor, "luggage by the door"));
        // The guest chairs; each is the guest's walk target and seats the guest who arrives
        var seats = Spots.Marker(s, Spots.Next(s, GuestChairs, "guest chairs"), GuestChairLeft);
        Spots.Volume<TriggerLevelEnd>(seats, Spots.Next(seats, FatherChair, "father's chair"), GuestChairLeft, new Vector3(0.9f, 2, 0.9f),
            Method.PLAYER_ONE_TRIGGER, tag: CastTags.Father, ring: false, pose: GuestChairLeft, poseYaw: 0);
        Spots.Volume<TriggerLevelEnd>(seats, Spots.Next(seats, MotherChair, "mother's chair"), GuestChairRight, new Vector3(0.9f, 2, 0.9f),
            Method.PLAYER_TWO_TRIGGER, tag: CastTags.Mother, ring: false, pose: GuestChairRight, poseYaw: 0);
        // Where the manager stands up after the talk. Inactive, so the car tail takes the suitcase as this mission's
        // luggage; only its child's place is read.
        var standUp = Spots.Marker(s, Spots.Next(s, StandUpPlace, "stand-up place"), OfficeDesk + new Vector3(1.6f, 0, 0.2f), -90, active: false);
        Spots.Marker(standUp, Spots.Next(standUp, BesideTheDesk, "beside the desk"), OfficeDesk + new Vector3(1.6f, 0, 0.2f), -90);
        // The office door — the room-service employee arriving there starts the dismissal
        Spots.Volume<TriggerLevelEnd>(s, Spots.Next(s, OfficeDoor, "office door"), OfficeDoorInside, new Vector3(1.2f, 2, 1.6f),
            Method.GENERIC_TRIGGER, tag: CastTags.RoomService, ring: false);
        // A suitcase in the car's boot, reachable while the lid is open (the tools put it in the boot)
        TrunkLuggage.Spot(s, Spots.Next(s, SuitcaseInBoot, "suitcase in the car tail"), ctx);
        var bag = Spots.Slot(s, Spots.Next(s, ForgottenBag, "a bag the guests forgot"));
        bag.AddComponent<BoxCollider>().Enabled = false;

        ctx.Story.dialogsystem.dialogs.AddRange(Conversation);
        return (marker, s);
    }
}
