#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Missions 9 and 10 — furniture for room 101: take the staff member from reception to storage, have him bring a
/// chair and place it. In mission 10 a fire breaks out in the room: take the extinguisher and put it out.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelNine"/> (mission 10: <see cref="LevelManager.LevelTen"/>), both through
/// <see cref="LevelManager.FurnitureSetup"/>: the arrow shows the staff member at reception.</item>
/// <item>Three talk jobs, one beat each of <see cref="LevelBehaviours.Mission9PerformAnimationAction"/>: at reception
/// he is called along; by the spare chairs he goes for <see cref="ChairForHim"/>; in room 101 he is sent to
/// <see cref="ChairsCorner"/>.</item>
/// <item>He takes the chair: his pick-up tail <see cref="AIController.PickUpTail"/> calls
/// <see cref="LevelBehaviours.Mission9GenericTrigger"/>, which points the arrow at room 101 and has him follow.</item>
/// <item>He puts the chair in the corner: his put-down tail <see cref="AIController.PutDownTail"/> wins mission 9.
/// In mission 10 the chain goes on to the lamp, the extinguisher and the fire; the spray
/// (<see cref="JobExecutor.SprayBranch"/>) ends in <see cref="LevelBehaviours.Mission10Generic2Trigger"/>, which
/// puts <see cref="Mission10Fire"/> out and wins.</item>
/// </list>
/// Not reached in this hotel: <see cref="LevelBehaviours.Mission9Triggered"/>,
/// <see cref="LevelBehaviours.Mission9PlayerOneTrigger"/> to <see cref="LevelBehaviours.Mission9PlayerFourTrigger"/>
/// (the character switches behind the black screen), <see cref="LevelBehaviours.Mission10PlayerThreeTrigger"/>,
/// <see cref="LevelBehaviours.Mission10Triggered"/>, and the place rows of <see cref="PlayerController.PlaceTail"/>
/// and <see cref="PlayerController.PutDownTail"/>.
/// </remarks>
public static class Mission09
{
    /// <summary>Children of mission 9's specifics object, which mission 10 plays on too.</summary>
    public const int StaffCall = 1, SpareChairs = 2, ChairForHim = 3, Room101 = 4, ChairsCorner = 5;

    /// <summary>
    /// Children of mission 10's own specifics object: the pair its unreached handlers switch, and the fire in room
    /// 101 the spray puts out.
    /// </summary>
    public const int Mission10FirstSlot = 0, Mission10SecondSlot = 1, Mission10Fire = 2;

    /// <summary>The manager's in-hand extinguisher, whose child is the spray.</summary>
    public const int ExtinguisherInHand = 3, Spray = 0;

    public const string Task = "Take room service from reception and arrange some furniture!";
    public const string Mission10Task = "Take room service from reception, arrange some furniture and put out the fire in room 101!";
    public const string ComeWithMe = "Come with me", TakeThisChair = "Take this chair and come with me!", FollowMe = "Follow Me!",
        PlaceTheChair = "Place Chair over there!";

