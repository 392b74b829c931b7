namespace Keywhistle.Desktop.Rendering;

/// <summary>
/// The stored "GraphicsQuality": Low draws blob shadows and no multisampling; High a sun shadow map and 4×
/// multisampling; Auto is High when the first seconds of play hold up (<see cref="AutoQuality"/>), else Low.
/// </summary>
internal enum GraphicsQuality { Low = 0, High = 1, Auto = 2 }

internal static class GraphicsQualitySetting
{
    /// <summary>The stored choice; a missing or unknown value is the setting's default, Auto.</summary>
    public static GraphicsQuality Read() => (GraphicsQuality)PlayerSettings.Get(PlayerSettings.GraphicsQuality);

    /// <summary>
    /// Multisampling is chosen when the window opens, so it follows the choice stored at start. Auto opens without
    /// it: a multisampled window costs its buffers even with multisampling switched off, which a machine Auto puts at
    /// Low cannot spare; Auto's High draws the shadows.
    /// </summary>
    public static bool WantsMultisampling(GraphicsQuality quality) => quality == GraphicsQuality.High;
}
