using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Story.Handlers;

public class Mission7EndingTests
{
    [Fact]
    public void A_fourth_job_while_the_pair_goes_back_to_work_calls_success_again_but_opens_one_window()
    {
        var s = MissionScene.SetUp(7).PastStartPopup();
        s.Story.PerformAnimationAction();
        s.Advance(2.4f);
        // The reply waits until the guest's line has had its time.
        Assert.Equal("Guest: We ordered an hour ago, nothing has arrived yet!", s.Scene.TalkLines[0].Text);
        Assert.Equal("TalkingA", s.Story.m_Manager.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).Name);
        s.Story.PerformAnimationAction();

        s.Story.PerformAnimationAction();
        s.Advance(1);
        s.Story.PerformAnimationAction();

        // First success at 5 s, level cleared at 8 s and taken by the game manager, which opens its window at 10 s.
        s.Advance(8.5f - 1);
        Assert.True(s.Level.islevelEnded);
        Assert.False(LevelState.levelCleared());
        // The second success (6 s) raises the flag again at 9 s; no second window takes it.
        s.Advance(1);
        Assert.True(LevelState.levelCleared());
        Assert.False(s.Game.levelup);
        s.Advance(1);
        Assert.True(s.Game.success.ActiveSelf);
        Assert.Equal(0, GameTime.Scale);
    }
}
