using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 8 — a lost child: talk to the boy in the lobby, pick up his teddy bear on the way, and bring both to
/// his mother in the restaurant.
/// </summary>
public static class Mission08
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 0;

    /// <summary>What mission 8's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelEight: the manager's pose", 0),
        Marker("LevelEight: the boy's place", 1),
        Marker("LevelEight: the mother's place", 2),
        Spot("LevelEight: arrow target", ArrowTarget),
        Spot("Mission8PlayerTwoTrigger: the mother", 1),
    };

    private static readonly Vector3 MotherAt = new(6.6f, 0, 16.2f);

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(8, 8,
        new[] { "A child lost his mother somewhere in hotel, take him to his mother!" },
        new[] { (MissionStory.Manager, "Boy come with me, your mother is looking for you!") },
        new[] { ("Teddy bear", "in restaurant") });

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(-4f, 0, -6.5f);
        var marker = Spots.Marker(parent, "Mission 8 start", start);
        Spots.Marker(marker, "child 0: manager in the lobby", start, 30);
        Spots.Marker(marker, "child 1: the boy by the sofa", new Vector3(5.4f, 0, -3.6f), -120);
        Spots.Marker(marker, "child 2: the mother in the restaurant", MotherAt, 200);

        var s = new SceneObject("Mission 8", parent, active: false);
        // child 0: arrow target — the boy
        var boy = Spots.Spot(s, "child 0: the lost boy", new Vector3(4.6f, 0, -4.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        // child 1: the mother, where the teddy goes
        var mother = Spots.Spot(s, "child 1: the mother", MotherAt + new Vector3(-0.6f, 0, -1.3f), pickItem.JOBTYPE.PLACE_ITEM, null, ctx,
            active: false, placeAt: MotherAt + new Vector3(-0.3f, 0, -0.5f));
        // child 2: the teddy bear dropped in the corridor
        var teddySpot = Spots.Spot(s, "child 2: teddy bear", new Vector3(2.5f, 0, 8f), pickItem.JOBTYPE.PICKUP_ITEM, null, ctx, active: false);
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
