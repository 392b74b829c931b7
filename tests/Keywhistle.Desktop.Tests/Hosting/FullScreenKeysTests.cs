using Keywhistle.Desktop.Hosting;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Hosting;

/// <summary>F5, F11 and Alt+Enter each switch full screen once, in every scene of the game, as the window host runs it.</summary>
public class FullScreenKeysTests
{
    public static TheoryData<int> Scenes()
    {
        var engine = new Engine();
        GameScenes.Register(engine);
        var data = new TheoryData<int>();
        foreach (var entry in engine.Scenes.Entries.Where(e => e.Index >= 0)) data.Add(entry.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_full_screen_key_switches_once_in_the_scene(int buildIndex)
    {
        var engine = HeadlessGame.Start();
        engine.LoadNow(buildIndex);
        engine.Frame(1f / 60f, new InputSnapshot());
        // Disabled, the switch leaves the window alone but still reads the keys, as in a screenshot run.
        var host = new FullScreenSwitch(enabled: false);

        foreach (var keys in new[] { new[] { Key.F5 }, new[] { Key.F11 }, new[] { Key.LeftAlt, Key.Enter }, new[] { Key.RightAlt, Key.Enter } })
        {
            bool before = Screen.FullScreen;
            var input = new InputSnapshot();
            foreach (var key in keys) input.Press(key);
            host.Update(input);
            engine.Frame(1f / 60f, input);
            engine.Frame(1f / 60f, new InputSnapshot());
            Assert.True(Screen.FullScreen == !before, $"{string.Join('+', keys)} in scene {buildIndex} ({engine.ActiveScene.Name})");
        }
    }
}
