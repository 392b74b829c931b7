/*
 * Checks how the level scene gets from a stored level index to a running mission: which mission is
 * set up, when the start popup opens and when the countdown moves. Each test makes its own engine,
 * loads the level scene through the fixtures and steps time forward. It then reads the scene
 * objects together with static state such as LevelState, GameTime and Allads.instance.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.LevelFlow;

public class LevelStartTests
{
    /// <summary>
    /// Columns are the stored level index, the expected LevelState.CurrentLevel, the position in
    /// scene.Specifics and the exact instruction text. Play order is not mission order: index 2
    /// plays mission 5. Index 9 plays mission 10 but shares Specifics[9] with mission 9, which is
    /// why the third column exists.
    /// </summary>
    public static TheoryData<int, int, int, string> PlayOrder => new()
    {
        { 0, 1, 1, "Take Your belongings from reception and go to your new office!" },
        { 1, 2, 2, "Take room report from receiption and inspect the room before guest arrives!" },
        { 2, 5, 5, "Take groceries list from kitchen and place order for new groceries!" },
        { 3, 6, 6, "Groceries has arrived at receiption, check them out!" },
        { 4, 3, 3, "Guests has arrived on reception, take them to their room!" },
        { 5, 4, 4, "Some Guests want to register their complaint, they are coming to your office!" },
        { 6, 9, 9, "Take room service from reception and arrange some furniture!" },
        { 7, 7, 7, "Pay a inspecting visit to restaurant to find out what's going on there." },
        { 8, 8, 8, "A child lost his mother somewhere in hotel, take him to his mother!" },
        { 9, 10, 9, "Take room service from reception, arrange some furniture and put out the fire in room 101!" },
    };

    [Theory]
    [MemberData(nameof(PlayOrder))]
    public void Stored_level_index_sets_up_its_mission_in_play_order(int levelIndex, int mission, int specificsOf, string instruction)
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, levelIndex);
        engine.Run(1);

        Assert.Equal(mission, LevelState.CurrentLevel);
        Assert.Same(scene.Specifics[specificsOf], scene.Level.CLevelSpecifics);
        Assert.True(scene.Specifics[specificsOf].ActiveSelf);
        // Entry 0 is left out of the count. Together with the check above, this proves that the
        // single active entry is the mission's own.
        Assert.Single(scene.Specifics.Skip(1), s => s.ActiveSelf);
        Assert.Equal(instruction, scene.Game.m_InstructionText.Text);
        Assert.Equal(instruction, scene.Game.m_StartInfoText.Text);
        Assert.True(scene.Level.readytoGo);
        Assert.True(scene.Level.m_TimerPanel.ActiveSelf);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.Equal(new[] { "AdmobBannershow" }, Allads.instance.Requests);
    }

    [Fact]
    public void Start_popup_opens_after_two_seconds_and_the_countdown_starts_when_it_is_confirmed()
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, 0);

        // 1.95 s and then 2.05 s bracket the two-second mark, so a popup that opens early or late
        // fails.
        engine.Advance(1.95f);
        Assert.False(scene.Game.start.ActiveSelf);
        engine.Advance(0.1f);
        Assert.True(scene.Game.start.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(250f, scene.Level.time);
        Assert.Equal("4:10", scene.Level.m_TimeText.Text);

        // Time is stopped while the popup is open, so these five seconds must not count. Only the
        // second after startok does: 250 - 1 = 249, where a running clock would give about 244.
        engine.Advance(5);
        scene.Game.startok();
        engine.Advance(1);
        Assert.InRange(scene.Level.time, 248.95f, 249.05f);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(10, true)]
    [InlineData(42, true)]
    public void Level_index_outside_the_play_order_sets_up_nothing_and_never_fails(int levelIndex, bool campaignDone)
    {
        var engine = GameFixture.NewEngine();
        LevelScene scene = null;
        // One second is left on the clock, so the five-second advance below would run it out and
        // open a popup if the countdown were running.
        GameFixture.RegisterScenes(engine, s => { scene = s; s.Level.time = 1; });
        StoredSettings.SetInt("Level", levelIndex);
        engine.LoadNow("CrazyLevelScene");

        engine.Advance(5);

        Assert.Equal(0, LevelState.CurrentLevel);
        Assert.False(scene.Level.readytoGo);
        Assert.All(scene.Specifics.Skip(1), s => Assert.False(s.ActiveSelf));
        // The last popup is left out here; the campaign-complete screen gets its own check below.
        Assert.All(scene.Popups.SkipLast(1), p => Assert.False(p.ActiveSelf));
        // Past the last mission the campaign-complete screen waits over the running hotel, the controls put away.
        Assert.Equal(campaignDone, scene.Game.campaignComplete.GameObject.ActiveSelf);
        Assert.Equal(!campaignDone, scene.Joystick.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(new[] { "AdmobBannershow" }, Allads.instance.Requests);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void Rate_us_opens_at_ten_seconds_of_game_time_only_at_level_index_four(int levelIndex, bool opens)
    {
        var (engine, scene) = LevelStart.Playing(levelIndex);

        // The two steps add up to only 8.05 s. The ten-second mark falls inside the second one
        // because about two seconds of game time pass before the start popup can be confirmed.
        engine.Advance(7.85f);
        Assert.False(scene.Game.rateus.ActiveSelf);
        engine.Advance(0.2f);

        Assert.Equal(opens, scene.Game.rateus.ActiveSelf);
        Assert.Equal(opens ? 0f : 1f, GameTime.Scale);
    }
}
