#nullable enable
using System.Numerics;
using Keywhistle.Platform;
using static HotelLayout;
using static MissionAddress;

/// <summary>
/// Mission 7 — what's wrong in the restaurant: hear the guests' complaint, find the kitchen empty, and send the
/// chef and the waitress, chatting on the lawn, back to work.
/// </summary>
/// <remarks>
/// <list type="number">
/// <item>Set-up <see cref="LevelManager.LevelSeven"/>: the chef and the waitress chat on the lawn, the parents sit at
/// their table; the arrow shows the table.</item>
/// <item>Three talk jobs, one beat each of <see cref="LevelBehaviours.Mission7PerformAnimationAction"/>: the guest
/// complains (the manager answers in <see cref="LevelBehaviours.PlayerTalk"/>), the kitchen is empty, the pair is
/// sent back to work.</item>
/// <item><see cref="LevelBehaviours.NextAction"/> walks them back; 2 s later the mission is won.</item>
/// </list>
/// Not reached in this hotel: <see cref="LevelBehaviours.Mission7PlayerThreeTrigger"/> (an item taken, through
/// <see cref="PlayerController.PickUpTail"/>), the place row of <see cref="PlayerController.PlaceTail"/>, and mission
/// 1's room switch <see cref="LevelBehaviours.Mission1Triggered"/>.
/// </remarks>
public static class Mission07
{
    /// <summary>
    /// Children of the position marker: the chef's stove, which is also where the manager starts, and the parents'
    /// seats.
    /// </summary>
    public const int ChefsStove = Spots.ManagerPose, FatherSeat = 1, MotherSeat = 2;

    /// <summary>
    /// Children of the specifics object. <see cref="SpareSlot"/> is the unused child
    /// <see cref="LevelBehaviours.Mission7PlayerThreeTrigger"/> shows.
    /// </summary>
    public const int GuestsTable = 0, SpareSlot = 1, EmptyKitchen = 2, ChattingPair = 3, WaitressStation = 4;

    public const string Task = "Pay a inspecting visit to restaurant to find out what's going on there.";
    public const string WeOrdered = "We ordered an hour ago, nothing has arrived yet!", LetMeCheck = "Ok, Let me check what's going on.",
        NobodyIsHere = "Nobody is here look around for chef!", BackToWork = "Why are you here? Back to work, the guests are waiting!";

    /// <summary>What mission 7's set-up, story handlers and controller tails reach.</summary>
    public static readonly MissionAddress[] Addresses =
    {
        Marker("LevelSeven: the manager's pose", Spots.ManagerPose),
        Marker("LevelSeven: the father's seat", FatherSeat),
        Marker("LevelSeven: the mother's seat", MotherSeat),
        Spot("LevelSeven: arrow target", GuestsTable),
        Child("Mission7PlayerThreeTrigger", SpareSlot),
        Marker("NextAction: the chef's way back", ChefsStove),
        Child("NextAction: the waitress's way back", WaitressStation),
        Child("Mission7Triggered", Mission02.SpareSlot).Under(2),
        Child("Mission7Triggered", Mission02.Volumes).Under(2),
    };

    /// <summary>What the mission tells: its instructions, talk lines and where its items end.</summary>
    public static readonly MissionStory Story = new(7, 7,
        new[] { Task },
        new[]
        {
            ("Guest", WeOrdered), (MissionStory.Manager, LetMeCheck), (MissionStory.Manager, NobodyIsHere),
            (MissionStory.Manager, BackToWork),
        },
        Array.Empty<(string, string)>());

    public static (SceneObject Marker, SceneObject Specifics) Build(HotelContext ctx, SceneObject parent)
    {
        var start = new Vector3(0, 0, 7.8f);
        var marker = Spots.Marker(parent, "Mission 7 start", start);
        Spots.Marker(marker, Spots.Next(marker, ChefsStove, "the chef's stove"), Stove + new Vector3(0, 0, -0.8f), 0);
        Spots.Marker(marker, Spots.Next(marker, FatherSeat, "father's seat"), FamilyTable + new Vector3(-1f, 0, 0), 90);
        Spots.Marker(marker, Spots.Next(marker, MotherSeat, "mother's seat"), FamilyTable + new Vector3(1f, 0, 0), -90);

        var s = new SceneObject("Mission 7", parent, active: false);
        // The arrow's first target: the guests' table
        var table = Spots.Spot(s, Spots.Next(s, GuestsTable, "the guests' table"), FamilyTable + new Vector3(0, 0, -1.3f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx);
        Spots.Slot(s, Spots.Next(s, SpareSlot, "unused"));
        // The empty kitchen
        var kitchen = Spots.Spot(s, Spots.Next(s, EmptyKitchen, "the empty kitchen"), KitchenCounter + new Vector3(-2.4f, 0, 1.5f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        table.nextState = kitchen.GameObject;
        // The chef and the waitress, chatting on the lawn: beside the pair, off their way back to the kitchen door
        var lawn = Spots.Spot(s, Spots.Next(s, ChattingPair, "the chatting pair"), new Vector3(-29.8f, 0, 12.9f), pickItem.JOBTYPE.PLAY_ANIMATION, null, ctx, active: false);
        kitchen.nextState = lawn.GameObject;
        // Where the waitress goes back to
        Spots.Marker(s, Spots.Next(s, WaitressStation, "the waitress's station"), new Vector3(2.5f, 0, 21.5f), 180);
        Spots.EndOfChain(lawn);
        return (marker, s);
    }
}