    /// <summary>What mission 9's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Spot("FurnitureSetup: arrow target", StaffCall),
        Spot("Mission9PerformAnimationAction: the staff member's chair", ChairForHim, CastTags.MaleStaff),
        Child("Mission9PerformAnimationAction: the chair's corner", ChairsCorner),
        Spot("Mission9GenericTrigger: arrow to room 101", Room101),
        Child("Mission9Triggered", SpareChairs),
    };

    /// <summary>What mission 10 reaches: mission 9's objects through its set-up and beats, and its own fire.</summary>
    public static readonly MissionAddress[] Mission10Addresses =
    {
        Spot("FurnitureSetup: arrow target", StaffCall).Under(9),
        Spot("Mission9PerformAnimationAction: the staff member's chair", ChairForHim, CastTags.MaleStaff).Under(9),
        Child("Mission9PerformAnimationAction: the chair's corner", ChairsCorner).Under(9),
        Spot("Mission9GenericTrigger: arrow to room 101", Room101).Under(9),
        Child("Mission10PlayerThreeTrigger", Mission10FirstSlot),
        Child("Mission10Triggered", Mission10SecondSlot),
        Child("Mission10Generic2Trigger: the fire", Mission10Fire),
        InHand("JobExecutor: the extinguisher's spray", ExtinguisherInHand, HandItems.ExtinguisherName) with { Path = new[] { ExtinguisherInHand, Spray } },
    };

    private static readonly Vector3 ChairPlace = RoomCorner;
    private static readonly Vector3 StaffAtReception = new(-7.5f, 0, -1.5f);

    private static readonly (string, string)[] FurnitureTalk =
    {
        (MissionStory.Manager, ComeWithMe), (MissionStory.Manager, TakeThisChair), (MissionStory.Manager, FollowMe),
        (MissionStory.Manager, PlaceTheChair),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(6, 9,
        new[] { Task },
        FurnitureTalk,
        new[] { ("Chair", "in room 101") });

    /// <summary>What mission 10 tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Mission10Story = new(9, 10,
        new[] { Mission10Task },
        FurnitureTalk,
        new[] { ("Chair", "in room 101"), ("Extinguisher", "held by Manager") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var marker = Spots.Marker(parent, "Mission 9 start", new Vector3(-1.5f, 0, -6.5f), 0);

        var s = new SceneObject("Mission 9", parent, active: false);
        // The arrow's first target: the staff member at reception
        var call = Spots.Spot(s, Spots.Next(s, StaffCall, "the staff member"), StaffAtReception + new Vector3(0, 0, -1.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // The spare chairs in storage
        var storage = Spots.Spot(s, Spots.Next(s, SpareChairs, "the spare chairs"), StorageChairs + new Vector3(0, 0, -0.8f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        call.nextState = storage.GameObject;
        // The chair the staff member takes (his spot)
        var take = Spots.Spot(s, Spots.Next(s, ChairForHim, "a chair for him"), StorageChairs + new Vector3(1.8f, 0, 0.4f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx,
            tag: CastTags.MaleStaff, ai: true);
        take.m_CarryAnimation = true;
        // Room 101, where the manager shows the place (shown by his pick-up)
        var room = Spots.Spot(s, Spots.Next(s, Room101, "room 101"), RoomDoorInside + new Vector3(1.6f, 0, 0), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        take.nextState = room.GameObject;
        // The corner where the chair goes, where he walks
        Spots.Marker(s, Spots.Next(s, ChairsCorner, "the chair's corner"), ChairPlace);
        // The manager waits where he told him, clear of the chair the staff member comes for.
        storage.nextState = Spots.Marker(s, "Wait by the spare chairs", storage.Transform.Position, active: false);
        // The manager waits where he showed the place; waiting switches on the staff member's place spot in the corner.
        var waitInRoom = Spots.Marker(s, "Wait while the chair is placed", room.Transform.Position, active: false);
        room.nextState = waitInRoom;
        var place = Spots.Spot(waitInRoom, "The chair's place", ChairPlace, pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            tag: CastTags.MaleStaff, ai: true, placeAt: ChairPlace + new Vector3(0, 0, 0.9f), placeYaw: 200);
        place.m_CarryAnimation = true;
        // After the chair: he switches the room's lamp on where he stands; that turns the arrow to the extinguisher.
        var lamp = Spots.Spot(s, "Lamp switch", ChairPlace, pickItem.JOBTYPE.SWITCH_ITEM_STATE, null, ctx, animation: 0, active: false,
            tag: CastTags.MaleStaff, ai: true);
        place.nextState = lamp.GameObject;
        var extinguisherSpot = Spots.Spot(s, "Fire extinguisher", RoomDoorInside + new Vector3(0.9f, 0, 2.6f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        lamp.nextState = extinguisherSpot.GameObject;
        var fireSpot = Spots.Spot(s, "Put the fire out", RoomBed + new Vector3(-2.4f, 0, -2.4f), pickItem.JOBTYPE.THROW_PARTICLES, null, ctx,
            animation: 0, active: false, placeAt: RoomBed + new Vector3(-0.6f, 0.5f, -0.9f));
        extinguisherSpot.nextState = fireSpot.GameObject;

        var chair = HandItems.Chair(s, inHand: false);
        chair.Transform.Position = StorageChairs + new Vector3(1.8f, 0, 1.5f);
        chair.Transform.EulerAngles = new Vector3(0, 180, 0);
        take.item = chair;
        place.item = chair;
        var roomLamp = Furniture.Lamp(s, "Room lamp", ChairPlace + new Vector3(-1.2f, 0, 1.4f), Palette.Gold);
        lamp.item = roomLamp;
        var extinguisher = HandItems.Extinguisher(s, inHand: false);
        extinguisher.Transform.Position = RoomDoorInside + new Vector3(0.9f, 0.35f, 3.5f);
        extinguisherSpot.item = extinguisher;
        Spots.EndOfChain(fireSpot);
        return (marker, s);
    }

    /// <summary>Mission 10's own object, with the fire in room 101 the spray puts out.</summary>
    public static SceneObject BuildMission10(HotelContext ctx, SceneObject parent)
    {
        var s = new SceneObject("Mission 10", parent, active: ctx.Mission == 10);
        Spots.Slot(s, Spots.Next(s, Mission10FirstSlot, "unused"));
        Spots.Slot(s, Spots.Next(s, Mission10SecondSlot, "unused"));
        var fire = Spots.Marker(s, Spots.Next(s, Mission10Fire, "fire in room 101"), RoomBed + new Vector3(-0.6f, 0, -0.9f));
        Effects.Fire(fire, "Flames", new Vector3(0, 0.2f, 0), 1.2f);
        Effects.Fire(fire, "Flames", new Vector3(0.4f, 0.1f, 0.2f), 0.8f);
        return s;
    }
}
