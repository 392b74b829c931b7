/*
 * Follows a staff character through pickItem spots that are marked for the AI. A test prepares an
 * inactive spot around the character, adjusts its fields and then activates it, so the trigger
 * fires with the final settings. Short runs of the scene separate what happens at once (spot off,
 * next state on, item recorded) from what comes later with the animation (item in hand or put
 * down, carry pose). Results are read from the scene objects, the messages the scene heard, the
 * static PlayerCollection and the debug log.
 */
using System.Numerics;
using Keywhistle.Platform;
using Job = pickItem.JOBTYPE;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>The AI character through its spots: executed at once, no button.</summary>
public class AIControllerTests
{
    /// <summary>
    /// A mission scene with one staff member at the origin. InHand and World run in parallel, with
    /// the vase at 0 and the chair at 1, so one index names both the held copy and the loose item.
    /// </summary>
    private sealed class StaffScene
    {
        public readonly CharacterScene Scene;
        public readonly SceneObject Staff;
        public readonly AIController Controller;
        public readonly HumanAIMovement Walker;
        public readonly SceneObject[] InHand;
        public readonly SceneObject[] World;

        public StaffScene(int mission)
        {
            Scene = new CharacterScene(mission);
            (Staff, Controller, Walker) = Scene.AddStaff("RoomService", Vector3.Zero);
            InHand = new[] { Scene.AddInHand(Controller, "Vase"), Scene.AddInHand(Controller, "Chair") };
            World = new[] { CharacterScene.Item("Vase", new Vector3(3, 0.8f, 3)), CharacterScene.Item("Chair", new Vector3(4, 0.5f, 3)) };
            // Lets the new objects run briefly before a test activates a spot.
            Scene.Run(0.1f);
        }

        public Animator Animator => Staff.GetComponent<Animator>();

        /// <summary>An AI spot switched on around the staff member, so it fires at once.</summary>
        public pickItem SpotAround(Job job, SceneObject item, Vector3 place, bool withNextState = true)
        {
            // Built inactive on the staff member's own position: he is already inside when it is
            // activated, and nothing can fire before the test has finished changing it.
            var spot = Scene.PickSpot($"{job}", Staff.Transform.Position, job, item, tag: "Staff", active: false);
            spot.AI = true;
            spot.m_Animation = 2;
            // The spot's first child marks where a placed item is put down and which way the
            // character faces.
            spot.Transform.GetChild(0).Position = place;
            // Starts inactive, so finding it active later proves that the spot carried out its
            // job.
            if (withNextState) spot.nextState = new SceneObject($"after {job}", active: false);
            return spot;
        }
    }

    /// <summary>
    /// Mission and carrying are varied independently: only the 9 and 10 rows expect a message,
    /// while the carry pose follows the carried flag alone.
    /// </summary>
    [Theory]
    [InlineData(2, false, null)]
    [InlineData(9, false, "GenericTrigger")]
    [InlineData(10, true, "GenericTrigger")]
    [InlineData(3, true, null)]
    public void The_AI_picks_up_at_once_and_runs_its_mission_tail(int mission, bool carried, string expected)
    {
        var s = new StaffScene(mission);
        var spot = s.SpotAround(Job.PICKUP_ITEM, s.World[0], Vector3.One);
        spot.m_CarryAnimation = carried;
        spot.GameObject.SetActive(true);
        // After 0.05 s the job is already recorded as done although the item has not changed
        // hands; the swap from the world item to the held one is checked after a further 0.6 s.
        s.Scene.Run(0.05f);

        Assert.False(spot.GameObject.ActiveSelf);
        Assert.False(s.Scene.PickUpButton.GameObject.ActiveSelf);
        Assert.True(spot.nextState.ActiveSelf);
        Assert.Equal(HumanoidController.Pick, s.Animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(new[] { s.World[0] }, PlayerCollection.ItemCollected);

        s.Scene.Run(0.6f);
        Assert.True(s.InHand[0].ActiveSelf);
        Assert.False(s.World[0].ActiveSelf);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, s.Scene.Heard);

        // A carried pick takes the carry pose a second after the item reached the hand, in any mission.
        s.Scene.Run(1.1f);
        Assert.Equal(carried, s.Animator.GetBool("carry"));
    }

