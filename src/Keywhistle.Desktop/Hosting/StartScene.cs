using Keywhistle.Platform;

namespace Keywhistle.Desktop.Hosting;

/// <summary>The scene a run starts in: the hotel (build index 3) when a level is given and the hotel exists, else the lowest build index.</summary>
internal static class StartScene
{
    public const int HotelIndex = 3;

    public static int? Choose(IReadOnlyList<SceneEntry> scenes, int? levelIndex)
    {
        if (levelIndex != null && scenes.Any(s => s.Index == HotelIndex)) return HotelIndex;
        var indexed = scenes.Where(s => s.Index >= 0).ToList();
        return indexed.Count == 0 ? null : indexed.Min(s => s.Index);
    }
}
