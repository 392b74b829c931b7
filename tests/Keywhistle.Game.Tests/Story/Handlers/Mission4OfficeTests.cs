/*
 * Covers two results in mission 4 that take seconds to appear: a guest who stays in his seat, and
 * a cut scene whose end finishes the mission.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Handlers;

public class Mission4OfficeTests
{
    [Fact]
    public void A_seated_guest_no_longer_walks_toward_his_follow_target()
    {
        var s = MissionScene.SetUp(4).PastStartPopup();
        var father = s.Story.m_Father;
        var seat = s.Specifics(4, 2).Transform.GetChild(0);

        s.Story.PlayerOneTrigger();
        s.Advance(2);

        Assert.Equal(SceneState.Ground(MissionScene.StoredPosition), SceneState.Ground(father.Transform.Position));
        Assert.False(father.GetComponent<NavAgent>().Enabled);
        Assert.True(father.GetComponent<Animator>().GetBool("sitting"));
        // The target is still set, so the unchanged position above shows that he no longer acts on
        // it.
        Assert.Same(seat, father.GetComponent<HumanAIMovement>().destination);
    }

    [Fact]
    public void The_dismissal_cut_scene_ends_the_mission_when_it_hands_back()
    {
        var s = MissionScene.SetUp(4).PastStartPopup();

        s.Story.GenericTrigger();
        Assert.True(s.Scene.Directors[1].IsPlaying);
        // The cut scene is still running at 4.8 s and has handed back by 5.2 s.
        s.Advance(4.8f);
        Assert.False(s.Level.islevelEnded);
        s.Advance(0.4f);
        Assert.True(s.Level.islevelEnded);
    }
}
