#nullable enable
using Keywhistle.Platform;

/// <summary>Under a level select button: the mission's best stars and time left, hidden while it has no record.</summary>
public class LevelRecordView : Behaviour
{
    public int mission;
    // Wired by the scene builder.
    public SceneObject row = null!;
    public Image[] stars = Array.Empty<Image>();
    public TextLabel bestText = null!;

    protected override void OnFirstFrame()
    {
        var best = MissionRecords.Best(mission);
        row.SetActive(best != null);
        if (best is not { } record) return;
        for (int i = 0; i < stars.Length; i++) stars[i].Colour = i < record.Stars ? ResultPanel.LitStar : ResultPanel.UnlitStar;
        bestText.Text = ResultPanel.BestText(record);
    }
}
