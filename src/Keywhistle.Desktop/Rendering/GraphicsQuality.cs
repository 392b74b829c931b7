namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The stored "GraphicsQuality": Low draws blob shadows and leaves edges as they are; High a sun shadow map and
/// smoothed edges (<see cref="EdgeSmoothing"/>); Auto is High when the first seconds of play hold up
/// (<see cref="AutoQuality"/>), else Low.
/// </summary>
internal enum GraphicsQuality { Low = 0, High = 1, Auto = 2 }

internal static class GraphicsQualitySetting
{
    /// <summary>The stored choice; a missing or unknown value is the setting's default, Auto.</summary>
    public static GraphicsQuality Read() => (GraphicsQuality)PlayerSettings.Get(PlayerSettings.GraphicsQuality);
}
