#nullable enable
using Keywhistle.Platform;

/// <summary>Shows the campaign's star totals ("8 / 30 stars"); empty before the first win.</summary>
public class StarTotalsView : Behaviour
{
    // Wired by the scene builder.
    public TextLabel label = null!;

    protected override void OnFirstFrame()
    {
        var totals = ResultTotals.FromStored();
        label.Text = totals.Missions == 0 ? "" : totals.Text;
    }
}
