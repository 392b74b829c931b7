/*
 * Checks that SingleInstance keeps one holder in a slot: a second claimant is destroyed at the end
 * of the frame, and a destroyed holder no longer blocks the next claim.
 */
namespace Keywhistle.Platform.Tests.Core;

public class SingleInstanceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_copy_removes_itself_and_a_gone_holder_leaves_the_slot_to_the_next(bool persistent)
    {
        var engine = TestEngine.Start();
        Probe slot = null;
        var first = Probe.AddTo(new SceneObject("first"), "first");
        var second = Probe.AddTo(new SceneObject("second"), "second");

        SingleInstance.Claim(ref slot, first, persistent);
        SingleInstance.Claim(ref slot, second, persistent);
        engine.Run(1);

        Assert.Same(first, slot);
        Assert.True(second.IsDestroyed);
        // A persistent claim removes the duplicate's whole object; otherwise only the behaviour
        // goes and its object stays.
        Assert.Equal(persistent, second.GameObject.IsDestroyed);
        Assert.Equal(persistent, first.GameObject.Scene == engine.PersistentScene);

        // Releasing by a behaviour that is not the holder must leave the slot unchanged.
        SingleInstance.Release(ref slot, second);
        Assert.Same(first, slot);

        // A holder destroyed without releasing no longer counts.
        SceneObject.Destroy(first);
        engine.Run(1);
        var third = Probe.AddTo(new SceneObject("third"), "third");
        SingleInstance.Claim(ref slot, third, persistent);
        Assert.Same(third, slot);

        SingleInstance.Release(ref slot, third);
        Assert.Null(slot);
    }
}
