using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Rendering;

/// <summary>The hotel loaded with settings in memory and run for half a second, for drawing in a hidden window.</summary>
internal static class HiddenHotel
{
    public static Engine Load()
    {
        StoredSettings.UseMemory();
        var engine = new Engine();
        GameScenes.Register(engine);
        engine.LoadNow(GameScenes.Hotel);
        engine.Run(30);
        return engine;
    }
}
