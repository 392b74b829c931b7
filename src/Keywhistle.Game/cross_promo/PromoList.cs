#nullable enable
using System.Text.Json;

/// <summary>
/// The cross-promotion list document as read (off the main thread): the entries that name all five members, how
/// many entries were skipped for lacking one, or why the text is not a list at all.
/// </summary>
public sealed record PromoList(List<Game> Games, int Skipped, string? Error)
{
    public static PromoList Read(string json)
    {
        Game[] entries;
        int unreadable;
        try
        {
            entries = JsonHelper.FromJsonEach<Game>(json, out unreadable);
        }
        catch (Exception e) when (e is JsonException or ArgumentNullException)
        {
            return new PromoList(new List<Game>(), 0, e.Message);
        }
        var whole = entries.Where(IsWhole).ToList();
        return new PromoList(whole, unreadable + entries.Length - whole.Count, null);
    }

    private static bool IsWhole(Game game) =>
        !string.IsNullOrEmpty(game.GameId) && !string.IsNullOrEmpty(game.GameLink) && !string.IsNullOrEmpty(game.Interstitial)
        && !string.IsNullOrEmpty(game.Banner) && !string.IsNullOrEmpty(game.Native);
}
