using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Call = StoryVolume.CallType;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 3 — guests at reception: go behind the desk, apologise for the wait, take their room keys from the key
/// board and lead the family to room 101, where the keys go on the table.
/// </summary>
public static class Mission03
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 5;

    /// <summary>What mission 3's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelThree: the manager's pose", 0),
        Volume("LevelThree: arrow target", CastTags.Manager, ArrowTarget),
        Child("the reception desk's pose", 5, 0),
        new("the reception desk shows the apology", AddressRoot.Specifics, new[] { 5 }) { Kind = typeof(Trigger) },
        Child("Mission3PlayerOneTrigger: the father's place", 10),
        Spot("Mission3GeneralPurposeMethod: the room keys", 7),
        Spot("Mission3GenericTrigger: the room table", 8),
        Child("Mission3Triggered", 1),
        Child("Mission3Triggered", 2),
    };

    private static readonly Vector3 DeskPose = new(1.9f, 0, 2.4f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(4, 3,
        new[] { "Guests has arrived on reception, take them to their room!" },
        new[]
        {
            (MissionStory.Manager, "Wait here for Guests to arrive!"),
            (MissionStory.Manager, "Sorry for delay, let me take room keys for you!"),
            (MissionStory.Father, "No problem, take us to room!"),
            (MissionStory.Manager, "Follow Me!"),
        },
        new[] { ("Room keys", "in room 101") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(5.5f, 0, -6f);
        var marker = Spots.Marker(parent, "Mission 3 start", start);
        Spots.Marker(marker, "child 0: manager by the entrance", start, -30);

        var s = new SceneObject("Mission 3", parent, active: false);
        for (int i = 0; i < 5; i++) Spots.Slot(s, $"child {i}: unused");

        // child 5: arrow target — behind the reception desk; the manager takes his place there
        var desk = Spots.Volume<TransistionIntoState>(s, "child 5: behind the reception desk", DeskPose, new Vector3(1.4f, 2, 1.4f),
            Call.LEVEL_MANAGER, Method.PLAYER_ONE_TRIGGER, pose: DeskPose, poseYaw: 180);
        var showApology = desk.GameObject.AddComponent<Trigger>();
        // Once the manager has taken his place, walking back in must not start the welcome again.
        desk.GameObject.AddComponent<SelfDeactived>().m_Tag = CastTags.Manager;

        // child 6: apologise to the father (shown around the manager as he arrives behind the desk)
        var apology = Spots.Spot(s, "child 6: talk to the guests", DeskPose, pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        showApology.Point = apology.GameObject;
        // child 7: the room keys on the key board behind the desk, within reach of the same place; shown once the
        // father has answered the apology, so the conversation keeps its order
        var keysSpot = Spots.Spot(s, "child 7: room keys", DeskPose, pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        // child 8: the table of room 101
        var tableSpot = Spots.Spot(s, "child 8: room 101 table", RoomTable + new Vector3(-0.2f, 0, 1.1f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, placeAt: RoomTable + new Vector3(-0.3f, 0.82f, 0.1f));
        Spots.Slot(s, "child 9: unused");
        // child 10: where the father waits, in front of the desk
        Spots.Marker(s, "child 10: father in front of the desk", ReceptionFront + new Vector3(1.9f, 0, -0.3f), 0);

        Furniture.Counter(s, "Key cabinet", DeskPose + new Vector3(0.2f, 0, 1.2f), new Vector3(0.9f, 1.0f, 0.4f), Palette.DarkWood, Palette.Wood);
        var keys = HandItems.Keys(s, inHand: false);
        keys.Transform.Position = DeskPose + new Vector3(0.2f, 1.12f, 1.2f);
        keysSpot.item = keys;
        tableSpot.item = keys;
        // After the keys the arrow shows the table; its spot switches on once the whole family is in room 101.
        var waitForFamily = Spots.Marker(s, "Table, once the family is in", tableSpot.Transform.Position, active: false);
        var gate = waitForFamily.AddComponent<ArrivalGate>();
        gate.Point = tableSpot.GameObject;
        gate.Characters = new[] { ctx.Cast.Father, ctx.Cast.Mother, ctx.Cast.Son, ctx.Cast.Daughter };
        gate.Centre = new Vector3((RoomWest + East) / 2, 0, (South + CorridorSouth) / 2);
        gate.HalfSize = new Vector2((East - RoomWest) / 2, (CorridorSouth - South) / 2);
        keysSpot.nextState = waitForFamily;
        Spots.EndOfChain(tableSpot);
        return (marker, s);
    }
}
