/*
 * Checks how Spots.Next and Spots.Slot number the children of a mission object. Next pads the
 * parent with inactive "unused" children up to the wanted index and returns the name to build
 * under; it refuses an index that is already taken.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Content.Missions;

/// <summary>The builders keep each named child at the index the mission's code addresses.</summary>
public class SpotsTests
{
    [Fact]
    public void The_next_child_is_built_at_its_index_after_unused_slots()
    {
        new Engine().NewEmptyScene();
        var parent = new SceneObject("Mission");
        Spots.Slot(parent, Spots.Next(parent, 0, "first"));

        var name = Spots.Next(parent, 3, "bag at reception");
        // Next has only returned a name so far. With child 0 built and 1 and 2 padded, the object
        // created here lands at index 3.
        var built = new SceneObject(name, parent);

        Assert.Equal("child 3: bag at reception", name);
        Assert.Same(built.Transform, parent.Transform.GetChild(3));
        Assert.Equal(new[] { "child 1: unused", "child 2: unused" },
            new[] { parent.Transform.GetChild(1).GameObject.Name, parent.Transform.GetChild(2).GameObject.Name });
        Assert.False(parent.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Index 1 is the child built by name and index 0 the padding before it; padding counts as
    /// built too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_index_already_built_cannot_be_named_again(int index)
    {
        new Engine().NewEmptyScene();
        var parent = new SceneObject("Mission");
        Spots.Slot(parent, Spots.Next(parent, 1, "second"));

        var fault = Assert.Throws<InvalidOperationException>(() => Spots.Next(parent, index, "late"));

        Assert.Contains($"already has child {index}", fault.Message, StringComparison.Ordinal);
    }
}
