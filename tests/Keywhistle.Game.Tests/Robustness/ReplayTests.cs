/*
 * Checks that the engine is deterministic: the same inputs at the same step lead to the same
 * state. Record lets the bot play a mission, keeping each frame's input and taking a SceneState
 * digest at intervals and at the end. The tests feed those inputs to a fresh engine from the same
 * Start and compare digests, once unchanged and once with a single frame altered, which shows that
 * the digest notices a difference.
 */
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// A mission played by the bot, recorded as the snapshots fed to the engine and replayed in a fresh engine, ends
/// in the same state: same objects in the same places and states, same animator states, same stored settings.
/// </summary>
[Trait("Category", "Slow")]
public class ReplayTests
{
    private const float Step = 1f / 60f;
    /// <summary>
    /// In frames: 600 steps of 1/60 s are 10 s of game clock between digests.
    /// </summary>
    private const int CheckEvery = 600;

    private sealed record Recording(List<InputSnapshot> Inputs, List<string> Digests, PlayOutcome? Outcome);

    private static Engine Start(int level)
    {
        var engine = GameStart.NewEngine();
        GameStart.Mission(level).Load(engine);
        return engine;
    }

    private static Recording Record(int level)
    {
        var engine = Start(level);
        var session = new PlaySession(engine, RunScope.Mission);
        session.StartBot(idleOnly: false);
        var inputs = new List<InputSnapshot>();
        var digests = new List<string>();
        // The 300 s limit ends a run in which the bot gets stuck; Outcome is then null and the
        // success assertion fails.
        while (session.Outcome == null && GameTime.UnscaledTime < 300)
        {
            var input = new InputSnapshot();
            // Stores a separate snapshot per frame, so later changes to the one the session
            // returned cannot rewrite the recording.
            input.CopyFrom(session.Input(InputSnapshot.Empty, Step));
            inputs.Add(input);
            engine.Frame(Step, input);
            session.AfterFrame();
            if (inputs.Count % CheckEvery == 0) digests.Add(SceneState.Digest(engine));
        }
        // The end state is added whatever the frame count: 1500 frames give digests at 600, 1200
        // and 1500.
        digests.Add(SceneState.Digest(engine));
        return new Recording(inputs, digests, session.Outcome);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    public void A_recorded_mission_replays_to_the_same_state(int level)
    {
        var recorded = Record(level);
        Assert.Equal(PlayOutcome.Success, recorded.Outcome);

        var engine = Start(level);
        var replayed = new List<string>();
        for (int frame = 0; frame < recorded.Inputs.Count; frame++)
        {
            engine.Frame(Step, recorded.Inputs[frame]);
            // frame + 1 equals the count of inputs already played, matching the moment Record took
            // its digest.
            if ((frame + 1) % CheckEvery == 0) replayed.Add(SceneState.Digest(engine));
        }
        replayed.Add(SceneState.Digest(engine));

        // Counts the equal digests before the first difference. With 2 equal, the runs parted by
        // frame 1800 at the latest, an upper bound that can exceed the recording's length.
        int diverged = recorded.Digests.Zip(replayed).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(diverged == recorded.Digests.Count,
            $"level {level}: the replay of {recorded.Inputs.Count} frames left the recording by frame {(diverged + 1) * CheckEvery}");
    }

    [Fact]
    public void A_replay_with_one_joystick_frame_changed_ends_elsewhere()
    {
        var recorded = Record(0);
        // Needs a frame with the stick pushed forward; without one FindIndex gives -1 and the next
        // line throws.
        int walking = recorded.Inputs.FindIndex(i => i.MoveAxes.Y > 0.5f);
        recorded.Inputs[walking].MoveAxes = System.Numerics.Vector2.Zero;

        var engine = Start(0);
        foreach (var input in recorded.Inputs) engine.Frame(Step, input);

        Assert.NotEqual(recorded.Digests[^1], SceneState.Digest(engine));
    }
}
