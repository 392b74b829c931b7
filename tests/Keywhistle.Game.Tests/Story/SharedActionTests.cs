/*
 * Exercises the actions that the story object offers to missions, one at a time, in a fresh scene
 * from StoryScene.Idle. Plain calls such as PlayerArrowToLook or GetUp are checked straight after
 * they return. Timed actions are started through PlayCoroutine, and the test then moves the
 * engine's clock by hand. Their checks sit about 0.05 s before and after the expected moment, so
 * an action that comes too early fails as surely as one that comes too late.
 */
using System.Numerics;
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Story;

public class SharedActionTests
{
    /// <summary>
    /// A false isActive means "leave as it is", not "hide": an arrow that already shows stays on
    /// (true, false gives true), and one that is off stays off.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Arrow_points_at_its_target_and_shows_only_when_asked(bool shownBefore, bool isActive, bool shownAfter)
    {
        var (_, scene) = StoryScene.Idle();
        scene.Arrow.SetActive(shownBefore);
        var target = scene.Specifics[2].Transform.GetChild(4);

        scene.Story.PlayerArrowToLook(target, isActive);

        Assert.Equal(shownAfter, scene.Arrow.ActiveSelf);
        // The target is set whether or not the arrow was asked to show.
        Assert.Same(target, scene.Arrow.GetComponent<Pointer>().point);
    }

