using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// A place the game can be started from: a scene of the build list, and for the hotel and the loading screen the
/// stored "Level" that picks the mission.
/// </summary>
public sealed record GameStart(string Name, int? BuildIndex, string SceneName = null, int? Level = null)
{
    public static readonly GameStart FrontEnd = new("front end", GameScenes.FrontEnd);
    public static readonly GameStart LevelSelect = new("level select", GameScenes.LevelSelect);
    public static readonly GameStart Showroom = new("showroom", GameScenes.Showroom);

    public static GameStart Loading(int level) => new($"loading (Level {level})", null, GameScenes.LoadingName, level);

    public static GameStart Mission(int level) => new($"mission at Level {level}", null, GameScenes.HotelName, level);

    /// <summary>
    /// Every start: the front-end scenes, the loading screen, each of the ten missions, and any other scene of the
    /// build list by its build index.
    /// </summary>
    public static IEnumerable<GameStart> All()
    {
        var known = new[] { FrontEnd, LevelSelect, Showroom, Loading(3) }.Concat(Enumerable.Range(0, 10).Select(Mission)).ToList();
        var engine = NewEngine();
        var others = engine.Scenes.Entries
            .Where(entry => !known.Any(start => start.BuildIndex == entry.Index || start.SceneName == entry.Name))
            .Select(entry => new GameStart(entry.Name, entry.Index));
        return known.Concat(others);
    }

    public static GameStart Named(string name) => All().Single(s => s.Name == name);

    public override string ToString() => Name;

    /// <summary>A fresh process: statics reset, settings in memory, a new engine with the game's scenes.</summary>
    public static Engine NewEngine() => HeadlessGame.Start();

    public bool IsRegistered(Engine engine) =>
        (BuildIndex is int index ? engine.Scenes.Find(index) : engine.Scenes.Find(SceneName)) != null;

    /// <summary>Stores the start's "Level" (when it has one) and loads its scene.</summary>
    public void Load(Engine engine)
    {
        if (Level is int level) StoredSettings.SetInt("Level", level);
        if (BuildIndex is int index) engine.LoadNow(index);
        else engine.LoadNow(SceneName);
    }
}
