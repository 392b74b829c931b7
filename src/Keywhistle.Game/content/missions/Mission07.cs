using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 7 — what's wrong in the restaurant: hear the guests' complaint, find the kitchen empty, and send the
/// chef and the waitress, chatting on the lawn, back to work.
/// </summary>
public static class Mission07
{
    /// <summary>The child of the specifics object the set-up points the arrow at.</summary>
    public const int ArrowTarget = 0;

    /// <summary>What mission 7's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelSeven: the manager's pose", 0),
        Marker("LevelSeven: the father's seat", 1),
        Marker("LevelSeven: the mother's seat", 2),
        Spot("LevelSeven: arrow target", ArrowTarget),
        Child("Mission7PlayerThreeTrigger", 1),
        Marker("NextAction: the chef's way back", 0),
        Child("NextAction: the waitress's way back", 4),
        Child("Mission7Triggered", 0).Under(2),
        Child("Mission7Triggered", 1).Under(2),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(7, 7,
        new[] { "Pay a inspecting visit to restaurant to find out what's going on there." },
        new[]
        {
            ("Guest", "We ordered an hour ago, nothing has arrived yet!"),
            (MissionStory.Manager, "Ok, Let me check what's going on."),
            (MissionStory.Manager, "Nobody is here look around for chef!"),
            (MissionStory.Manager, "Why are you here? Back to work, the guests are waiting!"),
        },
        Array.Empty<(string, string)>());

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(0, 0, 7.8f);
        var marker = Spots.Marker(parent, "Mission 7 start", start);
        Spots.Marker(marker, "child 0: the chef's stove", Stove + new Vector3(0, 0, -0.8f), 0);
        Spots.Marker(marker, "child 1: father's seat", FamilyTable + new Vector3(-1f, 0, 0), 90);
        Spots.Marker(marker, "child 2: mother's seat", FamilyTable + new Vector3(1f, 0, 0), -90);

        var s = new SceneObject("Mission 7", parent, active: false);
        // child 0: arrow target — the guests' table
        var table = Spots.Spot(s, "child 0: the guests' table", FamilyTable + new Vector3(0, 0, -1.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        Spots.Slot(s, "child 1: unused");
        // child 2: the empty kitchen
        var kitchen = Spots.Spot(s, "child 2: the empty kitchen", KitchenCounter + new Vector3(-2.4f, 0, 1.5f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        table.nextState = kitchen.GameObject;
        // child 3: the chef and the waitress, chatting on the lawn
        // Beside the pair, off their way back to the kitchen door.
        var lawn = Spots.Spot(s, "child 3: the chatting pair", new Vector3(-29.8f, 0, 12.9f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        kitchen.nextState = lawn.GameObject;
        // child 4: where the waitress goes back to
        Spots.Marker(s, "child 4: the waitress's station", new Vector3(2.5f, 0, 21.5f), 180);
        Spots.EndOfChain(lawn);
        return (marker, s);
    }
}
