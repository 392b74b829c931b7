using System.Numerics;
using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Walkthroughs;

/// <summary>
/// Holding Space through a cut scene or a conversation runs it fast to the same end: the story state, the cast's places and the
/// countdown after it match a run that watched it at its pace, in far fewer frames.
/// </summary>
public class HurryTests
{
    private sealed record AfterScene(long Frames, float GameTime, float TimeLeft, string Active, Vector3[] Cast, bool HurriedTalk);

    // Plays the level with the bot until its first cut scene has handed back; holds Space during it when hurrying.
    private static AfterScene PlayThroughFirstCutScene(int levelIndex, bool hurry)
    {
        var runner = new MissionRunner(levelIndex);
        var level = LevelManager.instance;
        var cutScenes = level.GetComponent<CutSceneManager>();
        var speed = level.GetComponent<PlaySpeed>();
        bool hurriedTalk = false;
        var input = new InputSnapshot();
        bool seen = false;
        long startFrame = 0;
        for (int i = 0; i < 60 * 120; i++)
        {
            input.CopyFrom(runner.Session.Input(InputSnapshot.Empty, MissionRunner.Step));
            if (hurry && speed.SceneRuns) input.Hold(Key.Space);
            runner.Engine.Frame(MissionRunner.Step, input);
            runner.Session.AfterFrame();
            hurriedTalk |= speed.Hurrying && !cutScenes.IsPlaying;
            if (cutScenes.IsPlaying && !seen) { seen = true; startFrame = runner.Engine.Clock.FrameCount; }
            if (seen && !cutScenes.IsPlaying)
            {
                var specifics = level.CLevelSpecifics.Transform;
                string active = string.Concat(Enumerable.Range(0, specifics.ChildCount).Select(c => specifics.GetChild(c).GameObject.ActiveSelf ? '1' : '0'));
                var story = level.lbehaviours;
                var cast = new[] { story.m_Manager, story.m_Receiptionist, story.m_MaleStaff, story.m_RoomService, story.m_Father, story.m_Mother }
                    .Select(p => p.Transform.Position).ToArray();
                return new AfterScene(runner.Engine.Clock.FrameCount - startFrame, GameTime.Time, level.time, active, cast, hurriedTalk);
            }
        }
        throw new Xunit.Sdk.XunitException($"no cut scene ended: {runner.Describe()}");
    }

    // Mission 1's tour follows a pick-up; mission 4's dismissal follows the complaint conversation, hurried too.
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void A_hurried_cut_scene_ends_in_the_state_the_watched_one_does(int levelIndex, bool conversationFirst)
    {
        var watched = PlayThroughFirstCutScene(levelIndex, hurry: false);
        var hurried = PlayThroughFirstCutScene(levelIndex, hurry: true);

        Assert.Equal(watched.Active, hurried.Active);
        // Each wait that ends in a hurried frame may overshoot by that frame (1/15 s); the conversation has a few.
        float slack = conversationFirst ? 0.3f : 0.15f;
        Assert.InRange(hurried.GameTime - watched.GameTime, -slack, slack);
        Assert.InRange(hurried.TimeLeft - watched.TimeLeft, -slack, slack);
        Assert.Equal(watched.Cast.Length, hurried.Cast.Length);
        for (int i = 0; i < watched.Cast.Length; i++)
            Assert.True(Vector3.Distance(watched.Cast[i], hurried.Cast[i]) < 0.3f, $"character {i}: {watched.Cast[i]} watched, {hurried.Cast[i]} hurried");
        Assert.True(hurried.Frames < watched.Frames / 2, $"{hurried.Frames} frames hurried, {watched.Frames} watched");
        Assert.Equal(conversationFirst, hurried.HurriedTalk);
    }
}
