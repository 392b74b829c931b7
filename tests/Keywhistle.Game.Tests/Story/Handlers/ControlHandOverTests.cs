/*
 * Checks when a volume handler passes control on. Another character is put in control first, so
 * that the change can be seen, and the controlled player is compared 1.9 s and 2.1 s after the
 * call.
 */
namespace Keywhistle.Game.Tests.Story.Handlers;

public class ControlHandOverTests
{
    [Theory]
    [InlineData(2, "PlayerTwoTrigger", 0)]
    [InlineData(2, "PlayerThreeTrigger", 1)]
    [InlineData(2, "PlayerFourTrigger", 2)]
    [InlineData(4, "PlayerThreeTrigger", 3)]
    [InlineData(4, "PlayerFourTrigger", 1)]
    [InlineData(9, "PlayerTwoTrigger", 0)]
    [InlineData(9, "PlayerThreeTrigger", 3)]
    [InlineData(9, "PlayerFourTrigger", 1)]
    public void Volume_handler_hands_control_to_its_character_two_seconds_later(int mission, string handler, int number)
    {
        var s = MissionScene.SetUp(mission).PastStartPopup();
        // The starting character must differ from the expected one: 2 starts from 1, while 0, 1
        // and 3 start from 2.
        int earlier = number == 2 ? 1 : 2;
        s.Scene.Switching.getPlayer(earlier);
        s.Scene.Switching.number = earlier;

        StoryStep.Calls[handler](s.Story);
        s.Advance(1.9f);
        Assert.Same(s.Players[earlier], s.Level.m_Player);
        s.Advance(0.2f);
        Assert.Same(s.Players[number], s.Level.m_Player);
        Assert.Equal(number, s.Scene.Switching.number);
    }
}
