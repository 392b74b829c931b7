using Keywhistle.Platform;

namespace Keywhistle.TestKit;

/// <summary>
/// The whole game in a clean process, without a window: the game's statics reset, settings in memory, an empty
/// debug log, and a fresh engine with the game's build list registered.
/// </summary>
public static class HeadlessGame
{
    public static Engine Start()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        DebugLog.Clear();
        var engine = new Engine();
        GameScenes.Register(engine);
        return engine;
    }

    /// <summary><see cref="Start"/>, then the hotel loaded straight into the mission at levelIndex (stored "Level").</summary>
    public static Engine InHotel(int levelIndex)
    {
        var engine = Start();
        StoredSettings.SetInt("Level", levelIndex);
        engine.LoadNow(GameScenes.HotelName);
        return engine;
    }
}
