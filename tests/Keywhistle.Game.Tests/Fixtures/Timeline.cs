using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Fixtures;

/// <summary>Steps an engine frame by frame over a span of game time, with actions at given times and checks between edges.</summary>
public static class Timeline
{
    private const float Margin = 1.5f * GameFixture.Frame;

    /// <summary>
    /// From now to end seconds: at each frame boundary t, runs the actions due at t, then calls check(t) unless t
    /// lies within a frame and a half of an edge (where the expected state changes), then runs one frame.
    /// </summary>
    public static void Play(Engine engine, float end, IReadOnlyList<(float time, Action action)> actions, IEnumerable<float> edges, Action<float> check)
    {
        var edgeList = edges.ToList();
        int frames = (int)MathF.Round(end / GameFixture.Frame);
        for (int f = 0; f <= frames; f++)
        {
            float t = f * GameFixture.Frame;
            foreach (var (time, action) in actions)
                if (MathF.Abs(time - t) < GameFixture.Frame / 2) action();
            if (!edgeList.Any(e => MathF.Abs(e - t) < Margin)) check(t);
            engine.Run(1, GameFixture.Frame);
        }
    }

    public static bool Within(float t, float from, float to) => t >= from && t < to;
}
