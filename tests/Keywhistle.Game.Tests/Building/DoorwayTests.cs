using System.Numerics;

namespace Keywhistle.Game.Tests.Building;

public class DoorwayTests
{
    // The inside face's trigger never goes off, so nobody standing in it gets a new entry once the leaf is solid again.
    [Theory]
    [InlineData(new[] { "Player" }, new string[0])]
    [InlineData(new string[0], new[] { "Player" })]
    public void An_inner_door_waits_for_a_listed_character_to_step_out_of_its_inside_before_it_shuts(string[] tags, string[] simpleTags)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms, tags, simpleTags, officeOn: true);
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, d.Inside);
        float opened = DoorScene.Now;
        world.RunUntil(opened + 8f);
        Assert.True(d.Animator.GetBool("inside"));
        Assert.False(d.Outside.ActiveSelf);

        world.Leave(manager);
        world.RunUntil(DoorScene.Now + 0.1f);
        Assert.False(d.Animator.GetBool("inside"));
        Assert.True(d.Outside.ActiveSelf);
    }

    // Turning back in the doorway, or following someone in, leaves the manager in the office: it must stay furnished.
    [Theory]
    [InlineData(3f, true)]
    [InlineData(-3f, false)]
    public void An_inner_door_switches_its_room_off_only_behind_a_manager_who_went_out(float stepTo, bool officeStaysOn)
    {
        var (world, d) = HotelDoor.Build(DoorKind.BetweenRooms, officeOn: true);
        var manager = world.Character("Manager", "Player");

        world.Enter(manager, d.Inside);
        float opened = DoorScene.Now;
        manager.Transform.Position = d.Door.Transform.Position + new Vector3(0, 0, stepTo);
        world.RunUntil(opened + 5.1f);

        Assert.False(d.Animator.GetBool("inside"));
        Assert.Equal(officeStaysOn, d.Office.Contents.ActiveSelf);
    }
}
