using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Fixtures;

/// <summary>A clean process for one test: statics reset, settings in memory, a fresh engine with an empty scene.</summary>
public static class GameFixture
{
    public const float Frame = 1f / 64f;

    /// <summary>
    /// The engine, an empty live scene, and an ad facade kept across scene loads, on a profile where the player has
    /// answered the ads question (yes) in an earlier run, so the facade starts the ads.
    /// </summary>
    public static Engine NewEngine()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        StoredSettings.SetInt(AdMediation.ConsentKey, 1);
        DebugLog.Clear();
        var engine = new Engine();
        engine.NewEmptyScene();
        var ads = new SceneObject("Ads");
        Allads.instance = ads.AddComponent<Allads>();
        ads.KeepAcrossScenes();
        return engine;
    }

    /// <summary>Runs whole frames of <see cref="Frame"/> until the scaled clock has advanced by seconds.</summary>
    public static void Advance(this Engine engine, float seconds, InputSnapshot input = null) =>
        engine.RunSeconds(seconds, Frame, input);

    /// <summary>Registers the hotel level scene (build index 3) and a bare front end (build index 0).</summary>
    public static void RegisterScenes(Engine engine, Action<LevelScene> built)
    {
        engine.Scenes.Register(0, "FrontEnd", _ => { new SceneObject("Menu"); });
        engine.Scenes.Register(3, "CrazyLevelScene", _ => built(LevelScene.Build()));
    }

    /// <summary>Like <see cref="LoadLevel"/>, but keeps every build of the level scene: the first, then each reload.</summary>
    public static List<LevelScene> LoadLevelKeepingReloads(Engine engine, int levelIndex)
    {
        var scenes = new List<LevelScene>();
        RegisterScenes(engine, scenes.Add);
        StoredSettings.SetInt("Level", levelIndex);
        engine.LoadNow("CrazyLevelScene");
        return scenes;
    }

    /// <summary>Loads the level scene through the build list with stored "Level" = levelIndex.</summary>
    public static LevelScene LoadLevel(Engine engine, int levelIndex)
    {
        LevelScene scene = null;
        RegisterScenes(engine, s => scene = s);
        StoredSettings.SetInt("Level", levelIndex);
        engine.LoadNow("CrazyLevelScene");
        return scene;
    }
}
