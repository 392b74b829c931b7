/*
 * Holds the expected story of each mission as plain data, with no logic of its own.
 * MissionStoryTests picks an entry by its level index and hands it to StoryCheck together with a
 * bot run, while MissionPage prints the same entries into the missions page. A changed line
 * therefore alters both what the checks demand and what the page must show, and the page has to be
 * regenerated with it.
 */
namespace Keywhistle.Game.Tests.StoryChecks;

/// <summary>The story each mission tells, one table per mission, by level index.</summary>
internal static class MissionStories
{
    /// <summary>
    /// Speaker names are compared and printed as plain text, so the recurring ones are spelled once
    /// here. The same name also appears inside item endings such as "held by Manager", where it is
    /// written out by hand.
    /// </summary>
    private const string Manager = "Manager", MaleStaff = "Male staff", RoomService = "Room service", Father = "Father";

    /// <summary>
    /// Shared by level indices 6 and 9, so an edit here changes both missions. It must stay above
    /// All: static fields are initialised in the order they are written, and further down it would
    /// still be null when All reads it.
    /// </summary>
    private static readonly (string, string)[] FurnitureTalk =
    {
        (Manager, "Come with me"),
        (Manager, "Take this chair and come with me!"),
        (Manager, "Follow Me!"),
        (Manager, "Place Chair over there!"),
    };

    /// <summary>
    /// Each entry starts with the level index and then the mission number, and the two do not run
    /// in step: level index 2 is mission 5, and level index 4 is mission 3. The index must be
    /// unique, because MissionStoryTests looks it up with Single, and the number must be too,
    /// because it names the page section and markers. Lines stand in the order they are told. An
    /// empty array means that the table lists nothing of that kind, as with the talk of level index
    /// 2.
    /// </summary>
    public static readonly MissionStory[] All =
    {
        new(0, 1,
            new[] { "Take Your belongings from reception and go to your new office!" },
            new[]
            {
                (MaleStaff, "Sir! Welcome to Hotel Grand, Let me show you way to your new office. Follow Me!"),
                (MaleStaff, "This is your office, if you need anything call me!"),
            },
            new[] { ("Bag", "held by Manager"), ("Key card", "held by Manager") }),
        new(1, 2,
            new[] { "Take room report from receiption and inspect the room before guest arrives!" },
            new[]
            {
                (Manager, "Room service, come with me!"),
                (Manager, "Inspect Room Report!"),
                (Manager, "Room is Ok, bring some decoration item for table!"),
            },
            new[] { ("Room report", "held by Manager"), ("Vase", "in room 101") }),
        new(2, 5,
            new[]
            {
                "Take groceries list from kitchen and place order for new groceries!",
                "Cook a test dish at the stove!",
                "Take the order to your office desk!",
            },
            Array.Empty<(string, string)>(),
            new[] { ("Groceries list", "in kitchen"), ("Tray", "in office") }),
        new(3, 6,
            new[] { "Groceries has arrived at receiption, check them out!" },
            new[] { (Manager, "Nothing is missing. OK, come with me to the kitchen!") },
            Array.Empty<(string, string)>(),
            SideItems: new[] { "Shovel" }),
        new(4, 3,
            new[] { "Guests has arrived on reception, take them to their room!" },
            new[]
            {
                (Manager, "Wait here for Guests to arrive!"),
                (Manager, "Sorry for delay, let me take room keys for you!"),
                (Father, "No problem, take us to room!"),
                (Manager, "Follow Me!"),
            },
            new[] { ("Room keys", "in room 101") }),
        new(5, 4,
            new[] { "Some Guests want to register their complaint, they are coming to your office!" },
            new[]
            {
                ("Guest", "Nobody has cleaned our room!"),
                (Manager, "I am very sorry. What happened?"),
                ("Guest", "Room service ignored our calls!"),
                ("Wife", "We got someone else's breakfast."),
                (Manager, "I will deal with it right now."),
                (Manager, "Your next night is on us."),
                (Manager, "Room Service is coming to your office"),
                (RoomService, "Sir! you called me, you some complaint about me?"),
                (Manager, "Yes! i have received many complaints about you, you cannot work in this hotel from tomorrow!"),
                (RoomService, "Please do not fire me, i will not let you down next time!"),
            },
            Array.Empty<(string, string)>()),
        new(6, 9,
            new[] { "Take room service from reception and arrange some furniture!" },
            FurnitureTalk,
            new[] { ("Chair", "in room 101") }),
        new(7, 7,
            new[] { "Pay a inspecting visit to restaurant to find out what's going on there." },
            new[]
            {
                ("Guest", "We ordered an hour ago, nothing has arrived yet!"),
                (Manager, "Ok, Let me check what's going on."),
                (Manager, "Nobody is here look around for chef!"),
                (Manager, "Why are you here? Back to work, the guests are waiting!"),
            },
            Array.Empty<(string, string)>()),
        new(8, 8,
            new[] { "A child lost his mother somewhere in hotel, take him to his mother!" },
            new[] { (Manager, "Boy come with me, your mother is looking for you!") },
            new[] { ("Teddy bear", "in restaurant") }),
        new(9, 10,
            new[] { "Take room service from reception, arrange some furniture and put out the fire in room 101!" },
            FurnitureTalk,
            new[] { ("Chair", "in room 101"), ("Extinguisher", "held by Manager") }),
    };
}
