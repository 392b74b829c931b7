using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Call = StoryVolume.CallType;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 4 — a complaint in the office: the manager sits at the desk while a guest couple come in and sit down;
/// the player runs the conversation with the talk button; afterwards the room-service employee is called in and
/// dismissed in a short scene.
/// </summary>
public static class Mission04
{
    /// <summary>The car tail's pair of luggage children: the stand-up place (inactive, so skipped) and the suitcase spot in the boot.</summary>
    public const int StandUpPlace = 3, SuitcaseInBoot = 6;

    /// <summary>What mission 4's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelFour: the manager's pose", 0),
        Child("LevelFour: the father arrives", 0, 1),
        Child("LevelFour: the mother arrives", 0, 2),
        Child("LevelFour: room service waits", 0, 3),
        Volume("LevelFour: the father's chair", CastTags.Father, 2, 0),
        Volume("LevelFour: the mother's chair", CastTags.Mother, 2, 1),
        Child("DialogClosed: the manager stands up", 3, 0),
        Volume("DialogClosed: room service's way to the office door", CastTags.RoomService, 4),
        WithCollider("Mission4PlayerOneTrigger2", 7),
        Child("Mission4Generic2Trigger", 1, 0),
        Child("TailLuggage: the luggage in the boot", StandUpPlace),
        Spot("TailLuggage: the suitcase in the boot", SuitcaseInBoot),
        InHand("PlayerController tails: the first item", 0),
        InHand("PlayerController tails: the second item", 1),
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

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(5, 4,
        new[] { "Some Guests want to register their complaint, they are coming to your office!" },
        new[]
        {
            ("Guest", "Nobody has cleaned our room!"),
            (MissionStory.Manager, "I am very sorry. What happened?"),
            ("Guest", "Room service ignored our calls!"),
            ("Wife", "We got someone else's breakfast."),
            (MissionStory.Manager, "I will deal with it right now."),
            (MissionStory.Manager, "Your next night is on us."),
            (MissionStory.Manager, "Room Service is coming to your office"),
            (MissionStory.RoomService, "Sir! you called me, you some complaint about me?"),
            (MissionStory.Manager, "Yes! i have received many complaints about you, you cannot work in this hotel from tomorrow!"),
            (MissionStory.RoomService, "Please do not fire me, i will not let you down next time!"),
        },
        Array.Empty<(string, string)>());

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var marker = Spots.Marker(parent, "Mission 4 start", OfficeChair, 180);
        Spots.Marker(marker, "child 0: the manager's chair", OfficeChair, 180);

        var s = new SceneObject("Mission 4", parent, active: false);
        // child 0: where the couple and the room-service employee come from
        var starts = Spots.Marker(s, "child 0: arrivals", new Vector3(-6, 0, -3));
        Spots.Slot(starts, "child 0: unused");
        Spots.Marker(starts, "child 1: father arrives", new Vector3(-5.5f, 0, -3.2f), -90);
        Spots.Marker(starts, "child 2: mother arrives", new Vector3(-5.5f, 0, -1.8f), -90);
        Spots.Marker(starts, "child 3: room service waits", new Vector3(7.5f, 0, 2.5f), -90);
        // child 1: luggage left by the door (child 0 shown when the luggage is put down)
        var luggage = Spots.Slot(s, "child 1: luggage");
        Spots.Slot(luggage, "child 0: luggage by the door");
        // child 2: the guest chairs; each is the guest's walk target and seats the guest who arrives
        var seats = Spots.Marker(s, "child 2: guest chairs", GuestChairLeft);
        Spots.Volume<TriggerLevelEnd>(seats, "child 0: father's chair", GuestChairLeft, new Vector3(0.9f, 2, 0.9f),
            Call.LEVEL_MANAGER, Method.PLAYER_ONE_TRIGGER, tag: CastTags.Father, ring: false, pose: GuestChairLeft, poseYaw: 0);
        Spots.Volume<TriggerLevelEnd>(seats, "child 1: mother's chair", GuestChairRight, new Vector3(0.9f, 2, 0.9f),
            Call.LEVEL_MANAGER, Method.PLAYER_TWO_TRIGGER, tag: CastTags.Mother, ring: false, pose: GuestChairRight, poseYaw: 0);
        // child 3: where the manager stands up after the talk
        // Inactive, so the car tail takes child 6 as this mission's luggage; only its child 0's place is read.
        var standUp = Spots.Marker(s, "child 3: stand-up place", OfficeDesk + new Vector3(1.6f, 0, 0.2f), -90, active: false);
        Spots.Marker(standUp, "child 0: beside the desk", OfficeDesk + new Vector3(1.6f, 0, 0.2f), -90);
        // child 4: the office door — the room-service employee arriving there starts the dismissal
        Spots.Volume<TriggerLevelEnd>(s, "child 4: office door", OfficeDoorInside, new Vector3(1.2f, 2, 1.6f),
            Call.LEVEL_MANAGER, Method.GENERIC_TRIGGER, tag: CastTags.RoomService, ring: false);
        Spots.Slot(s, "child 5: unused");
        // child 6: a suitcase in the car's boot, reachable while the lid is open (the tools put it in the boot)
        TrunkLuggage.Spot(s, "child 6: suitcase in the car tail", ctx);
        var bag = Spots.Slot(s, "child 7: a bag the guests forgot");
        bag.AddComponent<BoxCollider>().Enabled = false;

        ctx.Story.dialogsystem.dialogs.AddRange(Conversation);
        return (marker, s);
    }
}
