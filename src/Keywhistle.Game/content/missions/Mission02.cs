#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 2 — inspect room 101 before the guests arrive: take the room report from reception, bring the
/// room-service employee along, inspect the room; he fetches a vase from storage and puts it on the table.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelTwo"/>: the arrow shows the room report at reception.</item>
/// <item>The first talk job, by room 101's door: <see cref="LevelBehaviours.Mission2PerformAnimationAction"/> calls
/// room service along; the next one, inside, opens the room report again.</item>
/// <item>The report is closed: <see cref="LevelBehaviours.Mission2GenericTrigger"/> sends room service for the vase,
/// the camera following him; his pick-up tail <see cref="AIController.PickUpTail"/> turns him to the table.</item>
/// <item>He puts the vase down (<see cref="AIController.Execute"/>): <see cref="LevelBehaviours.Mission2Generic2Trigger"/>;
/// won.</item>
/// </list>
/// Not reached in this hotel: the four volumes of <see cref="Volumes"/>, whose handlers
/// <see cref="LevelBehaviours.Mission2PlayerOneTrigger"/> to <see cref="LevelBehaviours.Mission2PlayerFourTrigger"/>
/// black the screen out and switch the controlled character.
/// </remarks>
public static class Mission02
{
    /// <summary>
    /// Children of the specifics object. <see cref="SpareSlot"/> and <see cref="Volumes"/> are the pair missions 1 and
    /// 7 switch; the volumes' children are the four player-trigger volumes.
    /// </summary>
    public const int SpareSlot = 0, Volumes = 1, ReportAtReception = 3, RoomServiceCall = 4, InspectRoom = 5,
        VaseInStorage = 9, TableForVase = 10;

    public const string Task = "Take room report from receiption and inspect the room before guest arrives!";
    public const string ComeWithMe = "Room service, come with me!", InspectReport = "Inspect Room Report!",
        RoomIsOk = "Room is Ok, bring some decoration item for table!";

    /// <summary>What mission 2's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelTwo: the manager's pose", Spots.ManagerPose),
        Spot("LevelTwo: arrow target", ReportAtReception),
        Spot("Mission2GenericTrigger: room service's way to the vase", VaseInStorage, CastTags.RoomService),
        Spot("AIController tail: room service's way to the table", TableForVase, CastTags.RoomService),
        WithCollider("Mission2PlayerOneTrigger", Volumes, 0),
        WithCollider("Mission2PlayerTwoTrigger", Volumes, 1),
        WithCollider("Mission2PlayerThreeTrigger", Volumes, 2),
        WithCollider("Mission2PlayerFourTrigger", Volumes, 3),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(1, 2,
        new[] { Task },
        new[] { (MissionStory.Manager, ComeWithMe), (MissionStory.Manager, InspectReport), (MissionStory.Manager, RoomIsOk) },
        new[] { ("Room report", "held by Manager"), ("Vase", "in room 101") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-4.6f, 0, -5f);
        var marker = Spots.Marker(parent, "Mission 2 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager in the lobby"), start, 45);

        var s = new SceneObject("Mission 2", parent, active: false);
        Spots.Slot(s, Spots.Next(s, SpareSlot, "unused"));
        var volumes = Spots.Slot(s, Spots.Next(s, Volumes, "unused volumes"));
        // The player-trigger handlers switch these volumes' colliders off; none of them is reached in this hotel.
        for (int i = 0; i < 4; i++) Spots.Slot(volumes, $"child {i}: unused volume").AddComponent<BoxCollider>().Enabled = false;

        // The arrow's first target: the room report at reception
        var reportSpot = Spots.Spot(s, Spots.Next(s, ReportAtReception, "room report at reception"), ReceptionFront + new Vector3(-0.8f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx);
        // Call the room-service employee, who waits by room 101's door
        var callSpot = Spots.Spot(s, Spots.Next(s, RoomServiceCall, "room-service employee"), new Vector3(6.4f, 0, 2.2f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        reportSpot.nextState = callSpot.GameObject;
        // Inspect the room with the report, clear of room service's way to the table
        var inspectSpot = Spots.Spot(s, Spots.Next(s, InspectRoom, "inspect room 101"), RoomTable + new Vector3(-1.6f, 0, 3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        callSpot.nextState = inspectSpot.GameObject;

        // The vase in storage, for the room-service employee
        var vaseSpot = Spots.Spot(s, Spots.Next(s, VaseInStorage, "vase in storage"), StorageShelf + new Vector3(-1.3f, 0, 0), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx,
            tag: CastTags.RoomService, ai: true);
        // The table of room 101, where he puts it
        var tableSpot = Spots.Spot(s, Spots.Next(s, TableForVase, "room table"), RoomTable + new Vector3(0, 0, 1.1f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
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
