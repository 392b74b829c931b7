/*
 * Starts cut scenes on an idle story scene and checks who has the camera, what is hidden and what
 * comes back. During a sequence the brain is enabled and the follow camera is off; the hand-back
 * swaps them and disables the director. Tests call StartCutScene, or PlayFromTimelines for the
 * choice of sequence alone, and move the engine's clock past the hand-back.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Story;

public class CutSceneTests
{
    [Theory]
    [InlineData(4.0, 3.0)]
    [InlineData(2.5, 1.5)]
    [InlineData(0.5, 0.0)]
    public void Hand_back_comes_one_second_before_the_end_or_at_once_for_a_short_sequence(double duration, double handBack)
    {
        var (engine, scene) = StoryScene.Idle();
        // Replaces the list before the start, so that index 0 picks the sequence with the tested
        // duration.
        scene.CutScenes.timelines = new List<Sequence> { new("Scene", duration) };
        var director = scene.Directors[0];

        scene.Story.StartCutScene(0, 0);

        Assert.False(scene.Follow.Enabled);
        Assert.True(scene.Brain.Enabled);
        Assert.True(director.GameObject.ActiveSelf);
        Assert.True(director.IsPlaying);
        if (handBack > 0)
        {
            // Looks 0.05 s before the hand-back and, after the 0.1 s below, 0.05 s past it: for a
            // 4 s sequence at 2.95 s and 3.05 s. At 0 there is no earlier moment to look at.
            engine.Advance((float)handBack - 0.05f);
            Assert.False(scene.Follow.Enabled);
            Assert.True(director.Enabled);
        }
        engine.Advance(0.1f);

        Assert.True(scene.Follow.Enabled);
        Assert.False(scene.Brain.Enabled);
        Assert.False(director.Enabled);
    }

    [Theory]
    [InlineData(0, 0, "Tour")]
    [InlineData(1, 1, "Dismissal")]
    [InlineData(1, 7, "Dismissal")]
    public void Sequence_index_beyond_the_list_plays_the_last_sequence(int director, int timeline, string played)
    {
        var (_, scene) = StoryScene.Idle();

        // With director 1, index 7 gives the same sequence as index 1, the last one, and does not
        // throw.
        scene.CutScenes.PlayFromTimelines(director, timeline);

        Assert.Equal(played, scene.Directors[director].Sequence.Name);
        Assert.True(scene.Directors[director].Enabled);
        Assert.True(scene.Directors[director].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Invisibles_come_back_only_where_they_were_visible_and_the_talk_panel_is_hidden()
    {
        var (engine, scene) = StoryScene.Idle();
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden", active: false);
        var child = new SceneObject("ChildOfShown", shown);
        scene.Story.CutSceneInvisibles = new[] { shown, hidden, child }
            .Select(o => new StatePreserver { item = o }).ToList();
        scene.TalkPanel.SetActive(true);

        scene.Story.StartCutScene(0, 0);

        Assert.All(new[] { shown, hidden, child }, o => Assert.False(o.ActiveSelf));
        // The child is recorded as visible although its parent, earlier in the list, is already
        // hidden: the object's own active flag is saved, not its state in the hierarchy.
        Assert.Equal(new[] { true, false, true }, scene.Story.CutSceneInvisibles.Select(s => s.preState));
        engine.Advance(3.1f);

        Assert.True(shown.ActiveSelf);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(hidden.ActiveSelf);
        // The panel was open before the cut scene, yet unlike the invisibles it is not brought
        // back.
        Assert.False(scene.TalkPanel.ActiveSelf);
    }

    [Fact]
    public void Follow_camera_keeps_its_target_through_the_cut_scene()
    {
        var (engine, scene) = StoryScene.Idle();
        var target = scene.Follow.target;

        scene.Story.StartCutScene(1, 1);
        engine.Advance(5.1f);

        Assert.True(scene.Follow.Enabled);
        Assert.Same(target, scene.Follow.target);
    }
}
