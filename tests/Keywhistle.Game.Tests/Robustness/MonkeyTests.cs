using Xunit.Abstractions;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// A random player (joystick, keys, clicks and drags, focus loss, window resizes) in every scene of the build list
/// and every mission breaks none of <see cref="GameInvariants"/>. A failure names the seed and the frame.
/// </summary>
[Trait("Category", "Slow")]
public class MonkeyTests(ITestOutputHelper output)
{
    public const int Seeds = 20;
    public const float SecondsPerSeed = 300;
    public const float FrameSeconds = 1f / 20f;

    public static TheoryData<string> Starts() => new(GameStart.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_random_player_breaks_nothing(string startName)
    {
        var start = GameStart.Named(startName);
        if (!start.IsRegistered(GameStart.NewEngine()))
        {
            output.WriteLine($"skipped: {start} is not in the build list yet");
            return;
        }
        var scenes = new SortedSet<string>();
        long frames = 0, inStart = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var result = MonkeyRun.Play(start, seed, SecondsPerSeed, FrameSeconds);
            scenes.UnionWith(result.ScenesSeen);
            frames += result.Frames;
            inStart += result.FramesInStartScene;
        }
        output.WriteLine($"{start}: {Seeds} seeds × {SecondsPerSeed} s at {FrameSeconds:0.###} s a frame, {100.0 * inStart / frames:0}% in its scene; " +
                         $"scenes reached: {string.Join(", ", scenes)}");
    }
}
