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
}
