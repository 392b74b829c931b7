#nullable enable
using Keywhistle.Platform;

/// <summary>The success popup's result: this run's stars and time left, and the mission's best so far.</summary>
public class ResultPanel : Behaviour
{
    public static readonly Colour LitStar = Colour.Hex(0xF2A93B);
    public static readonly Colour UnlitStar = Colour.Hex(0xC9C3B8);

    public Image[] stars = Array.Empty<Image>();
    // Wired by the scene builder.
    public TextLabel timeText = null!;
    public TextLabel bestText = null!;

    public void Show(MissionResult result, MissionResult best, bool newBest)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].Colour = i < result.Stars ? LitStar : UnlitStar;
        timeText.Text = "Time left " + result.TimeText + (result.Assisted ? " (assisted)" : "");
        bestText.Text = newBest ? "New best time!" : "Best " + BestText(best);
    }

    /// <summary>"3:50 left", marked when assist options helped.</summary>
    public static string BestText(MissionResult best) => best.TimeText + " left" + (best.Assisted ? " (assisted)" : "");
}
