/*
 * Plays both endings of mission 6: the grocery man arriving before the groceries are checked, and
 * the put-down after the check. The level ends at once, and the success window is looked for 5.1 s
 * later.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Handlers;

public class Mission6GroceryTests
{
    [Fact]
    public void Grocery_man_reaching_the_counter_before_the_groceries_are_checked_wins_at_once()
    {
        var s = MissionScene.SetUp(6).PastStartPopup();
        var groceryMan = s.Story.m_GroceryMan;
        groceryMan.GetComponent<NavAgent>().Speed = 10;
        var counter = s.Specifics(6, 4).Transform.Position;

        s.Story.GenericTrigger();
        // Stops at the win, or after 1280 frames if he does not arrive, so a failure cannot hang
        // the test.
        for (int frame = 0; frame < 64 * 20 && !s.Level.islevelEnded; frame++) s.Frame();

        Assert.True(s.Level.islevelEnded);
        Assert.InRange(Ground(groceryMan.Transform.Position - counter).Length(), 0, 0.4f);
        s.Advance(5.1f);
        Assert.True(s.Game.success.ActiveSelf);
    }

    [Fact]
    public void Once_the_groceries_are_checked_his_arrival_is_ignored_and_only_the_put_down_wins()
    {
        var s = MissionScene.SetUp(6).PastStartPopup();
        s.Story.GenericTrigger();
        s.Story.PerformAnimationAction();

        s.Story.AIMeetDestination();
        // Waiting 6 s outlasts the 5.1 s within which a win would open its window.
        s.Advance(6);
        Assert.False(s.Level.islevelEnded);
        Assert.False(s.Game.success.ActiveSelf);

        s.Story.Generic2Trigger();
        Assert.True(s.Level.islevelEnded);
        s.Advance(5.1f);
        Assert.True(s.Game.success.ActiveSelf);
    }

    private static System.Numerics.Vector2 Ground(System.Numerics.Vector3 v) => new(v.X, v.Z);
}
