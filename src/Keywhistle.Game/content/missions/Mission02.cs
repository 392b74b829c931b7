using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 2 — inspect room 101 before the guests arrive: take the room report from reception, bring the
/// room-service employee along, inspect the room; he fetches a vase from storage and puts it on the table.
/// </summary>
public static class Mission02
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 3;

    /// <summary>What mission 2's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelTwo: the manager's pose", 0),
        Spot("LevelTwo: arrow target", ArrowTarget),
        Spot("Mission2GenericTrigger: room service's way to the vase", 9, CastTags.RoomService),
        Spot("AIController tail: room service's way to the table", 10, CastTags.RoomService),
        WithCollider("Mission2PlayerOneTrigger", 1, 0),
        WithCollider("Mission2PlayerTwoTrigger", 1, 1),
        WithCollider("Mission2PlayerThreeTrigger", 1, 2),
        WithCollider("Mission2PlayerFourTrigger", 1, 3),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(1, 2,
        new[] { "Take room report from receiption and inspect the room before guest arrives!" },
        new[]
        {
            (MissionStory.Manager, "Room service, come with me!"),
            (MissionStory.Manager, "Inspect Room Report!"),
            (MissionStory.Manager, "Room is Ok, bring some decoration item for table!"),
        },
        new[] { ("Room report", "held by Manager"), ("Vase", "in room 101") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-4.6f, 0, -5f);
        var marker = Spots.Marker(parent, "Mission 2 start", start);
        Spots.Marker(marker, "child 0: manager in the lobby", start, 45);

        var s = new SceneObject("Mission 2", parent, active: false);
        Spots.Slot(s, "child 0: unused");
        var volumes = Spots.Slot(s, "child 1: unused volumes");
        // The player-trigger handlers switch these volumes' colliders off; none of them is reached in this hotel.
        for (int i = 0; i < 4; i++) Spots.Slot(volumes, $"child {i}: unused volume").AddComponent<BoxCollider>().Enabled = false;
        Spots.Slot(s, "child 2: unused");

        // child 3: arrow target — the room report at reception
        var reportSpot = Spots.Spot(s, "child 3: room report at reception", ReceptionFront + new Vector3(-0.8f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // child 4: call the room-service employee, who waits by room 101's door
        var callSpot = Spots.Spot(s, "child 4: room-service employee", new Vector3(6.4f, 0, 2.2f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        reportSpot.nextState = callSpot.GameObject;
        // child 5: inspect the room with the report, clear of room service's way to the table
        var inspectSpot = Spots.Spot(s, "child 5: inspect room 101", RoomTable + new Vector3(-1.6f, 0, 3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        callSpot.nextState = inspectSpot.GameObject;
        Spots.Slot(s, "child 6: unused");
        Spots.Slot(s, "child 7: unused");
        Spots.Slot(s, "child 8: unused");

        // child 9: the vase in storage, for the room-service employee
        var vaseSpot = Spots.Spot(s, "child 9: vase in storage", StorageShelf + new Vector3(-1.3f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx,
            tag: CastTags.RoomService, ai: true);
        // child 10: the table of room 101, where he puts it
        var tableSpot = Spots.Spot(s, "child 10: room table", RoomTable + new Vector3(0, 0, 1.1f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, tag: CastTags.RoomService, ai: true, placeAt: RoomTable + new Vector3(0.2f, 0.8f, 0));
        vaseSpot.nextState = tableSpot.GameObject;
        tableSpot.nextState = Spots.Marker(s, "Table decoration", RoomTable + new Vector3(0.2f, 0.8f, 0));

        // Once inspected, the arrow shows the table that needs a decoration (and the spot is not armed again).
        inspectSpot.nextState = Spots.Marker(s, "Table to decorate", RoomTable + new Vector3(0, 0.9f, 0));
        var report = HandItems.Report(s, inHand: false);
        report.Transform.Position = ReceptionDesk + new Vector3(-0.8f, 1.09f, -0.2f);
        reportSpot.item = report;
        var vase = HandItems.Vase(s, inHand: false);
        vase.Transform.Position = StorageShelf + new Vector3(-0.1f, 0.95f, 0);
        vaseSpot.item = vase;
        tableSpot.item = vase;
        return (marker, s);
    }
}
