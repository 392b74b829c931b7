#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 8 — a lost child: talk to the boy in the lobby, pick up his teddy bear on the way, and bring both to
/// his mother in the restaurant.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelEight"/>: the boy by the lobby sofa, his mother in the restaurant; the
/// arrow shows the boy.</item>
/// <item>The talk job: <see cref="LevelBehaviours.Mission8PerformAnimationAction"/> has the boy follow.</item>
/// <item>The teddy bear is taken (<see cref="PlayerController.PickUpTail"/>): <see cref="LevelBehaviours.Mission8PlayerTwoTrigger"/>
/// switches the boy's spot off and the mother's on.</item>
/// <item>The teddy goes to the mother: <see cref="PlayerController.PlaceTail"/> starts the success; won.</item>
/// </list>
/// </remarks>
public static class Mission08
{
    /// <summary>Children of the position marker besides the manager's pose: the boy and his mother.</summary>
    public const int BoyBySofa = 1, MotherInRestaurant = 2;

    /// <summary>Children of the specifics object.</summary>
    public const int LostBoy = 0, Mother = 1, TeddyBear = 2;

    public const string Task = "A child lost his mother somewhere in hotel, take him to his mother!";
    public const string BoyComeWithMe = "Boy come with me, your mother is looking for you!";

    /// <summary>What mission 8's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelEight: the manager's pose", Spots.ManagerPose),
        Marker("LevelEight: the boy's place", BoyBySofa),
        Marker("LevelEight: the mother's place", MotherInRestaurant),
        Spot("LevelEight: arrow target", LostBoy),
        Child("Mission8PlayerTwoTrigger: the boy's spot", LostBoy),
        Spot("Mission8PlayerTwoTrigger: the mother", Mother),
    };

    private static readonly Vector3 MotherAt = new(6.6f, 0, 16.2f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(8, 8,
        new[] { Task },
        new[] { (MissionStory.Manager, BoyComeWithMe) },
        new[] { ("Teddy bear", "in restaurant") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-4f, 0, -6.5f);
        var marker = Spots.Marker(parent, "Mission 8 start", start);
        Spots.Marker(marker, Spots.Next(marker, Spots.ManagerPose, "manager in the lobby"), start, 30);
        Spots.Marker(marker, Spots.Next(marker, BoyBySofa, "the boy by the sofa"), new Vector3(5.4f, 0, -3.6f), -120);
        Spots.Marker(marker, Spots.Next(marker, MotherInRestaurant, "the mother in the restaurant"), MotherAt, 200);

        var s = new SceneObject("Mission 8", parent, active: false);
        // The arrow's first target: the boy
        var boy = Spots.Spot(s, Spots.Next(s, LostBoy, "the lost boy"), new Vector3(4.6f, 0, -4.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // The mother, where the teddy goes
        var mother = Spots.Spot(s, Spots.Next(s, Mother, "the mother"), MotherAt + new Vector3(-0.6f, 0, -1.3f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, placeAt: MotherAt + new Vector3(-0.3f, 0, -0.5f));
        // The teddy bear dropped in the corridor
        var teddySpot = Spots.Spot(s, Spots.Next(s, TeddyBear, "teddy bear"), new Vector3(2.5f, 0, 8f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
        boy.nextState = teddySpot.GameObject;
        teddySpot.nextState = mother.GameObject;

        var teddy = HandItems.Teddy(s, inHand: false);
        teddy.Transform.Position = new Vector3(2.5f, 0.15f, 8.3f);
        teddy.Transform.EulerAngles = new Vector3(0, 40, 0);
        teddySpot.item = teddy;
        mother.item = teddy;
        Spots.EndOfChain(mother);
        return (marker, s);
    }
}
