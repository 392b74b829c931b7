/*
 * Plays single beats of missions 1, 3 and 6, from the trigger to the line or change that follows
 * the end of an animation. MissionScene.SetUp prepares the mission and PastStartPopup has to come
 * before the trigger. The tests then advance time and look at the animator's state, the first talk
 * line and the joystick, with checks on both sides of a change where its moment matters.
 */
using System.Numerics;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>Beats whose story goes on when a character's animation step ends.</summary>
public class AnimationStepStoryTests
{
    [Fact]
    public void Mission1_staff_member_greets_leads_the_way_and_speaks_at_the_office()
    {
        var s = MissionScene.SetUp(1).PastStartPopup();
        var staff = s.Story.m_MaleStaff;
        var office = s.Specifics(1, 8).Transform.Position;

        s.Story.PlayerTwoTrigger();
        s.Advance(0.6f);
        Assert.True(s.Story.m_TalkPanel.ActiveSelf);
        Assert.StartsWith("Sir! Welcome to Hotel Grand", s.Scene.TalkLines[0].Text);
        // He is still greeting here and must not have been sent to the office yet.
        Assert.NotEqual(office, staff.GetComponent<NavAgent>().Destination);

        // Goes frame by frame to stop in the very frame the line changes; the limit of 1920 frames
        // ends the loop if it never does.
        for (int frame = 0; frame < 64 * 30 && s.Scene.TalkLines[0].Text.StartsWith("Sir!"); frame++) s.Frame();

        Assert.Equal("This is your office, if you need anything call me!", s.Scene.TalkLines[0].Text);
        Assert.InRange(Vector3.Distance(office, staff.Transform.Position), 0, 0.4f);
        // Checked in the frame of the arrival: the last steps of the walk turn him along his path again.
        var toManager = Vector3.Normalize(s.Story.m_Manager.Transform.Position - staff.Transform.Position);
        // The dot product of two unit vectors is 1 when he faces the manager; 0.98 allows about 11
        // degrees, and 1.01 leaves room for rounding.
        Assert.InRange(Vector3.Dot(staff.Transform.Forward, toManager), 0.98f, 1.01f);
        s.Frame();
        Assert.Equal("TalkingB", staff.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Mission3_father_answers_after_his_talk_animation_and_the_joystick_is_left_alone()
    {
        var s = MissionScene.SetUp(3).PastStartPopup();
        var father = s.Story.m_Father.GetComponent<Animator>();

        s.Story.PerformAnimationAction();
        s.Advance(2.9f);
        Assert.Equal("Idle", father.GetCurrentAnimatorStateInfo(0).Name);
        // 2.9 s and 3.1 s after the trigger bracket the start of the talk animation.
        s.Advance(0.2f);
        Assert.Equal("talk", father.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(s.Scene.Joystick.ActiveSelf);

        s.Advance(4.2f);
        Assert.Equal("No problem, take us to room!", s.Scene.TalkLines[0].Text);
        Assert.True(s.Scene.Joystick.ActiveSelf);
    }

    [Fact]
    public void Mission6_manager_checks_the_groceries_then_puts_his_list_away_and_gets_the_joystick_back()
    {
        var s = MissionScene.SetUp(6).PastStartPopup();
        var list = s.Story.m_Manager.GetComponent<PlayerController>().m_InHandItems[2];

        s.Story.PerformAnimationAction();
        Assert.False(s.Scene.Joystick.ActiveSelf);
        // The joystick is taken away at once, and 3.4 s later he is speaking with the list still
        // in hand.
        s.Advance(3.4f);
        Assert.Equal("making", s.Story.m_Manager.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(s.Story.m_TalkPanel.ActiveSelf);
        Assert.StartsWith("Nothing is missing.", s.Scene.TalkLines[0].Text);
        Assert.True(list.ActiveSelf);

        // By 6.4 s the beat is over: both the list and the joystick must have changed back, or the
        // player would stay without control.
        s.Advance(3);
        Assert.False(list.ActiveSelf);
        Assert.True(s.Scene.Joystick.ActiveSelf);
    }
}
