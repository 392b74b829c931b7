/*
 * Runs MissionCheck against the hotel scene, first intact for each mission and then with one
 * deliberate breakage at a time in mission 2. Hotel builds a fresh scene per case, because the
 * breakages destroy or rename live objects. The table's first column selects the breakage in a
 * switch, and its second is text that some reported fault must contain.
 */
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Content.Missions;

/// <summary>
/// The content check on the real hotel: every place each mission's code reaches is there and is what the code takes
/// it for. The scene is built, not played; the manager's hand is dressed per mission, so each mission gets its build.
/// </summary>
public class MissionCheckTests
{
    public static TheoryData<int> Missions => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_address_of_the_mission_is_in_the_scene(int mission)
    {
        var level = Hotel(mission);
        var faults = MissionCheck.Faults(level, mission);
        // Joining the faults puts the complete list into the failure message instead of just a
        // count.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The first string must match a case label in the test below exactly; a name without a case
    /// would leave the hotel unbroken.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        // what is broken in a freshly built hotel for mission 2: the fault the check must report
        { "specifics child 10 removed", "mission 2: specifics child 10 (AIController tail: room service's way to the table): expected a pickItem, found \"Table decoration\"" },
        { "specifics emptied", "specifics child 3 (LevelTwo: arrow target): expected child 3 under \"Mission 2\", which has 0" },
        { "vase spot serves the manager", "specifics child 9 (Mission2GenericTrigger: room service's way to the vase): expected a pickItem for RoomService" },
        { "arrow target loses its spot", "specifics child 3 (LevelTwo: arrow target): expected a pickItem" },
        { "room service's vase renamed", "spot \"child 9: vase in storage\": expected \"Vase\" among the in-hand items of Room service" },
        { "report spot without item", "spot \"child 3: room report at reception\": expected an item to PICKUP_ITEM" },
        { "manager's tray renamed", "mission 2: manager's hand entry 2 child 1 (test): expected \"Tray\"" },
        { "specifics unwired", "specifics child 3 (LevelTwo: arrow target): expected the mission's object, found none" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_reference_is_reported_with_its_mission_address_and_expectation(string breakage, string fault)
    {
        var level = Hotel(2);
        var specifics = level.m_l2Specifics.Transform;
        var extra = new List<MissionAddress>();
        switch (breakage)
        {
            // Later children move up when one is removed, so the check then finds "Table
            // decoration" at index 10 where it expected a pickItem.
            case "specifics child 10 removed": SceneObject.Destroy(specifics.GetChild(10).GameObject); break;
            case "specifics emptied":
                // Goes from the last child to the first so that a removal cannot shift the indexes
                // still to be visited.
                for (int i = specifics.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(specifics.GetChild(i).GameObject);
                break;
            case "vase spot serves the manager": specifics.GetChild(9).GameObject.GetComponent<pickItem>().Tags = new[] { CastTags.Manager }; break;
            case "arrow target loses its spot": SceneObject.Destroy(specifics.GetChild(3).GameObject.GetComponent<pickItem>()); break;
            case "room service's vase renamed": level.lbehaviours.m_RoomService.GetComponent<AIController>().m_InHandItems[0].Name = "Vase copy"; break;
            case "report spot without item": specifics.GetChild(3).GameObject.GetComponent<pickItem>().item = null; break;
            case "manager's tray renamed":
                level.lbehaviours.m_Manager.GetComponent<PlayerController>().m_InHandItems[2].Name = "Platter";
                // Adds an address with path { 2, 1 } to the mission's own list; the report words
                // it as entry 2 child 1, with "test" as its label.
                extra.Add(MissionAddress.InHand("test", 2, HandItems.TrayName) with { Path = new[] { 2, 1 } });
                break;
        }
        // Lets the mission's set-up run on the broken scene before the check looks at it.
        Engine.Current.Frame(1f / 60, InputSnapshot.Empty);
        // Unwired only after the first frame: the mission's set-up needs its specifics.
        if (breakage == "specifics unwired") level.m_l2Specifics = null;

        var faults = MissionCheck.Faults(level, 2, Mission02.Addresses.Concat(extra));

        // Looks for one matching fault and tolerates others, since a breakage such as emptying the
        // specifics can upset several addresses.
        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Loads the hotel for one mission. The stored "Level" is an index, not a mission number, so
    /// the first of 0 to 9 that MissionFor maps to the mission is stored; First throws if there is
    /// none. This has to precede LoadNow, and the statics and settings are reset first so that
    /// nothing carries over from another test.
    /// </summary>
    private static LevelManager Hotel(int mission)
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        var engine = new Engine();
        GameScenes.Register(engine);
        StoredSettings.SetInt("Level", Enumerable.Range(0, 10).First(i => GameManagerMaster.MissionFor(i) == mission));
        engine.LoadNow(GameScenes.HotelName);
        return engine.FindAll<LevelManager>(includeInactive: true).Single();
    }
}
