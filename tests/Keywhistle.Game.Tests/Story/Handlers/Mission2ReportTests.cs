/*
 * Follows the room report of mission 2 over several seconds, which the one-frame comparison of a
 * handler step cannot show. Both tests pass the start popup, open the report with two
 * PerformAnimationAction calls, and then watch what CloseReport sets going: a new walk target, the
 * next line and the camera's move.
 */
namespace Keywhistle.Game.Tests.Story.Handlers;

public class Mission2ReportTests
{
    [Fact]
    public void Every_later_job_opens_the_report_again_and_only_closing_it_moves_the_story_on()
    {
        var s = MissionScene.SetUp(2).PastStartPopup();
        var roomService = s.Story.m_RoomService.GetComponent<HumanAIMovement>();

        s.Story.PerformAnimationAction();
        Assert.False(s.Game.report.ActiveSelf);
        Assert.Same(s.Story.m_Manager.Transform, roomService.destination);

        s.Story.PerformAnimationAction();
        Assert.True(s.Game.report.ActiveSelf);
        // Both talks, the second after the first: 0.3 s to 3.3 s, then 3.3 s to 5.3 s.
        s.Advance(5.5f);
        Assert.False(s.Story.m_TalkPanel.ActiveSelf);

        s.Story.PerformAnimationAction();
        s.Advance(0.2f);
        Assert.True(s.Game.report.ActiveSelf);
        Assert.True(s.Story.m_TalkPanel.ActiveSelf);
        Assert.Equal("Inspect Room Report!", s.Scene.TalkLines[0].Text);
        Assert.Same(s.Story.m_Manager.Transform, roomService.destination);

        s.Game.CloseReport();
        Assert.False(s.Game.report.ActiveSelf);
        // Closing the report changes the walk target at once, but the line already in the bubble
        // keeps its time, so the reply is found there only after a further wait.
        Assert.Same(s.Specifics(2, 9).Transform, roomService.destination);
        Assert.Equal("Inspect Room Report!", s.Scene.TalkLines[0].Text);
        s.Advance(2);
        Assert.Equal("Room is Ok, bring some decoration item for table!", s.Scene.TalkLines[0].Text);
    }

    [Fact]
    public void Camera_follows_room_service_from_4_s_after_the_report_closes_until_just_after_its_item_is_placed()
    {
        var s = MissionScene.SetUp(2).PastStartPopup();
        var camera = s.Scene.Follow;
        s.Story.PerformAnimationAction();
        s.Story.PerformAnimationAction();

        s.Game.CloseReport();
        // Reads at 3.9 s and 4.1 s enclose the camera's switch at 4 s.
        s.Advance(3.9f);
        Assert.Same(s.Story.m_Manager.Transform, camera.target);
        s.Advance(0.2f);
        Assert.Same(s.Story.m_RoomService.Transform, camera.target);

        s.Advance(2);
        s.Story.Generic2Trigger();
        // Likewise, 0.08 s and 0.12 s enclose the camera's return.
        s.Advance(0.08f);
        Assert.Same(s.Story.m_RoomService.Transform, camera.target);
        s.Advance(0.04f);
        Assert.Same(s.Story.m_Manager.Transform, camera.target);
        Assert.True(s.Level.islevelEnded);
    }
}
