using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Missions 9 and 10 — furniture for room 101: take the staff member from reception to storage, have him bring a
/// chair and place it. In mission 10 a fire breaks out in the room: take the extinguisher and put it out.
/// </summary>
public static class Mission09
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 1;

    /// <summary>What mission 9's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Spot("FurnitureSetup: arrow target", ArrowTarget),
        Spot("Mission9PerformAnimationAction: the staff member's chair", 3, CastTags.MaleStaff),
        Child("Mission9PerformAnimationAction: the chair's corner", 5),
        Spot("Mission9GenericTrigger: arrow to room 101", 4),
        Child("Mission9Triggered", 2),
    };

    /// <summary>What mission 10 reaches: mission 9's objects through its set-up and beats, and its own fire.</summary>
    public static readonly MissionAddress[] Mission10Addresses =
    {
        Spot("FurnitureSetup: arrow target", ArrowTarget).Under(9),
        Spot("Mission9PerformAnimationAction: the staff member's chair", 3, CastTags.MaleStaff).Under(9),
        Child("Mission9PerformAnimationAction: the chair's corner", 5).Under(9),
        Spot("Mission9GenericTrigger: arrow to room 101", 4).Under(9),
        Child("Mission10PlayerThreeTrigger", 0),
        Child("Mission10Triggered", 1),
        Child("Mission10Generic2Trigger: the fire", 2),
        InHand("JobExecutor: the extinguisher's spray", 3, HandItems.ExtinguisherName) with { Path = new[] { 3, 0 } },
    };

    private static readonly Vector3 ChairPlace = RoomCorner;
    private static readonly Vector3 StaffAtReception = new(-7.5f, 0, -1.5f);

    private static readonly (string, string)[] FurnitureTalk =
    {
        (MissionStory.Manager, "Come with me"),
        (MissionStory.Manager, "Take this chair and come with me!"),
        (MissionStory.Manager, "Follow Me!"),
        (MissionStory.Manager, "Place Chair over there!"),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(6, 9,
        new[] { "Take room service from reception and arrange some furniture!" },
        FurnitureTalk,
        new[] { ("Chair", "in room 101") });

    /// <summary>What mission 10 tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Mission10Story = new(9, 10,
        new[] { "Take room service from reception, arrange some furniture and put out the fire in room 101!" },
        FurnitureTalk,
        new[] { ("Chair", "in room 101"), ("Extinguisher", "held by Manager") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var marker = Spots.Marker(parent, "Mission 9 start", new Vector3(-1.5f, 0, -6.5f), 0);

        var s = new SceneObject("Mission 9", parent, active: false);
        Spots.Slot(s, "child 0: unused");
        // child 1: arrow target — the staff member at reception
        var call = Spots.Spot(s, "child 1: the staff member", StaffAtReception + new Vector3(0, 0, -1.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // child 2: the spare chairs in storage
        var storage = Spots.Spot(s, "child 2: the spare chairs", StorageChairs + new Vector3(0, 0, -0.8f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        call.nextState = storage.GameObject;
        // child 3: the chair the staff member takes (his spot)
        var take = Spots.Spot(s, "child 3: a chair for him", StorageChairs + new Vector3(1.8f, 0, 0.4f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx,
            tag: CastTags.MaleStaff, ai: true);
        take.m_CarryAnimation = true;
        // child 4: room 101, where the manager shows the place (shown by his pick-up)
        var room = Spots.Spot(s, "child 4: room 101", RoomDoorInside + new Vector3(1.6f, 0, 0), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        take.nextState = room.GameObject;
        // child 5: the corner where the chair goes, where he walks
        Spots.Marker(s, "child 5: the chair's corner", ChairPlace);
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

    /// <summary>Mission 10's own object: child 2 is the fire in room 101, put out by the spray.</summary>
    public static SceneObject BuildMission10(HotelContext ctx, SceneObject parent)
    {
        var s = new SceneObject("Mission 10", parent, active: ctx.Mission == 10);
        Spots.Slot(s, "child 0: unused");
        Spots.Slot(s, "child 1: unused");
        var fire = Spots.Marker(s, "child 2: fire in room 101", RoomBed + new Vector3(-0.6f, 0, -0.9f));
        Effects.Fire(fire, "Flames", new Vector3(0, 0.2f, 0), 1.2f);
        Effects.Fire(fire, "Flames", new Vector3(0.4f, 0.1f, 0.2f), 0.8f);
        return s;
    }
}
