/*
 * Reads the Enabled flag of the door's own box collider, which is what makes the leaf solid, while
 * staff and manager pass through. Staff are on the door's simple tag list and the manager on its
 * main one, so the two tests cover a single shut routine and two that overlap.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Building;

/// <summary>The solid leaf of a door between rooms: open while anyone passes, solid again once the last has gone.</summary>
public class DoorLeafTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_staff_members_pass_shuts_the_leaf_again_after_five_seconds(bool fromOutside)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms, simpleTags: new[] { "Staff" });
        var staff = world.Character("Staff", "Staff");

        world.Enter(staff, fromOutside ? d.Outside : d.Inside);
        float opened = DoorScene.Now;
        world.Leave(staff);
        Assert.False(d.Leaf.Enabled);
        world.RunUntil(opened + 4.9f);
        Assert.False(d.Leaf.Enabled);
        world.RunUntil(opened + 5.1f);
        Assert.True(d.Leaf.Enabled);
    }

    [Fact]
    public void A_staff_members_door_shutting_does_not_close_the_leaf_on_the_manager_following_him()
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms, simpleTags: new[] { "Staff" });
        var staff = world.Character("Staff", "Staff");
        var manager = world.Character("Manager", "Player");

        world.Enter(staff, d.Outside);
        float opened = DoorScene.Now;
        world.Leave(staff);
        world.RunUntil(opened + 2f);
        world.Enter(manager, d.Outside);
        world.Leave(manager);

        // The staff member's shut falls due at 5 seconds and the manager's at 2 + 5 = 7. The leaf
        // must therefore stay open at 5.5 and be solid by 7.2.
        world.RunUntil(opened + 5.5f);
        Assert.False(d.Leaf.Enabled);
        world.RunUntil(opened + 7.2f);
        Assert.True(d.Leaf.Enabled);
    }
}
