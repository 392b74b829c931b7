/*
 * Walks a player into trigger spots and checks whom a spot serves, what it arms on the shared
 * pick-up button, and whether it stays active afterwards. JobScene supplies the world items, their
 * in-hand counterparts and a CharacterScene that moves the player and presses the button. Outcomes
 * are read from active flags, the static PlayerCollection and the debug log.
 */
using System.Numerics;
using Keywhistle.Platform;
using Job = pickItem.JOBTYPE;

namespace Keywhistle.Game.Tests.Characters;

/// <summary>Who a spot serves, how often, and whether it stays.</summary>
public class SpotTests
{
    [Theory]
    [InlineData("Guest")]
    [InlineData("")]
    public void A_spot_entered_by_an_unlisted_tag_deactivates_and_arms_nothing(string listed)
    {
        // RemoveEmptyEntries keeps blank names out, so a blank list means no tags rather than one
        // blank tag.
        var tags = listed.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var s = new JobScene(mission: 1);
        var spot = s.Spot(Job.PICKUP_ITEM, s.World[0], z: 2.5f);
        spot.Tags = tags;
        s.Scene.Walk(1.5f, new Vector2(0, 1));
        Assert.False(spot.GameObject.ActiveSelf);
        Assert.False(s.Scene.PickUpButton.GameObject.ActiveSelf);

        // PickUp is called directly, past the hidden button, to show that no job was left armed
        // behind it.
        s.Scene.Switching.PickUp();
        s.Scene.Run(1);
        Assert.Empty(PlayerCollection.ItemCollected);
        Assert.False(s.InHand[0].ActiveSelf);
        Assert.False(spot.nextState.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_lasting_spot_hides_the_button_and_coming_back_serves_again()
    {
        var s = new JobScene(mission: 1);
        var spot = s.Scene.Spot<pickItemAI>("Counter", new Vector3(0, 0, 2.5f), new Vector3(0, 1, 3));
        spot.item = s.World[0];
        spot.Tags = new[] { "Player" };
        spot.pickup = s.Scene.PickUpButton;

        s.Scene.WalkUntilButton();
        // Walking back out must hide the button while the spot itself stays active, which lets the
        // second approach arm it again.
        s.Scene.Walk(1.5f, new Vector2(0, -1));
        Assert.False(s.Scene.PickUpButton.GameObject.ActiveSelf);
        Assert.True(spot.GameObject.ActiveSelf);
        s.Scene.WalkUntilButton();
        Assert.True(spot.GameObject.ActiveSelf);
        s.Scene.Press(s.Scene.PickUpButton);
        s.RunUntilInHand(s.InHand[0]);
        Assert.Equal(new[] { s.World[0] }, PlayerCollection.ItemCollected);
        Assert.DoesNotContain("exit", DebugLog.Lines);
    }

    [Theory]
    [InlineData(Job.PICKUP_ITEM, "PICK UP")]
    [InlineData(Job.PLACE_ITEM, "PUT DOWN")]
    [InlineData(Job.THROW_PARTICLES, "SPRAY")]
    [InlineData(Job.SWITCH_ITEM_STATE, "USE")]
    [InlineData(Job.PLAY_ANIMATION, "TALK")]
    public void The_action_button_names_the_job_its_spot_armed(Job job, string caption)
    {
        var s = new JobScene(mission: 1);
        var label = new SceneObject("Caption", s.Scene.PickUpButton.GameObject).AddComponent<TextLabel>();
        // Starting from "PICK UP" means the other captions can appear only if arming the spot
        // rewrites the label.
        label.Text = "PICK UP";
        s.Spot(job, s.World[0], z: 2.5f);

        s.Scene.WalkUntilButton();

        Assert.Equal(caption, label.Text);
    }
}
