using Keywhistle.Platform;
using Utiltiy;

namespace Keywhistle.Game.Tests.Fixtures;

public static class StoryScene
{
    /// <summary>
    /// The level scene with no mission set up (stored "Level" below the play order): no countdown, no popups, and every
    /// story handler without a case, so the shared actions can be watched on their own.
    /// </summary>
    public static (Engine engine, LevelScene scene) Idle()
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, -1);
        engine.Run(1, GameFixture.Frame);
        Assert.Equal(0, LevelState.CurrentLevel);
        return (engine, scene);
    }
}
