using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>
/// The hotel loaded with fresh game statics and settings in memory and run for half a second, for drawing in a hidden
/// window. The statics matter: a manager left claimed by an earlier test's hotel would make this one's stand down.
/// </summary>
internal static class HiddenHotel
{
    public static Engine Load()
    {
        GameStatics.Reset();
        StoredSettings.UseMemory();
        var engine = new Engine();
        GameScenes.Register(engine);
        engine.LoadNow(GameScenes.Hotel);
        engine.Run(30);
        return engine;
    }
}
