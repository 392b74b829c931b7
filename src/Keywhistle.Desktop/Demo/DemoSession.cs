using Keywhistle.Desktop.Session;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Demo;

/// <summary>The host's own test room, run until the game provides its scenes. It never ends by itself and has no bot.</summary>
internal sealed class DemoSession : IGameSession
{
    public void Register(Engine engine, RunReport report) => engine.Scenes.Register(0, TestRoomScene.Name, TestRoomScene.Build);

    public bool StartBot(bool idleOnly) => false;

    public void FeedInput(InputSnapshot input) { }

    public SessionOutcome? Outcome => null;

    public string Mission => null;
}
