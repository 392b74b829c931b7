/*
 * Places one trigger volume in a running mission, moves a character onto it and checks what the
 * volume did to the story. VolumeScene.Start readies the mission, AddVolume builds the box, and
 * MoveTo sets the character's position and runs four frames so that the overlap is noticed before
 * the asserts. The volume's fields must be set before that move, because the arrival is what reads
 * them. Effects are read from the game's panels and from the static LevelState, where needarrow
 * turning false shows that a story step ran.
 */
using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;
using static StoryVolume;

namespace Keywhistle.Game.Tests.LevelFlow.Volumes;

public class StoryVolumeTests
{
    private static readonly Vector3 Place = new(20, 0, 20);

    /// <summary>Each entry point, in a mission where its call shows: the instruction line, the talk line, or success.</summary>
    [Theory]
    [InlineData(MethodCall.TRIGGER, 3, "instruction", "Get Out of car and go into store and buy snacks for your family!")]
    [InlineData(MethodCall.PLAYER_ONE_TRIGGER, 3, "talk", "Wait here for Guests to arrive!")]
    [InlineData(MethodCall.PLAYER_TWO_TRIGGER, 6, "instruction", "Place Ketchup on table and take pan to cook!")]
    [InlineData(MethodCall.PLAYER_THREE_TRIGGER, 10, "instruction", "May be dad is in garage, go there and find him there!")]
    [InlineData(MethodCall.PLAYER_FOUR_TRIGGER, 5, "instruction", "May be dad is in garage, go there and find him there!")]
    [InlineData(MethodCall.GENERIC_TRIGGER, 3, "instruction", "Take Car to Picnic Point!")]
    [InlineData(MethodCall.GENERIC_2_TRIGGER, 6, "success", "")]
    public void The_player_arriving_calls_the_chosen_entry_point(MethodCall call, int mission, string shown, string text)
    {
        // The mission matters as much as the entry point: GENERIC_TRIGGER and PLAYER_ONE_TRIGGER
        // both run in mission 3 but show different lines, in different places.
        var s = VolumeScene.Start(mission);
        var volume = s.AddVolume<TriggerLevelEnd>(Place);
        volume.callType = CallType.LEVEL_MANAGER;
        volume.methodCall = call;

        s.MoveTo(s.Manager, Place);

        switch (shown)
        {
            case "instruction": Assert.Equal(text, s.Game.m_InstructionText.Text); break;
            case "talk": Assert.Equal(text, s.Scene.TalkLines[0].Text); break;
            // The success case has no line to compare, so its text argument is unused and the
            // ended level is the evidence.
            default: Assert.True(s.Level.islevelEnded); break;
        }
        Assert.False(LevelState.needarrow);
    }

    [Fact]
    public void A_guest_in_a_players_volume_shows_the_hint_and_walking_out_closes_it_with_a_click()
    {
        var s = VolumeScene.Start(3);
        // The volume gets a working story call, so the guest has something to set off by mistake;
        // the child 7 and needarrow checks below show that he did not.
        var volume = s.AddVolume<TransistionIntoState>(Place);
        volume.callType = CallType.LEVEL_MANAGER;
        volume.methodCall = MethodCall.GENERIC_TRIGGER;
        volume.showDoingWrongInfo = true;
        volume.instructionsText = "Only the manager goes in there!";
        var guest = s.Guest("Father");

        s.MoveTo(guest, Place);
        Assert.Equal("Only the manager goes in there!", s.Game.m_InstructionText.Text);
        Assert.True(s.Game.m_InsPanel.ActiveSelf);
        Assert.False(s.Game.m_UpButton.ActiveSelf);
        // Reading the clicks empties the queue, so the second count after walking out covers the
        // closing click alone.
        Assert.Equal(1, s.Clicks());
        Assert.True(s.Specifics(3, 7).ActiveSelf);
        Assert.True(LevelState.needarrow);

        s.MoveOut(guest);
        Assert.False(s.Game.m_InsPanel.ActiveSelf);
        Assert.True(s.Game.m_UpButton.ActiveSelf);
        Assert.Equal(1, s.Clicks());
    }

    [Fact]
    public void Without_the_hint_a_guest_changes_nothing_until_he_walks_out()
    {
        var s = VolumeScene.Start(3);
        var volume = s.AddVolume<TriggerLevelEnd>(Place);
        volume.callType = CallType.LEVEL_MANAGER;
        // A text is set but showDoingWrongInfo is left alone, which proves that the flag, not the
        // presence of a text, decides whether the hint appears.
        volume.instructionsText = "Only the manager goes in there!";
        var guest = s.Guest("Father");
        // Kept for comparison because the label may still hold an earlier line while its panel is
        // closed.
        string instruction = s.Game.m_InstructionText.Text;

        s.MoveTo(guest, Place);
        Assert.Equal(instruction, s.Game.m_InstructionText.Text);
        Assert.False(s.Game.m_InsPanel.ActiveSelf);
        Assert.Equal(0, s.Clicks());
    }

    /// <summary>
    /// Mission 3's first volume turns the manager toward the father, so where he stands when it runs shows in his
    /// facing: a snapping volume puts him on its marker first; a recording one leaves him and stores the marker's pose.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_that_requires_a_position_snaps_or_records_before_the_story_runs(bool snaps)
    {
        var s = VolumeScene.Start(3);
        // The marker stands 6 m along X and 4 m along Z from the volume, so the direction to the
        // father differs between the two standing places.
        var marker = (Position: new Vector3(26, 0, 24), Rotation: MathX.FromEuler(0, 45, 0));
        StoryVolume volume = snaps
            ? s.AddVolume<TransistionIntoState>(Place, marker: marker)
            : s.AddVolume<TriggerLevelEnd>(Place, marker: marker);
        volume.callType = CallType.LEVEL_MANAGER;
        volume.methodCall = MethodCall.PLAYER_ONE_TRIGGER;
        volume.RequirePosition = true;
        // Read before the move, since the snapping volume must leave the stored pose untouched.
        var storedBefore = s.Level.m_PPosition;

        s.MoveTo(s.Manager, Place);

        var manager = s.Manager.Transform;
        var standsAt = snaps ? marker.Position : Place;
        // Height is dropped from the comparison, so only a shift along the floor of more than 5 cm
        // fails.
        Assert.InRange(Ground(manager.Position - standsAt).Length(), 0, 0.05f);
        var towardFather = Vector3.Normalize(Ground3(s.Scene.Story.m_Father.Transform.Position - standsAt));
        // A dot product of 0.99 allows about 8 degrees of error; the upper bound above 1 only
        // absorbs rounding.
        Assert.InRange(Vector3.Dot(Ground3(manager.Forward), towardFather), 0.99f, 1.01f);
        if (snaps)
            Assert.Equal(storedBefore, s.Level.m_PPosition);
        else
        {
            Assert.Equal(marker.Position, s.Level.m_PPosition);
            Assert.Equal(marker.Rotation, s.Level.m_PRotation);
        }
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Needs a vector with some horizontal length, because normalising a zero vector gives NaN.
    /// </summary>
    private static Vector3 Ground3(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));
}
