/*
 * Checks the state in which each mission begins: where the manager stands, what the arrow points
 * at and which story characters are present, seated or walking. Tests pass a stored level index to
 * SetUp, not a mission number, so index 5 gives mission 4. Expected poses are read from the
 * scene's markers and specifics instead of being written as coordinates, so the child indices used
 * here must match the scene's hierarchy.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class MissionSetupTests
{
    /// <summary>
    /// Steps the engine once so that the mission setup has run before anything is read. The engine
    /// is not returned, so callers look only at the state right after setup and cannot move time
    /// on.
    /// </summary>
    private static LevelScene SetUp(int levelIndex)
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, levelIndex);
        engine.Run(1);
        return scene;
    }

    /// <summary>Level index, the mission's marker, whether the manager stands on the marker itself, the arrow target.</summary>
    [Theory]
    [InlineData(0, 1, false, 1, 3)]
    [InlineData(1, 2, false, 2, 3)]
    [InlineData(2, 5, false, 5, 2)]
    [InlineData(3, 6, false, 6, 3)]
    [InlineData(4, 3, false, 3, 5)]
    [InlineData(7, 7, false, 7, 0)]
    [InlineData(8, 8, false, 8, 0)]
    [InlineData(6, 9, true, 9, 1)]
    [InlineData(9, 9, true, 9, 1)]
    public void Manager_is_placed_and_the_arrow_points_at_the_first_target(int levelIndex, int marker, bool onMarker, int specifics, int arrowChild)
    {
        // Level index 5 has no row, because that mission starts without an arrow and has its own
        // test below.
        var scene = SetUp(levelIndex);

        // Marker 9 is itself the manager's pose; for the other markers in the rows the pose is
        // their first child.
        var pose = onMarker ? scene.Markers[marker].Transform : scene.Markers[marker].Transform.GetChild(0);
        Assert.True(Vector3.Distance(pose.Position, scene.Manager.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(pose.Rotation, scene.Manager.Transform.Rotation) < 0.01f);
        Assert.Same(scene.Manager, scene.Level.m_Player);
        Assert.Equal(0, scene.Switching.number);
        Assert.True(scene.Arrow.ActiveSelf);
        // Compares identity, not position: index 0 expects child 3 of Specifics[1] itself, so a
        // different object at the same spot would fail.
        Assert.Same(scene.Specifics[specifics].Transform.GetChild(arrowChild), scene.Arrow.GetComponent<Pointer>().point);
        Assert.True(LevelState.needarrow);
    }

    [Fact]
    public void Missions_nine_and_ten_start_alike_and_mission_ten_names_the_fire()
    {
        var nine = SetUp(6);
        // Position and name are taken as values before the second SetUp, so the comparison does
        // not depend on what the next load does to this scene.
        var ninePose = (nine.Manager.Transform.Position, nine.Level.CLevelSpecifics.Name);
        string nineTask = nine.Game.m_InstructionText.Text;
        var ten = SetUp(9);

        Assert.Equal(ninePose, (ten.Manager.Transform.Position, ten.Level.CLevelSpecifics.Name));
        Assert.DoesNotContain("fire", nineTask);
        Assert.Contains("fire", ten.Game.m_InstructionText.Text);
        // Mission 10 runs on Specifics[9], so the entry that matches its own number must stay
        // inactive.
        Assert.False(ten.Specifics[10].ActiveSelf);
        Assert.Equal(10, LevelState.CurrentLevel);
    }

    [Fact]
    public void Mission_four_starts_seated_in_the_office_view_with_no_arrow_and_the_guests_walking_in()
    {
        var scene = SetUp(5);
        var story = scene.Story;
        var specifics = scene.Specifics[4].Transform;

        // Both the arrow object and its target are checked, so a target that was set but merely
        // hidden would also fail.
        Assert.False(scene.Arrow.ActiveSelf);
        Assert.Null(scene.Arrow.GetComponent<Pointer>().point);
        // Joystick, run button and character mover must all be off, which keeps the seated manager
        // from being walked out of the chair.
        Assert.False(scene.Joystick.ActiveSelf);
        Assert.False(scene.Level.m_RunButton.ActiveSelf);
        Assert.True(scene.Manager.GetComponent<Animator>().GetBool("sitting"));
        Assert.False(scene.Manager.GetComponent<CharacterMover>().Enabled);
        Assert.Equal(1, scene.Follow.Switch);
        Assert.Equal(specifics.GetChild(0).GetChild(3).Position, story.m_RoomService.Transform.Position);
        // Each tuple holds the guest, the seat as a child of the specifics' third child, and the
        // start as a child of its first. The father goes from start 1 to seat 0, the mother from
        // start 2 to seat 1.
        foreach (var (guest, seat, start) in new[] { (story.m_Father, 0, 1), (story.m_Mother, 1, 2) })
        {
            Assert.True(guest.ActiveSelf);
            Assert.Same(specifics.GetChild(2).GetChild(seat), guest.GetComponent<HumanAIMovement>().destination);
            // The tolerance is wide because the guests already have a destination and may have
            // taken a first step by now.
            Assert.True(Vector3.Distance(specifics.GetChild(0).GetChild(start).Position, guest.Transform.Position) < 0.1f, "starts by the door");
        }
        Assert.True(story.m_Office.ActiveSelf);
    }

    [Fact]
    public void Mission_six_brings_the_grocery_man_to_reception_and_the_clipboard_to_hand()
    {
        var scene = SetUp(3);
        var story = scene.Story;

        Assert.True(story.m_Office.ActiveSelf);
        Assert.True(story.m_GroceryMan.ActiveSelf);
        Assert.True(scene.Manager.GetComponent<PlayerController>().m_InHandItems[2].ActiveSelf);
        // The agent's destination is a position, so it is compared with that of child 1 under
        // Specifics[6].
        Assert.Equal(LevelScene.SpecificsChildPosition(6, 1), story.m_GroceryMan.GetComponent<NavAgent>().Destination);
    }

    [Fact]
    public void Mission_seven_seats_the_parents_and_lets_chef_and_waitress_chat()
    {
        var scene = SetUp(7);
        var story = scene.Story;

        // Seats are children 1 and 2 of marker 7; child 0 is where the manager is placed.
        foreach (var (parent, seat) in new[] { (story.m_Father, 1), (story.m_Mother, 2) })
        {
            var place = scene.Markers[7].Transform.GetChild(seat);
            Assert.Equal(place.Position, parent.Transform.Position);
            Assert.True(MathX.Angle(place.Rotation, parent.Transform.Rotation) < 0.01f);
            // With the agent off, navigation cannot move the parents off their seats, so the exact
            // position above holds.
            Assert.False(parent.GetComponent<NavAgent>().Enabled);
            Assert.True(parent.GetComponent<Animator>().GetBool("sitting"));
        }
        foreach (var worker in new[] { story.m_Chef, story.m_Waitress })
        {
            Assert.True(worker.ActiveSelf);
            Assert.True(worker.GetComponent<Animator>().GetBool("longtalk"));
        }
    }

    [Fact]
    public void Mission_eight_places_mother_and_son_and_lets_them_walk()
    {
        var scene = SetUp(8);
        var story = scene.Story;

        // Son and mother use children 1 and 2 of marker 8, again leaving child 0 to the manager.
        // Their agents stay enabled, unlike those of the seated parents in mission seven.
        foreach (var (person, place) in new[] { (story.m_Son, 1), (story.m_Mother, 2) })
        {
            Assert.True(person.ActiveSelf);
            Assert.Equal(LevelScene.MarkerChildPosition(8, place), person.Transform.Position);
            Assert.True(person.GetComponent<NavAgent>().Enabled);
        }
    }

    /// <summary>
    /// Index 0 is the control row: neither the office nor the family may be active there, so
    /// objects left on in every mission would be noticed.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(4, true, true)]
    [InlineData(0, false, false)]
    public void Missions_two_and_three_open_the_office_and_three_brings_the_family(int levelIndex, bool office, bool family)
    {
        var scene = SetUp(levelIndex);
        var story = scene.Story;

        Assert.Equal(office, story.m_Office.ActiveSelf);
        Assert.All(new[] { story.m_Father, story.m_Mother, story.m_Son, story.m_Daughter }, p => Assert.Equal(family, p.ActiveSelf));
    }
}
