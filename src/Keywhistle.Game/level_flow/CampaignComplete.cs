#nullable enable
using System.Globalization;
using Keywhistle.Platform;

namespace Utiltiy;

/// <summary>
/// The screen after the last mission, on the popup object it shows: the hotel's thanks to its new manager, the total
/// score, a line for the campaign's totals, and the ways on (the game manager's Home and LevelSelect). The game manager
/// shows it when the level scene starts with every mission done; it stores nothing, so "Level" and "SavedQuest" stay
/// as the last mission left them.
/// </summary>
public class CampaignComplete : Behaviour
{
    public const int MissionCount = 10;
    private const string ScoreKey = "TotalScore";

    // Wired by the scene builder.
    public TextLabel scoreText = null!;
    /// <summary>Campaign totals under the score (the stored best results' stars and time left); empty while there are none.</summary>
    public TextLabel totalsText = null!;
    /// <summary>The in-play controls and panels, put away while the screen shows: nothing is left to play.</summary>
    public SceneObject[] putAway = Array.Empty<SceneObject>();

    /// <summary>True for a stored "Level" past the last mission: the campaign has been played to its end.</summary>
    public static bool IsFinished(int levelIndex) => levelIndex >= MissionCount;

    /// <summary>Opens the screen over the hotel, whose staff and guests go on with their day behind it.</summary>
    public void Show()
    {
        scoreText.Text = "Total score: " + StoredSettings.GetInt(ScoreKey, 0).ToString("N0", CultureInfo.InvariantCulture);
        totalsText.Text = ResultTotals.FromStored().Line;
        foreach (var item in putAway) item.SetActive(false);
        GameObject.SetActive(true);
    }
}
