/*
 * Plays short stretches of a story scene with a key held down and checks the hurry bar's fill, the
 * hurrying flag and the game speed. Each test builds its own scene, wires just the controls it
 * needs, then drives time through Hold, which feeds the engine a fixed snapshot with one key down.
 * A run without a snapshot stands for letting go.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story;

/// <summary>The hold that hurries a scene: its fill, the pace it sets, and when a hold does not count.</summary>
public class HurryHoldTests
{
    private static (Engine engine, LevelScene scene, Image fill) PlayingCutScene()
    {
        var (engine, scene) = StoryScene.Idle();
        scene.CutScenes.timelines = new List<Sequence> { new("Long", 20) };
        var bar = new SceneObject("Hurry bar", active: false);
        scene.Speed.hurryButton = bar.AddComponent<Button>();
        scene.Speed.hurryFill = new SceneObject("Fill", bar).AddComponent<Image>();
        scene.Story.StartCutScene(0, 0);
        engine.Run(1, GameFixture.Frame);
        return (engine, scene, scene.Speed.hurryFill);
    }

    private static void Hold(Engine engine, float seconds, Key key = Key.Space)
    {
        // Seconds become a whole number of frames by rounding, so a hold can differ from the
        // requested time by up to half a frame.
        var input = new InputSnapshot().Hold(key);
        engine.Run((int)MathF.Round(seconds / GameFixture.Frame), GameFixture.Frame, input);
    }

    [Fact]
    public void Holding_fills_the_bar_then_runs_the_scene_four_times_as_fast_and_letting_go_ends_it()
    {
        var (engine, scene, fill) = PlayingCutScene();
        Assert.True(scene.Speed.hurryButton.GameObject.ActiveSelf);
        Assert.Equal(0, fill.FillAmount);

        Hold(engine, 0.2f);
        Assert.InRange(fill.FillAmount, 0.5f, 0.65f);
        Assert.Equal(1f, GameTime.Speed);

        // The fill has to survive the change of key: 0.2 s alone reaches at most 0.65, so only
        // both holds together can complete it.
        Hold(engine, 0.2f, Key.Enter);
        Assert.True(scene.Speed.Hurrying);
        Assert.Equal(PlaySpeed.HurryFactor, GameTime.Speed);
        double before = engine.Clock.Time;
        // One second of frames should move the scaled clock by about four.
        Hold(engine, 1);
        Assert.InRange(engine.Clock.Time - before, 3.9, 4.1);

        engine.Run(1, GameFixture.Frame);
        Assert.Equal(0, fill.FillAmount);
        Assert.Equal(1f, GameTime.Speed);
    }

    [Fact]
    public void With_no_scene_running_a_hold_hurries_nothing_and_the_bar_stays_hidden()
    {
        var (engine, scene) = StoryScene.Idle();
        var bar = new SceneObject("Hurry bar", active: false);
        scene.Speed.hurryButton = bar.AddComponent<Button>();

        Hold(engine, 1);

        Assert.False(scene.Speed.Hurrying);
        Assert.False(bar.ActiveSelf);
        Assert.Equal(1f, GameTime.Speed);
    }

    [Fact]
    public void A_talk_line_hurries_only_while_the_player_is_not_steering()
    {
        var (engine, scene) = StoryScene.Idle();
        scene.Speed.joystick = scene.Joystick;
        scene.TalkPanel.SetActive(true);
        scene.Joystick.SetActive(true);

        // Half a second outlasts the 0.4 s that sufficed for a cut scene, so the joystick is what
        // blocks it.
        Hold(engine, 0.5f);
        Assert.False(scene.Speed.Hurrying);

        scene.Joystick.SetActive(false);
        Hold(engine, 0.5f);
        Assert.True(scene.Speed.Hurrying);
    }
}