    [Fact]
    public void In_mission_2_the_AI_walks_on_to_child_10_after_its_pick()
    {
        var s = new StaffScene(mission: 2);
        // The destination is found by child index, so reordering the children of this object would
        // send the character elsewhere.
        var target = s.Scene.Level.m_l2Specifics.Transform.GetChild(10);
        s.SpotAround(Job.PICKUP_ITEM, s.World[0], Vector3.One).GameObject.SetActive(true);
        s.Scene.Run(0.7f);
        // Compared by identity: the walker must hold this very transform, not just an equal
        // position.
        Assert.Same(target, s.Walker.destination);
        Assert.Contains("Agent Destination Changed!", DebugLog.Lines);
        float before = Vector3.Distance(s.Staff.Transform.Position, target.Position);
        s.Scene.Run(1);
        Assert.Equal(target.Position, s.Staff.GetComponent<NavAgent>().Destination);
        Assert.True(Vector3.Distance(s.Staff.Transform.Position, target.Position) < before - 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_AI_place_in_mission_2_faces_the_place_and_ends_with_the_story_carried_or_not(bool carried)
    {
        var s = new StaffScene(mission: 2);
        // He starts turned well away from the place, which lies along +X, so the facing check
        // can't pass by chance.
        s.Staff.Transform.EulerAngles = new Vector3(0, 200, 0);
        // Sets up the state after a pick, with the chair in his hand and its world copy hidden.
        s.InHand[1].SetActive(true);
        s.World[1].SetActive(false);
        var place = new Vector3(4, 1.2f, 0);
        var spot = s.SpotAround(Job.PLACE_ITEM, s.World[1], place);
        spot.m_CarryAnimation = carried;
        spot.GameObject.SetActive(true);
        s.Scene.Run(0.05f);

        var forward = s.Staff.Transform.Forward;
        // The place is 1.2 high, and aiming straight at it would give a dot product of about 0.96.
        // Passing 0.999 means that he turns level, without leaning up.
        Assert.True(Vector3.Dot(forward, Vector3.UnitX) > 0.999f, $"facing {forward}");
        Assert.Equal(new[] { "Generic2Trigger" }, s.Scene.Heard);
        Assert.Contains("Trigger Success", DebugLog.Lines);
        Assert.True(spot.nextState.ActiveSelf);
        s.Scene.Run(1.1f);
        Assert.True(s.World[1].ActiveSelf);
        Assert.Equal(place, s.World[1].Transform.Position);
        // The message went out before the chair appeared; the same single entry here shows that
        // putting it down does not send a second one.
        Assert.Equal(new[] { "Generic2Trigger" }, s.Scene.Heard);
    }

    [Fact]
    public void A_tag_listed_twice_executes_the_job_twice()
    {
        var s = new StaffScene(mission: 1);
        var spot = s.SpotAround(Job.PICKUP_ITEM, s.World[0], Vector3.One);
        // Tags are matched entry by entry with no check for repeats, so a duplicate in a spot's
        // list records the item twice.
        spot.Tags = new[] { "Staff", "Staff" };
        spot.GameObject.SetActive(true);
        s.Scene.Run(0.05f);
        Assert.Equal(new[] { s.World[0], s.World[0] }, PlayerCollection.ItemCollected);
    }

    [Fact]
    public void An_animation_spot_for_the_AI_shows_the_button_and_does_not_execute()
    {
        var s = new StaffScene(mission: 5);
        var spot = s.SpotAround(Job.PLAY_ANIMATION, null, Vector3.One);
        spot.GameObject.SetActive(true);
        // The spot switches itself off on entry, but its next state stays inactive: this job is
        // only armed, and waits for a button press or another trigger.
        s.Scene.Run(0.05f);
        Assert.True(s.Scene.PickUpButton.GameObject.ActiveSelf);
        Assert.False(spot.GameObject.ActiveSelf);
        Assert.False(spot.nextState.ActiveSelf);
        Assert.DoesNotContain("Played Animations", DebugLog.Lines);
        Assert.False(s.Animator.GetBool("craft"));
    }

    [Fact]
    public void An_armed_animation_job_outranks_a_later_pick_until_cooking_has_run()
    {
        var s = new StaffScene(mission: 5);
        var pot = new SceneObject("Pot", active: false);
        // Creation order fixes the child indexes used below: Fire is 0 and Cooked is 1.
        new SceneObject("Fire", pot, active: false);
        new SceneObject("Cooked", pot, active: false);
        // Arms the animation job without running it, as in the previous test.
        s.SpotAround(Job.PLAY_ANIMATION, null, Vector3.One).GameObject.SetActive(true);
        s.Scene.Run(0.05f);
        // The pick spot triggers the armed job in place of its own, using the pick's item as the
        // pot: the fire is lit and nothing is collected.
        var pick = s.SpotAround(Job.PICKUP_ITEM, pot, Vector3.One);
        pick.GameObject.SetActive(true);
        s.Scene.Run(0.05f);

        Assert.Contains("Played Animations", DebugLog.Lines);
        Assert.True(pot.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Empty(PlayerCollection.ItemCollected);
        // Cooking takes about two seconds, after which the second child goes on and the message is
        // sent.
        s.Scene.Run(2.1f);
        Assert.True(pot.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(new[] { "PlayerTwoTrigger" }, s.Scene.Heard);

        // With the armed job used up, the same kind of spot picks normally again.
        s.SpotAround(Job.PICKUP_ITEM, s.World[0], Vector3.One).GameObject.SetActive(true);
        s.Scene.Run(0.05f);
        Assert.Equal(new[] { s.World[0] }, PlayerCollection.ItemCollected);
    }
}
