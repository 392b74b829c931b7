/*
 * Stands in for the game so that a test can script a run. Register must come before FeedInput,
 * which reads the stored engine; each FeedInput counts as one frame, and Outcome is worked out
 * from that count.
 */
using Keywhistle.Desktop.Session;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Hosting;

/// <summary>A game session whose scenes, outcome and bot the test decides.</summary>
internal sealed class ScriptedSession : IGameSession
{
    public Action<Scene> BuildFrontEnd = _ => { };
    public bool HasHotel;
    public bool HasBot;
    public Func<int, SessionOutcome?> OutcomeAfter = _ => null;
    public Action<int, RunReport> EachFrame = (_, _) => { };

    public Engine Engine { get; private set; }
    public RunReport Report { get; private set; }
    public int Frames { get; private set; }
    public List<int> SceneIndices { get; } = new();
    public bool? BotStartedIdle { get; private set; }

    public void Register(Engine engine, RunReport report)
    {
        Engine = engine;
        Report = report;
        // The lambda looks up BuildFrontEnd when the scene is built, so a test may still set it
        // after Register.
        engine.Scenes.Register(0, "FrontEnd", scene => BuildFrontEnd(scene));
        if (HasHotel) engine.Scenes.Register(3, "CrazyLevelScene", _ => { });
    }

    public bool StartBot(bool idleOnly, int? mischiefSeed)
    {
        // Without a bot BotStartedIdle stays null, which tells "not started" from "started, not
        // idle".
        if (!HasBot) return false;
        BotStartedIdle = idleOnly;
        return true;
    }

    public void FeedInput(InputSnapshot input)
    {
        Frames++;
        SceneIndices.Add(Engine.ActiveScene.BuildIndex);
        EachFrame(Frames, Report);
    }

    public SessionOutcome? Outcome => OutcomeAfter(Frames);

    public string Mission => "Test mission";
}
