using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>What one seed's run saw.</summary>
public sealed record MonkeyResult(long Frames, long FramesInStartScene, int Returns, IReadOnlySet<string> ScenesSeen, int PauseOverPopupFrames);

/// <summary>A broken rule or a fault, with the seed and the frame that reproduce it.</summary>
public sealed class MonkeyFailure(string message, Exception inner = null) : Exception(message, inner);

/// <summary>
/// Plays one seed of <see cref="MonkeyInput"/> from a start for a span of game-clock seconds (unscaled: a paused
/// game still uses up its time), checking <see cref="GameInvariants"/> after every frame. A monkey that has left the
/// start's scene comes back to it after <see cref="SecondsAway"/>, as a player would press Play again, so the
/// start's scene gets most of the time.
/// </summary>
public static class MonkeyRun
{
    public const float SecondsAway = 20;

    /// <summary>The profile a seed starts from: some progress and some score, so more of the game is open.</summary>
    public static void SeedProfile(int seed, GameStart start)
    {
        StoredSettings.SetInt("SavedQuest", Math.Max(start.Level ?? 0, seed % 10));
        StoredSettings.SetInt("TotalScore", seed % 4 * 1500);
    }

    public static MonkeyResult Play(GameStart start, int seed, float seconds, float dt)
    {
        var engine = GameStart.NewEngine();
        SeedProfile(seed, start);
        var monkey = new MonkeyInput(seed);
        var invariants = new GameInvariants();
        var scenes = new HashSet<string>();
        long frames = (long)Math.Ceiling(seconds / dt);
        long frame = 0, inStart = 0;
        int returns = 0;
        float away = 0;
        DebugLog.LineWritten += invariants.Hear;
        try
        {
            start.Load(engine);
            string startScene = engine.ActiveScene.Name;
            for (; frame < frames; frame++)
            {
                engine.Frame(dt, monkey.Next(engine, dt));
                scenes.Add(engine.ActiveScene.Name);
                if (invariants.Check(engine) is { } broken) throw new MonkeyFailure(Describe(start, seed, frame, engine, broken));
                if (engine.ActiveScene.Name == startScene) { inStart++; away = 0; }
                else if ((away += dt) >= SecondsAway)
                {
                    start.Load(engine);
                    returns++;
                }
            }
        }
        catch (Exception e) when (e is not MonkeyFailure)
        {
            throw new MonkeyFailure(Describe(start, seed, frame, engine, e.GetType().Name + ": " + e.Message), e);
        }
        finally
        {
            DebugLog.LineWritten -= invariants.Hear;
        }
        return new MonkeyResult(frames, inStart, returns, scenes, invariants.PauseOverPopupFrames);
    }

    private static string Describe(GameStart start, int seed, long frame, Engine engine, string problem) =>
        $"monkey from {start}, seed {seed}, frame {frame} (scene {engine.ActiveScene.Name}): {problem}; last log lines: " +
        string.Join(" | ", DebugLog.Lines.TakeLast(6));
}
