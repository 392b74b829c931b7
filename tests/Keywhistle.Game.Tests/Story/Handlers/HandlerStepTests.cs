using Keywhistle.Game.Tests.Fixtures;

namespace Keywhistle.Game.Tests.Story.Handlers;

/// <summary>
/// Each handler of each mission against the same scene run without the call: the call must change what its step
/// says, and a handler a mission has no case for must change nothing at all.
/// </summary>
public class HandlerStepTests
{
    public static IEnumerable<object[]> Steps => StorySteps.All.Select(step => new object[] { step.Name });

    [Theory]
    [MemberData(nameof(Steps))]
    public void Handler_changes_what_its_story_step_says(string name)
    {
        var step = StorySteps.All.Single(s => s.Name == name);
        var withoutCall = Run(step, call: false);
        var withCall = Run(step, call: true);
        var changes = SceneState.Changes(withoutCall, withCall);

        if (step.Expect.Length == 0)
        {
            Assert.True(changes.Count == 0, "changed: " + Describe(changes));
            return;
        }
        foreach (var expectation in step.Expect)
        {
            if (expectation.StartsWith('!'))
            {
                string key = expectation[1..];
                Assert.True(withCall.ContainsKey(key), $"no state {key}");
                Assert.False(changes.ContainsKey(key), $"{key} changed to {changes.GetValueOrDefault(key)}");
                continue;
            }
            int split = expectation.IndexOf('=');
            string changedKey = expectation[..split], value = expectation[(split + 1)..];
            Assert.True(changes.ContainsKey(changedKey), $"{changedKey} unchanged; changed: {Describe(changes)}");
            if (value != "*") Assert.Equal(value, changes[changedKey]);
        }
    }

    [Fact]
    public void Every_handler_of_every_mission_has_a_step()
    {
        var missing =
            from mission in Enumerable.Range(0, 11)
            from handler in StoryStep.Calls.Keys
            where !StorySteps.All.Any(s => s.Mission == mission && s.Handler == handler)
            select $"{mission} {handler}";
        Assert.Empty(missing);
        Assert.Equal(StorySteps.All.Count, StorySteps.All.Select(s => s.Name).Distinct().Count());
    }

    /// <summary>Set-up, the given steps and a frame, then (or not) the handler and one more frame.</summary>
    private static Dictionary<string, string> Run(StoryStep step, bool call)
    {
        var scene = MissionScene.SetUp(step.Mission);
        step.Arrange(scene);
        scene.Frame();
        if (call) StoryStep.Calls[step.Handler](scene.Story);
        scene.Frame();
        return SceneState.Capture(scene.Engine);
    }

    private static string Describe(Dictionary<string, string> changes) =>
        string.Join("; ", changes.Select(c => $"{c.Key}={c.Value}"));
}
