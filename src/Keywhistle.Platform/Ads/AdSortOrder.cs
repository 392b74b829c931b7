namespace Keywhistle.Platform;

/// <summary>Where the ad overlays sit among canvases: above any canvas of the game, except a screen that must cover the banner.</summary>
public static class AdSortOrder
{
    public const int Banner = 30000, FullScreen = 30010, Debug = 30020;
}