    [Fact]
    public void Sitting_down_stops_the_body_and_standing_up_gives_it_back()
    {
        var (engine, scene) = StoryScene.Idle();
        var manager = scene.Manager;
        var animator = manager.GetComponent<Animator>();
        // Root motion is switched on first, so that finding it off below proves that SitDown
        // cleared it.
        animator.ApplyRootMotion = true;

        scene.Story.SitDown(manager);
        // One frame lets the animator act on the sitting flag; the state check below needs it to
        // have reached Enter.
        engine.Run(1);

        Assert.False(manager.GetComponent<CapsuleCollider>().Enabled);
        Assert.False(manager.GetComponent<CharacterMover>().Enabled);
        Assert.False(manager.GetComponent<JoystickEvent>().Enabled);
        Assert.False(animator.ApplyRootMotion);
        Assert.True(animator.GetBool("sitting"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Enter"));

        scene.Story.GetUp(manager);

        Assert.True(manager.GetComponent<CapsuleCollider>().Enabled);
        Assert.True(manager.GetComponent<CharacterMover>().Enabled);
        Assert.True(manager.GetComponent<JoystickEvent>().Enabled);
        // Standing up gives back the collider, mover and joystick drive, but root motion stays off
        // even though it was on before sitting down.
        Assert.False(animator.ApplyRootMotion);
        Assert.False(animator.GetBool("sitting"));
    }

    /// <summary>
    /// Only the collider and the animator's flag are checked here; the test also fails if SitDown
    /// or GetUp throws because a body lacks the other components.
    /// </summary>
    [Fact]
    public void A_guest_without_mover_or_joystick_drive_can_sit_and_stand()
    {
        var (_, scene) = StoryScene.Idle();
        var father = scene.Story.m_Father;
        father.SetActive(true);

        scene.Story.SitDown(father);
        Assert.False(father.GetComponent<CapsuleCollider>().Enabled);
        scene.Story.GetUp(father);

        Assert.True(father.GetComponent<CapsuleCollider>().Enabled);
        Assert.False(father.GetComponent<Animator>().GetBool("sitting"));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    public void Animation_step_waits_twice_the_length_of_the_state_it_leaves_with_the_joystick_hidden_for_the_player(bool player, float delay)
    {
        var (engine, scene) = StoryScene.Idle();
        var person = player ? scene.Manager : scene.Story.m_MaleStaff;
        person.SetActive(true);
        var animator = person.GetComponent<Animator>();
        // The step ends after its delay plus two idle lengths, since idle is the state being left.
        // The advances below add up to 0.05 s after the delay, then 0.05 s before this end, then
        // 0.05 s after it.
        float end = delay + 2 * Rigs.IdleLength;

        scene.Story.PlayCoroutine(scene.Story.PlayAnimation(delay, person, "talk"));

        // No frame has run yet, so the coroutine must hide the joystick as soon as it is started.
        // For a member of staff the joystick is showing at each check.
        Assert.Equal(!player, scene.Joystick.ActiveSelf);
        engine.Advance(delay + 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("talk"));
        engine.Advance(end - delay - 0.1f);
        Assert.Equal(!player, scene.Joystick.ActiveSelf);
        engine.Advance(0.1f);
        Assert.True(scene.Joystick.ActiveSelf);
    }

    [Fact]
    public void Camera_hand_over_changes_the_follow_target_after_the_delay()
    {
        var (engine, scene) = StoryScene.Idle();
        var before = scene.Follow.target;
        var roomService = scene.Story.m_RoomService;

        scene.Story.PlayCoroutine(scene.Story.CameraSwitch(4, roomService));
        // The two advances stop at 3.95 s and 4.05 s, on either side of the 4 s delay.
        engine.Advance(3.95f);
        Assert.Same(before, scene.Follow.target);
        engine.Advance(0.1f);

        Assert.Same(roomService.Transform, scene.Follow.target);
    }

    /// <summary>
    /// Five characters are set up below, so 4 is a valid index into Players and is still refused;
    /// -1 covers the lower end. A refused number leaves the player and the switch number as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void Delayed_character_change_takes_characters_zero_to_three_only(int number, bool changes)
    {
        var (engine, scene) = StoryScene.Idle();
        // The manager takes index 0 and Member1 to Member4 take the index in their name. Play
        // starts from index 1, so that a change to 0 can be seen as well.
        var players = new[] { scene.Manager }.Concat(Enumerable.Range(1, 4).Select(i => Playable("Member" + i, scene))).ToArray();
        scene.Switching.Players = players;
        scene.Switching.number = 1;
        scene.Level.m_Player = players[1];

        scene.Story.PlayCoroutine(scene.Story.PlayerChangeDelay(number));
        engine.Advance(1.95f);
        Assert.Same(players[1], scene.Level.m_Player);
        engine.Advance(0.1f);

        Assert.Same(changes ? players[number] : players[1], scene.Level.m_Player);
        Assert.Equal(changes ? number : 1, scene.Switching.number);
        // The camera is checked only after a real change, because nothing here points it at
        // players[1] beforehand.
        if (changes) Assert.Same(players[number].Transform, scene.Follow.target);
    }

    private static SceneObject Playable(string name, LevelScene scene)
    {
        var member = new SceneObject(name);
        member.AddComponent<Animator>().Controller = Rigs.Controller();
        member.AddComponent<JoystickEvent>().stick = scene.Joystick.GetComponent<VirtualJoystick>();
        member.AddComponent<PlayerController>();
        return member;
    }

    [Fact]
    public void Fade_waits_in_game_time_and_fades_in_real_time()
    {
        var (engine, scene) = StoryScene.Idle();
        var black = scene.BlackScreen;
        black.GameObject.SetActive(true);
        GameTime.Scale = 0.5f;

        scene.Story.PlayCoroutine(scene.Story.fadeOut());
        // At half speed: 1 game second is 2 real seconds (128 frames); the fade then takes 2 real seconds and
        // the object goes after 2 more game seconds (256 frames).
        engine.Run(120, GameFixture.Frame);
        Assert.Equal(1f, black.FadeAlpha);
        // This reaches frame 192, 64 frames into a fade of 128, so alpha should be near 0.5. A
        // fade run in game time would be only a quarter done, near 0.75.
        engine.Run(72, GameFixture.Frame);
        Assert.InRange(black.FadeAlpha, 0.4f, 0.6f);
        engine.Run(72, GameFixture.Frame);
        Assert.Equal(0f, black.FadeAlpha);
        Assert.True(black.GameObject.ActiveSelf);
        // The total is now 392 frames, 8 past the 384 at which the object goes: 128 for the wait
        // plus 256. The two game seconds therefore count from the start of the fade, not from its
        // end, and the check at frame 264 finds the object still active.
        engine.Run(128, GameFixture.Frame);

        Assert.False(black.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Instructions_go_to_the_instruction_line_and_on_request_to_the_start_popup(bool startInstruction)
    {
        var (_, scene) = StoryScene.Idle();
        // A known text makes it visible that the popup is left alone when startInstruction is
        // false.
        scene.Game.m_StartInfoText.Text = "before";

        scene.Story.setInstructions("Find the key!", startInstruction);

        Assert.Equal("Find the key!", scene.Game.m_InstructionText.Text);
        Assert.Equal(startInstruction ? "Find the key!" : "before", scene.Game.m_StartInfoText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Current_specifics_are_recorded_and_shown_on_request(bool makeActive)
    {
        var (_, scene) = StoryScene.Idle();

        // The specifics are recorded in both cases; the flag decides only whether the object is
        // active afterwards.
        scene.Story.setCurrentLevelSpecifitcs(scene.Specifics[5], makeActive);

        Assert.Same(scene.Specifics[5], scene.Level.getLevelSpecifics());
        Assert.Equal(makeActive, scene.Specifics[5].ActiveSelf);
    }

    [Fact]
    public void Manager_reply_comes_two_seconds_later_with_its_talk()
    {
        var (engine, scene) = StoryScene.Idle();

        scene.Story.PlayCoroutine(scene.Story.PlayerTalk());
        engine.Advance(1.95f);
        // Guards against a reply that is there from the start, which the check after 2 s alone
        // would miss.
        Assert.NotEqual("Ok, Let me check what's going on.", scene.TalkLines[0].Text);
        engine.Advance(0.1f);

        Assert.Equal("Ok, Let me check what's going on.", scene.TalkLines[0].Text);
        Assert.True(scene.Manager.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).IsName("talkA"));
    }

    [Fact]
    public void Restaurant_ending_sends_chef_and_waitress_back_and_wins_two_seconds_later()
    {
        var (engine, scene) = StoryScene.Idle();
        var chef = scene.Story.m_Chef;
        var waitress = scene.Story.m_Waitress;
        chef.SetActive(true);
        waitress.SetActive(true);
        engine.Run(1);

        scene.Story.PlayCoroutine(scene.Story.NextAction());
        // By 3.05 s both people must have their new destinations while the level still runs; the
        // next advance reaches 5.05 s, by which time it must have ended.
        engine.Advance(3.05f);
        Assert.Equal(LevelScene.MarkerChildPosition(7, 0), chef.GetComponent<NavAgent>().Destination);
        Assert.Equal(LevelScene.SpecificsChildPosition(7, 4), waitress.GetComponent<NavAgent>().Destination);
        Assert.False(scene.Level.islevelEnded);
        engine.Advance(2);

        Assert.True(scene.Level.islevelEnded);
    }
}
