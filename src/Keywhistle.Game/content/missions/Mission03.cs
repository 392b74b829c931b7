#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using Method = StoryVolume.MethodCall;
using static MissionAddress;

/// <summary>
/// Mission 3 — guests at reception: go behind the desk, apologise for the wait, take their room keys from the key
/// board and lead the family to room 101, where the keys go on the table.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelThree"/>: the family waits in the lobby; the arrow shows the place behind
/// the reception desk.</item>
/// <item>Its volume: <see cref="LevelBehaviours.Mission3PlayerOneTrigger"/> has the manager wait while the father
/// walks up; the volume's <see cref="Trigger"/> shows the apology spot.</item>
/// <item>The apology (<see cref="LevelBehaviours.Mission3PerformAnimationAction"/>) and the father's answer
/// (<see cref="LevelBehaviours.Mission3GeneralPurposeMethod"/>), which shows the room keys.</item>
/// <item>The keys are taken (<see cref="PlayerController.PickUpTail"/>): <see cref="LevelBehaviours.Mission3PlayerTwoTrigger2"/>
/// has the family follow him; an <see cref="ArrivalGate"/> shows the table once they are all in room 101.</item>
/// <item>The keys go on the table: <see cref="PlayerController.PlaceTail"/> starts the success; won.</item>
/// </list>
/// Not reached in this hotel: <see cref="LevelBehaviours.Mission3GenericTrigger"/> and
/// <see cref="LevelBehaviours.Mission3Triggered"/>, the drive to the picnic point and the shopping.
/// </remarks>
public static class Mission03
{
    /// <summary>
    /// Children of the specifics object. <see cref="BeforeTheStore"/> and <see cref="AtTheStore"/> are the unused
    /// pair the drive's story switches.
    /// </summary>
    public const int BeforeTheStore = 1, AtTheStore = 2, BehindTheDesk = 5, Apology = 6, RoomKeys = 7,
        TableForKeys = 8, FatherByTheDesk = 10;

    public const string Task = "Guests has arrived on reception, take them to their room!";
    public const string WaitHere = "Wait here for Guests to arrive!", Sorry = "Sorry for delay, let me take room keys for you!",
        NoProblem = "No problem, take us to room!", FollowMe = "Follow Me!";

    /// <summary>What mission 3's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelThree: the manager's pose", Spots.ManagerPose),
        Volume("LevelThree: arrow target", CastTags.Manager, BehindTheDesk),
        Child("the reception desk's pose", BehindTheDesk, 0),
        new("the reception desk shows the apology", AddressRoot.Specifics, new[] { BehindTheDesk }) { Kind = typeof(Trigger) },
        Child("Mission3PlayerOneTrigger: the father's place", FatherByTheDesk),
        Spot("Mission3GeneralPurposeMethod: the room keys", RoomKeys),
        Spot("Mission3GenericTrigger: the room table", TableForKeys),
        Child("Mission3Triggered", BeforeTheStore),
        Child("Mission3Triggered", AtTheStore),
    };

    private static readonly Vector3 DeskPose = new(1.9f, 0, 2.4f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(4, 3,
        new[] { Task },
        new[]
        {
            (MissionStory.Manager, WaitHere), (MissionStory.Manager, Sorry), (MissionStory.Father, NoProblem),
            (MissionStory.Manager, FollowMe),
        },
        new[] { ("Room keys", "in room 101") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(5.5f, 0, -6f);
        var marker = Spots.Marker(parent, "Mission 3 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager by the entrance"), start, -30);

        var s = new SceneObject("Mission 3", parent, active: false);

        // The arrow's first target: behind the reception desk; the manager takes his place there
        var desk = Spots.Volume<TransistionIntoState>(s, Spots.Next(s, BehindTheDesk, "behind the reception desk"), DeskPose, new Vector3(1.4f, 2, 1.4f),
            Method.PLAYER_ONE_TRIGGER, pose: DeskPose, poseYaw: 180);
        var showApology = desk.GameObject.AddComponent<Trigger>();
        // Once the manager has taken his place, walking back in must not start the welcome again.
        desk.GameObject.AddComponent<SelfDeactived>().m_Tag = CastTags.Manager;

        // Apologise to the father (shown around the manager as he arrives behind the desk)
        var apology = Spots.Spot(s, Spots.Next(s, Apology, "talk to the guests"), DeskPose, pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        showApology.Point = apology.GameObject;
        // The room keys on the key board behind the desk, within reach of the same place; shown once the father has
        // answered the apology, so the conversation keeps its order
        var keysSpot = Spots.Spot(s, Spots.Next(s, RoomKeys, "room keys"), DeskPose, pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        // The table of room 101
        var tableSpot = Spots.Spot(s, Spots.Next(s, TableForKeys, "room 101 table"), RoomTable + new Vector3(-0.2f, 0, 1.1f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, placeAt: RoomTable + new Vector3(-0.3f, 0.82f, 0.1f));
        // Where the father waits, in front of the desk
        Spots.Marker(s, Spots.Next(s, FatherByTheDesk, "father in front of the desk"), ReceptionFront + new Vector3(1.9f, 0, -0.3f), 0);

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
