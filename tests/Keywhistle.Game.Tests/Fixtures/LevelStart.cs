using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Fixtures;

public static class LevelStart
{
    /// <summary>A level loaded at levelIndex with its start popup opened and closed again: play is running.</summary>
    public static (Engine engine, LevelScene scene) Playing(int levelIndex)
    {
        var engine = GameFixture.NewEngine();
        var scene = GameFixture.LoadLevel(engine, levelIndex);
        engine.Advance(2.05f);
        scene.Game.startok();
        Allads.instance.Requests.Clear();
        engine.Audio.DrainOneShots(new List<OneShot>());
        return (engine, scene);
    }
}
