/*
 * Checks conversations against a timetable: when each line shows, when the talk button is up and
 * when the black screen marks the end. A Script holds presses and expected intervals in seconds,
 * and the theory turns them into timed actions and compares the scene with them as Play steps
 * through time. Dialogs are set first, then InitateDialog receives the panel and the button, and
 * only then may a press follow. The last two tests look at the log line of a press and at what
 * closing does to the office scene.
 */
using Keywhistle.Game.Tests.Fixtures;
using Keywhistle.Platform;
using static Keywhistle.Game.Tests.Fixtures.Timeline;

namespace Keywhistle.Game.Tests.Story;

public class DialogSystemTests
{
    /// <summary>Lines shown (from, to, line index), when the talk button is up, and when the conversation closes.</summary>
    public record Script(string Name, int Lines, int Type, float[] Presses, (float from, float to, int line)[] Shown,
        (float from, float to)[] ButtonUp, float ClosesAt)
    {
        /// <summary>
        /// Gives the test case its readable name in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Script> Scripts => new()
    {
        new("no lines", 0, 0, new[] { 0.5f }, new (float, float, int)[0], new[] { (0f, 0.5f) }, 0.5f),
        new("one line", 1, 0, new[] { 0.5f }, new[] { (0.5f, 2.5f, 0) }, new[] { (0f, 0.5f) }, 2.5f),
        new("two lines", 2, 0, new[] { 0.5f }, new[] { (0.5f, 2.5f, 0), (3.5f, 5.5f, 1) }, new[] { (0f, 0.5f) }, 5.5f),
        new("three lines", 3, 0, new[] { 0.5f, 7f },
            new[] { (0.5f, 2.5f, 0), (3.5f, 5.5f, 1), (7f, 9f, 2) }, new[] { (0f, 0.5f), (5.5f, 7f) }, 9f),
        new("three lines, long pace", 3, 1, new[] { 0.5f },
            new[] { (0.5f, 5.5f, 0), (6.5f, 11.5f, 1) }, new[] { (0f, 0.5f) }, 11.5f),
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_press_shows_up_to_two_lines_and_the_conversation_closes_when_they_run_out(Script script)
    {
        var (engine, scene) = StoryScene.Idle();
        var dialog = scene.Story.dialogsystem;
        dialog.dialogs = Enumerable.Range(0, script.Lines).Select(i => "Line " + i).ToList();
        dialog.InitateDialog(scene.TalkPanel, scene.TalkButton);
        scene.TalkButton.SetActive(true);
        // Type 0 goes through the game's own Talk; the other pace is reached by calling Dialog
        // directly.
        Action press = script.Type == 0 ? scene.Game.Talk : () => dialog.Dialog(1);
        var actions = script.Presses.Select(p => (p, press)).ToList();
        var edges = script.Shown.SelectMany(s => new[] { s.from, s.to })
            .Concat(script.ButtonUp.SelectMany(b => new[] { b.from, b.to })).Append(script.ClosesAt);

        Play(engine, script.ClosesAt + 0.05f, actions, edges, t =>
        {
            // The cast makes "no line" null; a plain int would give 0, which is the first line.
            var line = script.Shown.Where(s => Within(t, s.from, s.to)).Select(s => (int?)s.line).FirstOrDefault();
            Assert.True(scene.TalkPanel.ActiveInHierarchy == (line != null), $"panel at {t}");
            if (line != null) Assert.Equal("Line " + line, scene.TalkLines[0].Text);
            Assert.True(scene.TalkButton.ActiveSelf == script.ButtonUp.Any(b => Within(t, b.from, b.to)), $"button at {t}");
            Assert.True(scene.BlackScreen.GameObject.ActiveSelf == (t >= script.ClosesAt), $"closed at {t}");
        });
    }

    [Fact]
    public void First_press_of_three_lines_writes_the_iterator_debug_line()
    {
        var (_, scene) = StoryScene.Idle();
        var dialog = scene.Story.dialogsystem;
        dialog.dialogs = new List<string> { "a", "b", "c" };
        dialog.InitateDialog(scene.TalkPanel, scene.TalkButton);
        // Cleared after the setup, so the line found below can only come from the press.
        DebugLog.Clear();

        scene.Game.Talk();

        Assert.Contains("Iterator = 0 Dialogs = 3", DebugLog.Lines);
    }

    [Fact]
    public void Closing_hands_back_to_the_office_scene()
    {
        var (engine, scene) = StoryScene.Idle();
        var story = scene.Story;
        var roomService = story.m_RoomService;
        roomService.SetActive(true);
        // Seated beforehand, so that closing has something to undo: the move to the marked spot
        // and the cleared sitting flag would otherwise prove little.
        story.SitDown(scene.Manager);
        scene.TalkButton.SetActive(true);
        story.dialogsystem.InitateDialog(scene.TalkPanel, scene.TalkButton);
        engine.Run(1);

        // One press closes this conversation at once, so all the effects below are checked without
        // letting time pass.
        scene.Game.Talk();

        Assert.False(scene.TalkButton.ActiveSelf);
        Assert.True(scene.BlackScreen.GameObject.ActiveSelf);
        Assert.Equal(scene.Specifics[4].Transform.GetChild(3).GetChild(0).Position, scene.Manager.Transform.Position);
        Assert.False(scene.Manager.GetComponent<Animator>().GetBool("sitting"));
        Assert.Equal(1, scene.Follow.Switch);
        Assert.Same(roomService.Transform, scene.Follow.target);
        Assert.Equal("Room Service is coming to your office", scene.TalkLines[0].Text);
        Assert.Equal(LevelScene.SpecificsChildPosition(4, 4), roomService.GetComponent<NavAgent>().Destination);
        engine.Advance(3.1f);
        Assert.False(scene.BlackScreen.GameObject.ActiveSelf);
    }
}
